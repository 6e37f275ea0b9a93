namespace Nimbral;

/// <summary>The numbers by which one kind of foe applies the shot damage rule.</summary>
public sealed record FoeRule(int supportDivisor, bool supportShotStays, bool rocketFlash, int dan3Tick, int danta26Tick,
    float lockSeconds, bool tickExplosion);

/// <summary>
/// A damageable enemy: it loses hit points by the tag of the player's object that touches it, flashes when hit,
/// and takes lasting contact and the destroy field in ticks guarded by one lock.
/// </summary>
public abstract partial class Foe : Behaviour
{
    public bool onStayDmg;
    public SpriteRenderer? spriteRenderer;
    public Color colorTakeDmg;
    public Color colorCurrent = new(255f, 255f, 255f, 1f);

    static readonly WaitForSeconds waitFieldTick = new(0.5f);
    /// <summary>Seconds a hit flash shows the damage colour.</summary>
    const float FLASH_SECONDS = 0.15f;

    protected abstract int Hp { get; set; }
    protected abstract int Defence { get; }
    protected abstract FoeRule Rule { get; }
    protected abstract void RefreshBar();
    /// <summary>The HP bar object, kept level while the foe turns along its path.</summary>
    protected abstract GameObject? Bar { get; }

    protected override void LateUpdate()
    {
        var bar = Bar;
        if (bar && bar!.activeSelf) bar.transform.rotation = Quaternion.identity;
    }

    /// <summary>Whether the destroy field that hurts this foe is showing.</summary>
    protected virtual bool FieldShown => ShotDamage.RankFieldShown;

    /// <summary>Starts a destroy-field tick chain when the field shows and no tick holds the lock.</summary>
    protected void WatchField()
    {
        if (onStayDmg || !FieldShown) return;
        onStayDmg = true;
        StartCoroutine(FieldTicks());
    }

    protected IEnumerator<object?> FieldTicks()
    {
        while (true)
        {
            if (transform.position.y < 4f)
            {
                Hp -= ShotDamage.FieldDamage;
                RefreshBar();
                ExplosionControl.Show(ExplosionType.ExplosionE01, transform.position);
                Flash();
            }
            yield return waitFieldTick;
            if (!ShotDamage.RankFieldShown) break;
        }
        onStayDmg = false;
    }

    protected void Flash()
    {
        if (!spriteRenderer) return;
        spriteRenderer!.color = colorTakeDmg;
        After(FLASH_SECONDS, static b => ((Foe)b).ReturnColor());
    }

    void ReturnColor()
    {
        if (spriteRenderer) spriteRenderer!.color = colorCurrent;
    }

    /// <summary>First contact with a player shot, missile or support shot.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.gameObject.tag;
        var rule = Rule;
        if (tag == ListTag.TAG_DANTA)
        {
            Hp -= ShotDamage.Shot(ShotDamage.PlaneAttack, Defence);
            other.gameObject.SetActive(false);
            Flash();
        }
        else if (tag == ListTag.TAG_DANTA2)
        {
            Hp -= Constants.dmgSupport.Value / rule.supportDivisor;
            if (!rule.supportShotStays) other.gameObject.SetActive(false);
            Flash();
        }
        else if (tag == ListTag.TAG_DAN5)
        {
            Hp -= Constants.dmgRocket.Value;
            ExplosionControl.Show(ExplosionType.ExplosionFix2, transform.position);
            other.gameObject.SetActive(false);
            if (rule.rocketFlash) Flash();
        }
        else OnOtherContact(tag);
        RefreshBar();
    }

    /// <summary>A first contact the shared rule does not name.</summary>
    protected virtual void OnOtherContact(string tag) { }

    /// <summary>Lasting contact: at most one tick per report, and none while the lock is held.</summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!onStayDmg)
        {
            var tag = other.gameObject.tag;
            var rule = Rule;
            int dmg = tag == ListTag.TAG_DAN3 ? rule.dan3Tick
                : tag == ListTag.TAG_BULLET9 ? ShotDamage.Beam(ShotDamage.PlaneAttack, Defence)
                : tag == ListTag.TAG_DANTA26 ? rule.danta26Tick : 0;
            if (dmg > 0) StayTick(dmg);
        }
        RefreshBar();
    }

    void StayTick(int dmg)
    {
        if (!gameObject.activeInHierarchy) return; // a tick is a routine step, which a switched-off object does not start
        onStayDmg = true;
        Hp -= dmg;
        RefreshBar();
        if (Rule.tickExplosion) ExplosionControl.Show(ExplosionType.ExplosionE01, transform.position);
        Flash();
        After(Rule.lockSeconds, static b => ((Foe)b).onStayDmg = false);
    }
}
