/*
 * Registers the painters for chests, wheel, reward icons and day tiles with Art, once per process.
 * Chest and Tile are shared: small lambdas bind their colours, so an edit to either changes
 * several sprites together. The other painters match the callback shape directly and take only the
 * canvas size. Positions are mostly fractions of that size, while outlines, corner radii and some
 * insets are fixed pixels, so changing a registered size also changes the proportions. Within a
 * painter the call order is the layer order.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the card boxes, the market, the lucky wheel and the login bonus.</summary>
public static class RewardArt
{
    static bool registered;

    public static void Register()
    {
        // Later calls return here, so the sprite keys are handed to Art a single time however many
        // callers ask for it.
        if (registered) return;
        registered = true;
        Art.Register(RewardSprites.CHEST_COMMON, 128, 128, (w, h) => Chest(w, h, Hex(0x4FD1FF), Hex(0x1D5FB4), Hex(0xC9CEDB)));
        Art.Register(RewardSprites.CHEST_RARE, 128, 128, (w, h) => Chest(w, h, Hex(0xB18CFF), Hex(0x4B2AA8), Hex(0xFFD76A)));
        Art.Register(RewardSprites.CHEST_MYTHICAL, 128, 128, (w, h) => Chest(w, h, Hex(0xFF8A5C), Hex(0xA0172E), Hex(0xFFE27A)));
        Art.Register(RewardSprites.WHEEL, 256, 256, Wheel);
        Art.Register(RewardSprites.POINTER, 48, 64, Pointer);
        Art.Register(RewardSprites.MISSILE, 64, 64, Missile);
        Art.Register(RewardSprites.SHIELD, 64, 64, Shield);
        Art.Register(RewardSprites.SUPPORT, 64, 64, Support);
        Art.Register(RewardSprites.CHECK, 64, 64, Check);
        Art.Register(RewardSprites.GLOW, 128, 128, (w, h) => Glow(w / 2, h / 2, w / 2, Hex(0xFFFFFF)));
        // The border of 14 pixels takes in the tile's 1 pixel inset plus its 12 pixel corner
        // radius. If the radius in Tile grows, this border and the one below must grow with it.
        Art.Register(RewardSprites.DAY, 64, 64, (w, h) => Tile(w, h, Hex(0x24346E), Hex(0x141E44), Hex(0x3A4C8F)), border: ArtBorder.All(14));
        Art.Register(RewardSprites.DAY_READY, 64, 64, (w, h) => Tile(w, h, Hex(0x2F7BE0), Hex(0x1A3F8F), Hex(0xFFD76A)), border: ArtBorder.All(14));
        Art.Register(RewardSprites.CALENDAR, 64, 64, Calendar);
        Art.Register(RewardSprites.X2, 64, 64, Double);
        Art.Register(RewardSprites.NONE, 64, 64, None);
    }

    static void Chest(float w, float h, Color light, Color dark, Color trim)
    {
        // The shadow runs from 0.78 to 0.90 of the height while the body ends at 0.84, so only its
        // lower half shows beneath the chest.
        var shadow = RoundedRect(w * 0.1f, h * 0.78f, w * 0.8f, h * 0.12f, 10);
        Fill(shadow, Hex(0x000000, 0.35f));
        var body = RoundedRect(w * 0.12f, h * 0.44f, w * 0.76f, h * 0.4f, 8);
        Fill(body, light, dark);
        Outline(body, 3f, Hex(0x0B1630));
        // The lid ends at 0.48 of the height and the body starts at 0.44, so they overlap and no
        // gap opens between them.
        var lid = RoundedRect(w * 0.1f, h * 0.2f, w * 0.8f, h * 0.28f, 18);
        Fill(lid, Mix(light, Color.White, 0.3f), light);
        Outline(lid, 3f, Hex(0x0B1630));
        // This band spans 0.44 to 0.50 and hides the lid's lower edge. DrawRectangle takes
        // integers, so the casts cut fractions off: at 128 the left edge 15.36 becomes 15.
        Raylib.DrawRectangle((int)(w * 0.12f), (int)(h * 0.44f), (int)(w * 0.76f), (int)(h * 0.06f), trim);
        // Both straps run from the lid's top at 0.2 to the body's bottom at 0.84, and must come
        // after lid and body to lie over them.
        Raylib.DrawRectangle((int)(w * 0.22f), (int)(h * 0.2f), (int)(w * 0.08f), (int)(h * 0.64f), trim);
        Raylib.DrawRectangle((int)(w * 0.7f), (int)(h * 0.2f), (int)(w * 0.08f), (int)(h * 0.64f), trim);
        var clasp = RoundedRect(w * 0.42f, h * 0.4f, w * 0.16f, h * 0.18f, 4);
        Fill(clasp, Hex(0xFFF3A0), Hex(0xE89B1C));
        Outline(clasp, 2f, Hex(0x6B3F00));
        Fill(Star(w * 0.78f, h * 0.2f, w * 0.08f, w * 0.03f, 4), Hex(0xFFFFFF, 0.9f));
    }

    // The login bonus: a page of days under a red band, today's marked with a gold star.
    static void Calendar(float w, float h)
    {
        Fill(RoundedRect(w * 0.12f, h * 0.22f + 3, w * 0.76f, h * 0.66f, 8), Hex(0x000000, 0.35f));
        var page = RoundedRect(w * 0.12f, h * 0.2f, w * 0.76f, h * 0.66f, 8);
        Fill(page, Hex(0xFFFFFF), Hex(0xC9CEDB));
        Outline(page, 3f, Hex(0x0B1630));
        // The band shares the page's left edge, top and width, so these numbers must be changed
        // together.
        var band = RoundedRect(w * 0.12f, h * 0.2f, w * 0.76f, h * 0.2f, 8);
        Fill(band, Hex(0xFF6B6B), Hex(0xC0303A));
        Outline(band, 3f, Hex(0x0B1630));
        // The two binding posts start at 0.1 of the height, above the page's top edge at 0.2, and
        // end inside the red band.
        foreach (float x in new[] { 0.3f, 0.64f })
            Raylib.DrawRectangle((int)(w * x), (int)(h * 0.1f), (int)(w * 0.07f), (int)(h * 0.18f), Hex(0x0B1630));
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                // Leaves the last cell free for the star. That cell would span 0.62 to 0.74 across
                // and 0.66 to 0.76 down, and its centre (0.68, 0.71) is where the star is drawn.
                if (row == 1 && col == 2) continue;
                Raylib.DrawRectangle((int)(w * (0.22f + col * 0.2f)), (int)(h * (0.48f + row * 0.18f)), (int)(w * 0.12f), (int)(h * 0.1f), Hex(0x8E97B3));
            }
        Fill(Star(w * 0.68f, h * 0.71f, w * 0.11f, w * 0.05f, 5), Hex(0xFFD76A));
    }

    static void Wheel(float w, float h)
    {
        // The 4 pixel margin leaves room for the shadow, which is shifted 3 pixels down: at 256
        // its lower edge is 128 + 3 + 124 = 255.
        float cx = w / 2, cy = h / 2, r = w / 2 - 4;
        Disc(cx, cy + 3, r, Hex(0x000000, 0.35f));
        Disc(cx, cy, r, Hex(0xFFB020));
        Color[] faces = { Hex(0x2F7BE0), Hex(0x8A4BFF), Hex(0x1FA36A), Hex(0xE0484F) };
        for (int k = 0; k < 12; k++)
        {
            // Raylib measures degrees from the right, and with Y pointing down -90 is the top.
            // Segment 0 therefore covers -105 to -75 and is centred at the top; the following ones
            // go clockwise in steps of 30.
            float start = k * 30f - 105f;
            // Four colours repeat three times over twelve segments. Since 12 divides by 4, segment
            // 11 (colour 3) and segment 0 (colour 0) differ where the circle closes; another
            // segment count could put equal colours side by side.
            Raylib.DrawCircleSector(new Vector2(cx, cy), r - 10, start, start + 30f, 12, faces[k % faces.Length]);
            Raylib.DrawCircleSector(new Vector2(cx, cy), r * 0.55f, start, start + 30f, 12, Alpha(Mix(faces[k % faces.Length], Color.White, 0.2f), 0.6f));
        }
        // A second pass, because a sector drawn later would cover half of the divider on its
        // border. One line per start angle is enough: the end of segment 11 is the start of
        // segment 0.
        for (int k = 0; k < 12; k++)
        {
            // The same start angle as above, turned into radians for MathF; the two formulas must
            // stay in step or the dividers leave the colour borders.
            float a = (k * 30f - 105f) * MathF.PI / 180f;
            Raylib.DrawLineEx(new Vector2(cx, cy), new Vector2(cx + MathF.Cos(a) * (r - 10), cy + MathF.Sin(a) * (r - 10)), 2.5f, Hex(0xFFE27A));
            // The studs sit at r - 5, the middle of the 10 pixel gold rim, and a radius of 4.5
            // keeps them within it.
            Disc(cx + MathF.Cos(a) * (r - 5), cy + MathF.Sin(a) * (r - 5), 4.5f, Hex(0xFFFFFF));
        }
        // Covers the outer edge of the sectors at r - 10.
        Ring(cx, cy, r - 11, r - 8, Hex(0x7A4A00));
        // The hub comes last to hide the point where all twelve dividers meet.
        Disc(cx, cy, r * 0.26f, Hex(0x0B1630));
    }

    static void Pointer(float w, float h)
    {
        var pts = new Vector2[] { new(w * 0.1f, h * 0.12f), new(w * 0.9f, h * 0.12f), new(w * 0.5f, h * 0.92f) };
        Fill(Offset(pts, 0, 3), Hex(0x000000, 0.4f));
        Fill(pts, Hex(0xFFF3A0), Hex(0xE89B1C));
        Outline(pts, 2.5f, Hex(0x6B3F00));
        Disc(w * 0.5f, h * 0.3f, w * 0.12f, Hex(0xE0484F));
    }

    static void Missile(float w, float h)
    {
        // Built first but filled after the nose, so that the body covers the lower part of the
        // nose triangle, which reaches down to 0.24 while the body starts at 0.18.
        var body = RoundedRect(w * 0.38f, h * 0.18f, w * 0.24f, h * 0.58f, 10);
        Fill(new Vector2[] { new(w * 0.5f, h * 0.04f), new(w * 0.62f, h * 0.24f), new(w * 0.38f, h * 0.24f) }, Hex(0xE0484F));
        Fill(body, Hex(0xF2F4FA), Hex(0xAAB2C8));
        Fill(new Vector2[] { new(w * 0.38f, h * 0.56f), new(w * 0.2f, h * 0.8f), new(w * 0.38f, h * 0.74f) }, Hex(0xE0484F));
        Fill(new Vector2[] { new(w * 0.62f, h * 0.56f), new(w * 0.8f, h * 0.8f), new(w * 0.62f, h * 0.74f) }, Hex(0xE0484F));
        Glow(w * 0.5f, h * 0.86f, w * 0.16f, Hex(0xFFB020));
        // Drawn after the exhaust glow, which reaches up over the body's tail, so the dark edge
        // stays crisp there.
        Outline(body, 2f, Hex(0x33406B));
    }

    static void Shield(float w, float h)
    {
        // X values are distances from the centre line, not canvas positions: 0.36 puts the
        // shoulders at 0.14 and 0.86 of the width. The first and last points have X 0, so the
        // halves meet there.
        var pts = Mirror(w / 2, new Vector2(0, h * 0.08f), new Vector2(w * 0.36f, h * 0.2f), new Vector2(w * 0.3f, h * 0.6f), new Vector2(0, h * 0.94f));
        Fill(pts, Hex(0x7FE3FF), Hex(0x1D5FB4));
        Outline(pts, 3f, Hex(0x0B1630));
        Fill(Star(w / 2, h * 0.46f, w * 0.17f, w * 0.07f, 5), Hex(0xFFFFFF, 0.9f));
    }

    static void Support(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 3, Hex(0x0E5A36));
        RadialDisc(w / 2, h / 2, w / 2 - 6, Hex(0x6FF0A6), Hex(0x2FB36A));
        // The third point lies above the two wing tips (0.52 against 0.62), which makes the
        // outline concave, a chevron.
        var wing = new Vector2[] { new(w * 0.5f, h * 0.2f), new(w * 0.86f, h * 0.62f), new(w * 0.5f, h * 0.52f), new(w * 0.14f, h * 0.62f) };
        Fill(wing, Hex(0xFFFFFF), Hex(0xD6F7E4));
        Outline(wing, 2f, Hex(0x0E5A36));
        Disc(w * 0.5f, h * 0.72f, w * 0.07f, Hex(0xFFFFFF));
    }

    static void Check(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 2, Hex(0x0E5A36));
        RadialDisc(w / 2, h / 2, w / 2 - 5, Hex(0x6FF0A6), Hex(0x2FB36A));
        Raylib.DrawLineEx(new Vector2(w * 0.26f, h * 0.52f), new Vector2(w * 0.44f, h * 0.7f), 7f, Color.White);
        // Starts at 0.42, slightly left of where the first stroke ends. Line ends are cut square,
        // so the overlap fills the corner of the tick.
        Raylib.DrawLineEx(new Vector2(w * 0.42f, h * 0.7f), new Vector2(w * 0.76f, h * 0.32f), 7f, Color.White);
    }

    static void Tile(float w, float h, Color top, Color bottom, Color edge)
    {
        var box = RoundedRect(1, 1, w - 2, h - 2, 12);
        Fill(box, top, bottom);
        Outline(box, 2.5f, edge);
    }

    static void Double(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 2, Hex(0x7A4A00));
        RadialDisc(w / 2, h / 2, w / 2 - 5, Hex(0xFFE27A), Hex(0xE89B1C));
        // The first two strokes cross to form an X; the remaining three draw an angular 2 as top
        // bar, diagonal and bottom bar.
        Raylib.DrawLineEx(new Vector2(w * 0.2f, h * 0.34f), new Vector2(w * 0.44f, h * 0.66f), 6f, Color.White);
        Raylib.DrawLineEx(new Vector2(w * 0.44f, h * 0.34f), new Vector2(w * 0.2f, h * 0.66f), 6f, Color.White);
        Raylib.DrawLineEx(new Vector2(w * 0.54f, h * 0.36f), new Vector2(w * 0.78f, h * 0.36f), 5f, Color.White);
        Raylib.DrawLineEx(new Vector2(w * 0.78f, h * 0.36f), new Vector2(w * 0.54f, h * 0.64f), 5f, Color.White);
        Raylib.DrawLineEx(new Vector2(w * 0.54f, h * 0.64f), new Vector2(w * 0.8f, h * 0.64f), 5f, Color.White);
    }

    static void None(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 2, Hex(0x33406B));
        Ring(w / 2, h / 2, w * 0.28f, w * 0.36f, Hex(0xE0484F));
        // Each end lies about 0.34 of the width from the centre, between the ring's radii of 0.28
        // and 0.36, so the slash runs into the ring without sticking out.
        Raylib.DrawLineEx(new Vector2(w * 0.26f, h * 0.74f), new Vector2(w * 0.74f, h * 0.26f), 6f, Hex(0xE0484F));
    }
}
