namespace Nimbral.Engine;

/// <summary>The options of a move along nodes, and its turning state; a plain value held by the tween.</summary>
internal struct PathSettings
{
    public PathType type;
    public bool orient;
    public float angleOffset;
    /// <summary>Seconds a change of heading takes to turn through; 0 faces the new heading at once.</summary>
    public float lookTime;
    float turnFrom, turnTo, turned;
    bool facing;

    /// <summary>
    /// The facing for this step: a new heading (a corner of the path) is turned to evenly over the look time,
    /// starting from where the object faces now.
    /// </summary>
    public float Face(float current, float wanted, float dt)
    {
        if (lookTime <= 0f) return wanted;
        if (!facing || MathF.Abs(Mathf.DeltaAngle(turnTo, wanted)) > 0.01f)
        {
            facing = true;
            turnFrom = current;
            turnTo = wanted;
            turned = 0f;
        }
        turned = MathF.Min(lookTime, turned + dt);
        return turnFrom + Mathf.DeltaAngle(turnFrom, turnTo) * (turned / lookTime);
    }
}

/// <summary>
/// A path as a polyline measured by arc length, so a linear move keeps one speed from end to end.
/// Curves are cut into short straight pieces; the last point is the last node exactly. A line can be laid out
/// again in its own buffers, so a mover that starts off its path's first node makes nothing once they are big enough.
/// </summary>
internal sealed class PathPolyline
{
    const int CURVE_STEPS = 16;
    Vector3[] points = [];
    float[] lengths = []; // cumulative, lengths[0] = 0
    int count;

    public PathPolyline() { }

    public PathPolyline(Vector3[] nodes, PathType type) => Build(new PathNodes(null, nodes), type);

    /// <summary>Lays the line out through <paramref name="nodes"/>, reusing its buffers.</summary>
    public void Build(PathNodes nodes, PathType type)
    {
        if (type == PathType.CatmullRom && nodes.Count > 2) Curve(nodes);
        else
        {
            Reserve(nodes.Count);
            for (int i = 0; i < nodes.Count; i++) points[i] = nodes[i];
            count = nodes.Count;
        }
        lengths[0] = 0f;
        for (int i = 1; i < count; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    void Reserve(int n)
    {
        if (points.Length >= n) return;
        using var grows = PoolGrowth.Of(typeof(TweenSystem), "path lines");
        points = new Vector3[n];
        lengths = new float[n];
    }

    public float Length => lengths[count - 1];

    /// <summary>The point at a fraction 0..1 of the length, and the direction of travel there.</summary>
    public Vector3 At(float fraction, out Vector3 direction)
    {
        direction = Vector3.zero;
        if (count == 1) return points[0];
        var d = Mathf.Clamp01(fraction) * Length;
        int hi = Array.BinarySearch(lengths, 0, count, d);
        if (hi < 0) hi = ~hi;
        hi = Math.Clamp(hi, 1, count - 1);
        // Skip zero-length pieces so the facing never turns to nothing.
        while (hi < count - 1 && lengths[hi] - lengths[hi - 1] <= 1e-6f) hi++;
        var a = points[hi - 1];
        var b = points[hi];
        direction = (b - a).normalized;
        if (fraction >= 1f) return points[count - 1];
        var piece = lengths[hi] - lengths[hi - 1];
        var t = piece <= 1e-6f ? 1f : (d - lengths[hi - 1]) / piece;
        return Vector3.LerpUnclamped(a, b, Mathf.Clamp01(t));
    }

    void Curve(PathNodes n)
    {
        Reserve((n.Count - 1) * CURVE_STEPS + 1);
        int w = 0;
        points[w++] = n[0];
        for (int i = 0; i < n.Count - 1; i++)
        {
            // Ends are mirrored so the curve leaves the first node and reaches the last one along the path.
            var p0 = i > 0 ? n[i - 1] : n[0] * 2f - n[1];
            var p1 = n[i];
            var p2 = n[i + 1];
            var p3 = i + 2 < n.Count ? n[i + 2] : n[i + 1] * 2f - n[i];
            for (int s = 1; s <= CURVE_STEPS; s++)
                points[w++] = s == CURVE_STEPS ? p2 : CatmullRom(p0, p1, p2, p3, s / (float)CURVE_STEPS);
        }
        count = w;
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

/// <summary>A path's nodes, led by the point the mover starts from when that is not the first node.</summary>
internal readonly struct PathNodes(Vector3? lead, Vector3[] nodes)
{
    public int Count => lead.HasValue ? nodes.Length + 1 : nodes.Length;

    public Vector3 this[int i] => lead is { } from ? (i == 0 ? from : nodes[i - 1]) : nodes[i];
}
