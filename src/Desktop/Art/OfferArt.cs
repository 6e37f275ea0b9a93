/*
 * Paints the offer pop-ups' card, ribbon and two plane banners, and registers them with Art once.
 * Both banners share one painter that differs by plane number and colours, and it borrows the
 * plane itself from PlaneArt.PaintPlane. Layers are laid from back to front, with the gold or blue
 * outline last.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the offer pop-ups: the glowing pack backdrop and the title ribbon.</summary>
public static class OfferArt
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        // The border of 24 covers the card's inset of 2 plus its corner radius of 22.
        Art.Register(OfferScreens.PAGE_SPRITE, 300, 170, Page, border: ArtBorder.All(24));
        Art.Register(OfferScreens.RIBBON_SPRITE, 420, 96, Ribbon);
        Art.Register(OfferScreens.BANNER_PHOENIX, OfferScreens.BANNER_W, OfferScreens.BANNER_H, (w, h) => Banner(w, h, NewPlanePromotion.PHOENIX, Hex(0xFF8A2A), Hex(0x8E1A12)));
        Art.Register(OfferScreens.BANNER_DARK_BUSTER, OfferScreens.BANNER_W, OfferScreens.BANNER_H, (w, h) => Banner(w, h, NewPlanePromotion.DARK_BUSTER, Hex(0x7A5CFF), Hex(0x1E1248)));
    }

    // A card in the plane's colours with the plane itself, tilted as if flying in, on its left.
    static void Banner(float w, float h, int plane, Color light, Color dark)
    {
        var card = RoundedRect(2, 2, w - 4, h - 4, 16);
        Fill(card, light, dark);
        Glow(h * 0.62f, h / 2, h * 0.7f, Hex(0xFFE9A0, 0.4f));
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.3f + i * 0.17f);
            // Raylib wants a triangle's corners counter-clockwise on screen: bottom, top right,
            // top left.
            Raylib.DrawTriangle(new Vector2(x, h - 6), new Vector2(x + 30, 6), new Vector2(x + 12, 6), Hex(0xFFFFFF, 0.08f));
        }
        float size = h * 1.05f;
        Rlgl.PushMatrix();
        // The transforms reach the vertices in reverse order: the plane is centred on the origin,
        // turned 35 degrees counter-clockwise, then moved to its place. PopMatrix must come before
        // Outline, or the card's frame would be turned too.
        Rlgl.Translatef(h * 0.62f, h / 2, 0);
        Rlgl.Rotatef(-35f, 0, 0, 1);
        Rlgl.Translatef(-size / 2, -size / 2, 0);
        PlaneArt.PaintPlane(plane, size);
        Rlgl.PopMatrix();
        Outline(card, 3f, Hex(0xFFD45A));
    }

    static void Page(float w, float h)
    {
        var card = RoundedRect(2, 2, w - 4, h - 4, 22);
        Fill(card, Hex(0x2B3F86), Hex(0x151E45));
        Glow(w / 2, h * 0.55f, h * 0.6f, Hex(0xFFD45A, 0.35f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var tip = new Vector2(w / 2 + MathF.Cos(a) * w * 0.6f, h * 0.55f + MathF.Sin(a) * w * 0.6f);
            // Twelve rays stand 30 degrees apart, and 0.12 radians makes each about 7 degrees
            // wide.
            var side = new Vector2(w / 2 + MathF.Cos(a + 0.12f) * w * 0.6f, h * 0.55f + MathF.Sin(a + 0.12f) * w * 0.6f);
            Raylib.DrawTriangle(new Vector2(w / 2, h * 0.55f), side, tip, Hex(0xFFE9A0, 0.08f));
        }
        Outline(card, 3f, Hex(0x6FA8FF));
    }

    static void Ribbon(float w, float h)
    {
        Vector2[] leftTail = { new(0, h * 0.3f), new(w * 0.16f, h * 0.3f), new(w * 0.16f, h * 0.9f), new(0, h * 0.9f), new(w * 0.06f, h * 0.6f) };
        // Mirroring reverses the point order, which Fill accepts.
        var rightTail = leftTail.Select(p => new Vector2(w - p.X, p.Y)).ToArray();
        Fill(leftTail, Hex(0xA3122A), Hex(0x6E0A1C));
        Fill(rightTail, Hex(0xA3122A), Hex(0x6E0A1C));
        // The band starts at 0.1 w and the tails end at 0.16 w, so drawing it after them hides
        // their inner ends.
        var band = RoundedRect(w * 0.1f, h * 0.08f, w * 0.8f, h * 0.7f, 12);
        Fill(band, Hex(0xFF5A4E), Hex(0xC41E34));
        Outline(band, 3f, Hex(0xFFD45A));
    }
}
