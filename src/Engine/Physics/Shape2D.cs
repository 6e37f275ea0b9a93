/*
 * Keeps circles and boxes in one value type, so bounds and overlap tests read the same fields;
 * Overlaps first compares bounding boxes, then runs the exact test the two kinds need.
 */
namespace Nimbral.Engine;

/// <summary>A collider's shape in world units: a circle, or an axis-aligned box given by half extents.</summary>
internal readonly struct Shape2D
{
    /// <summary>
    /// A circle holds its radius in both hx and hy, which keeps the Min and Max bounds right for
    /// either kind.
    /// </summary>
    public readonly float cx, cy, hx, hy;
    public readonly bool circle;

    Shape2D(float cx, float cy, float hx, float hy, bool circle)
    {
        this.cx = cx; this.cy = cy; this.hx = hx; this.hy = hy; this.circle = circle;
    }

    public static Shape2D Circle(float cx, float cy, float r) => new(cx, cy, r, r, true);
    public static Shape2D Box(float cx, float cy, float hx, float hy) => new(cx, cy, hx, hy, false);

    public float MinX => cx - hx;
    public float MinY => cy - hy;
    public float MaxX => cx + hx;
    public float MaxY => cy + hy;

    /// <summary>Whether the two shapes overlap; touching counts.</summary>
    public bool Overlaps(in Shape2D o)
    {
        float dx = o.cx - cx, dy = o.cy - cy;
        // For two boxes, passing this check is already the full answer.
        if (MathF.Abs(dx) > hx + o.hx || MathF.Abs(dy) > hy + o.hy) return false;
        if (circle && o.circle)
        {
            float r = hx + o.hx;
            return dx * dx + dy * dy <= r * r;
        }
        if (!circle && !o.circle) return true;
        return circle ? CircleTouchesBox(this, o) : CircleTouchesBox(o, this);
    }

    static bool CircleTouchesBox(in Shape2D c, in Shape2D b)
    {
        // Offset to the box's nearest point, 0 where the centre is within its span: centre 5
        // against 0..2 gives -3, so radius 3 just touches.
        float px = Math.Clamp(c.cx, b.cx - b.hx, b.cx + b.hx) - c.cx;
        float py = Math.Clamp(c.cy, b.cy - b.hy, b.cy + b.hy) - c.cy;
        return px * px + py * py <= c.hx * c.hx;
    }
}
