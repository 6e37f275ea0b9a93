namespace Nimbral;

/// <summary>Moves its object over 2 s to the "Player" object on the first physics step in which it is told to.</summary>
public sealed class CoinControl : Behaviour
{
    public bool inside;

    protected override void FixedUpdate()
    {
        if (!inside) return;
        inside = false;
        var player = GameObject.Find("Player");
        if (player) Tween.Move(gameObject, player!.transform.position, 2f);
    }
}

/// <summary>A dropped core of type 1 to 3: pushed once when enabled, placed within 0.5 of a point; it goes back to the pool of its type.</summary>
public sealed class CoreController : Behaviour
{
    public int coreType = 1;
    // Its own body, found when it wakes.
    [OptionalWiring] public Rigidbody2D? body;

    protected override void Awake() => body = body.Live() ?? GetComponent<Rigidbody2D>();

    protected override void OnEnable() => Drops.Push(body);

    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        var pool = coreType switch { 1 => gm.corePool1, 2 => gm.corePool2, 3 => gm.corePool3, _ => null };
        pool?.Store(this);
    }

    /// <summary>Places a core within 0.5 of a point and switches it on.</summary>
    public void SetInfo(Vector3 newPos)
    {
        transform.position = newPos + Drops.InsideUnitBall() * 0.5f;
        gameObject.SetActive(true);
    }
}

/// <summary>The flash shown where a pick-up is taken, for 1 s (used once).</summary>
public sealed class ItemCollisEffect : Behaviour
{
    public WaitForSeconds waitToDie = null!;

    protected override void Awake() => waitToDie = new WaitForSeconds(1f);

    /// <summary>Places the flash and switches it on.</summary>
    public void SetInfo(Vector3 pos)
    {
        transform.position = pos;
        gameObject.SetActive(true);
    }

    protected override void OnEnable() => Hide();

    // A wait and one step, kept by the engine without a routine object.
    void Hide() => After(waitToDie.seconds, static b => b.gameObject.SetActive(false));
}
