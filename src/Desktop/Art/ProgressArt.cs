/*
 * Registers four painters with Art under their sprite keys and sizes, through a Register method
 * that does its work once. Each painter receives the canvas size and places nearly everything as
 * fractions of it, with a few fixed pixel insets and line widths. Shapes are layered by call
 * order, shadows and rims first, so later calls cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the achievements and daily-mission panels: the medal, the completed check, the mission badge and the reward burst.</summary>
public static class ProgressArt
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(ProgressSprites.MEDAL, 64, 64, Medal);
        Art.Register(ProgressSprites.DONE, 64, 64, Done);
        Art.Register(ProgressSprites.MISSION, 64, 64, Mission);
        Art.Register(ProgressSprites.BURST, 128, 128, Burst);
    }

    static void Medal(float w, float h)
    {
        // Two ribbon tails, then the gold disc with a star.
        Fill([new(w * 0.30f, h * 0.02f), new(w * 0.46f, h * 0.02f), new(w * 0.52f, h * 0.46f), new(w * 0.36f, h * 0.46f)], Hex(0x4FD1FF), Hex(0x1D5FB4));
        Fill([new(w * 0.54f, h * 0.02f), new(w * 0.70f, h * 0.02f), new(w * 0.64f, h * 0.46f), new(w * 0.48f, h * 0.46f)], Hex(0xFF6B6B), Hex(0xB4232F));
        Disc(w / 2, h * 0.62f, w * 0.34f, Hex(0x7A4A00));
        // Smaller than the brown disc beneath by 0.04 of the width, which leaves a rim of about
        // 2.6 pixels at 64.
        RadialDisc(w / 2, h * 0.62f, w * 0.30f, Hex(0xFFE27A), Hex(0xFFB020));
        Ring(w / 2, h * 0.62f, w * 0.22f, w * 0.25f, Hex(0xC98A10));
        var star = Star(w / 2, h * 0.63f, w * 0.16f, w * 0.07f, 5);
        Fill(star, Hex(0xFFFFFF), Hex(0xFFF3A0));
    }

    static void Done(float w, float h)
    {
        // The shadow sits 2 pixels low and is 2 pixels smaller than the half width, so at 64 its
        // lower edge is 32 + 2 + 30 = 64, just inside the canvas.
        Disc(w / 2, h / 2 + 2, w / 2 - 2, Hex(0x0B1630, 0.5f));
        RadialDisc(w / 2, h / 2, w / 2 - 3, Hex(0x8CF5B8), Hex(0x20A45A));
        Ring(w / 2, h / 2, w / 2 - 6, w / 2 - 3, Hex(0x0E5A36));
        Vector2[] tick = [new(w * 0.24f, h * 0.50f), new(w * 0.34f, h * 0.40f), new(w * 0.44f, h * 0.52f), new(w * 0.68f, h * 0.26f),
            new(w * 0.78f, h * 0.36f), new(w * 0.44f, h * 0.72f)];
        Fill(tick, Color.White);
        Outline(tick, 2f, Hex(0x0E5A36));
    }

    static void Mission(float w, float h)
    {
        // A clipboard with two ticked lines.
        var board = RoundedRect(w * 0.16f, h * 0.12f, w * 0.68f, h * 0.82f, w * 0.08f);
        Fill(Offset(board, 0, 2), Hex(0x0B1630, 0.5f));
        Fill(board, Hex(0xE8EEFF), Hex(0xB8C4E6));
        Outline(board, 2f, Hex(0x233A7A));
        Fill(RoundedRect(w * 0.34f, h * 0.04f, w * 0.32f, h * 0.16f, w * 0.05f), Hex(0x4FD1FF), Hex(0x1D5FB4));
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at 0.36, 0.54 and 0.72 of the height; the first two get a green dot and
            // the third a grey one.
            float y = h * (0.36f + i * 0.18f);
            Raylib.DrawRectangleRec(new Rectangle(w * 0.44f, y - 2, w * 0.30f, 4), Hex(0x5A6C9E));
            Disc(w * 0.32f, y, w * 0.06f, i < 2 ? Hex(0x2FB36A) : Hex(0x9AA6C8));
        }
    }

    static void Burst(float w, float h)
    {
        Glow(w / 2, h / 2, w * 0.48f, Hex(0xFFE27A, 0.55f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, and each is 0.12 radians (about 7 degrees) wide,
            // so clear gaps remain between them. Both axes scale by w, so the rays reach the edges
            // only on a square canvas.
            float a = i * MathF.PI / 6f, b = a + 0.12f;
            Vector2 c = new(w / 2, h / 2);
            Fill([c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w * 0.5f, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * w * 0.5f], Hex(0xFFF3A0, 0.35f));
        }
        // The outer colour has zero alpha, so the core fades out over the rays instead of ending
        // in a hard edge.
        RadialDisc(w / 2, h / 2, w * 0.22f, Hex(0xFFFFFF, 0.9f), Hex(0xFFE27A, 0f));
    }
}
