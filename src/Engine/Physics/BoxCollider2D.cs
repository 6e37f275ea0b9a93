namespace Nimbral.Engine;

/// <summary>A box collider. A rotated box is treated as its axis-aligned bounding box: the game's boxes are
/// upright bullets and edge areas, and contacts need not be exact at the corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    internal override Shape2D WorldShape()
    {
        var t = transform;
        var c = WorldCentre();
        var s = t.lossyScale;
        float hx = 0.5f * size.x * MathF.Abs(s.x), hy = 0.5f * size.y * MathF.Abs(s.y);
        var r = t.rotation;
        if (r.x != 0f || r.y != 0f || r.z != 0f)
        {
            var ax = r * new Vector3(hx, 0f, 0f);
            var ay = r * new Vector3(0f, hy, 0f);
            hx = MathF.Abs(ax.x) + MathF.Abs(ay.x);
            hy = MathF.Abs(ax.y) + MathF.Abs(ay.y);
        }
        return Shape2D.Box(c.x, c.y, hx, hy);
    }
}
