namespace Nimbral;

/// <summary>The aimed enemy bullet: flies at where the plane was when it was fired.</summary>
public sealed partial class EnemyBullet1 : Behaviour
{
    /// <summary>The most recently made enemy bullet; its damage is the one figure all enemy bullets share.</summary>
    public static EnemyBullet1? instance;
    public int damage;
    public float speed = 3.2f;
    public Transform? maybayta;
    public Vector3 dirNormalize;
    Rigidbody2D? body;

    protected override void Awake()
    {
        instance = this;
        body = GetComponent<Rigidbody2D>();
    }

    protected override void OnEnable()
    {
        var plane = MyPlaneController.instance;
        var dir = new Vector3(0f, -1f, 0f);
        if (plane)
        {
            maybayta = plane!.transform;
            var d = maybayta.position - transform.position;
            d.z = 0f;
            if (d.sqrMagnitude > 1e-6f) dir = d.normalized;
        }
        dirNormalize = dir * speed;
        if (body) body!.velocity = new Vector2(dirNormalize.x, dirNormalize.y);
    }

    protected override void Update()
    {
        if (GameManager.isDestroyAll || (WaveControl.instance && WaveControl.instance!.isShowWin)) { gameObject.SetActive(false); return; }
        if (!body) transform.position += dirNormalize * Time.deltaTime;
        // Edge triggers usually take it; far outside the view it switches off in any case.
        var p = transform.position;
        if (p.y < -6f || p.y > 6f || p.x < -4f || p.x > 4f) gameObject.SetActive(false);
    }
}
