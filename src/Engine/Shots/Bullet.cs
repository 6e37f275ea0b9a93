namespace Nimbral.Engine;

/// <summary>
/// A fired bullet: it flies at <see cref="speed"/> units a second along <see cref="angle"/> (degrees, 0 = right,
/// 90 = up), speeding up by <see cref="acceleration"/>, on the shot clock, and switches itself off once it is
/// <see cref="margin"/> units outside the camera's view.
/// </summary>
public sealed class Bullet : Behaviour
{
    public float speed;
    public float angle;
    public float acceleration;
    /// <summary>How far outside the view it may go before switching off.</summary>
    public float margin = 1f;
    /// <summary>Turn of the picture: bullet pictures point up, so the nose follows the direction of travel.</summary>
    public bool turnToDirection = true;
    /// <summary>The emitter that fired it, if any.</summary>
    public ShotController? owner;
    /// <summary>Free for the game (damage and the like).</summary>
    public float damage;

    internal int liveIndex = -1;
    Vector2 direction;

    /// <summary>Raised for every bullet fired by any emitter of the run, after it is placed and switched on.</summary>
    public static event Action<Bullet>? onSpawn
    {
        add => ShotWorld.Current.onSpawn += value;
        remove => ShotWorld.Current.onSpawn -= value;
    }

    /// <summary>Checked once a frame: while it holds, every bullet switches off (destroy-all, end of a stage).</summary>
    public static Func<bool>? clearCondition
    {
        get => ShotWorld.Current.clearCondition;
        set => ShotWorld.Current.clearCondition = value;
    }

    /// <summary>Switches every bullet in flight off at once.</summary>
    public static void DisableAll() => ShotWorld.Current.DisableAll();

    /// <summary>Sets the flight: speed, direction and acceleration.</summary>
    public void Launch(float newSpeed, float degrees, float accel = 0f)
    {
        speed = newSpeed;
        acceleration = accel;
        SetAngle(degrees);
    }

    public void SetAngle(float degrees)
    {
        angle = degrees;
        var r = degrees * Mathf.Deg2Rad;
        direction = new Vector2(MathF.Cos(r), MathF.Sin(r));
        if (turnToDirection) transform.rotation = Quaternion.Euler(0f, 0f, degrees - 90f);
    }

    /// <summary>The unit vector of travel.</summary>
    public Vector2 Direction => direction;

    internal override void EngineEnable() => ShotWorld.Current.Enlist(this);
    internal override void EngineDisable() => ShotWorld.Current.Delist(this);

    /// <summary>One step of flight; false once it has left the view.</summary>
    internal bool Move(float dt, Rect view)
    {
        if (dt <= 0f) return true;
        speed += acceleration * dt;
        var tr = transform;
        var p = tr.position;
        p.x += direction.x * speed * dt;
        p.y += direction.y * speed * dt;
        tr.position = p;
        return p.x >= view.x - margin && p.x <= view.x + view.width + margin
            && p.y >= view.y - margin && p.y <= view.y + view.height + margin;
    }

    internal static void Spawned(Bullet b) => ShotWorld.Current.onSpawn?.Invoke(b);
}
