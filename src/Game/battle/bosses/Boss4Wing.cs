/*
 * Trigger contacts subtract from heath and redraw the bar, while Update alone turns a heath of
 * zero or below into the fall, ending in deactivation so it pays and advances Constants.boss4State
 * once. First contacts hit once and switch the shot off; stay contacts pass through StayDamage,
 * which onStayDmg limits to one per 0.2 s. Start has to run before any hit, since it records the
 * full health the bar divides by and builds the lock's wait.
 */
namespace Nimbral;

/// <summary>A wing of the fourth boss: 7000 health, shields the body until it falls; its fall moves the boss on.</summary>
public partial class Boss4Wing : Behaviour
{
    public float heath = 7000f;
    public bool onStayDmg;
    public float totalHealth;
    public Transform? hpBar;
    public Vector3 posHpBar = Vector3.one;
    public WaitForSeconds waitStayDmg = null!;

    protected override void Start()
    {
        totalHealth = heath;
        waitStayDmg = new WaitForSeconds(0.2f);
    }

    /// <summary>The wing's bar, scaled to the health left.</summary>
    public void SetHPBar()
    {
        if (hpBar == null || !hpBar) return;
        posHpBar = new Vector3(totalHealth > 0f ? heath / totalHealth : 0f, 1f, 1f);
        hpBar.localScale = posHpBar;
    }

    protected override void Update()
    {
        // Health can run out while the fight flag is off or the game is paused; the fall then
        // waits for a later frame.
        if (!Constants.isFire || Constants.isGamePaused || heath > 0f) return;
        var at = transform.position;
        if (Constants.currentLevel.Value != 1) BossRules.PayCoins(30, at);
        BossRules.Shake();
        Constants.boss4State += 1;
        BossRules.Explode(ExplosionType.ExplosionBoss, at);
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(ListTag.TAG_DANTA))
        {
            var boss = Boss4Control.instance;
            // Without a live boss the defence counts as 0; attack 100 against defence 40 takes 60.
            heath -= BossRules.ShotDamage(BossRules.PlaneAttack, boss != null && boss ? boss.def : 0);
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
        }
        else if (other.CompareTag(ListTag.TAG_DANTA2))
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
        else if (other.CompareTag(ListTag.TAG_DAN5))
        {
            heath -= 50f;
            BossRules.Explode(ExplosionType.ExplosionFix2, transform.position);
        }
        else return;
        // BossFrame.TakeHit ignores inactive shots, so one stopped here does not also hurt the
        // body.
        BossRules.SwitchOff(other);
        SetHPBar();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (onStayDmg) return;
        var tag = BossRules.StayTag(other);
        if (tag.Length == 0) return;
        onStayDmg = true;
        // TAG_DANTA26 ticks 0 because its 30 is taken separately below; StayDamage still redraws
        // the bar and schedules the unlock.
        int tick = tag == ListTag.TAG_DAN3 ? 50 : tag == ListTag.TAG_BULLET9 ? 30 : 0;
        if (tag == ListTag.TAG_DANTA26) heath -= 30f;
        StayDamage(tick);
    }

    /// <summary>One stay tick: damage, an explosion at the wing, then the 0.2 s lock (a timed step, no routine object).</summary>
    public void StayDamage(int dmge)
    {
        heath -= dmge;
        BossRules.Explode(ExplosionType.ExplosionE01, transform.position);
        SetHPBar();
        After(waitStayDmg, static b => ((Boss4Wing)b).onStayDmg = false);
    }
}
