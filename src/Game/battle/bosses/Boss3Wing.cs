namespace Nimbral;

/// <summary>A destructible wing of the third boss: 100 health, its own pattern slot, coins and a shake when it falls.</summary>
public partial class Boss3Wing : Behaviour
{
    public GameObject? heathbar;
    /// <summary>1 fires slot 5, any other value slot 6.</summary>
    public int id = 1;
    public float heath = 100f;
    public bool onStayDmg;
    // Found inside `heathbar` when the wing starts.
    [OptionalWiring] public ProgressBar? hpBarProcess;
    public WaitForSeconds waitStayDmg = new(0.2f);

    int Slot => id == 1 ? 5 : 6;

    protected override void Start()
    {
        var p = transform.position;
        if (!Tween.IsTweening(gameObject) && Constants.isFire)
            Tween.Move(gameObject, new Vector3(p.x < 0f ? -1.9f : 1.9f, p.y + 0.2f, p.z), 1f);
        hpBarProcess = heathbar ? heathbar!.GetComponentInChildren<ProgressBar>(true) : null;
        BossRules.StartPattern(Slot);
    }

    public void UpdateHP()
    {
        if (hpBarProcess != null && hpBarProcess) hpBarProcess.value = heath;
    }

    protected override void Update()
    {
        if (heath > 0f) return;
        var at = transform.position;
        BossRules.PayCoins(30, at);
        BossRules.Shake();
        BossRules.Explode(ExplosionType.ExplosionBoss, at);
        Constants.boss3State += 1;
        BossRules.StopPattern(Slot);
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Constants.isFire) return;
        if (other.CompareTag(ListTag.TAG_DANTA) || other.CompareTag(ListTag.TAG_DANTA2))
        {
            heath -= other.CompareTag(ListTag.TAG_DANTA) ? 0.5f : 0.3f;
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
        }
        else if (other.CompareTag(ListTag.TAG_DAN5))
        {
            heath -= 3f;
            BossRules.Explode(ExplosionType.ExplosionFix2, transform.position);
        }
        else return;
        BossRules.SwitchOff(other);
        UpdateHP();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (onStayDmg) return;
        var tag = BossRules.StayTag(other);
        if (tag.Length == 0) return;
        onStayDmg = true;
        if (tag == ListTag.TAG_DANTA26) heath -= 1f;
        StayDamage(tag == ListTag.TAG_DANTA26 ? 0 : 2);
    }

    /// <summary>One stay tick: damage, an explosion at the wing, then the 0.2 s lock (a timed step, no routine object).</summary>
    public void StayDamage(int dmg)
    {
        heath -= dmg;
        BossRules.Explode(ExplosionType.ExplosionE01, transform.position);
        UpdateHP();
        After(waitStayDmg, static b => ((Boss3Wing)b).onStayDmg = false);
    }
}
