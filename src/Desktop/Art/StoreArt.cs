/*
 * Registers the shop's sprites and paints them from discs, rings, polygons and rectangles.
 * Register ties each ShopScreens key to a painter and a pixel size, and its flag makes later calls
 * do nothing. The two buttons share Pill and differ only in colours, while the icons have a
 * painter each. Painters keep no state and layer shapes from back to front, so the order of their
 * drawing calls decides what shows.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the shop: the buy buttons in their two looks, the VIP crown, the gift, the discount badge and the plane tag.</summary>
public static class StoreArt
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        // A border of 60 on each side of 128 pixels leaves a middle strip of 8 for stretching, so
        // the round ends keep their shape. Both looks need the same size and border to be
        // interchangeable.
        Art.Register(ShopScreens.BUTTON_ON, 128, 128, (w, h) => Pill(w, h, Hex(0x7CF0A0), Hex(0x1F9E54), Hex(0x0C5A2C)), border: ArtBorder.All(60));
        Art.Register(ShopScreens.BUTTON_OFF, 128, 128, (w, h) => Pill(w, h, Hex(0x8C93A6), Hex(0x4A5066), Hex(0x262A38)), border: ArtBorder.All(60));
        Art.Register(ShopScreens.VIP_ICON, 128, 128, Crown);
        Art.Register(ShopScreens.GIFT_ICON, 96, 96, Gift);
        Art.Register(ShopScreens.DISCOUNT, 96, 96, Discount);
        Art.Register(ShopScreens.PLANE_ICON, 96, 96, PlaneTag);
    }

    // A round, bevelled button face; the sliced border stretches it into a pill.
    static void Pill(float w, float h, Color light, Color dark, Color edge)
    {
        // The 3-pixel margin makes room for the shadow: at 128 pixels r is 61, and the shadow, 3
        // lower, ends exactly at 128.
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f - 3f;
        Disc(cx, cy + 3, r, Hex(0x0B1630, 0.45f));
        Disc(cx, cy, r, edge);
        // Raised by 4 and smaller by 4, the face meets the edge disc at the top and leaves 8
        // pixels of it showing at the bottom, like the side of a thick button.
        RadialDisc(cx, cy - 4, r - 4, light, dark);
        // Raylib's angles run clockwise from the right with y down, so 200 to 340 is the upper
        // arc, centred on 270.
        Raylib.DrawRing(new Vector2(cx, cy), r - 5, r - 2, 200, 340, 48, Alpha(Color.White, 0.55f));
    }

    static void Crown(float w, float h)
    {
        Glow(w / 2, h / 2, w * 0.48f, Hex(0xFFD34D, 0.35f));
        // The points go round the outline from the lower left: side tip, notch, middle tip, notch,
        // side tip, lower right. The band below starts at the same 0.72 h, hiding the base line.
        Vector2[] crown =
        {
            new(w * 0.16f, h * 0.72f), new(w * 0.12f, h * 0.30f), new(w * 0.34f, h * 0.50f), new(w * 0.5f, h * 0.2f),
            new(w * 0.66f, h * 0.50f), new(w * 0.88f, h * 0.30f), new(w * 0.84f, h * 0.72f),
        };
        Fill(Offset(crown, 0, 3), Hex(0x3A1F00, 0.5f));
        Fill(crown, Hex(0xFFF1A0), Hex(0xE39B12));
        Outline(crown, 3f, Hex(0x7A4A00));
        Raylib.DrawRectangleRounded(new Rectangle(w * 0.16f, h * 0.72f, w * 0.68f, h * 0.1f), 0.5f, 6, Hex(0xD98A0A));
        Disc(w * 0.5f, h * 0.55f, w * 0.07f, Hex(0xE0407A));
        Disc(w * 0.3f, h * 0.63f, w * 0.045f, Hex(0x4FD1FF));
        Disc(w * 0.7f, h * 0.63f, w * 0.045f, Hex(0x4FD1FF));
        // The pearls are centred 0.02 h above the three tips, so they must move with the outline's
        // points.
        Disc(w * 0.12f, h * 0.28f, w * 0.04f, Hex(0xFFF7D0));
        Disc(w * 0.5f, h * 0.18f, w * 0.04f, Hex(0xFFF7D0));
        Disc(w * 0.88f, h * 0.28f, w * 0.04f, Hex(0xFFF7D0));
    }

    static void Gift(float w, float h)
    {
        Raylib.DrawRectangleRounded(new Rectangle(w * 0.14f, h * 0.40f, w * 0.72f, h * 0.5f), 0.2f, 6, Hex(0xD8344F));
        // The lid ends at 0.44 h and the box starts at 0.40 h, so drawing it second hides the
        // box's top edge.
        Raylib.DrawRectangleRounded(new Rectangle(w * 0.08f, h * 0.28f, w * 0.84f, h * 0.16f), 0.3f, 6, Hex(0xF0506A));
        // Runs from the lid's top at 0.28 h to the box's bottom at 0.90 h; the two bow loops drawn
        // next overlap its upper end.
        Raylib.DrawRectangle((int)(w * 0.44f), (int)(h * 0.28f), (int)(w * 0.12f), (int)(h * 0.62f), Hex(0xFFD34D));
        Ring(w * 0.36f, h * 0.22f, w * 0.06f, w * 0.11f, Hex(0xFFD34D));
        Ring(w * 0.64f, h * 0.22f, w * 0.06f, w * 0.11f, Hex(0xFFD34D));
    }

    static void Discount(float w, float h)
    {
        var burst = Star(w / 2, h / 2, w * 0.48f, w * 0.38f, 12);
        Fill(burst, Hex(0xFF6A3D), Hex(0xD8233A));
        Outline(burst, 2f, Hex(0x7A0F1E));
        Disc(w / 2, h / 2, w * 0.3f, Hex(0xFFF1A0, 0.25f));
        // A percent sign: two rings and a slash.
        Ring(w * 0.36f, h * 0.36f, w * 0.05f, w * 0.1f, Color.White);
        Ring(w * 0.64f, h * 0.64f, w * 0.05f, w * 0.1f, Color.White);
        Raylib.DrawLineEx(new Vector2(w * 0.68f, h * 0.28f), new Vector2(w * 0.32f, h * 0.72f), w * 0.07f, Color.White);
    }

    static void PlaneTag(float w, float h)
    {
        Disc(w / 2, h / 2, w * 0.46f, Hex(0x1D5FB4));
        RadialDisc(w / 2, h / 2, w * 0.42f, Hex(0x4FD1FF), Hex(0x1D5FB4));
        // Offsets from the centre line for the right half only, nose up; Mirror supplies the left
        // half.
        Vector2[] plane = Mirror(w / 2, new(0, h * 0.16f), new(w * 0.06f, h * 0.42f), new(w * 0.34f, h * 0.58f), new(w * 0.34f, h * 0.66f),
            new(w * 0.06f, h * 0.6f), new(w * 0.08f, h * 0.78f), new(w * 0.16f, h * 0.84f), new(0, h * 0.84f));
        Fill(plane, Color.White, Hex(0xC9CEDB));
        Outline(plane, 2f, Hex(0x0B1630));
    }
}
