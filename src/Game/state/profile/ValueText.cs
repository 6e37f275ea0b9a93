/*
 * Turns saved values into text and back, and decides whether two values count as different. Each
 * ValueText bundles three functions, and ValueTexts supplies one bundle per kind. Scalar numbers
 * go through NumberText; vectors, quaternions and rectangles are written by Join and read by
 * TryComponents, which rejects the whole text if one component fails. Real numbers are rounded
 * when written, so a value read back can differ slightly from the one saved.
 */
using System.Globalization;
using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

/// <summary>How one kind of saved value is written as text, read back, and told apart from another value.</summary>
internal sealed class ValueText<T>(Func<T, string> format, ValueText<T>.Parser parse, Func<T, T, bool> differs)
{
    public delegate bool Parser(string text, out T value);

    public string Format(T value) => format(value);
    public bool TryParse(string text, out T value) => parse(text, out value);
    public bool Differs(T a, T b) => differs(a, b);
}

/// <summary>The texts of every saved-value kind; numbers in the invariant culture.</summary>
internal static class ValueTexts
{
    static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    public static readonly ValueText<int> Int = new(NumberText.Int, NumberText.TryInt, (a, b) => a != b);
    public static readonly ValueText<long> Long = new(NumberText.Long, NumberText.TryLong, (a, b) => a != b);
    // Numeric comparison: 0 and -0 are equal, a NaN always differs.
    public static readonly ValueText<float> Float = new(NumberText.Float, NumberText.TryFloat, (a, b) => a != b);
    public static readonly ValueText<double> Double = new(NumberText.Double, NumberText.TryDouble, (a, b) => a != b);
    /// <summary>
    /// Reading ignores case and surrounding blanks, but "1" and "0" are refused.
    /// </summary>
    public static readonly ValueText<bool> Bool = new(b => b ? "True" : "False", bool.TryParse, (a, b) => a != b);
    /// <summary>
    /// Null is written as the empty text and reads back as "", yet Differs still tells null and ""
    /// apart.
    /// </summary>
    public static readonly ValueText<string?> String = new(s => s ?? "", TakeText, (a, b) => !string.Equals(a, b, StringComparison.Ordinal));

    /// <summary>
    /// The text holds whole seconds and no Kind, while Differs compares ticks, so a time with a
    /// fraction differs from its own read-back copy.
    /// </summary>
    public static readonly ValueText<DateTime> DateTime = new(
        d => d.ToString("G", inv),
        (string t, out DateTime d) => System.DateTime.TryParse(t, inv, DateTimeStyles.None, out d),
        (a, b) => a.Ticks != b.Ticks);

    /// <summary>
    /// The threshold is a squared distance, so moves shorter than about 0.00001 count as equal:
    /// 0.001 gives 1e-6 and differs, 0.000001 gives 1e-12 and does not.
    /// </summary>
    public static readonly ValueText<Vector2> Vector2 = new(
        v => Join(v.x, v.y),
        (string t, out Vector2 v) => { var ok = TryComponents(t, 2, out var c); v = ok ? new(c[0], c[1]) : default; return ok; },
        (a, b) => (a - b).sqrMagnitude >= 1e-10f);

    public static readonly ValueText<Vector3> Vector3 = new(
        v => Join(v.x, v.y, v.z),
        (string t, out Vector3 v) => { var ok = TryComponents(t, 3, out var c); v = ok ? new(c[0], c[1], c[2]) : default; return ok; },
        (a, b) => (a - b).sqrMagnitude >= 1e-10f);

    public static readonly ValueText<System.Numerics.Vector4> Vector4 = new(
        v => Join(v.X, v.Y, v.Z, v.W),
        (string t, out System.Numerics.Vector4 v) => { var ok = TryComponents(t, 4, out var c); v = ok ? new(c[0], c[1], c[2], c[3]) : default; return ok; },
        (a, b) => System.Numerics.Vector4.DistanceSquared(a, b) >= 1e-10f);

    /// <summary>
    /// For unit quaternions the dot product is the cosine of half the angle between them, so turns
    /// under about 0.16 degrees count as equal. q and -q give -1 and differ, though they are the
    /// same rotation.
    /// </summary>
    public static readonly ValueText<Quaternion> Quaternion = new(
        q => Join(q.x, q.y, q.z, q.w),
        (string t, out Quaternion q) => { var ok = TryComponents(t, 4, out var c); q = ok ? new(c[0], c[1], c[2], c[3]) : default; return ok; },
        (a, b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w <= 0.999999f);

    /// <summary>
    /// Compared exactly, without the tolerance the vectors have.
    /// </summary>
    public static readonly ValueText<Rect> Rect = new(
        r => Join(r.x, r.y, r.width, r.height),
        (string t, out Rect r) => { var ok = TryComponents(t, 4, out var c); r = ok ? new(c[0], c[1], c[2], c[3]) : default; return ok; },
        (a, b) => a.x != b.x || a.y != b.y || a.width != b.width || a.height != b.height);

    static bool TakeText(string text, out string? value)
    {
        value = text;
        return true;
    }

    /// <summary>
    /// The invariant culture writes decimals with a point, so a comma only ever separates
    /// components.
    /// </summary>
    static string Join(params float[] parts) => string.Join(",", parts.Select(NumberText.Float));

    // The first components end at a comma each; the last takes the rest of the text, where the real-number
    // parse skips any comma as a group separator.
    static bool TryComponents(string text, int count, out float[] parts)
    {
        // With count 2, "1,2,3" splits into "1" and "2,3", and the latter reads as 23; "1" alone
        // yields one piece and fails below.
        var pieces = text.Split(',', count);
        parts = new float[count];
        if (pieces.Length < count) return false;
        for (int i = 0; i < count; i++)
            if (!NumberText.TryFloat(pieces[i], out parts[i])) return false;
        return true;
    }
}
