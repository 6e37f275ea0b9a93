/*
 * Stores a rotation as a quaternion and converts it to and from Euler degrees, blends it, chains
 * it and applies it to vectors. The factories build from half angles, and the product operator
 * chains turns with the right operand acting first. Euler relies on that order, and eulerAngles
 * undoes the same composition. Inverse and the vector product assume unit length, which Lerp
 * restores after blending.
 */
namespace Nimbral.Engine;

/// <summary>A rotation. The game turns objects about z; full 3D composition is kept for flips.</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static Quaternion identity => new(0, 0, 0, 1);

    /// <summary>Rotation by Euler angles in degrees, applied z, then x, then y.</summary>
    public static Quaternion Euler(float ex, float ey, float ez)
    {
        float rx = ex * Mathf.Deg2Rad * 0.5f, ry = ey * Mathf.Deg2Rad * 0.5f, rz = ez * Mathf.Deg2Rad * 0.5f;
        var qx = new Quaternion(MathF.Sin(rx), 0, 0, MathF.Cos(rx));
        var qy = new Quaternion(0, MathF.Sin(ry), 0, MathF.Cos(ry));
        var qz = new Quaternion(0, 0, MathF.Sin(rz), MathF.Cos(rz));
        // The rightmost factor acts first, giving z, x, y; changing this order would break
        // eulerAngles, which is derived from it.
        return qy * qx * qz;
    }
    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var n = axis.normalized;
        var h = angle * Mathf.Deg2Rad * 0.5f;
        var s = MathF.Sin(h);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(h));
    }
    /// <summary>
    /// Negating the vector part undoes the turn only for a unit quaternion, since nothing is
    /// divided by the length.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        // q and -q are the same rotation; a negative dot means b is on the far side, so it is
        // negated to blend along the shorter way.
        if (a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w < 0) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        var q = new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);
        return q.Normalized();
    }
    /// <summary>
    /// A normalised linear blend through Lerp, so the turning speed is not quite even across t.
    /// </summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Lerp(a, b, t);

    readonly Quaternion Normalized()
    {
        var m = MathF.Sqrt(x * x + y * y + z * z + w * w);
        // A length near zero cannot be divided by, so it falls back to no rotation.
        return m < 1e-9f ? identity : new Quaternion(x / m, y / m, z / m, w / m);
    }

    /// <summary>Euler angles in degrees (0..360), inverse of <see cref="Euler(float,float,float)"/>.</summary>
    public readonly Vector3 eulerAngles
    {
        get
        {
            // Inverse of the Y * X * Z composition.
            float sinX = 2f * (w * x - y * z);
            float ex, ey, ez;
            // With x within about 0.26° of ±90°, y and z turn about the same axis and cannot be
            // told apart. z is set to 0 and y takes the whole turn: Euler(90, 30, 10) reads back
            // as about (90, 20, 0).
            if (MathF.Abs(sinX) >= 0.99999f)
            {
                ex = MathF.CopySign(MathF.PI / 2, sinX);
                ey = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
                ez = 0;
            }
            else
            {
                ex = MathF.Asin(sinX);
                ey = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y));
                ez = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z));
            }
            return new Vector3(Wrap(ex * Mathf.Rad2Deg), Wrap(ey * Mathf.Rad2Deg), Wrap(ez * Mathf.Rad2Deg));
        }
    }

    /// <summary>
    /// Brings degrees into 0..360, so -90 becomes 270. Values from 359.9995 become 0, so a rounding
    /// error such as -0.0001 does not read as nearly a full turn.
    /// </summary>
    static float Wrap(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        return a >= 359.9995f ? 0f : a;
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// For 90° about z and v = (1, 0, 0), t is (0, 1.414, 0), and the sum is (1, 0, 0) + (0, 1, 0)
    /// + (-1, 0, 0) = (0, 1, 0).
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + 2w(u x v) + 2u x (u x v)
        var u = new Vector3(q.x, q.y, q.z);
        var t = Vector3.Cross(u, v) * 2f;
        return v + t * q.w + Vector3.Cross(u, t);
    }

    /// <summary>
    /// For unit quaternions the dot is the cosine of half the angle between them, so turns within
    /// about 0.16° match, as do q and -q. Equals below compares components exactly.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);
    public readonly bool Equals(Quaternion o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
}
