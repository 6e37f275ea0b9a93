/*
 * Paints the obstacles and their signs as layered shapes: fills first, then details, with ink
 * outlines near the end. Each method stands alone and scales with w and h, apart from some fixed
 * stroke widths and corner radii. Stone alone uses random numbers, drawn from a generator seeded
 * by its caller, so a given seed and size repeat the same boulder.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Stones, rocks, trap turrets and their lasers, the big rocket and its warning, and small HP bars.</summary>
public static class HazardPainters
{
    static readonly Color ink = Hex(0x14101A);

    /// <summary>A lumpy boulder with craters; the seed varies its outline.</summary>
    public static void Stone(float w, float h, int seed, Color light, Color dark)
    {
        // The order of the draws fixes the shape: 14 for the outline, then three per crater. An
        // extra draw in between would change every later feature of the existing stones.
        var rng = new System.Random(seed);
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) * 0.46f;
        var pts = new Vector2[14];
        for (int i = 0; i < pts.Length; i++)
        {
            // k lies between 0.82 and 1, so the outline is uneven without deep notches. At
            // 220×220, r is 101.2 and the corners lie about 83 to 101 from the centre.
            float a = MathF.Tau * i / pts.Length, k = 0.82f + 0.18f * (float)rng.NextDouble();
            pts[i] = new Vector2(cx + MathF.Cos(a) * r * k, cy + MathF.Sin(a) * r * k);
        }
        Fill(pts, light, dark);
        // The smaller dark copy is moved right and down, so the boulder looks lit from the upper
        // left; the craters' light discs are shifted to match.
        Fill(Offset(Scale(pts, new Vector2(cx, cy), 0.55f), r * 0.18f, r * 0.22f), Alpha(dark, 0.6f));
        for (int i = 0; i < 4; i++)
        {
            // A crater's centre is at most 0.5r out and its radius below 0.17r, so it ends within
            // 0.67r, inside even the narrowest part of the outline.
            float a = (float)rng.NextDouble() * MathF.Tau, d = r * 0.5f * (float)rng.NextDouble();
            float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d, cr = r * (0.09f + 0.08f * (float)rng.NextDouble());
            Disc(x, y, cr, Alpha(dark, 0.9f));
            Disc(x - cr * 0.25f, y - cr * 0.25f, cr * 0.7f, Alpha(light, 0.35f));
        }
        // The floor of 2 matters for small stones: an 80-unit rock has r = 36.8, and 4% of that
        // would be a stroke of only 1.47. The 220-unit stone gets about 4.05.
        Outline(pts, Math.Max(2f, r * 0.04f), ink);
    }

    /// <summary>A trap turret: an armoured dome with a red eye.</summary>
    public static void Turret(float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) * 0.42f;
        // With equal inner and outer radii the star has no spikes and becomes a plain polygon.
        var hex = Star(cx, cy, r, r, 6);
        Fill(hex, Hex(0x9AA3B5), Hex(0x3A4152));
        Outline(hex, 2.4f, ink);
        RadialDisc(cx, cy, r * 0.55f, Hex(0x5C6478), Hex(0x232838));
        Glow(cx, cy, r * 0.6f, Hex(0xFF3B3B));
        RadialDisc(cx, cy, r * 0.22f, Color.White, Hex(0xFF3B3B));
    }

    /// <summary>A trap laser drawn horizontally: an orange-red glow with a white core.</summary>
    public static void TrapLaser(float w, float h)
    {
        float cy = h / 2f;
        // The two halves meet at cy with the same alpha. The registered height of 20 splits into
        // 10 + 10; an odd height would leave a row unpainted.
        Raylib.DrawRectangleGradientV(0, 0, (int)w, (int)cy, Alpha(Hex(0xFF5A1F), 0f), Alpha(Hex(0xFF5A1F), 0.85f));
        Raylib.DrawRectangleGradientV(0, (int)cy, (int)w, (int)cy, Alpha(Hex(0xFF5A1F), 0.85f), Alpha(Hex(0xFF5A1F), 0f));
        Fill(RoundedRect(0, cy - h * 0.14f, w, h * 0.28f, h * 0.14f), Color.White);
    }

    /// <summary>The big rocket, nose down, with fins and a flame above it.</summary>
    public static void BigRocket(float w, float h)
    {
        float cx = w / 2f;
        Glow(cx, h * 0.12f, w * 0.45f, Hex(0xFF8A1F));
        var flame = new Vector2[] { new(cx - w * 0.16f, h * 0.22f), new(cx, h * 0.02f), new(cx + w * 0.16f, h * 0.22f) };
        Fill(flame, Hex(0xFFF2B0), Hex(0xFF8A1F));
        // Offsets from the centre line, listed from the nose up: the sides at 0.2w, then fins out
        // to 0.46w near the top. The body comes after the flame and hides its base.
        var body = Mirror(cx, new Vector2(0, h * 0.98f), new Vector2(w * 0.12f, h * 0.86f), new Vector2(w * 0.2f, h * 0.7f), new Vector2(w * 0.2f, h * 0.26f), new Vector2(w * 0.46f, h * 0.2f), new Vector2(w * 0.46f, h * 0.3f), new Vector2(w * 0.2f, h * 0.36f), new Vector2(0, h * 0.24f));
        Fill(body, Hex(0xF2F4F8), Hex(0xB8BFCC));
        Fill(RoundedRect(cx - w * 0.2f, h * 0.62f, w * 0.4f, h * 0.08f, 2), Hex(0xE0304A));
        Outline(body, 2.2f, ink);
        // The red tip repeats the body's first two points, so its edges follow the hull. Drawn
        // after the outline, it covers the inner part of the ink there.
        Fill(new Vector2[] { new(cx, h * 0.98f), new(cx - w * 0.12f, h * 0.86f), new(cx + w * 0.12f, h * 0.86f) }, Hex(0xE0304A));
    }

    /// <summary>The big rocket's warning sign: a red triangle with an exclamation mark.</summary>
    public static void RocketWarning(float w, float h)
    {
        float cx = w / 2f;
        Glow(cx, h * 0.55f, w * 0.5f, Hex(0xFF3030));
        var tri = new Vector2[] { new(cx, h * 0.08f), new(w * 0.94f, h * 0.9f), new(w * 0.06f, h * 0.9f) };
        Fill(tri, Hex(0xFFD23F), Hex(0xFF8A1F));
        Outline(tri, 3f, Hex(0xB3121F));
        Fill(RoundedRect(cx - w * 0.05f, h * 0.32f, w * 0.1f, h * 0.32f, w * 0.05f), ink);
        Disc(cx, h * 0.76f, w * 0.06f, ink);
    }

    /// <summary>The warned column: a faint red stripe.</summary>
    public static void RocketColumn(float w, float h)
    {
        float cx = w / 2f;
        Raylib.DrawRectangleGradientH(0, 0, (int)cx, (int)h, Alpha(Hex(0xFF3030), 0f), Alpha(Hex(0xFF3030), 0.28f));
        Raylib.DrawRectangleGradientH((int)cx, 0, (int)cx, (int)h, Alpha(Hex(0xFF3030), 0.28f), Alpha(Hex(0xFF3030), 0f));
    }

    public static void BarBack(float w, float h) => Fill(RoundedRect(0, 0, w, h, h / 2f), Alpha(ink, 0.85f));

    /// <summary>
    /// Inset by 1 on each side, so a rim of BarBack stays visible: 98×8 within the registered
    /// 100×10.
    /// </summary>
    public static void BarFill(float w, float h) => Fill(RoundedRect(1, 1, w - 2, h - 2, h / 2f), Hex(0xFF8A8A), Hex(0xE0304A));
}
