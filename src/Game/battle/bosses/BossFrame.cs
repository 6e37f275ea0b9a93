namespace Nimbral;

/// <summary>
/// The frame the four bosses share: table stats, a percentage bar beside the plain hit points, the boss damage
/// rule with its 0.2 s stay tick, the live count and the death sequence. Each boss adds its own moves and phases.
/// </summary>
public abstract class BossFrame : Behaviour
{
    public GameObject? warningBanner;
    public int heath;
    public int def;
    public int gold;
    public bool firstMove;
    /// <summary>Remaining health in percent: 100 at the start, dead at 0 or below.</summary>
    public float indexHealth = 100f;
    /// <summary>Percent per hit point.</summary>
    public float dmg;
    public bool onStayDmg;
    // Found inside the boss's `heathBar` when it starts.
    [OptionalWiring] public ProgressBar? hpBarProcess;
    public WaitForSeconds waitStayDmg = null!;
    public int atk;
    public int score;

    /// <summary>Fills hit points and defence (and the unused score and attack) from an enemy-table row.</summary>
    protected void ReadRow(int row)
    {
        (heath, def, score, atk) = BossRules.Row(row, GetType().Name);
    }

    protected void BuildWait() => waitStayDmg ??= new WaitForSeconds(0.2f);

    /// <summary>Shows the percentage on the bar.</summary>
    public virtual void UpdateHP()
    {
        if (hpBarProcess != null && hpBarProcess) hpBarProcess.value = indexHealth;
    }

    /// <summary>Dead once the hit points or the percentage are gone; the hit points decide, with no float left over.</summary>
    protected bool IsDead => heath <= 0 || indexHealth <= 0f;

    /// <summary>Takes hit points and the matching share of the percentage, then refreshes the bar.</summary>
    protected void Damage(int d)
    {
        heath -= d;
        indexHealth -= d * dmg;
        UpdateHP();
    }

    // What this boss holds back while it enters, builds or changes: the plane's fire, the map's scrolling and the
    // fight flag. Whatever is still held when it dies is given back there, whichever phase it died in.
    bool holdsPlaneFire, holdsMap, holdsFight;

    /// <summary>While the boss enters: the missile salvo stops, the support unit hides, the map (and the plane's fire) halt.</summary>
    protected void HoldBattle(bool holdPlane = true, bool hideSupport = true)
    {
        BossRules.HoldBattle(holdPlane, hideSupport);
        holdsMap = true;
        holdsPlaneFire |= holdPlane;
    }

    protected void HoldPlaneFire(bool hold)
    {
        BossRules.SetPlaneFire(!hold);
        holdsPlaneFire = hold;
    }

    protected void HoldFight(bool hold)
    {
        Constants.isFire = !hold;
        holdsFight = hold;
    }

    protected void ReleaseMap()
    {
        Constants.isMoveMap = true;
        holdsMap = false;
    }

    /// <summary>The boss is in place: the fight is on, the plane fires, the map scrolls, the boss music plays.</summary>
    protected void Arrive()
    {
        BossRules.Arrive();
        holdsPlaneFire = holdsMap = holdsFight = false;
    }

    void LiftHolds()
    {
        if (holdsPlaneFire) BossRules.SetPlaneFire(true);
        if (holdsMap) Constants.isMoveMap = true;
        if (holdsFight) Constants.isFire = true;
        holdsPlaneFire = holdsMap = holdsFight = false;
    }

    /// <summary>
    /// The hits that come on first contact: a shot, a support shot and a missile (and whatever else counts as a
    /// missile for this boss). With <paramref name="deal"/> false the hit still explodes and ends the shot.
    /// </summary>
    protected bool TakeHit(Collider2D other, bool deal = true, string? alsoMissile = null)
    {
        // A shot already stopped this frame (by a wing in front) reaches nothing behind it.
        if (!other.gameObject.activeInHierarchy) return false;
        int d;
        if (other.CompareTag(ListTag.TAG_DANTA))
        {
            d = BossRules.ShotDamage(BossRules.PlaneAttack, def);
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
        }
        else if (other.CompareTag(ListTag.TAG_DANTA2))
        {
            d = Constants.dmgSupport.Value / 4;
            BossRules.Explode(ExplosionType.ExplosionE01, other.transform.position);
        }
        else if (other.CompareTag(ListTag.TAG_DAN5) || (alsoMissile != null && other.CompareTag(alsoMissile)))
        {
            d = Constants.dmgRocket.Value;
            BossRules.Explode(ExplosionType.ExplosionFix2, transform.position);
        }
        else return false;
        BossRules.SwitchOff(other);
        if (deal) Damage(d);
        else UpdateHP();
        return true;
    }

    /// <summary>Stay contacts tick from the moment the boss is switched on, one tick at a time.</summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (onStayDmg) return;
        var tag = BossRules.StayTag(other);
        if (tag.Length == 0) return;
        onStayDmg = true;
        int tick = 0;
        if (tag == ListTag.TAG_DAN3) tick = 100;
        else if (tag == ListTag.TAG_BULLET9) Damage(BossRules.BeamDamage(BossRules.PlaneAttack, def));
        else Damage(30);
        OnStayTickStarts(other, tag);
        StayDamage(tick);
    }

    /// <summary>Extra effect of a boss when a stay tick starts.</summary>
    protected virtual void OnStayTickStarts(Collider2D other, string tag) { }

    /// <summary>One stay tick: damage, an explosion at the boss, then the 0.2 s lock (a timed step, no routine object).</summary>
    public void StayDamage(int dmge)
    {
        heath -= dmge;
        BossRules.Explode(ExplosionType.ExplosionE01, transform.position);
        indexHealth -= dmge * dmg;
        UpdateHP();
        After(waitStayDmg, static b => ((BossFrame)b).onStayDmg = false);
    }

    protected void ShowWarning()
    {
        if (warningBanner != null && warningBanner) warningBanner.SetActive(true);
    }

    /// <summary>Shake, kill count, coins, the boss explosion, boss count, patterns stopped, hidden.</summary>
    protected void Die(params int[] slots)
    {
        BossRules.Shake();
        Constants.totalHit.Value += 1;
        var at = transform.position;
        BossRules.PayCoins(gold, at);
        BossRules.Explode(ExplosionType.ExplosionBoss, at);
        Constants.countBoss -= 1;
        foreach (var s in slots) BossRules.StopPattern(s);
        LiftHolds();
        BeforeHide();
        gameObject.SetActive(false);
    }

    protected virtual void BeforeHide() { }

    protected override void OnEnable() => BossRules.Count(1);

    protected override void OnDisable() => BossRules.Count(-1);
}
