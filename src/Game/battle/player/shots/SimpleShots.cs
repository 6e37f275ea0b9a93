using System.Collections;

namespace Nimbral;

/// <summary>A straight shot at the plane's shot speed; on plane 8 its picture grows with the level.</summary>
public sealed class BulletController : Behaviour
{
    public Transform? bullet;
    public float speed;
    public Rigidbody2D? rBody;
    public Vector3 scale1, scale2;

    protected override void Awake()
    {
        rBody = rBody.Live() ?? GetComponent<Rigidbody2D>();
        scale1 = new Vector3(0.8f, 0.8f, 1);
        scale2 = new Vector3(1, 1, 1);
        var plane = MyPlaneController.instance;
        if (Constants.currentPlane.Value != 8 || !plane || !bullet) return;
        if (plane!.level is >= 4 and <= 6) bullet!.localScale = scale1;
        else if (plane.level > 6) bullet!.localScale = scale2;
    }

    protected override void OnEnable()
    {
        var plane = MyPlaneController.instance;
        if (plane) speed = plane!.speedAttack;
        ShotMath.Launch(rBody, transform, speed);
    }
}

/// <summary>A shot that grows from 0.1 to 2 as it flies.</summary>
public sealed class TestBulletController : Behaviour
{
    public float speed = 5f;
    Rigidbody2D? rBody;

    protected override void Awake() => rBody = GetComponent<Rigidbody2D>();

    protected override void Start() => transform.localScale = new Vector3(0.1f, 0.1f, 0.1f);

    protected override void Update()
    {
        ShotMath.Launch(rBody, transform, speed);
        if (transform.localScale.x < 2f) transform.localScale += new Vector3(0.1f, 0.1f, 0.1f);
    }
}

/// <summary>A shot whose width pulses between 0.8 and 1.</summary>
public sealed class Bullet3Control : Behaviour
{
    public int duration = 1;

    protected override void Update()
    {
        if (Tween.IsTweening(gameObject)) return;
        float p = Mathf.PingPong(Time.time / duration, 1f);
        if (p < 0.5f) Tween.ScaleX(gameObject, 1f, 0.3f);
        else if (p > 0.5f) Tween.ScaleX(gameObject, 0.8f, 1f);
    }
}

/// <summary>A shot that follows a named node path once, facing along it.</summary>
public sealed class Bullet4Control : Behaviour
{
    public string pathName = "";
    public float timeRun = 1f;
    public float timeDelay;

    protected override void Start() =>
        Tween.Path(gameObject, pathName, timeRun).SetDelay(timeDelay).SetEase(Ease.Linear).OrientToPath(true, 0f, MoveObj.LOOK_TIME);
}

/// <summary>A shot picture that stretches in as it appears; <c>offset</c> makes it longer.</summary>
public sealed class Dan1Controller : Behaviour
{
    public float offset;

    protected override void Start() => Tween.Scale(gameObject, new Vector3(1.4f, 1.5f, 1), 0.12f);

    protected override void OnEnable()
    {
        if (!Tween.IsTweening(gameObject)) Tween.Scale(gameObject, new Vector3(1.4f + 0.2f * offset, 1.5f + 0.2f * offset, 1), 0.12f);
    }

    protected override void OnDisable() => transform.localScale = new Vector3(0.3f, 0.3f, 1);
}

/// <summary>A shot picture that stretches in as it appears.</summary>
public sealed class Dan4Controller : Behaviour
{
    protected override void Start() => Grow();

    protected override void OnEnable()
    {
        if (!Tween.IsTweening(gameObject)) Grow();
    }

    void Grow() => Tween.Scale(gameObject, new Vector3(1.13f, 1.5f, 1), 0.1f);

    protected override void OnDisable() => transform.localScale = new Vector3(0.1f, 0.1f, 1);
}

/// <summary>A beam of plane 9: it opens over 0.25 s and stays on for 2 s.</summary>
public sealed class Bullet9Laser : Behaviour
{
    protected override void OnEnable()
    {
        transform.localScale = new Vector3(transform.localScale.x, 0, 1);
        Tween.ScaleY(gameObject, 0.8f, 0.25f);
        WaitAttack();
    }

    const float ATTACK_SECONDS = 2f;

    // A wait and one step, kept by the engine without a routine object.
    public void WaitAttack() => After(ATTACK_SECONDS, static b => b.gameObject.SetActive(false));
}

/// <summary>The trail of an item shot: it removes the shot 1.8 s after it starts.</summary>
public sealed class DuoiDan6Control : Behaviour
{
    protected override void Start() => Destroy(gameObject, 1.8f);
}

/// <summary>Hides its object with a small explosion <c>timeDes</c> seconds after each activation.</summary>
public sealed class DestroyRocket : Behaviour
{
    public float timeDes = 1f;
    public WaitForSeconds? timeWait;

    protected override void Start() => timeWait = new WaitForSeconds(timeDes);

    protected override void OnEnable() => StartCoroutine(WaitHide());

    public IEnumerator WaitHide()
    {
        // The first activation comes before Start, so the wait is made here when it is still missing.
        yield return timeWait ??= new WaitForSeconds(timeDes);
        GameManager.Instance.Live()?.explosionFix1Pool?.New().Live()?.SetInfo(transform.position);
        gameObject.SetActive(false);
    }
}

/// <summary>A line beam drawn each frame between two points.</summary>
public sealed class LaserControll : Behaviour
{
    public Transform? startPoint, endPoint;
    // Its own line, found when it starts.
    [OptionalWiring] public LineRenderer? laserLine;

    protected override void Start()
    {
        laserLine = GetComponent<LineRenderer>();
        if (!laserLine) return;
        laserLine!.startWidth = 1.2f;
        laserLine.endWidth = 1.2f;
    }

    protected override void Update()
    {
        if (!laserLine || !startPoint || !endPoint) return;
        laserLine!.positionCount = 2;
        laserLine.SetPosition(0, startPoint!.position);
        laserLine.SetPosition(1, endPoint!.position);
    }
}

/// <summary>A shot with no behaviour of its own.</summary>
public sealed class Bullet6 : Behaviour { }
