using System.Numerics;
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Seamless vertical background tiles: every feature near an edge is painted again one tile away.</summary>
public static class BackgroundPainters
{
    public static void SkyOverSea(float w, float h)
    {
        // The sea: flat in y so the tile repeats without a seam, darker towards the sides.
        var deep = Hex(0x123C70);
        var mid = Hex(0x1E5A9A);
        Raylib.DrawRectangleGradientH(0, 0, (int)(w / 2), (int)h, deep, mid);
        Raylib.DrawRectangleGradientH((int)(w / 2), 0, (int)(w / 2), (int)h, mid, deep);

        var rnd = new Random(7);
        // Wave glints.
        for (int i = 0; i < 140; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, len = 6 + (float)rnd.NextDouble() * 16;
            var c = Alpha(Hex(0x9FD4FF), 0.12f + (float)rnd.NextDouble() * 0.18f);
            Wrapped(h, y, yy => Raylib.DrawLineEx(new Vector2(x, yy), new Vector2(x + len, yy), 2f, c));
        }
        // Islands of lighter shallows.
        for (int i = 0; i < 5; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, r = 30 + (float)rnd.NextDouble() * 40;
            Wrapped(h, y, yy => RadialDisc(x, yy, r, Alpha(Hex(0x3FA0C8), 0.35f), Alpha(Hex(0x3FA0C8), 0f)));
        }
        // Clouds: a shadow on the sea, then soft white puffs.
        for (int i = 0; i < 9; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, s = 0.6f + (float)rnd.NextDouble() * 0.8f;
            var puffs = Enumerable.Range(0, 6).Select(_ => (dx: ((float)rnd.NextDouble() - 0.5f) * 110 * s, dy: ((float)rnd.NextDouble() - 0.5f) * 36 * s, r: (22 + (float)rnd.NextDouble() * 22) * s)).ToArray();
            Wrapped(h, y, yy =>
            {
                foreach (var p in puffs) RadialDisc(x + p.dx + 26, yy + p.dy + 34, p.r * 1.1f, Alpha(Hex(0x0A2347), 0.25f), Alpha(Hex(0x0A2347), 0f));
                foreach (var p in puffs) RadialDisc(x + p.dx, yy + p.dy, p.r * 1.15f, Alpha(Color.White, 0.55f), Alpha(Color.White, 0f));
                foreach (var p in puffs) RadialDisc(x + p.dx, yy + p.dy - p.r * 0.15f, p.r * 0.7f, Alpha(Color.White, 0.55f), Alpha(Hex(0xDCEBFF), 0.1f));
            });
        }
    }

    /// <summary>Paints at y and once more a tile above and below, so features cross the seam.</summary>
    static void Wrapped(float h, float y, Action<float> paint)
    {
        paint(y);
        paint(y - h);
        paint(y + h);
    }
}
