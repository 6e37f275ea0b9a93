/*
 * Paints three soft particle shapes in white only, with softness carried by alpha, so that a tint
 * multiplied in at draw time sets the colour. Each method fits the ArtPainter signature and works
 * from w and h alone.
 */
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>White particle sprites, tinted by their effects: sparks, smoke puffs, raindrops.</summary>
public static class EffectPainters
{
    public static void Spark(float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f;
        Glow(cx, cy, r, Color.White);
        Fill(Star(cx, cy, r * 0.9f, r * 0.18f, 4), Color.White);
        Disc(cx, cy, r * 0.22f, Color.White);
    }

    public static void Smoke(float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f;
        // A fixed seed gives the same puff sizes on each run.
        var rnd = new Random(3);
        for (int i = 0; i < 7; i++)
        {
            // The centres sit at 0.35r and the radii stay below 0.5r, so no puff reaches beyond
            // 0.85r and the cloud is not cut off at the sprite's edge.
            float a = i * MathF.Tau / 7f, d = r * 0.35f, pr = r * (0.38f + (float)rnd.NextDouble() * 0.12f);
            RadialDisc(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, pr, Alpha(Color.White, 0.55f), Alpha(Color.White, 0f));
        }
        RadialDisc(cx, cy, r * 0.6f, Alpha(Color.White, 0.7f), Alpha(Color.White, 0f));
    }

    public static void Raindrop(float w, float h)
    {
        var drop = RoundedRect(w * 0.3f, 2, w * 0.4f, h - 4, w * 0.2f);
        Fill(drop, Alpha(Color.White, 0.1f), Alpha(Color.White, 0.95f));
    }
}
