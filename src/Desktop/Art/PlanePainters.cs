/*
 * Draws the player's and the enemy's plane from tables of points. Player and Enemy only supply a
 * PlaneLook, and Plane does the drawing, so a change there alters both silhouettes. In the tables
 * X is the distance from the centre line and Y is in pixels from the nose; neither is scaled to w
 * or h. Plane paints back to front, from engines to cockpit, so moving a call changes what covers
 * what.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Plane silhouettes: symmetric outlines, two-tone shading, a dark outline and an engine glow.</summary>
public static class PlanePainters
{
    static readonly Color ink = Hex(0x0B1630);

    /// <summary>Everything a plane painter varies.</summary>
    public sealed record PlaneLook(Vector2[] rightHalf, Color light, Color main, Color shade, Color accent, Color glow, Vector2[] engines, Vector2[] stripe, bool noseDown);

    public static void Player(float w, float h) => Plane(w, h, new PlaneLook(
        [new(0, 4), new(5, 14), new(8, 30), new(12, 40), new(43, 58), new(45, 66), new(12, 63), new(10, 74), new(23, 85), new(23, 91), new(8, 88), new(5, 92), new(0, 92)],
        Hex(0xBFEAFF), Hex(0x3FA9F5), Hex(0x1D5FB4), Hex(0x4FD1FF), Hex(0x7FE3FF), [new(0, 92)], [new(26, 50), new(36, 56), new(35, 60), new(25, 54)], false));

    /// <summary>
    /// The engines carry a signed X because Plane mirrors only the outline and the stripe; one
    /// entry gives one exhaust.
    /// </summary>
    public static void Enemy(float w, float h) => Plane(w, h, new PlaneLook(
        [new(0, 4), new(7, 12), new(10, 26), new(30, 20), new(46, 30), new(44, 38), new(12, 46), new(10, 64), new(20, 78), new(20, 86), new(7, 84), new(4, 92), new(0, 90)],
        Hex(0xFF8C6B), Hex(0xE0483A), Hex(0x8E2323), Hex(0xFF8A1F), Hex(0xFFB347), [new(-6, 90), new(6, 90)], [new(28, 24), new(38, 28), new(37, 33), new(27, 30)], true));

    /// <summary>Paints a plane facing up (or down when nose-down) from the right half of its outline.</summary>
    public static void Plane(float w, float h, PlaneLook look)
    {
        float cx = w / 2f;
        // Flips Y for a nose-down plane: with h = 100 the nose at Y 4 lands at 96. X stays
        // relative to the centre, so callers still add cx.
        Vector2 P(Vector2 p) => look.noseDown ? new Vector2(p.X, h - p.Y) : p;
        var half = look.rightHalf.Select(P).ToArray();
        var body = Mirror(cx, half);

        foreach (var e in look.engines)
        {
            var ep = P(e);
            // Pushes the glow 4 pixels past the tail, which is the upper end when nose-down. The
            // clamp keeps its centre 6 pixels inside the canvas and throws if h is below 12.
            var y = look.noseDown ? ep.Y - 4 : ep.Y + 4;
            Glow(cx + ep.X, Math.Clamp(y, 6, h - 6), 9, look.glow);
            Disc(cx + ep.X, ep.Y, 3.5f, Alpha(Color.White, 0.9f));
        }

        Fill(body, look.noseDown ? look.main : look.light, look.noseDown ? look.light : look.main);
        // The right half in shade: the light comes from the upper left.
        var shadeHalf = new List<Vector2> { new(cx, half[0].Y) };
        // The strip is closed along the centre line by the points added before and after this one.
        shadeHalf.AddRange(half.Select(p => new Vector2(cx + p.X, p.Y)));
        shadeHalf.Add(new Vector2(cx, half[^1].Y));
        Fill(shadeHalf.ToArray(), Alpha(look.shade, 0.55f));

        // Wing stripes in the accent colour.
        foreach (var sx in new[] { 1f, -1f })
        {
            // Only Y comes from P; X is rebuilt for each side, so with cx = 50 a stripe X of 26
            // gives 76 and then 24.
            Fill(look.stripe.Select(p => P(p) with { X = cx + sx * p.X }).ToArray(), Alpha(look.accent, 0.9f));
        }
        // Panel line along the fuselage.
        var top = P(new Vector2(0, 30));
        var bottom = P(new Vector2(0, 80));
        Raylib.DrawLineEx(new Vector2(cx, top.Y), new Vector2(cx, bottom.Y), 1.2f, Alpha(ink, 0.35f));

        Outline(body, 2.4f, ink);

        // Cockpit: a glass drop with a highlight.
        var c0 = P(new Vector2(0, 18));
        var c1 = P(new Vector2(0, 36));
        // The flip reverses the two ends, so they are sorted again: with h = 100, 82 and 64 become
        // cy0 = 64 and cy1 = 82.
        float cy0 = Math.Min(c0.Y, c1.Y), cy1 = Math.Max(c0.Y, c1.Y);
        var glass = look.noseDown
            ? new Vector2[] { new(cx, cy1), new(cx + 4.5f, cy1 - 6), new(cx + 4, cy0 + 3), new(cx, cy0), new(cx - 4, cy0 + 3), new(cx - 4.5f, cy1 - 6) }
            : new Vector2[] { new(cx, cy0), new(cx + 4.5f, cy0 + 6), new(cx + 4, cy1 - 3), new(cx, cy1), new(cx - 4, cy1 - 3), new(cx - 4.5f, cy0 + 6) };
        Fill(glass, Hex(0x9BE7FF), Hex(0x1B3A78));
        Outline(glass, 1.4f, ink);
        Disc(cx - 1.5f, cy0 + (cy1 - cy0) * 0.35f, 1.6f, Alpha(Color.White, 0.85f));
    }
}
