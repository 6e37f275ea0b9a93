namespace Nimbral.Engine;

/// <summary>How a body moves: by forces and gravity, by its velocity only, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Whether a force acts over the next fixed step or changes the velocity at once.</summary>
public enum ForceMode2D { Force, Impulse }

/// <summary>
/// A body moved in fixed steps by its velocity (and, when dynamic, by gravity, forces and drag).
/// Bodies never push each other apart: contacts are events only, which is all the game asks of them.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public Vector2 velocity;
    /// <summary>Degrees per second about z.</summary>
    public float angularVelocity;
    public float drag;
    public float angularDrag = 0.05f;
    public float gravityScale = 1f;
    /// <summary>When off, the body stays put and its colliders take part in no contact or query.</summary>
    public bool simulated = true;
    public bool freezeRotation;

    float massValue = 1f;
    Vector2 pendingForce;
    Vector2 pendingMove;
    bool hasPendingMove;
    internal int worldSlot = -1;

    public float mass { get => massValue; set => massValue = MathF.Max(0.0001f, value); }

    internal override void CopyStateFrom(Component source, ObjectCopy copy) => massValue = ((Rigidbody2D)source).massValue;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The body's world position (the transform's x and y).</summary>
    public Vector2 position
    {
        get => transform.position;
        set { var t = transform; t.position = new Vector3(value.x, value.y, t.position.z); }
    }

    /// <summary>The body's angle about z, in degrees.</summary>
    public float rotation
    {
        get => transform.eulerAngles.z;
        set { var t = transform; var e = t.eulerAngles; t.eulerAngles = new Vector3(e.x, e.y, value); }
    }

    /// <summary>Pushes a dynamic body: a force over the next fixed step, or an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) velocity += force / massValue;
        else pendingForce += force;
    }

    /// <summary>Moves the body to a point in the next fixed step.</summary>
    public void MovePosition(Vector2 target)
    {
        pendingMove = target;
        hasPendingMove = true;
    }

    public void Sleep() { }
    public void WakeUp() { }
    public bool IsAwake() => true;
    public bool IsSleeping() => false;

    internal override void EngineEnable() => Runtime.Current.physics.AddBody(this);
    internal override void EngineDisable() => Runtime.Current.physics.RemoveBody(this);

    /// <summary>One fixed step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt, Vector2 gravity)
    {
        if (!simulated || bodyType == RigidbodyType2D.Static)
        {
            pendingForce = Vector2.zero;
            hasPendingMove = false;
            return;
        }
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            velocity += (gravity * gravityScale + pendingForce / massValue) * dt;
            velocity *= 1f / (1f + drag * dt);
            angularVelocity *= 1f / (1f + angularDrag * dt);
        }
        pendingForce = Vector2.zero;
        if (hasPendingMove)
        {
            hasPendingMove = false;
            position = pendingMove;
        }
        else if (velocity.x != 0f || velocity.y != 0f)
        {
            var t = transform;
            var p = t.position;
            t.position = new Vector3(p.x + velocity.x * dt, p.y + velocity.y * dt, p.z);
        }
        if (angularVelocity != 0f && !freezeRotation) rotation += angularVelocity * dt;
    }
}
