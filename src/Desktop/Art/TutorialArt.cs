/*
 * Registers and paints the two pictures of the menu tutorials. Register links the TutorialScreens
 * keys to Arrow and Guide once, guarded by a static flag. Both painters scale their shapes with
 * the picture and build them up from back to front, so moving a drawing call can hide a part or
 * uncover an edge.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the menu tutorials: the pointing arrow and the commander who gives the instructions.</summary>
public static class TutorialArt
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(TutorialScreens.ARROW_SPRITE, 72, 72, Arrow);
        Art.Register(TutorialScreens.GUIDE_SPRITE, 120, 150, Guide);
    }

    // Points down: the step panels flip it when the target lies above.
    static void Arrow(float w, float h)
    {
        // Seven points clockwise from the shaft's top left; the tip is at 0.94 h. At 72 pixels
        // that is 67.7, so the shadow, 3 lower, still fits in the picture.
        Vector2[] shape =
        {
            new(w * 0.36f, h * 0.06f), new(w * 0.64f, h * 0.06f), new(w * 0.64f, h * 0.48f), new(w * 0.9f, h * 0.48f),
            new(w * 0.5f, h * 0.94f), new(w * 0.1f, h * 0.48f), new(w * 0.36f, h * 0.48f),
        };
        Fill(Offset(shape, 0, 3), Hex(0x0B1630, 0.55f));
        Fill(shape, Hex(0xFFF2A8), Hex(0xFFAA1E));
        Outline(shape, 3f, Hex(0x7A4100));
        // The highlight covers the left part of the shaft and stops at 0.44 h, just above the
        // head, which starts at 0.48 h.
        Vector2[] shine = { new(w * 0.42f, h * 0.12f), new(w * 0.5f, h * 0.12f), new(w * 0.5f, h * 0.44f), new(w * 0.42f, h * 0.44f) };
        Fill(shine, Hex(0xFFFFFF, 0.6f));
    }

    static void Guide(float w, float h)
    {
        float c = w / 2;
        // Shoulders in a navy uniform with gold epaulettes.
        var body = RoundedRect(w * 0.06f, h * 0.68f, w * 0.88f, h * 0.4f, w * 0.2f);
        // The body extends to 1.08 h, past the picture's lower edge, so the figure looks cut off
        // by the frame.
        Fill(body, Hex(0x2A4C9A), Hex(0x142A5C));
        Raylib.DrawRectangle((int)(w * 0.1f), (int)(h * 0.72f), (int)(w * 0.22f), (int)(h * 0.05f), Hex(0xFFC93C));
        Raylib.DrawRectangle((int)(w * 0.68f), (int)(h * 0.72f), (int)(w * 0.22f), (int)(h * 0.05f), Hex(0xFFC93C));
        Vector2[] collar = { new(c - w * 0.16f, h * 0.68f), new(c, h * 0.84f), new(c + w * 0.16f, h * 0.68f) };
        Fill(collar, Hex(0xE8EEF9));
        Disc(c, h * 0.9f, w * 0.05f, Hex(0xFFC93C));
        // Face.
        Raylib.DrawRectangle((int)(c - w * 0.09f), (int)(h * 0.56f), (int)(w * 0.18f), (int)(h * 0.14f), Hex(0xD99A6C));
        // Drawn over the neck, whose lower part stays visible: at 120 by 150 the face ends at y
        // 97.5 and the neck at 105.
        Disc(c, h * 0.45f, w * 0.25f, Hex(0xF2BE8C));
        Disc(c - w * 0.09f, h * 0.46f, w * 0.035f, Hex(0x1B2340));
        Disc(c + w * 0.09f, h * 0.46f, w * 0.035f, Hex(0x1B2340));
        Raylib.DrawRectangle((int)(c - w * 0.14f), (int)(h * 0.39f), (int)(w * 0.1f), (int)(h * 0.02f), Hex(0x5A3A22));
        Raylib.DrawRectangle((int)(c + w * 0.04f), (int)(h * 0.39f), (int)(w * 0.1f), (int)(h * 0.02f), Hex(0x5A3A22));
        // The casts drop fractions, so thin bars shrink first: at h = 150 the mouth is 2.7, drawn
        // as 2 pixels, and below about 56 it would be 0.
        Raylib.DrawRectangle((int)(c - w * 0.08f), (int)(h * 0.56f), (int)(w * 0.16f), (int)(h * 0.018f), Hex(0x9C4F3A));
        // Peaked cap with a star badge.
        var crown = RoundedRect(c - w * 0.3f, h * 0.12f, w * 0.6f, h * 0.22f, w * 0.12f);
        // The cap must follow the face, since it hides the top of the head; its peak ends at 0.38
        // h, just above the brows at 0.39 h.
        Fill(crown, Hex(0x34589F), Hex(0x1C3570));
        Vector2[] peak = { new(c - w * 0.32f, h * 0.32f), new(c + w * 0.32f, h * 0.32f), new(c + w * 0.24f, h * 0.38f), new(c - w * 0.24f, h * 0.38f) };
        Fill(peak, Hex(0x0F1D3F));
        Raylib.DrawRectangle((int)(c - w * 0.3f), (int)(h * 0.29f), (int)(w * 0.6f), (int)(h * 0.03f), Hex(0xFFC93C));
        var star = Star(c, h * 0.21f, w * 0.08f, w * 0.035f, 5);
        Fill(star, Hex(0xFFF2A8), Hex(0xFFB020));
    }
}
