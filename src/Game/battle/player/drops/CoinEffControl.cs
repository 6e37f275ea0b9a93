namespace Nimbral;

/// <summary>
/// A dropped coin: sized by a roll, pushed once, then homing on the plane once it comes within 2 units.
/// It goes back to the coin pool when it switches off.
/// </summary>
public sealed class CoinEffControl : Behaviour
{
    public const float HOMING_DISTANCE = 2f;
    const float HOMING_SPEED = 8f;

    public int size = 2;
    // Its own body, found when it wakes.
    [OptionalWiring] public Rigidbody2D? body;
    public bool isTarget;
    public float distance;
    public Quaternion newRotation;
    public Vector3 bigSize = new(0.7f, 0.7f, 1), normalSize = new(0.5f, 0.5f, 1), smallSize = new(0.35f, 0.35f, 1);

    protected override void Awake() => body = body.Live() ?? GetComponent<Rigidbody2D>();

    /// <summary>Coins from the battle's coin pool, all placed at one point (each flies off on its own).</summary>
    public static void Spill(int count, Vector3 at)
    {
        var pool = GameManager.Instance.Live()?.goldPool;
        if (pool == null) return;
        for (int i = 0; i < count; i++) pool.New().Live()?.SetInfo(at);
    }

    /// <summary>Sizes, turns, places (within 0.5 of the point) and switches on a coin.</summary>
    public void SetInfo(Vector3 newPos)
    {
        SetSize(Random.Range(0, 101));
        transform.rotation = Quaternion.Euler(0, 0, Random.Range(0, 360));
        var jitter = Drops.InsideUnitBall() * 0.5f;
        transform.position = newPos + jitter;
        gameObject.SetActive(true);
    }

    /// <summary>Size by a roll of 0 to 100: 0–39 small, 40–80 normal, 81–100 big.</summary>
    public void SetSize(int roll)
    {
        (size, transform.localScale) = roll <= 39 ? (1, smallSize) : roll <= 80 ? (2, normalSize) : (3, bigSize);
    }

    protected override void OnEnable()
    {
        if (Constants.currentLevel.Value != 1) Drops.Push(body);
    }

    protected override void OnDisable()
    {
        // A reused coin starts drifting again instead of flying at the plane from wherever it is placed.
        isTarget = false;
        var gm = GameManager.Instance;
        if (gm != null) gm.goldPool?.Store(this);
    }

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        var plane = MyPlaneController.instance;
        if (!isTarget && plane)
        {
            distance = Vector2.Distance(transform.position, plane!.transform.position);
            if (distance <= HOMING_DISTANCE) isTarget = true;
        }
        if (isTarget && plane)
        {
            var to = plane!.transform.position - transform.position;
            newRotation = Quaternion.Euler(0, 0, Mathf.Atan2(to.y, to.x) * Mathf.Rad2Deg - 90f);
            transform.rotation = newRotation;
            if (body) body!.velocity = (Vector2)transform.up * HOMING_SPEED;
        }
        if (Constants.currentLevel.Value == 1 && transform.position.y < -5f) gameObject.SetActive(false);
    }
}
