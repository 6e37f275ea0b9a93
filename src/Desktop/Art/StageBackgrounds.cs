using Raylib_cs;
using StageSprites = Nimbral.StageSprites;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>The six band backgrounds: seamless vertical tiles of sea, coast, desert, forest, ice and ash.</summary>
public static class StageBackgrounds
{
    const int W = 540, H = 960;

    public static void Register()
    {
        Art.Register(StageSprites.Background(1), W, H, BackgroundPainters.SkyOverSea, detail: 1f);
        Art.Register(StageSprites.Background(2), W, H, (w, h) => Land(w, h, 2, 0x1F4F5C, 0x2F6E76, 0x5E6E6A, 0xA8C6C0, 0xDFF3FF), detail: 1f);
        Art.Register(StageSprites.Background(3), W, H, (w, h) => Land(w, h, 3, 0xC99A55, 0xDDB46E, 0x9A6A38, 0xF4DDA0, 0xFFF3D6), detail: 1f);
        Art.Register(StageSprites.Background(4), W, H, (w, h) => Land(w, h, 4, 0x2E5A2A, 0x3F7A35, 0x1C3A1A, 0x6FAF5A, 0x8FD3FF), detail: 1f);
        Art.Register(StageSprites.Background(5), W, H, (w, h) => Land(w, h, 5, 0xA9C9DE, 0xDCEBF5, 0x6F93AE, 0xFFFFFF, 0x5FA8D6), detail: 1f);
        Art.Register(StageSprites.Background(6), W, H, (w, h) => Land(w, h, 6, 0x2A2528, 0x3E3539, 0x16121A, 0x6A5A5E, 0x8E3A2A), detail: 1f);
    }

    static void Wrapped(float h, float y, Action<float> paint)
    {
        paint(y);
        paint(y - h);
        paint(y + h);
    }

    // Ground of two tones in wide bands, patches of a darker shade, light specks, and a winding river or crack.
    static void Land(float w, float h, int seed, uint baseA, uint baseB, uint patch, uint speck, uint river)
    {
        Raylib.DrawRectangle(0, 0, (int)w, (int)h, Hex(baseA));
        var rnd = new Random(seed * 31);
        for (int i = 0; i < 6; i++)
        {
            float y = i * h / 6f;
            Raylib.DrawRectangleGradientV(0, (int)y, (int)w, (int)(h / 12f), Alpha(Hex(baseB), 0f), Alpha(Hex(baseB), 0.5f));
            Raylib.DrawRectangleGradientV(0, (int)(y + h / 12f), (int)w, (int)(h / 12f), Alpha(Hex(baseB), 0.5f), Alpha(Hex(baseB), 0f));
        }
        for (int i = 0; i < 22; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, r = 24 + (float)rnd.NextDouble() * 60;
            Wrapped(h, y, yy => RadialDisc(x, yy, r, Alpha(Hex(patch), 0.55f), Alpha(Hex(patch), 0f)));
        }
        // The river: a sine wave whose period divides the tile height, drawn as round dabs so it joins itself.
        float phase = (float)rnd.NextDouble() * MathF.Tau, centre = w * (0.3f + 0.4f * (float)rnd.NextDouble());
        var bank = Mix(Hex(baseA), Hex(river), 0.35f);
        var water = Mix(Hex(baseA), Hex(river), 0.75f);
        foreach (var (r, c) in new[] { (13f, bank), (6f, water) })
            for (int i = 0; i < 480; i++)
            {
                float y = i * h / 480f, x = centre + MathF.Sin(phase + y / h * MathF.Tau * 2f) * w * 0.18f;
                Wrapped(h, y, yy => Disc(x, yy, r, c));
            }
        for (int i = 0; i < 160; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, r = 1.5f + (float)rnd.NextDouble() * 3f;
            Wrapped(h, y, yy => Disc(x, yy, r, Alpha(Hex(speck), 0.25f + 0.3f * (float)rnd.NextDouble())));
        }
        // A soft darkening towards the sides keeps the middle, where the fight is, the brightest.
        Raylib.DrawRectangleGradientH(0, 0, (int)(w * 0.2f), (int)h, Alpha(Color.Black, 0.35f), Alpha(Color.Black, 0f));
        Raylib.DrawRectangleGradientH((int)(w * 0.8f), 0, (int)(w * 0.2f) + 1, (int)h, Alpha(Color.Black, 0f), Alpha(Color.Black, 0.35f));
    }
}
