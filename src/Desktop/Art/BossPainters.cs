/*
 * Paints the boss hulls, wing pods, laser beam and warning band from polygons, discs and
 * gradients. Each BossN method hands Hull an outline, five colours and perhaps some turrets; Hull
 * mirrors the outline and builds the ship in layers, ending with Core and Stripes. Wing, Laser and
 * Warning stand alone. Sizes scale with the w and h passed in, apart from fixed line widths, and
 * later shapes cover earlier ones, so the order of the calls is part of each picture.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>
/// The bosses: big symmetric warships seen from above, nose down toward the player, each in its own colours,
/// with armour plates, turrets and a glowing core. Outlines are given as the right half in fractions of the size.
/// </summary>
public static class BossPainters
{
    static readonly Color ink = Hex(0x120A1C);

    /// <summary>Everything a hull varies.</summary>
    public sealed record HullLook(float[] rightHalf, Color light, Color main, Color shade, Color core, Color accent);

    /// <summary>A hull from fractional right-half points (x of half the width, y of the height, in pairs).</summary>
    public static void Hull(float w, float h, HullLook look, Vector2[]? turrets = null)
    {
        float cx = w / 2f;
        // Two floats make one point, so an odd last value would be dropped. At least one pair is
        // needed, as half[0] and half[^1] are read below.
        var half = new Vector2[look.rightHalf.Length / 2];
        // x becomes an offset from the centre line, y a distance from the top. The 0.96 leaves
        // room for the outline stroke: on Boss1, 260 wide, x = 1 gives 124.8 of the 130 available.
        for (int i = 0; i < half.Length; i++) half[i] = new Vector2(look.rightHalf[2 * i] * cx * 0.96f, look.rightHalf[2 * i + 1] * h);
        var body = Mirror(cx, half);
        Fill(body, look.light, look.main);
        // The shade covers the right half alone, so its contour is closed along the centre line,
        // level with the first and last outline points.
        var shadeHalf = new List<Vector2> { new(cx, half[0].Y) };
        shadeHalf.AddRange(half.Select(p => new Vector2(cx + p.X, p.Y)));
        shadeHalf.Add(new Vector2(cx, half[^1].Y));
        Fill(shadeHalf.ToArray(), Alpha(look.shade, 0.5f));
        // Armour seams and an inner plate.
        Fill(Scale(body, new Vector2(cx, h * 0.45f), 0.62f), Alpha(look.shade, 0.55f), Alpha(look.light, 0.25f));
        Raylib.DrawLineEx(new Vector2(cx, h * 0.08f), new Vector2(cx, h * 0.92f), 2f, Alpha(ink, 0.4f));
        // Stroked after the shade and the inner plate, so that neither covers the hull's edge.
        Outline(body, 3f, ink);
        foreach (var t in turrets ?? [])
        {
            foreach (var sx in new[] { -1f, 1f })
            {
                // Turret x is a fraction of half the width, without the outline's 0.96. Boss1's
                // (0.55, 0.6) on 260×170 gives x = 130 ± 71.5, y = 102 and r = 9.35.
                float x = cx + sx * t.X * cx, y = t.Y * h, r = Math.Min(w, h) * 0.055f;
                Disc(x, y, r * 1.25f, ink);
                RadialDisc(x, y, r, look.light, look.shade);
                // The barrel runs downward, the way the nose points, and ends 2.2 radii below the
                // turret's centre.
                Raylib.DrawLineEx(new Vector2(x, y), new Vector2(x, y + r * 2.2f), r * 0.55f, ink);
            }
        }
        Core(cx, h * 0.5f, Math.Min(w, h) * 0.13f, look.core);
        Stripes(w, h, look.accent);
    }

    static void Core(float x, float y, float r, Color core)
    {
        // Back to front: the halo, an ink disc whose outer tenth stays visible as a rim, then the
        // bright centre.
        Glow(x, y, r * 2.2f, core);
        Disc(x, y, r * 1.1f, ink);
        RadialDisc(x, y, r, Color.White, core);
    }

    static void Stripes(float w, float h, Color accent)
    {
        float cx = w / 2f;
        foreach (var sx in new[] { -1f, 1f })
        {
            // These offsets are fractions of the full width, unlike the hull points: at w = 260
            // the first corner lies 57.2 from the centre. For sx = -1 the corners run the other
            // way round.
            var stripe = new Vector2[] { new(cx + sx * w * 0.22f, h * 0.3f), new(cx + sx * w * 0.38f, h * 0.36f), new(cx + sx * w * 0.37f, h * 0.41f), new(cx + sx * w * 0.21f, h * 0.35f) };
            Fill(stripe, Alpha(accent, 0.9f));
        }
    }

    /// <summary>
    /// The points run from the nose at the bottom up to the tail. They start and end at x = 0, so
    /// the mirrored halves meet on the centre line without a gap.
    /// </summary>
    public static void Boss1(float w, float h) => Hull(w, h, new HullLook(
        [0, 0.98f, 0.18f, 0.9f, 0.3f, 0.72f, 0.62f, 0.66f, 1f, 0.52f, 0.98f, 0.38f, 0.58f, 0.3f, 0.36f, 0.12f, 0.14f, 0.02f, 0, 0.04f],
        Hex(0xE8777A), Hex(0xA3202F), Hex(0x4A0E1A), Hex(0xFF9A3D), Hex(0xFFC23D)),
        [new(0.55f, 0.6f), new(0.3f, 0.8f)]);

    public static void Boss2(float w, float h) => Hull(w, h, new HullLook(
        [0, 1f, 0.3f, 0.86f, 0.7f, 0.62f, 0.96f, 0.36f, 0.62f, 0.12f, 0.2f, 0.02f, 0, 0.06f],
        Hex(0xC9A6FF), Hex(0x6A3FC4), Hex(0x2A145E), Hex(0xFFB347), Hex(0xFFD27A)),
        [new(0.45f, 0.74f)]);

    public static void Boss3(float w, float h) => Hull(w, h, new HullLook(
        [0, 1f, 0.26f, 0.9f, 0.5f, 0.7f, 0.9f, 0.58f, 0.96f, 0.4f, 0.5f, 0.22f, 0.3f, 0.04f, 0, 0],
        Hex(0x9EE28C), Hex(0x3C8C3A), Hex(0x163E1A), Hex(0xFF5A3D), Hex(0xE6F26A)),
        [new(0.6f, 0.55f)]);

    public static void Boss3Open(float w, float h) => Hull(w, h, new HullLook(
        [0, 1f, 0.35f, 0.86f, 0.62f, 0.74f, 1f, 0.6f, 0.9f, 0.36f, 0.56f, 0.26f, 0.36f, 0.06f, 0, 0],
        Hex(0xB6F0A2), Hex(0x4BA246), Hex(0x1B4A1F), Hex(0xFF3D3D), Hex(0xFFE066)),
        [new(0.7f, 0.6f), new(0.35f, 0.82f)]);

    /// <summary>
    /// Shares its outline and registered size with Boss4, in darker colours and without turrets.
    /// Change both point lists together, or the two pictures no longer coincide.
    /// </summary>
    public static void Boss4Shell(float w, float h) => Hull(w, h, new HullLook(
        [0, 1f, 0.3f, 0.92f, 0.56f, 0.78f, 0.98f, 0.6f, 1f, 0.4f, 0.7f, 0.2f, 0.3f, 0.04f, 0, 0],
        Hex(0x6B7385), Hex(0x343A4A), Hex(0x121520), Hex(0x7A4E9E), Hex(0x5A6478)));

    public static void Boss4(float w, float h) => Hull(w, h, new HullLook(
        [0, 1f, 0.3f, 0.92f, 0.56f, 0.78f, 0.98f, 0.6f, 1f, 0.4f, 0.7f, 0.2f, 0.3f, 0.04f, 0, 0],
        Hex(0xA7B2C8), Hex(0x4C5570), Hex(0x1A1E2C), Hex(0xB05CFF), Hex(0xFF9A3D)),
        [new(0.62f, 0.55f), new(0.3f, 0.84f)]);

    /// <summary>A wing pod pointing outward to the left (flipped in the scene for the right side).</summary>
    public static void Wing(float w, float h, Color light, Color main, Color glow)
    {
        // The straight edge at 0.95w is the side towards the hull; the pod narrows to its outer
        // edge near 0.04w.
        var pod = new Vector2[] { new(w * 0.95f, h * 0.2f), new(w * 0.95f, h * 0.8f), new(w * 0.5f, h * 0.97f), new(w * 0.08f, h * 0.7f), new(w * 0.04f, h * 0.35f), new(w * 0.4f, h * 0.05f) };
        Fill(pod, light, main);
        Fill(Scale(pod, new Vector2(w * 0.5f, h * 0.5f), 0.6f), Alpha(main, 0.7f), Alpha(light, 0.3f));
        Outline(pod, 2.6f, ink);
        Glow(w * 0.45f, h * 0.78f, Math.Min(w, h) * 0.28f, glow);
        RadialDisc(w * 0.45f, h * 0.5f, Math.Min(w, h) * 0.14f, Color.White, glow);
    }

    /// <summary>A boss laser: a long vertical beam, hot pink with a white core.</summary>
    public static void Laser(float w, float h)
    {
        // Both gradients reach alpha 0.75 where they meet. The casts drop fractions, so the halves
        // fill the sprite exactly for an even width, such as the registered 50 (25 + 25).
        float cx = w / 2f;
        Raylib.DrawRectangleGradientH(0, 0, (int)cx, (int)h, Alpha(Hex(0xFF3FA4), 0f), Alpha(Hex(0xFF3FA4), 0.75f));
        Raylib.DrawRectangleGradientH((int)cx, 0, (int)cx, (int)h, Alpha(Hex(0xFF3FA4), 0.75f), Alpha(Hex(0xFF3FA4), 0f));
        // The corner radius is half the core's width of 0.32w, which makes its ends fully round.
        var core = RoundedRect(cx - w * 0.16f, 0, w * 0.32f, h, w * 0.16f);
        Fill(core, Color.White, Hex(0xFFD1EC));
    }

    /// <summary>
    /// The boss warning: a dark red band across the screen edged with hazard stripes, a warning sign at either end;
    /// the bright one is the band lit up, for its flashing.
    /// </summary>
    public static void Warning(float w, float h, bool bright)
    {
        var red = bright ? Hex(0xFF2A2A) : Hex(0xB3121B);
        Raylib.DrawRectangleGradientH(0, 0, (int)(w / 2), (int)h, Alpha(red, 0f), Alpha(red, bright ? 0.9f : 0.75f));
        Raylib.DrawRectangleGradientH((int)(w / 2), 0, (int)(w / 2), (int)h, Alpha(red, bright ? 0.9f : 0.75f), Alpha(red, 0f));
        float edge = h * 0.16f, step = edge * 1.6f;
        var yellow = bright ? Hex(0xFFF06A) : Hex(0xFFC21A);
        foreach (var y in new[] { 0f, h - edge })
        {
            Raylib.DrawRectangle((int)(w * 0.08f), (int)y, (int)(w * 0.84f), (int)edge, Alpha(ink, 0.85f));
            // A stripe is one step wide and leans one step to the right from bottom to top; the
            // next starts two steps on, so yellow and dark alternate evenly. At 440×110 the step
            // is 28.16 and x runs from 35.2 to 373.12, which makes seven stripes.
            for (float x = w * 0.08f; x < w * 0.92f - step; x += step * 2f)
                Fill([new(x, y + edge), new(x + step, y), new(x + 2f * step, y), new(x + step, y + edge)], yellow);
        }
        foreach (var cx in new[] { w * 0.1f, w * 0.9f })
        {
            // At h = 110, s is 30.8 and the triangle spans y from 24.2 to about 81.2, clear of the
            // striped edges that end at 17.6 and begin at 92.4.
            float s = h * 0.28f, cy = h * 0.5f;
            var sign = new Vector2[] { new(cx, cy - s), new(cx + s * 1.1f, cy + s * 0.85f), new(cx - s * 1.1f, cy + s * 0.85f) };
            Fill(sign, yellow, Hex(0xFF8A00));
            Outline(sign, 3f, ink);
            Raylib.DrawLineEx(new Vector2(cx, cy - s * 0.45f), new Vector2(cx, cy + s * 0.3f), s * 0.22f, ink);
            Disc(cx, cy + s * 0.58f, s * 0.12f, ink);
        }
    }
}
