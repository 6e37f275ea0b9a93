/*
 * Paints the gold coin and the crystal as stacks of shapes from back to front. The coin scales
 * with the picture, while the crystal's upper part is laid out in fixed pixels.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Collectables: a gold coin with rim and star, a faceted crystal.</summary>
public static class PickupPainters
{
    public static void Coin(float w, float h)
    {
        // The 2 px margin leaves room for the shadow, which is drawn 1.2 px lower at the same
        // radius.
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f - 2f;
        Disc(cx, cy + 1.2f, r, Hex(0x8A5A05));
        RadialDisc(cx, cy, r, Hex(0xFFE27A), Hex(0xE39A12));
        Ring(cx, cy, r * 0.72f, r * 0.8f, Hex(0xB77708, 0.9f));
        var star = Star(cx, cy + 0.5f, r * 0.5f, r * 0.22f, 5);
        Fill(star, Hex(0xFFF4C2), Hex(0xFFD24A));
        Outline(star, 1.2f, Hex(0xB77708));
        Ring(cx, cy, r - 1.5f, r, Hex(0x6B4504));
        Disc(cx - r * 0.45f, cy - r * 0.45f, r * 0.12f, Alpha(Color.White, 0.8f));
    }

    public static void Crystal(float w, float h)
    {
        float cx = w / 2f;
        // Only the bottom point follows h. The side points reach 20 px from the centre, so w has
        // to be over 40.
        Vector2 tl = new(cx - 11, 8), tr = new(cx + 11, 8), r = new(cx + 20, 18), l = new(cx - 20, 18), bottom = new(cx, h - 4);
        Vector2[] gem = [tl, tr, r, bottom, l];
        Glow(cx, h / 2f, w / 2f, Hex(0x9B6BFF, 0.6f));
        // The six facets below tile the whole gem, so this gradient shows only through the left
        // one, whose alpha is 0.85.
        Fill(gem, Hex(0xC9B4FF), Hex(0x6A3FE0));
        Vector2 g1 = new(cx - 7, 18), g2 = new(cx + 7, 18);
        // Facets: the crown is light, the pavilion splits into a cyan and a deep violet side.
        Fill([tl, tr, g2, g1], Hex(0xE8E0FF));
        Fill([tl, g1, l], Hex(0xB79CFF));
        Fill([tr, r, g2], Hex(0x8E6BF5));
        Fill([l, g1, bottom], Hex(0x7FE3FF, 0.85f));
        Fill([g1, g2, bottom], Hex(0xA98BFF));
        Fill([g2, r, bottom], Hex(0x5A2FC8));
        Outline(gem, 1.6f, Hex(0x2A1566));
        var sparkle = Star(cx - 8, 12, 5, 1.2f, 4);
        Fill(sparkle, Color.White);
    }
}
