namespace Nimbral;

/// <summary>The explosion kinds; the first five have battle pools.</summary>
public enum ExplosionType
{
    ExplosionE01 = 0,
    ExplosionFix1 = 1,
    ExplosionFix2 = 2,
    ExplosionBoss = 3,
    ExplosionAll = 4,
    ExplosionUpgrade = 5,
}

/// <summary>An explosion: shown for 2 s, then it switches off and goes back to the pool of its kind.</summary>
public sealed class ExplosionControl : Behaviour
{
    public ExplosionType type;
    WaitForSeconds waitToDie = null!;

    protected override void Awake() => waitToDie = new WaitForSeconds(2f);

    /// <summary>One explosion of a kind from its battle pool at a point, while the battle has its pools.</summary>
    public static void Show(ExplosionType type, Vector3 at) => GameManager.Instance.Live()?.ExplosionPool(type)?.New().Live()?.SetInfo(at);

    /// <summary>Places the explosion and switches it on.</summary>
    public void SetInfo(Vector3 position)
    {
        transform.position = position;
        gameObject.SetActive(true);
    }

    // A wait and one step: kept by the engine without a routine object, as explosions come many a second.
    protected override void OnEnable() => After(waitToDie.seconds, static b => b.gameObject.SetActive(false));

    protected override void OnDisable()
    {
        // The destroy-all blast and the upgrade effect are never stored back.
        if (type > ExplosionType.ExplosionBoss) return;
        var gm = GameManager.Instance;
        if (gm != null) gm.ExplosionPool(type)?.Store(this);
    }
}
