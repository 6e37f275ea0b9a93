namespace Nimbral.Engine;

/// <summary>A 2D collision shape on an object.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset;
}

/// <summary>What a collision callback receives.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; } = null!;
    public Collider2D otherCollider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
