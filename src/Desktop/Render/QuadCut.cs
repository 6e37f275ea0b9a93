namespace Nimbral.Desktop;

/// <summary>
/// A part of a drawn rectangle: local corners in pixels (y up, around the item's centre) and the matching
/// picture fractions (u right, v up). Nine-slices, tiles and fills are lists of these.
/// </summary>
public struct QuadCut
{
    public float x0, y0, x1, y1;
    public float u0, v0, u1, v1;

    public QuadCut(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        this.x0 = x0; this.y0 = y0; this.x1 = x1; this.y1 = y1;
        this.u0 = u0; this.v0 = v0; this.u1 = u1; this.v1 = v1;
    }

    /// <summary>Keeps the part with x in [lo, hi]; false when nothing is left.</summary>
    public bool ClipX(float lo, float hi)
    {
        if (x1 <= lo || x0 >= hi) return false;
        if (x0 < lo) { u0 = Lerp(u0, u1, (lo - x0) / (x1 - x0)); x0 = lo; }
        if (x1 > hi) { u1 = Lerp(u0, u1, (hi - x0) / (x1 - x0)); x1 = hi; }
        return x1 > x0;
    }

    /// <summary>Keeps the part with y in [lo, hi]; false when nothing is left.</summary>
    public bool ClipY(float lo, float hi)
    {
        if (y1 <= lo || y0 >= hi) return false;
        if (y0 < lo) { v0 = Lerp(v0, v1, (lo - y0) / (y1 - y0)); y0 = lo; }
        if (y1 > hi) { v1 = Lerp(v0, v1, (hi - y0) / (y1 - y0)); y1 = hi; }
        return y1 > y0;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
