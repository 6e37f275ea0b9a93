/*
 * Paints shots in layers, the soft glow first and the bright core last, with each measure taken
 * from the given width and height.
 */
using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Bullets and shots: enemy bullets hot with a white core, player shots thin and cool.</summary>
public static class ShotPainters
{
    public static void EnemyBullet(float w, float h, Color hue)
    {
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f;
        Glow(cx, cy, r, hue);
        Disc(cx, cy, r * 0.52f, hue);
        RadialDisc(cx, cy, r * 0.36f, Color.White, Mix(Color.White, hue, 0.35f));
    }

    public static void PlayerShot(float w, float h)
    {
        float cx = w / 2f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cx, h / 2f, 0);
        // Stretches the round glow into an ellipse: at 20 by 60, Y scales by 3 and the radius of
        // 10 reaches 30. The pop must precede the core, which uses canvas coordinates.
        Rlgl.Scalef(1f, h / w, 1f);
        Glow(0, 0, w / 2f, Hex(0x4FD1FF));
        Rlgl.PopMatrix();
        var core = RoundedRect(cx - w * 0.17f, h * 0.1f, w * 0.34f, h * 0.8f, w * 0.17f);
        Fill(core, Color.White, Hex(0x9BE7FF));
    }
}
