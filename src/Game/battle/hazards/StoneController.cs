using System.Collections;

namespace Nimbral;

/// <summary>
/// A falling stone of three sizes placed by the JSON wave system: it takes damage like a common enemy (but
/// without defence and unharmed by the plane's body) and pays coins, score and a kill when destroyed. Used once.
/// </summary>
public partial class StoneController : Behaviour
{
    public float speed;
    public int health;
    public int currentHP;
    public int score;
    public Vector3 pos;
    public SpriteRenderer? spriteRenderer;
    public Color colorTakeDmg;
    public Color colorCurrent;
    public GameObject? hpBar;
    public Transform? hpTrans;
    public Vector3 hpScale;
    public Vector3 sizeStone = new(0.3f, 0.3f, 1f);
    public WaitForSeconds waitReturnColor = null!;
    public WaitForSeconds waitStayDmg = null!;
    public int randCoin;
    public Vector3 textPos;
    public bool onStayDmg;
    public int typeStone = 1;

    Transform cached = null!;
    WaitForSeconds waitDarkTick = null!;

    /// <summary>Size table: enemy-table row and scale by the index the wave system passes (its spawn code − 1).</summary>
    static (int row, float scale, int type)? Size(int index) => index switch
    {
        40 => (21, 0.3f, 1),
        41 => (22, 0.45f, 2),
        42 => (23, 0.6f, 3),
        _ => null,
    };

    protected override void Awake()
    {
        cached = transform;
        colorTakeDmg = new Color(1f, 0f, 0f, 0.8f);
        colorCurrent = Color.white;
        waitReturnColor = new WaitForSeconds(0.15f);
        waitStayDmg = new WaitForSeconds(0.3f);
        waitDarkTick = new WaitForSeconds(0.5f);
        if (hpTrans != null && hpTrans) hpScale = hpTrans.localScale;
    }

    /// <summary>Gives the stone its size and stats; an unknown index keeps the previous ones.</summary>
    public void SetInfo(int index, float difficul)
    {
        if (Size(index) is { } size)
        {
            var row = BossRules.Row(size.row, nameof(StoneController));
            health = (int)(row.health * difficul);
            score = (int)(row.score * difficul * VipController.ScoreFactor);
            sizeStone = new Vector3(size.scale, size.scale, 1f);
            typeStone = size.type;
        }
        currentHP = health;
        transform.localScale = sizeStone;
        SetHPBar();
    }


    protected override void OnEnable()
    {
        BossRules.Count(1);
        if (hpBar != null && hpBar) hpBar.SetActive(false);
        randCoin = Random.Range(3, 8);
    }

    protected override void OnDisable() => BossRules.Count(-1);

    public void SetHPBar() => HazardHits.ScaleBar(hpBar, hpTrans, currentHP, health, flatten: true);

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        if (!onStayDmg && DestroyFieldShown()) ActiveDmgByDarkBuster();
        cached.position += Vector3.down * (speed * Time.deltaTime);
        if (cached.position.y < -5f)
        {
            gameObject.SetActive(false);
            return;
        }
        if (GameManager.isDestroyAll) currentHP = 0;
        if (currentHP <= 0) Die();
    }

    static bool DestroyFieldShown()
    {
        if (Constants.currentLevel.Value == 1)
        {
            var drone = AISupportController.instance;
            return drone != null && drone && drone.skillDestroy != null && drone.skillDestroy && drone.skillDestroy.activeSelf;
        }
        return RankFieldShown();
    }

    static bool RankFieldShown()
    {
        var skill = SkillRankController.instance;
        return skill != null && skill && skill.destroySkill != null && skill.destroySkill && skill.destroySkill.activeSelf;
    }

    /// <summary>Starts one destroy-field tick chain.</summary>
    public void ActiveDmgByDarkBuster()
    {
        onStayDmg = true;
        StartCoroutine(StayDamageDarkBuster(0));
    }

    /// <summary>Destroy-field ticks every 0.5 s of twice the field's damage, below y = 4 only, while the field shows.</summary>
    public IEnumerator StayDamageDarkBuster(int dmg)
    {
        _ = dmg;
        while (true)
        {
            if (cached.position.y < 4f)
            {
                var skill = SkillRankController.instance;
                currentHP -= 2 * (skill != null && skill ? skill.dmgReceive : 0);
                SetHPBar();
                BossRules.Explode(ExplosionType.ExplosionE01, cached.position);
                Flash();
            }
            yield return waitDarkTick;
            if (!RankFieldShown()) break;
        }
        onStayDmg = false;
    }

    void Die()
    {
        var at = cached.position;
        if (typeStone == 3) BossRules.Shake();
        BossRules.Explode(ExplosionType.ExplosionFix1, at);
        BossRules.PayCoins(randCoin, at);
        Constants.AddScore(score);
        Constants.IncreaseHit();
        ShowText();
        gameObject.SetActive(false);
    }

    /// <summary>The floating score just above the stone.</summary>
    public void ShowText()
    {
        var at = cached.position;
        textPos = new Vector3(at.x, at.y + 0.5f, 0f);
        if (score <= 0) return;
        GameManager.Instance.Live()?.scoreAddedPool?.New().Live()?.SetInfo(score, textPos);
    }

    void Flash()
    {
        if (spriteRenderer == null || !spriteRenderer) return;
        spriteRenderer.color = colorTakeDmg;
        TurnOffAnim();
    }

    /// <summary>Back to the normal tint after the hit flash (a timed step, no routine object: hits come many a second).</summary>
    public void TurnOffAnim() => After(waitReturnColor, static b =>
    {
        var hit = (StoneController)b;
        if (hit.spriteRenderer != null && hit.spriteRenderer) hit.spriteRenderer.color = hit.colorCurrent;
    });

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(ListTag.TAG_DANTA))
        {
            currentHP -= BossRules.PlaneAttack;
            BossRules.SwitchOff(other);
            Flash();
        }
        else if (other.CompareTag(ListTag.TAG_DANTA2))
        {
            currentHP -= Constants.dmgSupport.Value / 3;
            Flash();
        }
        else if (other.CompareTag(ListTag.TAG_DAN5))
        {
            currentHP -= Constants.dmgRocket.Value;
            BossRules.Explode(ExplosionType.ExplosionFix2, cached.position);
            BossRules.SwitchOff(other);
        }
        else return;
        SetHPBar();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (onStayDmg) return;
        var tag = BossRules.StayTag(other);
        if (tag.Length == 0) return;
        onStayDmg = true;
        var (first, tick) = HazardHits.StayOpening(tag, 60);
        currentHP -= first;
        StayDamage(tick);
    }

    /// <summary>One stay tick: damage, bar, explosion, flash, then the 0.3 s lock (a timed step, no routine object).</summary>
    public void StayDamage(int dmg)
    {
        currentHP -= dmg;
        SetHPBar();
        BossRules.Explode(ExplosionType.ExplosionE01, cached.position);
        Flash();
        After(waitStayDmg, static b => ((StoneController)b).onStayDmg = false);
    }
}
