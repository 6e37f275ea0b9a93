namespace Nimbral;

/// <summary>A scenery piece that slides down a fixed step a frame until a boss stops it.</summary>
public sealed partial class MapController : Behaviour
{
    public static MapController? instance;
    public bool isBoss;

    protected override void Awake()
    {
        instance = this;
        isBoss = false;
    }

    protected override void Update()
    {
        if (Constants.isGamePaused || isBoss) return;
        transform.position += new Vector3(0f, -0.014f, 0f);
    }
}

/// <summary>A background whose picture scrolls inside it at <see cref="speed"/> heights a second and wraps.</summary>
public sealed partial class QuadControl : Behaviour
{
    public float speed;
    SpriteRenderer? quad;
    float startedAt;

    protected override void Awake()
    {
        quad = GetComponent<SpriteRenderer>();
        startedAt = Time.time;
    }

    protected override void Update()
    {
        if (!quad) return;
        var t = (Time.time - startedAt) * speed;
        quad!.textureOffset = new Vector2(0f, t - MathF.Floor(t));
    }
}
