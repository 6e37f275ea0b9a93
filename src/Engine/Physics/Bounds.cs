/*
 * Stores a box as a centre and half-sizes and works out its corners whenever they are asked for,
 * so changing either field takes effect at once. Containment, overlap and equality tests all build
 * on those two fields.
 */
using System.Globalization;

namespace Nimbral.Engine;

/// <summary>An axis-aligned box given by its centre and size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    /// <summary>
    /// Half the size on each axis; a negative value puts min above max, and Contains is then false
    /// for every point.
    /// </summary>
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    /// <summary>
    /// Resizing keeps the centre, so a size of 4 reaches 2 to either side.
    /// </summary>
    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>Whether the point lies inside or on the box.</summary>
    public readonly bool Contains(Vector3 p)
    {
        Vector3 lo = min, hi = max;
        return p.x >= lo.x && p.x <= hi.x && p.y >= lo.y && p.y <= hi.y && p.z >= lo.z && p.z <= hi.z;
    }

    /// <summary>Whether two boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds o)
    {
        Vector3 lo = min, hi = max, olo = o.min, ohi = o.max;
        // Boxes must meet on all three axes, so two flat ones, such as those from
        // Collider2D.bounds, also need the same z.
        return lo.x <= ohi.x && hi.x >= olo.x && lo.y <= ohi.y && hi.y >= olo.y && lo.z <= ohi.z && hi.z >= olo.z;
    }

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    /// <summary>
    /// Hashes the same two fields that Equals compares, so equal boxes share a hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "Center: {0}, Extents: {1}", center, extents);
}
