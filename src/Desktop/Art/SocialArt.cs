/*
 * Registers the painters for gifts, medals, avatar, network logos and spinner with Art, a single
 * time per process. Gift and Medal serve three sprites each through lambdas that bind colours, so
 * their geometry is shared and only the look differs. Painters work from the canvas size they are
 * given and layer shapes by call order.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the social screens: gift boxes, the received mark, medals, avatars, network logos, the spinner.</summary>
public static class SocialArt
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(SocialSprites.GIFT, 96, 96, (w, h) => Gift(w, h, Hex(0x4F7BFF), Hex(0x2A3F9E), false));
        Art.Register(SocialSprites.GIFT_READY, 96, 96, (w, h) => Gift(w, h, Hex(0xFF6B8A), Hex(0xB8234A), true));
        Art.Register(SocialSprites.GIFT_OPEN, 96, 96, (w, h) => Gift(w, h, Hex(0x59607A), Hex(0x363B52), false));
        Art.Register(SocialSprites.RECEIVED, 64, 64, Received);
        Art.Register(SocialSprites.AVATAR, 64, 64, Avatar);
        Art.Register(SocialSprites.FACEBOOK, 64, 64, Facebook);
        Art.Register(SocialSprites.TWITTER, 64, 64, Twitter);
        Art.Register(SocialSprites.SPINNER, 96, 96, Spinner);
        // Medal indexes 0, 1 and 2 get gold, silver and bronze colours in that order.
        Art.Register(SocialSprites.Medal(0), 64, 64, (w, h) => Medal(w, h, Hex(0xFFE27A), Hex(0xD99A0B)));
        Art.Register(SocialSprites.Medal(1), 64, 64, (w, h) => Medal(w, h, Hex(0xF2F5FA), Hex(0x9AA3B5)));
        Art.Register(SocialSprites.Medal(2), 64, 64, (w, h) => Medal(w, h, Hex(0xF0B27A), Hex(0xA0582A)));
    }

    static void Gift(float w, float h, Color top, Color bottom, bool glow)
    {
        // The glow has to come first, otherwise it would wash over the box.
        if (glow) Glow(w / 2, h / 2, w * 0.48f, Hex(0xFFE27A, 0.55f));
        var box = RoundedRect(w * 0.16f, h * 0.40f, w * 0.68f, h * 0.48f, 6);
        Fill(Offset(box, 0, 3), Hex(0x0B1630, 0.45f));
        Fill(box, top, bottom);
        var lid = RoundedRect(w * 0.10f, h * 0.28f, w * 0.80f, h * 0.16f, 5);
        Fill(lid, Mix(top, Color.White, 0.25f), top);
        // The ribbon runs from the lid's top at 0.28 to the box's bottom at 0.88, so it has to
        // follow both fills.
        Raylib.DrawRectangle((int)(w * 0.44f), (int)(h * 0.28f), (int)(w * 0.12f), (int)(h * 0.60f), Hex(0xFFD54A));
        // The bow loops reach 0.49 and 0.51 of the width, which leaves them almost touching above
        // the ribbon.
        Ring(w * 0.38f, h * 0.22f, w * 0.05f, w * 0.11f, Hex(0xFFD54A));
        Ring(w * 0.62f, h * 0.22f, w * 0.05f, w * 0.11f, Hex(0xFFD54A));
        Outline(box, 2f, Hex(0x0B1630, 0.7f));
    }

    static void Received(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 2, Hex(0x0E5A36));
        RadialDisc(w / 2, h / 2, w / 2 - 5, Hex(0x6FF0A6), Hex(0x2FB36A));
        Raylib.DrawLineEx(new Vector2(w * 0.27f, h * 0.52f), new Vector2(w * 0.44f, h * 0.70f), 6f, Color.White);
        // Begins exactly where the first stroke ends, so move both points together to keep the
        // tick joined.
        Raylib.DrawLineEx(new Vector2(w * 0.44f, h * 0.70f), new Vector2(w * 0.75f, h * 0.32f), 6f, Color.White);
    }

    static void Avatar(float w, float h)
    {
        Disc(w / 2, h / 2, w / 2 - 1, Hex(0x33406B));
        Disc(w / 2, h * 0.38f, w * 0.17f, Hex(0xC9CEDB));
        // With Y pointing down, 180 to 360 degrees is the upper half of the circle, which gives
        // the shoulders. On a square canvas they peak at 0.92 - 0.32 = 0.60, just below the head,
        // which ends at 0.55.
        Raylib.DrawCircleSector(new Vector2(w / 2, h * 0.92f), w * 0.32f, 180, 360, 24, Hex(0xC9CEDB));
        Ring(w / 2, h / 2, w / 2 - 3, w / 2 - 1, Hex(0x4FD1FF));
    }

    static void Facebook(float w, float h)
    {
        Fill(RoundedRect(2, 2, w - 4, h - 4, 10), Hex(0x4C6FD6), Hex(0x2C4A9E));
        // Stem, crossbar and top hook build a lower-case f from rectangles. The hook ends at 0.28
        // of the height, where the stem begins, so the two join.
        Raylib.DrawRectangle((int)(w * 0.48f), (int)(h * 0.28f), (int)(w * 0.13f), (int)(h * 0.62f), Color.White);
        Raylib.DrawRectangle((int)(w * 0.36f), (int)(h * 0.44f), (int)(w * 0.34f), (int)(h * 0.10f), Color.White);
        Raylib.DrawRectangle((int)(w * 0.48f), (int)(h * 0.18f), (int)(w * 0.24f), (int)(h * 0.10f), Color.White);
    }

    static void Twitter(float w, float h)
    {
        Fill(RoundedRect(2, 2, w - 4, h - 4, 10), Hex(0x5BC2FF), Hex(0x1E88D8));
        Disc(w * 0.56f, h * 0.44f, w * 0.17f, Color.White);
        Disc(w * 0.42f, h * 0.58f, w * 0.2f, Color.White);
        // Beak and tail each overlap a disc, so the white pieces read as one bird.
        Fill([new(w * 0.70f, h * 0.32f), new(w * 0.84f, h * 0.28f), new(w * 0.72f, h * 0.44f)], Color.White);
        Fill([new(w * 0.18f, h * 0.44f), new(w * 0.40f, h * 0.60f), new(w * 0.24f, h * 0.74f)], Color.White);
    }

    static void Spinner(float w, float h)
    {
        Ring(w / 2, h / 2, w * 0.32f, w * 0.44f, Hex(0x33406B));
        // Lays a bright arc of 210 degrees, from the top (-90) clockwise to 120, over the full
        // dark ring. The radii must match the ring's; the uneven look is what makes a rotation
        // visible.
        Raylib.DrawRing(new Vector2(w / 2, h / 2), w * 0.32f, w * 0.44f, -90, 120, 32, Hex(0x4FD1FF));
    }

    static void Medal(float w, float h, Color light, Color dark)
    {
        // The ribbons cross: at the bottom this one spans 0.40 to 0.56 and the next 0.44 to 0.60,
        // so the blue one lies on top. The disc starts at 0.30 on a square canvas and hides their
        // ends at 0.4.
        Fill([new(w * 0.30f, 0), new(w * 0.46f, 0), new(w * 0.56f, h * 0.4f), new(w * 0.40f, h * 0.4f)], Hex(0xE0455E));
        Fill([new(w * 0.54f, 0), new(w * 0.70f, 0), new(w * 0.60f, h * 0.4f), new(w * 0.44f, h * 0.4f)], Hex(0x3F6FE0));
        Disc(w / 2, h * 0.62f, w * 0.32f, dark);
        RadialDisc(w / 2, h * 0.62f, w * 0.27f, light, dark);
        Fill(Star(w / 2, h * 0.63f, w * 0.16f, w * 0.07f, 5), Mix(light, Color.White, 0.5f));
    }
}
