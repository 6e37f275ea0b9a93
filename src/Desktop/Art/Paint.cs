/*
 * Turns simple shapes into coloured triangles for the picture painters. Builders such as Star,
 * RoundedRect and Mirror return point arrays; Fill cuts an array into triangles with Triangulate
 * and shades them from top to bottom, and Outline strokes its edges. Discs, rings and glows are
 * drawn directly, without a point array. Coordinates are in pixels with y pointing down, so angles
 * grow clockwise on screen. The class keeps no state, but the drawing goes through raylib's
 * current transform, which lets a caller move, turn or stretch a shape.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nimbral.Desktop;

/// <summary>Shape helpers for painters: filled polygons with gradients, outlines, glows. Used only while the atlas is built.</summary>
public static class Paint
{
    /// <summary>
    /// Shared by Disc, RadialDisc and Ring so that their rims have the same 7.5 degree steps and
    /// lie flush on each other.
    /// </summary>
    const int CIRCLE_SEGMENTS = 48;

    /// <summary>
    /// The byte casts keep the lowest eight bits after each shift, which takes red, green and blue
    /// out of 0xRRGGBB. Alpha is clamped and then cut down to a whole number: 0.5 gives 127.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>
    /// Replaces the alpha and ignores the one c had; to fade a colour that is already translucent,
    /// multiply by c.A / 255 as Glow does.
    /// </summary>
    public static Color Alpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static Color Mix(Color a, Color b, float t)
    {
        // Outside 0 to 1 the sums could leave the byte range, so t is clamped first.
        t = Math.Clamp(t, 0f, 1f);
        return new Color((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>A symmetric outline from its right half (top to bottom, x measured from the centre line).</summary>
    public static Vector2[] Mirror(float centerX, params Vector2[] rightHalf)
    {
        var pts = new List<Vector2>(rightHalf.Length * 2);
        foreach (var p in rightHalf) pts.Add(new Vector2(centerX + p.X, p.Y));
        // The left side is walked from the bottom up so that the outline stays one closed loop.
        // Points on the centre line are left out here because they are already in the list: (0,0),
        // (10,5), (0,9) about 50 gives (50,0), (60,5), (50,9), (40,5).
        for (int i = rightHalf.Length - 1; i >= 0; i--)
        {
            var p = rightHalf[i];
            if (p.X != 0f) pts.Add(new Vector2(centerX - p.X, p.Y));
        }
        return pts.ToArray();
    }

    /// <summary>Fills a simple polygon (any winding, may be concave) with a vertical gradient.</summary>
    public static void Fill(Vector2[] pts, Color top, Color bottom)
    {
        if (pts.Length < 3) return;
        float minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y);
        // The gradient spans the polygon's own height, not the picture's. A polygon with no height
        // takes the top colour instead of dividing by zero.
        Color At(Vector2 p) => Mix(top, bottom, maxY > minY ? (p.Y - minY) / (maxY - minY) : 0f);
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (var (a, b, c) in Triangulate(pts))
        {
            Vertex(a, At(a));
            Vertex(b, At(b));
            Vertex(c, At(c));
        }
        Rlgl.End();
    }

    public static void Fill(Vector2[] pts, Color color) => Fill(pts, color, color);

    /// <summary>Draws the closed outline of a polygon with round joins.</summary>
    public static void Outline(Vector2[] pts, float thickness, Color color)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            // The remainder joins the last point back to the first.
            var b = pts[(i + 1) % pts.Length];
            DrawLineEx(a, b, thickness, color);
            // A disc as wide as the line fills the notch between two edges. Half the thickness
            // falls outside the polygon, so painters inset shapes that would touch the picture's
            // edge.
            Disc(a.X, a.Y, thickness / 2f, color);
        }
    }

    public static void Disc(float x, float y, float r, Color color) => DrawCircleSector(new Vector2(x, y), r, 0, 360, CIRCLE_SEGMENTS, color);

    /// <summary>A disc shaded from a colour at the centre to another at the rim.</summary>
    public static void RadialDisc(float x, float y, float r, Color inner, Color outer)
    {
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < CIRCLE_SEGMENTS; i++)
        {
            float a0 = MathF.Tau * i / CIRCLE_SEGMENTS, a1 = MathF.Tau * (i + 1) / CIRCLE_SEGMENTS;
            Vertex(new Vector2(x, y), inner);
            // The later angle goes first, which makes the triangle counter-clockwise on screen, as
            // raylib's own shapes are.
            Vertex(new Vector2(x + MathF.Cos(a1) * r, y + MathF.Sin(a1) * r), outer);
            Vertex(new Vector2(x + MathF.Cos(a0) * r, y + MathF.Sin(a0) * r), outer);
        }
        Rlgl.End();
    }

    /// <summary>A soft glow: full colour at the centre fading to nothing at the radius.</summary>
    public static void Glow(float x, float y, float r, Color color)
    {
        // Two layers give a bright core and a wide, faint edge. For an opaque colour the centre
        // has alphas 0.45 and 0.6, which ordinary blending stacks to 1 - 0.55 * 0.4 = 0.78.
        RadialDisc(x, y, r, Alpha(color, color.A / 255f * 0.45f), Alpha(color, 0f));
        RadialDisc(x, y, r * 0.55f, Alpha(color, color.A / 255f * 0.6f), Alpha(color, 0f));
    }

    public static void Ring(float x, float y, float inner, float outer, Color color) =>
        DrawRing(new Vector2(x, y), inner, outer, 0, 360, CIRCLE_SEGMENTS, color);

    /// <summary>Points of a rounded rectangle, clockwise from the top-left corner.</summary>
    public static Vector2[] RoundedRect(float x, float y, float w, float h, float r)
    {
        // Half the shorter side is the most a corner can take, so a larger r gives a capsule
        // rather than crossing corners.
        r = Math.Min(r, Math.Min(w, h) / 2f);
        const int steps = 10;
        var pts = new List<Vector2>();
        void Corner(float cx, float cy, float startDeg)
        {
            // Both ends are included, so a corner has 11 points and the whole outline 44. The
            // straight sides are the jumps between corners.
            for (int i = 0; i <= steps; i++)
            {
                var a = (startDeg + 90f * i / steps) * MathF.PI / 180f;
                pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }
        Corner(x + r, y + r, 180f);
        Corner(x + w - r, y + r, 270f);
        Corner(x + w - r, y + h - r, 0f);
        Corner(x + r, y + h - r, 90f);
        return pts.ToArray();
    }

    /// <summary>Points of a star (or a regular polygon when inner equals outer), first point straight up.</summary>
    public static Vector2[] Star(float x, float y, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up because y points down, and moves half a point's
            // angle each time, with tips on even indices and valleys on odd ones.
            var a = -MathF.PI / 2f + MathF.PI * i / points;
            pts[i] = new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>
    /// Returns a new array, so a caller can draw a shifted shadow and then the unshifted shape.
    /// </summary>
    public static Vector2[] Offset(Vector2[] pts, float dx, float dy) => pts.Select(p => new Vector2(p.X + dx, p.Y + dy)).ToArray();

    /// <summary>Scales points about a centre.</summary>
    public static Vector2[] Scale(Vector2[] pts, Vector2 center, float s) => pts.Select(p => center + (p - center) * s).ToArray();

    static void Vertex(Vector2 p, Color c)
    {
        // Rlgl gives a vertex the colour that is current when it is added, so the colour goes
        // first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Ear clipping: enough for the hand-made outlines of planes and icons.</summary>
    internal static List<(Vector2, Vector2, Vector2)> Triangulate(Vector2[] poly)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        var idx = Enumerable.Range(0, poly.Length).ToList();
        float area = 0;
        // Shoelace sum, twice the signed area. Its sign tells the winding, and multiplying by it
        // lets the corner test below work for both directions.
        for (int i = 0; i < poly.Length; i++) { var a = poly[i]; var b = poly[(i + 1) % poly.Length]; area += a.X * b.Y - b.X * a.Y; }
        var sign = area >= 0 ? 1f : -1f;
        int guard = poly.Length * poly.Length;
        // A pass clips one ear or ends the loop, so n points need at most n - 3 passes; the guard
        // is a second limit.
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                var a = poly[idx[(i + idx.Count - 1) % idx.Count]];
                var b = poly[idx[i]];
                var c = poly[idx[(i + 1) % idx.Count]];
                // Skips corners that bend inwards and those with no bend, such as repeated points.
                if (Cross(a, b, c) * sign <= 0) continue;
                bool inside = false;
                foreach (var k in idx)
                {
                    var p = poly[k];
                    // Compared by position, not index, so a second point at the same place as a
                    // corner does not block the ear.
                    if (p == a || p == b || p == c) continue;
                    if (InTriangle(p, a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                result.Add((a, b, c));
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        // Normally three points remain and give the last triangle, so six points make four. If no
        // ear was found, the rest is covered by a fan from its first point.
        if (idx.Count >= 3)
            for (int i = 1; i + 1 < idx.Count; i++) result.Add((poly[idx[0]], poly[idx[i]], poly[idx[i + 1]]));
        return result;
    }

    /// <summary>
    /// Positive when a, b, c turn clockwise on screen; zero when they lie on one line.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        // A point on an edge counts as inside, because a zero is neither sign. Mixed signs mean
        // outside, whichever way the triangle winds.
        return !(neg && pos);
    }
}
