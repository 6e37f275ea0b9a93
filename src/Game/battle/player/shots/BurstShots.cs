namespace Nimbral;

/// <summary>
/// The phoenix shot: low-level templates fly straight, higher ones burst at once into 5 children (10 above plane
/// level 6) fanned from −90° to 90° in whole-degree steps.
/// </summary>
public sealed class PhoenixBulletControl : Behaviour
{
    public int level = 1;
    public float speed = 10f;
    public int childNumber;
    public float liveTime = 0.3f;
    public float timer;
    public Rigidbody2D? rBody;

    protected override void Awake() => rBody = rBody.Live() ?? GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        timer = 0f;
        var plane = MyPlaneController.instance;
        speed = plane ? plane!.speedAttack : speed;
        childNumber = 0;
        if (level <= 2)
        {
            liveTime = 1000f;
            ShotMath.Launch(rBody, transform, speed);
        }
        else
        {
            liveTime = 0f;
            childNumber = plane && plane!.level > 6 ? 10 : 5;
        }
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer > liveTime) Explode();
    }

    /// <summary>The angle of child i (1 to n) of a burst of n.</summary>
    public static int ChildAngle(int i, int n) => 180 / (n + 1) * i - 90;

    public void Explode()
    {
        for (int i = 1; i <= childNumber; i++)
            ShotPools.Fire("bullet11Child", transform.position, Quaternion.Euler(0, 0, ChildAngle(i, childNumber)), null);
        gameObject.SetActive(false);
    }
}

/// <summary>A phoenix child: flies 2 s and bends 20% a frame towards the enemy its detector caught.</summary>
public sealed class PhoenixSecondBullet : Behaviour
{
    public EnemyDetector? enemyDetector;
    public int speed = 10;
    public float liveTime = 2f;
    public float timer;
    public Rigidbody2D? rBody;

    protected override void Awake()
    {
        rBody = rBody.Live() ?? GetComponent<Rigidbody2D>();
        enemyDetector = enemyDetector.Live() ?? GetComponentInChildren<EnemyDetector>(true);
    }

    protected override void OnEnable()
    {
        timer = 0f;
        ShotMath.Launch(rBody, transform, speed);
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer > liveTime)
        {
            gameObject.SetActive(false);
            return;
        }
        var target = enemyDetector ? enemyDetector!.target : null;
        if (!target) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, ShotMath.Facing(target!.transform.position - transform.position), 0.2f);
        ShotMath.Launch(rBody, transform, speed);
    }
}

/// <summary>The trigger around a phoenix child: it keeps the first enemy that enters until that enemy is switched off.</summary>
public sealed class EnemyDetector : Behaviour
{
    static readonly string[] targetTags = ["enemy", "boss1", "boss2", "boss3", "boss4", "captian", "subboss"];

    public GameObject? target;

    protected override void OnEnable() => target = null;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (target == null && Array.IndexOf(targetTags, other.tag) >= 0) target = other.gameObject;
    }

    protected override void Update()
    {
        if (target != null && !target.activeInHierarchy) target = null;
    }
}

/// <summary>
/// The dark-buster shot: it flies along its nose; a bursting template splits after 0.1 to 0.24 s into 6 children
/// (10 above plane level 6) fanned from −120° to 120°.
/// </summary>
public sealed class DarkBusterBulletControl : Behaviour
{
    public int level = 1;
    public float speed = 10f;
    public int childNumber;
    public float liveTime = 0.3f;
    public float timer;
    public Rigidbody2D? rBody;

    protected override void Awake() => rBody = rBody.Live() ?? GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        timer = 0f;
        var plane = MyPlaneController.instance;
        speed = plane ? plane!.speedAttack : speed;
        childNumber = 0;
        if (level > 2)
        {
            liveTime = Random.Range(0.1f, 0.24f);
            childNumber = plane && plane!.level > 6 ? 10 : 6;
        }
        else liveTime = 1000f;
        ShotMath.Launch(rBody, transform, speed);
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer > liveTime) Explode();
    }

    /// <summary>The angle of child i (0 to n − 1) of a burst of n.</summary>
    public static int ChildAngle(int i, int n) => n > 1 ? 240 / (n - 1) * i - 120 : 0;

    public void Explode()
    {
        for (int i = 0; i < childNumber; i++)
            ShotPools.Fire("bullet12Child", transform.position, Quaternion.Euler(0, 0, ChildAngle(i, childNumber)), null);
        gameObject.SetActive(false);
    }
}
