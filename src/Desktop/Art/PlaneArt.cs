/*
 * Paints the player's planes, helpers, shots, shields, pick-ups and skill icons. Register is the
 * entry point: it hands Art a name, a size and a painter for each picture, and takes the twelve
 * planes from one table of outlines and colours. The planes and the wingman are drawn by
 * PlanePainters.Plane, the rest by the painters here with the Paint shapes. Pick-ups and skill
 * icons share Glyph, which chooses a symbol by item tag. PaintPlane gives other painters a plane
 * straight from the table, without going through Art.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;
using static Nimbral.Desktop.PlanePainters;

namespace Nimbral.Desktop;

/// <summary>
/// The player's side of the battle: the twelve planes (each its own outline and colour, taken from its name),
/// the wingman and the drone, the shield and skill fields, the shots, the pick-up items, cores and skill icons.
/// </summary>
public static class PlaneArt
{
    /// <summary>
    /// Nothing resets this flag, so Register does its work once.
    /// </summary>
    static bool registered;

    /// <summary>
    /// Short form that keeps the outline tables readable. In an outline x is the distance from the
    /// centre line and y runs from nose to tail.
    /// </summary>
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The order light, main, shade, accent is what Look reads by index, so the two must change
    /// together.
    /// </summary>
    static Color[] Tones(uint light, uint main, uint shade, uint accent) => [Hex(light), Hex(main), Hex(shade), Hex(accent)];

    /// <summary>
    /// Takes half an outline, four tones, the engine points and a stripe. Fewer than four tones
    /// would throw; the last colour and the closing false are the same for the looks built here.
    /// </summary>
    static PlaneLook Look(Vector2[] half, Color[] t, Vector2[] engines, Vector2[] stripe) =>
        new(half, t[0], t[1], t[2], t[3], Hex(0x7FE3FF), engines, stripe, false);

    /// <summary>The twelve planes, index = plane number − 1.</summary>
    static readonly PlaneLook[] planes =
    [
        // Yellow Stone: a broad, blunt bomber in yellow.
        Look([V(0, 6), V(7, 12), V(10, 28), V(44, 40), V(46, 52), V(12, 56), V(11, 74), V(26, 82), V(26, 90), V(8, 88), V(5, 93), V(0, 93)],
            Tones(0xFFF1A8, 0xF5C518, 0xA87A06, 0xFFFFFF), [V(-6, 92), V(6, 92)], [V(22, 38), V(36, 44), V(36, 48), V(22, 44)]),
        // Red Horn: forward-swept wings and a long horned nose, in red.
        Look([V(0, 1), V(4, 10), V(7, 30), V(12, 44), V(40, 28), V(46, 34), V(16, 62), V(10, 74), V(22, 86), V(22, 92), V(6, 88), V(0, 92)],
            Tones(0xFF9A8A, 0xE0302A, 0x7E1414, 0xFFD23F), [V(0, 92)], [V(20, 46), V(36, 34), V(39, 37), V(22, 50)]),
        // Sharp Blade: a slim interceptor with knife-swept wings, in steel.
        Look([V(0, 1), V(3, 14), V(6, 38), V(32, 70), V(34, 78), V(8, 72), V(7, 82), V(16, 90), V(16, 94), V(4, 92), V(0, 94)],
            Tones(0xEAF2F8, 0x9FB3C8, 0x4A5E78, 0x4FD1FF), [V(0, 93)], [V(14, 54), V(28, 70), V(26, 72), V(12, 58)]),
        // Night Crawler: a twin-boom night fighter in deep purple.
        Look([V(0, 8), V(6, 16), V(8, 34), V(22, 38), V(24, 18), V(30, 18), V(32, 40), V(46, 48), V(46, 56), V(32, 58), V(30, 88), V(24, 88), V(22, 60), V(10, 62), V(8, 80), V(0, 84)],
            Tones(0xB9A3E8, 0x5B3A9E, 0x2A1856, 0x4CE38A), [V(-27, 88), V(27, 88)], [V(34, 48), V(44, 52), V(44, 54), V(34, 52)]),
        // Nightmare: bat wings with a ragged trailing edge, black and crimson.
        Look([V(0, 4), V(6, 14), V(10, 32), V(46, 24), V(40, 44), V(34, 40), V(30, 54), V(22, 48), V(12, 62), V(10, 78), V(18, 88), V(4, 90), V(0, 92)],
            Tones(0x8A4A5E, 0x3A1420, 0x14060C, 0xFF3F5A), [V(0, 91)], [V(14, 34), V(38, 30), V(36, 34), V(16, 38)]),
        // Thunder Storm: a clean delta in electric blue with yellow flashes.
        Look([V(0, 1), V(5, 14), V(10, 34), V(44, 78), V(44, 85), V(14, 80), V(10, 88), V(0, 90)],
            Tones(0xA8DCFF, 0x2F7DE1, 0x123C7A, 0xFFE14A), [V(-5, 89), V(5, 89)], [V(16, 48), V(24, 60), V(20, 60), V(28, 74), V(16, 58), V(20, 58)]),
        // Evil Wings: hooked wings whose tips curl forward, in venom green.
        Look([V(0, 4), V(6, 12), V(9, 30), V(34, 36), V(44, 20), V(46, 32), V(40, 54), V(12, 60), V(10, 76), V(22, 88), V(6, 88), V(0, 92)],
            Tones(0xB8F5A0, 0x3FA34A, 0x14501E, 0xC34BFF), [V(0, 91)], [V(30, 40), V(42, 30), V(42, 36), V(32, 46)]),
        // Starfall: a four-pointed star in white and gold.
        Look([V(0, 0), V(7, 24), V(12, 34), V(46, 42), V(14, 52), V(18, 86), V(6, 74), V(0, 90)],
            Tones(0xFFFFFF, 0xF3E2A8, 0xB8963C, 0xFFC83D), [V(0, 89)], [V(14, 38), V(34, 42), V(14, 46)]),
        // Angle Wings: wide, graceful wings in pale sky blue.
        Look([V(0, 6), V(5, 14), V(8, 30), V(30, 34), V(46, 44), V(46, 50), V(28, 52), V(10, 58), V(9, 74), V(24, 84), V(24, 90), V(6, 88), V(0, 92)],
            Tones(0xFFFFFF, 0xBFE6FF, 0x6A9CC8, 0x4FD1FF), [V(0, 91)], [V(20, 38), V(40, 45), V(40, 48), V(20, 44)]),
        // Death Wings: a great dark bomber with serrated wings, bone-white trim.
        Look([V(0, 6), V(8, 14), V(12, 30), V(46, 46), V(46, 56), V(38, 54), V(34, 60), V(26, 56), V(14, 62), V(12, 78), V(26, 88), V(26, 94), V(6, 90), V(0, 94)],
            Tones(0x8C8C96, 0x3A3A44, 0x16161C, 0xEDE6D0), [V(-8, 92), V(8, 92)], [V(16, 36), V(44, 50), V(42, 53), V(16, 40)]),
        // Phoenix: a firebird with feathered wings and a fanned tail, in flame orange.
        Look([V(0, 4), V(5, 12), V(8, 26), V(40, 20), V(46, 28), V(36, 38), V(44, 46), V(30, 52), V(10, 58), V(8, 70), V(18, 90), V(10, 86), V(4, 94), V(0, 90)],
            Tones(0xFFE08A, 0xFF7A1F, 0xB0300E, 0xFFF4C2), [V(0, 90)], [V(12, 30), V(38, 24), V(34, 32), V(14, 36)]),
        // Dark Buster: a heavy gunship with block wings, in violet-black.
        Look([V(0, 6), V(10, 12), V(12, 30), V(40, 34), V(44, 40), V(44, 60), V(30, 62), V(14, 66), V(14, 80), V(24, 86), V(24, 94), V(6, 92), V(0, 94)],
            Tones(0xA890E0, 0x3E2A78, 0x1A1038, 0x9B6BFF), [V(-8, 93), V(8, 93)], [V(30, 38), V(42, 42), V(42, 56), V(30, 58)]),
    ];

    /// <summary>Plane <paramref name="n"/> painted into a square of <paramref name="size"/> sprite pixels at the origin.</summary>
    internal static void PaintPlane(int n, float size) => Plane(size, size, planes[n - 1]);

    public static void Register()
    {
        if (registered) return;
        registered = true;
        for (int n = 1; n <= planes.Length; n++)
        {
            // Declared inside the loop, so each painter keeps its own look. Capturing n instead
            // would make a painter run after the loop ask for planes[12], past the end of the
            // table.
            var look = planes[n - 1];
            Art.Register(PlaneSprites.Plane(n), 96, 96, (w, h) => Plane(w, h, look));
        }
        // The wingman is not in the planes table, so it has no plane number and PaintPlane cannot
        // reach it. Its look is built anew whenever the painter runs.
        Art.Register(PlaneSprites.SUPPORT, 56, 56, (w, h) => Plane(w, h, Look(
            [V(0, 4), V(5, 14), V(8, 30), V(26, 40), V(26, 48), V(8, 50), V(7, 60), V(14, 68), V(4, 68), V(0, 72)],
            Tones(0xD8F4FF, 0x4FB8E8, 0x1D5F8A, 0xFFFFFF), [V(0, 70)], [V(10, 38), V(22, 42), V(22, 45), V(10, 42)])));
        Art.Register(PlaneSprites.DRONE, 48, 48, Drone);
        // The two bubbles differ in hue alone and match in size, so one can take the other's
        // place.
        Art.Register(PlaneSprites.SHIELD, 140, 140, (w, h) => Bubble(w, h, Hex(0x4FD1FF)));
        Art.Register(PlaneSprites.NO_DMG, 140, 140, (w, h) => Bubble(w, h, Hex(0xFFE27A)));
        Art.Register(PlaneSprites.DESTROY_FIELD, 160, 160, DestroyField);
        Art.Register(PlaneSprites.HIT_FLASH, 96, 96, (w, h) => Glow(w / 2f, h / 2f, w / 2f, Hex(0xFF5A5A, 0.8f)));
        Art.Register(PlaneSprites.CRACK, 540, 780, Crack, detail: 1f);

        // Shot stretches itself to the size given here, so needle, lance, flame and dark shots
        // differ by these numbers and two colours.
        Art.Register(PlaneSprites.NEEDLE, 12, 40, (w, h) => Shot(w, h, Hex(0x4FD1FF), Color.White));
        Art.Register(PlaneSprites.LANCE, 16, 48, (w, h) => Shot(w, h, Hex(0x7FA8FF), Hex(0xE8F0FF)));
        Art.Register(PlaneSprites.ORB, 24, 24, (w, h) => Orb(w, h, Hex(0x4FD1FF)));
        Art.Register(PlaneSprites.STAR, 24, 24, StarShot);
        Art.Register(PlaneSprites.WAVE, 56, 24, Wave);
        Art.Register(PlaneSprites.FLAME, 20, 36, (w, h) => Shot(w, h, Hex(0xFFE98A), Color.White));
        Art.Register(PlaneSprites.DARK, 20, 36, (w, h) => Shot(w, h, Hex(0xB08CFF), Hex(0xE8E0FF)));
        Art.Register(PlaneSprites.ROCKET, 16, 44, Rocket);
        // Beam paints each row alike, so the part between the two 12 px ends can be stretched
        // along the beam without showing a seam.
        Art.Register(PlaneSprites.BEAM, 32, 64, Beam, border: new ArtBorder(0, 12, 0, 12));

        Art.Register(PlaneSprites.CORE, 40, 40, Core);
        // A foreach variable is new in each round, so the painter can capture tag directly, unlike
        // the counter in the next loop.
        foreach (var tag in PlaneSprites.ITEM_TAGS) Art.Register(PlaneSprites.Item(tag), 56, 56, (w, h) => Item(w, h, tag));
        // The 7 is the length of skillGlyph, which SkillIcon indexes with this number. Add to both
        // together.
        for (int t = 0; t < 7; t++)
        {
            // A copy per round; a painter run after the loop would see t as 7 and index past the
            // end of skillGlyph.
            int type = t;
            // The names run from skill/0 to skill/6, and the invariant culture keeps them the same
            // under any system locale.
            Art.Register("skill/" + type.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, 96, (w, h) => SkillIcon(w, h, type));
        }
        Art.Register("noti/crystal", 96, 40, (w, h) => Notice(w, h, Hex(0x9B6BFF)));
    }

    // ---- Shots: cool colours with a white core, so they never read as enemy fire. ----

    static void Shot(float w, float h, Color glow, Color core)
    {
        float cx = w / 2f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cx, h / 2f, 0);
        // Stretches the round glow into an ellipse that fills the picture: at 12 by 40 its radius
        // is 6 across and 6 * 40 / 12 = 20 along. The move to the centre comes first, so the scale
        // does not shift it.
        Rlgl.Scalef(1f, h / w, 1f);
        Glow(0, 0, w / 2f, glow);
        // The core below is measured in plain picture pixels, so the stretch must be undone before
        // it.
        Rlgl.PopMatrix();
        // The radius is half the width, which makes a capsule with round ends.
        Fill(RoundedRect(cx - w * 0.18f, h * 0.08f, w * 0.36f, h * 0.84f, w * 0.18f), core, Mix(core, glow, 0.5f));
    }

    static void Orb(float w, float h, Color glow)
    {
        // The half width is used for both axes, so the picture has to be square.
        float c = w / 2f;
        Glow(c, c, c, glow);
        RadialDisc(c, c, c * 0.45f, Color.White, Mix(Color.White, glow, 0.5f));
    }

    static void StarShot(float w, float h)
    {
        float c = w / 2f;
        Glow(c, c, c, Hex(0x9BE7FF));
        var star = Star(c, c, c * 0.8f, c * 0.3f, 4);
        Fill(star, Color.White, Hex(0xBFEAFF));
    }

    static void Wave(float w, float h)
    {
        float cx = w / 2f;
        var arc = new List<Vector2>();
        // Outer edge from left to right. The angle runs from 18 to 162 degrees, so at 56 by 24 it
        // starts near (3.5, 15.2) and peaks at y 3.6 in the middle.
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * (0.1f + 0.8f * i / 12f);
            arc.Add(V(cx - MathF.Cos(a) * w * 0.46f, h * 0.85f - MathF.Sin(a) * h * 0.7f));
        }
        // The inner edge runs back from right to left, which closes the crescent without crossing
        // itself. Its middle lies at y 12, making the wave 8.4 px thick there and thinner towards
        // the tips.
        for (int i = 12; i >= 0; i--)
        {
            float a = MathF.PI * (0.1f + 0.8f * i / 12f);
            arc.Add(V(cx - MathF.Cos(a) * w * 0.36f, h * 0.95f - MathF.Sin(a) * h * 0.45f));
        }
        Glow(cx, h * 0.5f, w * 0.45f, Hex(0x4FD1FF, 0.5f));
        Fill(arc.ToArray(), Color.White, Hex(0x7FE3FF));
    }

    static void Rocket(float w, float h)
    {
        float cx = w / 2f;
        Glow(cx, h - 6, 7, Hex(0xFFE98A));
        // Nose, width and fins are in fixed pixels and only the straight middle grows with h. The
        // fins reach 7 px to each side, so w must be at least 14.
        Vector2[] body = [V(cx, 1), V(cx + 4, 8), V(cx + 4, h - 12), V(cx + 7, h - 6), V(cx - 7, h - 6), V(cx - 4, h - 12), V(cx - 4, 8)];
        Fill(body, Hex(0xF0F6FF), Hex(0x8FA6C8));
        // Covers the top of the body with a coloured nose, and the outline after it frames both.
        Fill([V(cx, 1), V(cx + 4, 8), V(cx - 4, 8)], Hex(0x4FD1FF));
        Outline(body, 1.2f, Hex(0x0B1630));
    }

    static void Beam(float w, float h)
    {
        float cx = w / 2f;
        Raylib.DrawRectangleGradientH(0, 0, (int)cx, (int)h, Hex(0xFFF4C2, 0f), Hex(0xFFF4C2, 0.8f));
        // The halves meet at the centre, where both reach alpha 0.8. Sizes are cut to whole
        // pixels, so w should be even: 32 gives two halves of 16, while 33 would leave the last
        // column empty.
        Raylib.DrawRectangleGradientH((int)cx, 0, (int)cx, (int)h, Hex(0xFFF4C2, 0.8f), Hex(0xFFF4C2, 0f));
        Raylib.DrawRectangle((int)(cx - w * 0.12f), 0, (int)(w * 0.24f), (int)h, Color.White);
    }

    // ---- Fields, flashes and helpers ----

    static void Bubble(float w, float h, Color hue)
    {
        float c = w / 2f;
        // A faint fill keeps what lies behind the bubble visible, while the strong ring marks its
        // edge. Alpha sets these values whatever alpha hue came with.
        Disc(c, c, c - 2, Alpha(hue, 0.18f));
        Ring(c, c, c - 6, c - 2, Alpha(hue, 0.85f));
        Ring(c, c, c - 12, c - 9, Alpha(Color.White, 0.25f));
        // A small highlight up and to the left of the centre makes the disc look like a ball.
        Disc(c - c * 0.45f, c - c * 0.45f, c * 0.12f, Alpha(Color.White, 0.6f));
    }

    static void DestroyField(float w, float h)
    {
        float c = w / 2f;
        Glow(c, c, c, Hex(0xFFE27A, 0.35f));
        // At size 160 the rings start at radius 32, 48 and 64, are 3 px thick, and fade outwards
        // with alphas 0.8, 0.6 and 0.4.
        for (int i = 0; i < 3; i++) Ring(c, c, c * (0.4f + 0.2f * i), c * (0.4f + 0.2f * i) + 3, Alpha(Hex(0xFFF4C2), 0.8f - 0.2f * i));
    }

    static void Drone(float w, float h)
    {
        float c = w / 2f;
        Glow(c, c + 8, 10, Hex(0x7FE3FF));
        // With three points and an inner radius of half the outer one, the valleys fall on the
        // straight edges (cos 60° = 0.5), so this is a plain triangle with its nose up.
        var hull = Star(c, c, c * 0.9f, c * 0.45f, 3);
        Fill(hull, Hex(0xD8F4FF), Hex(0x3F7FB4));
        Outline(hull, 1.6f, Hex(0x0B1630));
        Disc(c, c, 5, Hex(0x4FD1FF));
    }

    static void Crack(float w, float h)
    {
        var ink = Hex(0xE8F4FF, 0.55f);
        // The fixed seed draws the same cracks each time. One more or one fewer random call
        // changes the cracks after it.
        var rng = new System.Random(7);
        // Four impact points as fractions of the picture, each with six branches of five pieces:
        // 120 lines in all.
        foreach (var (sx, sy) in new[] { (0.15f, 0.2f), (0.85f, 0.3f), (0.2f, 0.85f), (0.8f, 0.8f) })
        {
            var start = V(sx * w, sy * h);
            for (int k = 0; k < 6; k++)
            {
                var p = start;
                float a = (float)(rng.NextDouble() * MathF.Tau);
                for (int s = 0; s < 5; s++)
                {
                    // The turn is added to the previous direction, at most half a radian either
                    // way, so a branch wanders without doubling back sharply.
                    a += (float)(rng.NextDouble() - 0.5);
                    // A piece is 18 to 44 px long, so a branch ends at most 220 px from its start.
                    var q = p + V(MathF.Cos(a), MathF.Sin(a)) * (18 + (float)rng.NextDouble() * 26);
                    // Lines thin out along the branch, from 2 px down to 0.8.
                    Raylib.DrawLineEx(p, q, 2f - s * 0.3f, ink);
                    p = q;
                }
            }
        }
    }

    static void Core(float w, float h)
    {
        float c = w / 2f;
        Glow(c, c, c, Hex(0x4CE38A, 0.7f));
        // Equal radii would make a regular hexagon; 0.62 against 0.7 gives six sides with corners
        // that are slightly uneven.
        var hex = Star(c, c, c * 0.7f, c * 0.62f, 3);
        Fill(hex, Hex(0xC8FFD8), Hex(0x1E9A55));
        Outline(hex, 1.4f, Hex(0x0B3A20));
        Disc(c, c, c * 0.22f, Color.White);
    }

    /// <summary>
    /// Colour of the ring and glow by item tag. A tag that is missing here still works, because
    /// Item falls back to white.
    /// </summary>
    static readonly Dictionary<string, uint> itemHue = new()
    {
        ["itemdan3"] = 0xFFE27A, ["itemdan5"] = 0xFF8A1F, ["itemdan6"] = 0x4FD1FF, ["itemcrystal"] = 0x9B6BFF,
        ["itemshield"] = 0x4FD1FF, ["itemspeedatt"] = 0x4CE38A, ["itemdestroyall"] = 0xFF5A5A, ["itemenery"] = 0x4CE38A,
    };

    // An item is an icon in a ring, so it reads as something to collect.
    static void Item(float w, float h, string tag)
    {
        float c = w / 2f;
        var hue = Hex(itemHue.GetValueOrDefault(tag, 0xFFFFFFu));
        Glow(c, c, c, Alpha(hue, 0.55f));
        Disc(c, c, c * 0.72f, Hex(0x1B2444));
        // The ring starts at 0.66 c, inside the disc's edge at 0.72 c, so no gap shows between
        // them.
        Ring(c, c, c * 0.66f, c * 0.78f, hue);
        // At size 56 the symbol reaches about 11.8 px from the centre on either axis, so even its
        // corners, some 16.6 px out, stay inside the ring's inner radius of 18.5.
        Glyph(c, c, c * 0.42f, tag, hue);
    }

    /// <summary>
    /// Draws the symbol for a tag centred on (x, y), roughly within r on either axis, so a caller
    /// fits it by choosing r. White does most of the drawing; hue enters in the crystal, the shield
    /// and the short line on the round one.
    /// </summary>
    static void Glyph(float x, float y, float r, string tag, Color hue)
    {
        switch (tag)
        {
            case "itemdan3":
                Raylib.DrawRectangle((int)(x - r * 0.18f), (int)(y - r), (int)(r * 0.36f), (int)(r * 2), Color.White);
                break;
            case "itemdan5":
                Fill([V(x, y - r), V(x + r * 0.35f, y - r * 0.4f), V(x + r * 0.35f, y + r * 0.6f), V(x + r * 0.6f, y + r),
                      V(x - r * 0.6f, y + r), V(x - r * 0.35f, y + r * 0.6f), V(x - r * 0.35f, y - r * 0.4f)], Color.White);
                break;
            case "itemdan6":
                // Three narrow triangles pointing up, 0.6 r apart.
                for (int i = -1; i <= 1; i++) Fill([V(x + i * r * 0.6f, y - r), V(x + i * r * 0.6f + r * 0.25f, y + r), V(x + i * r * 0.6f - r * 0.25f, y + r)], Color.White);
                break;
            case "itemcrystal":
                Fill([V(x - r * 0.6f, y - r * 0.5f), V(x + r * 0.6f, y - r * 0.5f), V(x + r, y), V(x, y + r), V(x - r, y)], Hex(0xE8E0FF), hue);
                break;
            case "itemshield":
                Fill([V(x - r * 0.8f, y - r), V(x + r * 0.8f, y - r), V(x + r * 0.8f, y), V(x, y + r), V(x - r * 0.8f, y)], Color.White, hue);
                break;
            case "itemspeedatt":
                // Two chevrons pointing up, the second 0.8 r below the first. The middle of the
                // first is at y - r and its ends at y - 0.7 r, and the band is 0.4 r thick.
                for (int i = 0; i < 2; i++) Fill([V(x - r, y - r * 0.2f + i * r * 0.8f - r * 0.5f), V(x, y - r + i * r * 0.8f), V(x + r, y - r * 0.2f + i * r * 0.8f - r * 0.5f),
                                                  V(x + r, y + r * 0.2f + i * r * 0.8f - r * 0.5f), V(x, y - r * 0.6f + i * r * 0.8f), V(x - r, y + r * 0.2f + i * r * 0.8f - r * 0.5f)], Color.White);
                break;
            case "itemdestroyall":
                Disc(x, y + r * 0.15f, r * 0.75f, Color.White);
                Raylib.DrawLineEx(V(x + r * 0.4f, y - r * 0.4f), V(x + r * 0.8f, y - r), 3f, hue);
                break;
            // A plus sign. It serves itemenery, which has no case of its own, and any unknown tag.
            default:
                Raylib.DrawRectangle((int)(x - r * 0.22f), (int)(y - r * 0.8f), (int)(r * 0.44f), (int)(r * 1.6f), Color.White);
                Raylib.DrawRectangle((int)(x - r * 0.8f), (int)(y - r * 0.22f), (int)(r * 1.6f), (int)(r * 0.44f), Color.White);
                break;
        }
    }

    /// <summary>
    /// Symbol for each skill number, used as the index. Numbers 0 and 3 share itemenery and
    /// therefore show the same plus sign.
    /// </summary>
    static readonly string[] skillGlyph = ["itemenery", "itemspeedatt", "itemcrystal", "itemenery", "itemdan5", "itemdestroyall", "itemshield"];

    static void SkillIcon(float w, float h, int type)
    {
        float c = w / 2f;
        var hue = Hex(0xFFC83D);
        Fill(RoundedRect(4, 4, w - 8, h - 8, 18), Hex(0x3A4C8F), Hex(0x1B2444));
        Outline(RoundedRect(4, 4, w - 8, h - 8, 18), 2.5f, hue);
        // The type must be 0 to 6, or the lookup throws.
        Glyph(c, c, c * 0.45f, skillGlyph[type], hue);
    }

    static void Notice(float w, float h, Color hue)
    {
        // The box is h - 4 high, so a radius of h / 2 - 2 is exactly half of it and gives round
        // ends.
        var box = RoundedRect(2, 2, w - 4, h - 4, h / 2f - 2);
        Fill(box, Alpha(hue, 0.9f), Alpha(Mix(hue, Hex(0x0B1630), 0.5f), 0.9f));
        Outline(box, 2f, Color.White);
        // The gem is in fixed pixels, 28 wide and 16 high, and keeps its size when the box
        // changes.
        Fill([V(w / 2f - 10, h / 2f - 6), V(w / 2f + 10, h / 2f - 6), V(w / 2f + 14, h / 2f), V(w / 2f, h / 2f + 10), V(w / 2f - 14, h / 2f)], Color.White);
    }
}
