namespace Nimbral.Engine;

/// <summary>A 2D collision shape on an object; switching it off (or its object) ends its contacts.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset;

    // Slot in the world's live list (swap-removed), and a count of activations so that a collider switched
    // off and on again between two contact passes starts its contacts afresh.
    internal int worldSlot = -1;
    internal int generation;

    /// <summary>The rigid body this collider moves with: on its object or a parent (none for a static collider).</summary>
    /// <summary>The body this collider moves with: its own object's or the nearest parent's.</summary>
    /// <remarks>Kept until components or parents change anywhere: the contact pass asks for every collider each frame.</remarks>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            var version = Runtime.Current.structureVersion;
            if (bodyVersion != version)
            {
                body = GetComponentInParent<Rigidbody2D>();
                bodyVersion = version;
            }
            return body;
        }
    }

    Rigidbody2D? body;
    int bodyVersion = -1;

    /// <summary>The world-space box around the shape as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            var s = WorldShape();
            return new Bounds(new Vector3(s.cx, s.cy, transform.position.z), new Vector3(2f * s.hx, 2f * s.hy, 0f));
        }
    }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => WorldShape().Overlaps(Shape2D.Circle(point.x, point.y, 0f));

    /// <summary>The shape in world units from the transform's position, rotation and lossy scale.</summary>
    internal abstract Shape2D WorldShape();

    /// <summary>The world centre of the local offset.</summary>
    internal Vector3 WorldCentre()
    {
        var t = transform;
        return offset.x == 0f && offset.y == 0f ? t.position : t.TransformPoint(offset);
    }

    internal override void EngineEnable()
    {
        generation++;
        Runtime.Current.physics.AddCollider(this);
    }

    internal override void EngineDisable() => Runtime.Current.physics.RemoveCollider(this);
}

/// <summary>What a collision callback receives: <see cref="collider"/> is the other one, <see cref="otherCollider"/> the receiver's own.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; } = null!;
    public Collider2D otherCollider { get; internal set; } = null!;
    public Rigidbody2D? rigidbody { get; internal set; }
    public Rigidbody2D? otherRigidbody { get; internal set; }
    /// <summary>Velocity of the other body relative to the receiver's.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>Lets go of the colliders and bodies of a contact that ended; the report is used again for a later one.</summary>
    internal void Forget()
    {
        collider = otherCollider = null!;
        rigidbody = otherRigidbody = null;
        relativeVelocity = default;
    }
}
