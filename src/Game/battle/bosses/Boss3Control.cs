using System.Collections;

namespace Nimbral;

/// <summary>
/// The third boss: after its build it sends out two destructible wings that shield its body; when both fall it
/// retreats, comes back, spreads its wings and roams between the two sides while two lasers cycle.
/// </summary>
public partial class Boss3Control : BossFrame
{
    public const int SLOT = 4;
    public static Boss3Control? instance;

    public string buildAnim = "build";
    public string Shot1 = "shot1";
    public string Shot3 = "shot3";
    public SkeletonAnimation? skeletonAnim;
    public GameObject? animatedBoss;
    public GameObject? wing1, wing2;
    public GameObject? wingSmall1, wingSmall2;
    public GameObject? laser1, laser2;
    public GameObject? heathBar;
    /// <summary>A roaming pair of moves is due.</summary>
    public bool isMove;
    public bool secondMove;
    // Found on the wings and the boss itself when it starts.
    [OptionalWiring] public SpriteRenderer? wing1Sprite, wing2Sprite, mainSprite;
    public Vector3 posMoveFirst;
    public Vector3 posMoveSecond;
    public Vector3 newPosMove;


    protected override void Awake()
    {
        instance = this;
        BuildWait();
        Constants.delayBossAtt = 9f;
        Constants.countBoss += 1;
        wing1Sprite = wing1 ? wing1!.GetComponent<SpriteRenderer>() : null;
        wing2Sprite = wing2 ? wing2!.GetComponent<SpriteRenderer>() : null;
        mainSprite = GetComponent<SpriteRenderer>();
        hpBarProcess = heathBar ? heathBar!.GetComponentInChildren<ProgressBar>(true) : null;
    }

    protected override void Start()
    {
        skeletonAnim = animatedBoss ? animatedBoss!.GetComponent<SkeletonAnimation>() : null;
        isMove = false;
        Constants.boss3State = 1;
        indexHealth = 100f;
        ReadRow(14);
        gold = Random.Range(70, 100);
        dmg = BossRules.PercentPerPoint(heath);
        ShowWarning();
        firstMove = secondMove = false;
        HoldBattle();
        UpdateHP();
        posMoveFirst = BossRules.ENTRY_STEP;
        posMoveSecond = new Vector3(0f, -0.028f, 0f);
    }

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        if (!firstMove)
        {
            transform.position += posMoveFirst;
            if (transform.position.y <= 1.8f)
            {
                firstMove = true;
                Hide(wing1Sprite);
                Hide(wing2Sprite);
                Hide(mainSprite);
                animatedBoss.Live()?.SetActive(true);
                StartCoroutine(ChangeAnim(buildAnim, Shot1, 2f));
            }
        }
        if (Constants.boss3State == 3)
        {
            HoldFight(true);
            Tween.Move(gameObject, new Vector3(0f, transform.position.y + 5f, 0f), 1f);
            StartCoroutine(ExpandWing());
            secondMove = true;
            Constants.boss3State = 4;
        }
        if (secondMove && transform.position.y >= 0f) transform.position += posMoveSecond;
        if (isMove)
        {
            StartCoroutine(WaitMove());
            isMove = false;
        }
        if (Constants.boss3State == 4)
        {
            bool on = LasersOn(Time.time);
            laser1.Live()?.SetActive(on);
            laser2.Live()?.SetActive(on);
        }
        if (IsDead) Die(SLOT);
    }

    /// <summary>The last phase's lasers: on for 2.4 s of every 8 s while the fight runs.</summary>
    public static bool LasersOn(float gameTime) => Constants.isFire && Mathf.PingPong(gameTime * 0.25f, 1f) < 0.3f;

    static void Hide(SpriteRenderer? sprite)
    {
        if (sprite != null && sprite) sprite.enabled = false;
    }

    void Play(string anim, bool loop)
    {
        if (skeletonAnim != null && skeletonAnim && anim.Length > 0) skeletonAnim.SetAnimation(0, anim, loop);
    }

    /// <summary>The arrival: the build animation, then the fight with both small wings out.</summary>
    public IEnumerator ChangeAnim(string anim1, string anim2, float time)
    {
        if (!string.IsNullOrEmpty(anim1)) Play(anim1, false);
        yield return new WaitForSeconds(time);
        Play(anim2, true);
        HoldFight(false);
        if (Constants.boss3State == 4) secondMove = true;
        wingSmall1.Live()?.SetActive(true);
        wingSmall2.Live()?.SetActive(true);
        ReleaseMap();
        BossRules.StartPattern(SLOT);
        HoldPlaneFire(false);
        BossRules.PlayBossMusic();
    }

    /// <summary>After the retreat: wings spread, the plane holds fire from 1 s to 4 s, then roaming begins.</summary>
    public IEnumerator ExpandWing()
    {
        Play(Shot3, false);
        yield return new WaitForSeconds(1f);
        HoldPlaneFire(true);
        yield return new WaitForSeconds(3f);
        secondMove = false;
        isMove = true;
        HoldFight(false);
        HoldPlaneFire(false);
    }

    /// <summary>Two 3 s moves, one to each side of the screen.</summary>
    public IEnumerator WaitMove()
    {
        bool left = Random.Range(0, 2) == 1;
        yield return MoveTo(left);
        yield return MoveTo(!left);
        isMove = true;
    }

    IEnumerator MoveTo(bool left)
    {
        float x = Random.Range(1f, 3.2f), y = Random.Range(1f, 2.5f);
        newPosMove = new Vector3(left ? -x : x, y, 0f);
        Tween.Move(gameObject, newPosMove, 3f);
        yield return new WaitForSeconds(3f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Constants.isFire) TakeHit(other, deal: Constants.boss3State > 2);
    }

    protected override void OnStayTickStarts(Collider2D other, string tag)
    {
        if (tag == ListTag.TAG_DAN3) BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
    }
}
