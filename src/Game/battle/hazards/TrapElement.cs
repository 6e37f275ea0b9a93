namespace Nimbral;

/// <summary>One turret of a trap: destroyed by the player's shots or at once by the plane's touch; pays nothing.</summary>
public partial class TrapElement : Behaviour
{
    public GameObject? hpObject;
    public Transform? hpBar;
    public SpriteRenderer? spriteObj;
    public bool isDie;
    public TrapController? parent;
    public int health;
    public Vector3 hpScale = Vector3.one;
    public int currentHP;
    public Color colorTakeDmg;
    public Color colorCurrent;
    public WaitForSeconds waitReturnColor = null!;
    public WaitForSeconds waitStayDmg = null!;
    public bool onStayDmg;
    public int score;
    public int attack;

    protected override void Awake()
    {
        colorTakeDmg = new Color(1f, 1f, 0f, 0.8f);
        colorCurrent = Color.white;
        waitReturnColor = new WaitForSeconds(0.15f);
        waitStayDmg = new WaitForSeconds(0.3f);
    }

    protected override void OnEnable()
    {
        currentHP = health;
        SetHPBar();
    }

    /// <summary>The bar: shown from the first loss, its width the share of health left.</summary>
    public void SetHPBar()
    {
        HazardHits.ScaleBar(hpObject, hpBar, currentHP, health, flatten: false);
        if (hpBar != null && hpBar) hpScale = hpBar.localScale;
    }

    // Also while paused, like its trap.
    protected override void Update()
    {
        if (currentHP > 0) return;
        isDie = true;
        BossRules.Explode(ExplosionType.ExplosionFix1, transform.position);
        if (parent != null && parent) parent.CheckTrap();
        gameObject.SetActive(false);
    }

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
            currentHP -= Constants.dmgSupport.Value;
            Flash();
        }
        else if (other.CompareTag(ListTag.TAG_DAN5))
        {
            currentHP -= 3 * Constants.dmgRocket.Value;
            BossRules.Explode(ExplosionType.ExplosionFix2, transform.position);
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
        var (first, tick) = HazardHits.StayOpening(tag, 120);
        currentHP -= first;
        StayDamage(tick);
    }

    /// <summary>One stay tick: damage, bar, explosion, flash, then the 0.3 s lock (a timed step, no routine object).</summary>
    public void StayDamage(int dmg)
    {
        currentHP -= dmg;
        SetHPBar();
        BossRules.Explode(ExplosionType.ExplosionE01, transform.position);
        Flash();
        After(waitStayDmg, static b => ((TrapElement)b).onStayDmg = false);
    }

    void Flash()
    {
        if (spriteObj == null || !spriteObj) return;
        spriteObj.color = colorTakeDmg;
        TurnOffAnim();
    }

    /// <summary>Back to the normal tint after the hit flash (a timed step, no routine object: hits come many a second).</summary>
    public void TurnOffAnim() => After(waitReturnColor, static b =>
    {
        var hit = (TrapElement)b;
        if (hit.spriteObj != null && hit.spriteObj) hit.spriteObj.color = hit.colorCurrent;
    });
}
