namespace Nimbral.Engine;

/// <summary>A circle collider; its radius grows with the largest of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D WorldShape()
    {
        var c = WorldCentre();
        var s = transform.lossyScale;
        return Shape2D.Circle(c.x, c.y, radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y)));
    }
}
