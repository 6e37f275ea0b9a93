using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>Scrolls a background's picture.</summary>
public sealed class DevScroll : Behaviour
{
    public float speed;
    SpriteRenderer? sr;

    protected override void Awake() => sr = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (sr == null) return;
        sr.textureOffset = new Vector2(0, (sr.textureOffset.y + speed * Time.deltaTime) % 1f);
    }
}

/// <summary>Drifts around where it started, in a figure of eight.</summary>
public sealed class DevSway : Behaviour
{
    public Vector2 amplitude;
    public float period = 3f;
    public float phase;
    Vector3 home;

    protected override void Start() => home = transform.position;

    protected override void Update()
    {
        var a = (Time.time / period + phase) * Mathf.PI * 2f;
        transform.position = home + new Vector3(Mathf.Sin(a) * amplitude.x, Mathf.Sin(a * 2f) * amplitude.y, 0);
    }
}

/// <summary>One of a stream of shots: flies up from its source and comes round again.</summary>
public sealed class DevStream : Behaviour
{
    public Transform? source;
    public Vector2 offset;
    public float speed;
    public float range;
    public float phase;

    protected override void Update()
    {
        if (source == null) return;
        var d = (Time.time * speed / range + phase) % 1f * range;
        var p = source.position;
        transform.position = new Vector3(p.x + offset.x, p.y + offset.y + d, 0);
    }
}

/// <summary>One bullet of a spray: moves out from its source along a fixed angle, over and over.</summary>
public sealed class DevSpray : Behaviour
{
    public Transform? source;
    public float angle;
    public float speed;
    public float range;
    public float phase;

    protected override void Update()
    {
        if (source == null) return;
        var d = (Time.time * speed / range + phase) % 1f * range;
        var rad = angle * Mathf.Deg2Rad;
        var p = source.position;
        transform.position = new Vector3(p.x + Mathf.Cos(rad) * (d + 0.3f), p.y + Mathf.Sin(rad) * (d + 0.3f), 0);
    }
}

/// <summary>Turns like a coin: its width follows a cosine.</summary>
public sealed class DevSpin : Behaviour
{
    public float phase;

    protected override void Update()
    {
        var s = Mathf.Cos((Time.time * 0.8f + phase) * Mathf.PI * 2f);
        transform.localScale = new Vector3(0.25f + 0.75f * Mathf.Abs(s), 1f, 1f);
    }
}

/// <summary>Swells and shrinks a little, so a pick-up reads as collectable.</summary>
public sealed class DevPulse : Behaviour
{
    public float phase;

    protected override void Update()
    {
        var s = 1f + 0.12f * Mathf.Sin((Time.time * 1.5f + phase) * Mathf.PI * 2f);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
