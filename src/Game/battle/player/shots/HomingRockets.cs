namespace Nimbral;

/// <summary>
/// A homing rocket: it picks the first "GamePlay" collider near the point ahead of it once per flight, starts on a
/// random heading, turns 15% of the way to its aim each frame and explodes 1.5 s after launch.
/// </summary>
public abstract class HomingRocket : Behaviour
{
    public const string TARGET_LAYER = "GamePlay";
    const float SEARCH_RADIUS = 5f;
    const float TURN = 0.15f;

    public Collider2D? target;
    public Rigidbody2D? body;

    protected abstract float Speed { get; }
    protected abstract float StartHeading();

    protected override void Awake() => body = body.Live() ?? GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        FindTarget();
        transform.rotation = Quaternion.Euler(0, 0, StartHeading());
        WaitDestroy();
    }

    public void FindTarget()
    {
        var p = transform.position;
        target = Physics2D.OverlapCircle(new Vector2(p.x + 0.5f, p.y + 1.5f), SEARCH_RADIUS, LayerMask.GetMask(TARGET_LAYER));
    }

    const float LIFE_SECONDS = 1.5f;

    /// <summary>The explosion at the end of the flight: a wait and one step, kept by the engine without a routine object.</summary>
    public void WaitDestroy() => After(LIFE_SECONDS, static b =>
    {
        GameManager.Instance.Live()?.explosionFix1Pool?.New().Live()?.SetInfo(b.transform.position);
        b.gameObject.SetActive(false);
    });

    protected override void Update()
    {
        // A target switched off meanwhile is still aimed at where it stands.
        var p = transform.position;
        var aim = target != null ? target!.transform.position : p + new Vector3(0, 3, 0);
        transform.rotation = Quaternion.Slerp(transform.rotation, ShotMath.Facing(aim - p), TURN);
        if (body) body!.velocity = (Vector2)transform.up * Speed;
    }
}

/// <summary>The rocket with its template's fixed speed.</summary>
public sealed class RocketControl : HomingRocket
{
    public int MissileSpeed = 8;

    protected override float Speed => MissileSpeed;
    protected override float StartHeading() => Random.Range(0, 2) == 0 ? 315f : 135f;
}

/// <summary>The rocket whose speed comes from the missile table.</summary>
public sealed class RocketControlItem : HomingRocket
{
    public float MissileSpeed;

    protected override void Awake()
    {
        base.Awake();
        MissileSpeed = Constants.speedRocket.Value;
    }

    protected override float Speed => MissileSpeed;
    protected override float StartHeading() => Random.Range(0, 2) == 0 ? Random.Range(270, 330) : Random.Range(90, 150);
}
