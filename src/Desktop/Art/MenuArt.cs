using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Pictures of the start-up screens and menus.</summary>
public static class MenuArt
{
    public const string SPINNER = "ui/spinner";

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Art.Register(SPINNER, 96, 96, Spinner);
    }

    // A comet-tailed arc: bright at its head, fading back along three quarters of the ring.
    static void Spinner(float w, float h)
    {
        var c = new Vector2(w / 2, h / 2);
        float outer = w * 0.44f, inner = w * 0.32f;
        const int STEPS = 36;
        for (int i = 0; i < STEPS; i++)
        {
            var t = i / (float)STEPS;
            var color = Alpha(Mix(Hex(0x1D5FB4), Hex(0x7FE3FF), t), 0.15f + 0.85f * t);
            Raylib.DrawRing(c, inner, outer, -90f + t * 270f, -90f + (t + 1f / STEPS) * 270f + 0.5f, 4, color);
        }
        Disc(c.X + MathF.Cos(180f * MathF.PI / 180f) * 0f, c.Y - (outer + inner) / 2f, (outer - inner) / 2f + 1f, Hex(0xE8FBFF));
    }
}
