/*
 * Registers the HUD sprites and holds the private painters that draw them. Register ties each
 * HudSprites name to a painter, with lambdas choosing colours or the on/off state, and the
 * painters run later, when Atlas.Build paints the catalogue; Register must therefore come before
 * it. Several icons use fixed coordinates made for their registered size, so changing a size there
 * means redrawing the shape as well.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>The battle HUD's icons, stars, banner, switches and card, in one line weight and palette.</summary>
public static class HudArt
{
    static readonly Color ink = Hex(0x0B1630), white = Hex(0xF5F7FF), cyan = Hex(0x4FD1FF), gold = Hex(0xFFC83D),
        orange = Hex(0xFF8A1F), green = Hex(0x4CE38A), violet = Hex(0x9B6BFF);

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(HudSprites.MISSILE, 64, 64, Missile);
        Art.Register(HudSprites.SHIELD, 64, 64, Shield);
        Art.Register(HudSprites.SUPPORT, 64, 64, Support);
        Art.Register(HudSprites.PAUSE, 64, 64, Pause);
        // Despite its name this is a filled disc, with radius 47 in a 96-unit square. Being white,
        // it takes on the tint it is drawn with.
        Art.Register(HudSprites.RING, 96, 96, (w, h) => Disc(w / 2f, h / 2f, Math.Min(w, h) / 2f - 1f, Color.White));
        Art.Register(HudSprites.STAR, 96, 96, (w, h) => Star(w, h, gold, Hex(0xFFF1B0), Hex(0x8A5A05)));
        Art.Register(HudSprites.STAR_EMPTY, 96, 96, (w, h) => Star(w, h, Hex(0x26325C), Hex(0x3A4C8F), Hex(0x0B1630)));
        // The 36-unit borders hold the rounded corners, which end 20 units in from the sides and
        // 26 from the top and bottom. That leaves 184×8 in the middle to stretch.
        Art.Register(HudSprites.BANNER, 256, 80, Banner, border: ArtBorder.All(36));
        Art.Register(HudSprites.HAND_ON, 48, 48, (w, h) => Knob(w, h, cyan));
        Art.Register(HudSprites.HAND_OFF, 48, 48, (w, h) => Knob(w, h, Hex(0x3A4C8F)));
        Art.Register(HudSprites.SWITCH_ON, 96, 48, (w, h) => Switch(w, h, true));
        Art.Register(HudSprites.SWITCH_OFF, 96, 48, (w, h) => Switch(w, h, false));
        Art.Register(HudSprites.TAB_ON, 96, 48, (w, h) => Tab(w, h, cyan), border: ArtBorder.All(22));
        Art.Register(HudSprites.TAB_OFF, 96, 48, (w, h) => Tab(w, h, Hex(0x26325C)), border: ArtBorder.All(22));
        Art.Register(HudSprites.ENERGY, 64, 64, Energy);
        Art.Register(HudSprites.CROWN, 64, 48, Crown);
        Art.Register(HudSprites.CARD, 64, 88, Card);
    }

    static void Missile(float w, float h)
    {
        float cx = w / 2f;
        // Offsets from cx paired with y positions for a 64-unit sprite. The red nose below reuses
        // the first two points, so move them in both places.
        var body = Mirror(cx, new(0, 4), new(5, 12), new(6, 40), new(13, 52), new(13, 58), new(5, 54), new(0, 54));
        Glow(cx, 58, 10, Alpha(orange, 0.9f));
        Fill(body, white, Hex(0xA9B6D8));
        Fill(Mirror(cx, new(0, 4), new(5, 12), new(4, 16), new(0, 16)), Hex(0xFF3F5A));
        Outline(body, 2f, ink);
    }

    static void Shield(float w, float h)
    {
        float cx = w / 2f;
        // The pale inner shape below follows the same contour at a smaller size, leaving a band of
        // the blue fill around it.
        var s = Mirror(cx, new(0, 5), new(24, 12), new(22, 36), new(0, 59));
        Fill(s, Hex(0x9BE8FF), Hex(0x1E7FC0));
        Fill(Mirror(cx, new(0, 11), new(16, 16), new(15, 34), new(0, 50)), Alpha(Color.White, 0.25f));
        Outline(s, 2f, ink);
    }

    static void Support(float w, float h)
    {
        float cx = w / 2f;
        var plane = Mirror(cx, new(0, 6), new(5, 18), new(26, 34), new(26, 40), new(6, 38), new(5, 50), new(12, 57), new(0, 56));
        Fill(plane, Hex(0xC9F3FF), cyan);
        Outline(plane, 2f, ink);
        Disc(cx, 24, 3.5f, ink);
    }

    static void Pause(float w, float h)
    {
        float cx = w / 2f, cy = h / 2f;
        // The shadow is the same disc 2 units lower; with radius 29 it ends at y = 63, just inside
        // the 64-unit sprite.
        Disc(cx, cy + 2, cx - 3, Alpha(ink, 0.5f));
        Disc(cx, cy, cx - 3, Hex(0x1E2A5A));
        Ring(cx, cy, cx - 6, cx - 3, cyan);
        // The bars cover cx - 12 to cx - 4 and cx + 4 to cx + 12, so the pair is centred with a
        // gap of 8.
        Fill(RoundedRect(cx - 12, cy - 14, 8, 28, 3), white);
        Fill(RoundedRect(cx + 4, cy - 14, 8, 28, 3), white);
    }

    static void Star(float w, float h, Color face, Color light, Color edge)
    {
        // The Paint qualifier is needed: the Star method of this class hides the imported one. At
        // 96×96 the radii are 44 and about 20.9 around (48, 51).
        var star = Paint.Star(w / 2f, h / 2f + 3, w / 2f - 4, w / 4.6f, 5);
        Fill(star, light, face);
        Outline(star, 3f, edge);
    }

    static void Banner(float w, float h)
    {
        var back = RoundedRect(2, 8, w - 4, h - 16, 18);
        Fill(back, Hex(0x2B3C7A), Hex(0x14204A));
        Outline(back, 3f, gold);
        Fill(RoundedRect(14, 12, w - 28, 4, 2), Alpha(Color.White, 0.4f));
    }

    static void Knob(float w, float h, Color color)
    {
        // c serves as both x and y of the centre and h is not used, so the sprite has to be
        // square.
        float c = w / 2f;
        Disc(c, c, c - 3, color);
        Ring(c, c, c - 5, c - 2, Alpha(Color.White, 0.7f));
    }

    static void Switch(float w, float h, bool on)
    {
        var track = RoundedRect(2, 6, w - 4, h - 12, (h - 12) / 2f);
        Fill(track, on ? green : Hex(0x3A4C8F));
        Outline(track, 2f, ink);
        // The knob is 3 units larger in radius than the track's round end and keeps 4 from the
        // sprite's side. At 96×48, r is 21 and x is 71 when on and 25 when off, mirror images
        // about the middle.
        float r = (h - 12) / 2f + 3f, x = on ? w - 4 - r : 4 + r;
        Disc(x, h / 2f + 1, r, Alpha(ink, 0.5f));
        Disc(x, h / 2f, r, white);
    }

    static void Tab(float w, float h, Color color)
    {
        // A radius of half the pill's height makes the ends semicircles; at 96×48 it is 22, the
        // same as the nine-slice border given in Register.
        var pill = RoundedRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        Fill(pill, Mix(color, Color.White, 0.25f), color);
        Outline(pill, 2f, Hex(0x3A4C8F));
    }

    static void Energy(float w, float h)
    {
        // Fixed points for a 64×64 sprite, whereas the glow behind them follows w and h.
        Vector2[] bolt = [new(38, 4), new(14, 36), new(30, 36), new(24, 60), new(50, 26), new(34, 26), new(42, 4)];
        Glow(w / 2f, h / 2f, w / 2f, Alpha(green, 0.5f));
        Fill(bolt, Hex(0xD9FFE9), green);
        Outline(bolt, 2f, ink);
    }

    static void Crown(float w, float h)
    {
        // Fixed points for the registered 64×48; the jewel at x = 32 sits under the middle spike.
        Vector2[] crown = [new(6, 40), new(4, 12), new(18, 24), new(32, 6), new(46, 24), new(60, 12), new(58, 40)];
        Fill(crown, Hex(0xFFE27A), Hex(0xE39A12));
        Outline(crown, 2f, Hex(0x6B4504));
        Disc(32, 30, 4, violet);
    }

    static void Card(float w, float h)
    {
        var card = RoundedRect(2, 2, w - 4, h - 4, 8);
        Fill(card, Hex(0x3A4C8F), Hex(0x1B2444));
        Outline(card, 2f, gold);
        // The frame follows w and h, but the plane keeps fixed offsets and heights (18 to 70) that
        // suit the registered 64×88.
        var plane = Mirror(w / 2f, new(0, 18), new(4, 30), new(22, 48), new(22, 54), new(5, 52), new(4, 64), new(10, 70), new(0, 69));
        Fill(plane, Hex(0xC9F3FF), cyan);
        Outline(plane, 1.5f, ink);
    }
}
