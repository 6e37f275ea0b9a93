/*
 * Registers the painters that draw the stage's sprites and holds the shape and colour tables
 * behind them. Register hands Art a key, a pixel size and a painter for each sprite, then has
 * StageBackgrounds add the bands. EnemyLook joins one row of outlines with the same row of
 * enemyColours into a look for PlanePainters.Plane; captains take the same path with a gold accent
 * and extra parts. The remaining painters place their shapes mainly as fractions of the w and h
 * they receive.
 */
using System.Numerics;
using Raylib_cs;
using StageSprites = Nimbral.StageSprites;
using static Nimbral.Desktop.Paint;
using Look = Nimbral.Desktop.PlanePainters.PlaneLook;

namespace Nimbral.Desktop;

/// <summary>
/// The stage's pictures: ten enemy planes, five captains and two sub-bosses (all nose down, each its own outline
/// and colour), the enemy bullets, the six band backgrounds and the tutorial's hand, markers and praise.
/// </summary>
public static class StageArt
{
    static bool registered;

    // Right halves of the outlines in a 96-pixel box, nose at the top (turned nose down when painted).
    static readonly Vector2[][] outlines =
    [
        [new(0, 6), new(6, 16), new(8, 34), new(34, 44), new(36, 52), new(9, 56), new(9, 72), new(20, 82), new(19, 88), new(0, 86)],
        [new(0, 4), new(5, 18), new(7, 36), new(40, 62), new(40, 68), new(8, 62), new(8, 76), new(18, 88), new(0, 86)],
        [new(0, 8), new(10, 20), new(12, 30), new(44, 30), new(44, 40), new(12, 50), new(10, 74), new(22, 84), new(0, 84)],
        [new(0, 4), new(8, 24), new(30, 18), new(44, 26), new(16, 44), new(12, 70), new(26, 86), new(0, 80)],
        [new(0, 6), new(6, 14), new(10, 40), new(46, 24), new(42, 44), new(12, 60), new(10, 80), new(0, 90)],
        [new(0, 4), new(9, 12), new(12, 28), new(28, 36), new(46, 58), new(14, 58), new(12, 70), new(24, 80), new(24, 88), new(0, 84)],
        [new(0, 2), new(4, 20), new(20, 30), new(24, 44), new(40, 52), new(38, 60), new(10, 60), new(8, 78), new(16, 92), new(0, 88)],
        [new(0, 10), new(14, 16), new(18, 30), new(46, 40), new(46, 50), new(18, 56), new(16, 70), new(30, 80), new(28, 88), new(0, 84)],
        [new(0, 4), new(6, 10), new(12, 30), new(46, 12), new(38, 36), new(14, 52), new(12, 72), new(30, 90), new(0, 84)],
        [new(0, 8), new(12, 14), new(16, 28), new(47, 34), new(47, 48), new(20, 52), new(18, 70), new(34, 80), new(32, 90), new(0, 86)],
    ];

    /// <summary>
    /// Row i colours outline i, so both tables need a row, in the same order, for each index below
    /// ENEMY_KINDS.
    /// </summary>
    static readonly (uint light, uint main, uint shade, uint accent)[] enemyColours =
    [
        (0xB9D77A, 0x6E9A36, 0x3B5A1B, 0xE8F59A), (0xC8D2DC, 0x7F8E9E, 0x46525F, 0xFFFFFF), (0xF08A8A, 0xC0302E, 0x6E1414, 0xFFD2D2),
        (0x8FE0D2, 0x2E8C80, 0x154C46, 0xCFFFF6), (0xC9A3F0, 0x7A45C4, 0x40206E, 0xEBD9FF), (0xE9D4A0, 0xB08F4E, 0x6A5224, 0xFFF2CC),
        (0xD98A7A, 0x8E2E22, 0x4A130D, 0xFFB9A8), (0x8FA6D8, 0x2E3F77, 0x141E42, 0xC8D6FF), (0x9E9E9E, 0x4A4A4A, 0x222222, 0xFF5B5B),
        (0x9CC7A0, 0x3E6B4A, 0x1C3A24, 0xD9FFE0),
    ];

    public static void Register()
    {
        // A repeat call ends here, so no key, backgrounds included, is registered twice through
        // this method.
        if (registered) return;
        registered = true;
        for (int k = 1; k <= StageSprites.ENEMY_KINDS; k++)
        {
            // Kinds count from 1, table rows from 0. The look is local to the loop body, so each
            // painter captures its own.
            var look = EnemyLook(k - 1);
            // A 96-pixel plane drawn at 120 pixels a unit: 0.8 units across.
            Art.Register(StageSprites.Enemy(k), 96, 96, (w, h) => PlanePainters.Plane(w, h, look), pixelsPerUnit: 120f);
        }
        for (int k = 1; k <= StageSprites.CAPTAIN_KINDS; k++)
        {
            // Captains borrow enemy rows three apart, wrapping round: with ten kinds, captains 1
            // to 5 get rows 3, 6, 9, 2 and 5.
            var look = EnemyLook((k * 3) % StageSprites.ENEMY_KINDS, 0xFFD34F);
            // A for loop has a single k, so a painter that captured it and ran after the loop
            // would see the final value. The copy keeps this captain's number for the pod
            // position.
            int kind = k;
            Art.Register(StageSprites.Captain(k), 144, 144, (w, h) => Captain(w, h, look, kind), pixelsPerUnit: 110f);
        }
        // Both sub-bosses are 192 pixels wide but differ in scale: 192 / 120 is 1.6 units across,
        // 192 / 105 about 1.83.
        Art.Register(StageSprites.SubBoss(1), 192, 192, (w, h) => SubBoss(w, h, Hex(0x5E6B84), Hex(0x2A3246), Hex(0x58E0FF)), pixelsPerUnit: 120f);
        Art.Register(StageSprites.SubBoss(2), 192, 192, (w, h) => SubBoss(w, h, Hex(0x7B4E8E), Hex(0x35203F), Hex(0xB8FF5A)), pixelsPerUnit: 105f);
        Art.Register(StageSprites.BULLET_AIMED, 28, 28, (w, h) => ShotPainters.EnemyBullet(w, h, Hex(0xFF2FA0)));
        Art.Register(StageSprites.BULLET_PINK, 28, 28, (w, h) => ShotPainters.EnemyBullet(w, h, Hex(0xFF4FD8)));
        Art.Register(StageSprites.BULLET_ORANGE, 28, 28, (w, h) => ShotPainters.EnemyBullet(w, h, Hex(0xFF7A1A)));
        Art.Register(StageSprites.BULLET_BIG, 44, 44, (w, h) => ShotPainters.EnemyBullet(w, h, Hex(0xE0207A)));
        Art.Register(StageSprites.HP_BAR, 80, 8, (w, h) => Fill(RoundedRect(0, 0, w, h, 3), Color.White));
        Art.Register(StageSprites.TARGET, 64, 64, Reticle);
        Art.Register(StageSprites.HAND, 96, 96, Hand);
        Art.Register(StageSprites.TUTORIAL_TARGET, 96, 96, (w, h) => PlanePainters.Plane(w, h, EnemyLook(1, 0xFFD34F)), pixelsPerUnit: 120f);
        Art.Register(StageSprites.GOOD, 220, 80, Good);
        StageBackgrounds.Register();
    }

    /// <summary>
    /// Takes a table row counted from 0; a null accent falls back to the row's own.
    /// </summary>
    static Look EnemyLook(int i, uint? accent = null)
    {
        var c = enemyColours[i];
        // Each outline ends on the centre line at the tail, so ^1 gives the tail's height: row 0
        // ends at (0, 86), which yields the points (-6, 86) and (6, 86).
        return new Look(outlines[i], Hex(c.light), Hex(c.main), Hex(c.shade), Hex(accent ?? c.accent), Hex(0xFFE08A),
            [new(-6, outlines[i][^1].Y), new(6, outlines[i][^1].Y)], [new(20, 36), new(30, 42), new(29, 46), new(19, 40)], true);
    }

    // A captain: a plane half again as big, with gold trim and side pods.
    static void Captain(float w, float h, Look look, int kind)
    {
        Rlgl.PushMatrix();
        // Pods and plane are laid out in a 96-pixel box and scaled to the picture, by 1.5 at 144
        // pixels. Without the matching pop the scale would carry over into later drawing.
        Rlgl.Scalef(w / 96f, h / 96f, 1f);
        foreach (var sx in new[] { -1f, 1f })
        {
            // The pods span x 13 to 23 and 73 to 83, and sit 2 pixels lower for each kind: top at
            // 32 for captain 1, at 40 for captain 5.
            var pod = RoundedRect(48 + sx * 30 - 5, 30 + kind * 2, 10, 26, 5);
            Fill(pod, look.light, look.shade);
            Outline(pod, 1.6f, Hex(0x0B1630));
        }
        // Painted after the pods so that the plane lies over them.
        PlanePainters.Plane(96, 96, look);
        Rlgl.PopMatrix();
        // The scale has been popped, so these are real pixels: the centre is (72, 79.2) in a
        // 144-pixel picture.
        Ring(w / 2f, h * 0.55f, 9, 12, Alpha(look.accent, 0.9f));
    }

    // A sub-boss: an armoured disc gunship with a glowing core and four turrets.
    static void SubBoss(float w, float h, Color hull, Color dark, Color core)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.42f;
        var ink = Hex(0x0B1630);
        var shell = Star(cx, cy, r, r * 0.86f, 8);
        Fill(shell, Mix(hull, Color.White, 0.25f), dark);
        Outline(shell, 3f, ink);
        // Equal outer and inner radii leave the star without spikes, which makes a nearly round
        // plate.
        var inner = Star(cx, cy, r * 0.62f, r * 0.62f, 12);
        Fill(inner, hull, dark);
        Outline(inner, 2f, Alpha(ink, 0.7f));
        for (int i = 0; i < 4; i++)
        {
            // Turrets sit on the diagonals, at 45, 135, 225 and 315 degrees. Each barrel runs 16
            // pixels towards larger y, so all four point down whatever their angle.
            var a = MathF.PI / 4f + i * MathF.PI / 2f;
            float tx = cx + MathF.Cos(a) * r * 0.72f, ty = cy + MathF.Sin(a) * r * 0.72f;
            Disc(tx, ty, 11, dark);
            Raylib.DrawLineEx(new Vector2(tx, ty), new Vector2(tx, ty + 16), 5, ink);
            Ring(tx, ty, 8, 11, Alpha(Color.White, 0.4f));
        }
        // At 192 pixels r is about 80.6, so the glow reaches 40 from the centre and stays clear of
        // the turret discs, which begin at about 47.
        Glow(cx, cy, r * 0.5f, core);
        RadialDisc(cx, cy, r * 0.2f, Color.White, core);
    }

    static void Reticle(float w, float h)
    {
        float cx = w / 2f, cy = h / 2f;
        var c = Hex(0xFF3B3B);
        Ring(cx, cy, w * 0.36f, w * 0.42f, c);
        Ring(cx, cy, w * 0.12f, w * 0.16f, c);
        // The four ticks run from 0.22 to 0.48 of the size, crossing the outer ring and stopping
        // short of the inner one.
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            Raylib.DrawLineEx(new Vector2(cx + dx * w * 0.22f, cy + dy * h * 0.22f), new Vector2(cx + dx * w * 0.48f, cy + dy * h * 0.48f), 3, c);
    }

    static void Hand(float w, float h)
    {
        var skin = Hex(0xFFE1C4);
        var ink = Hex(0x3A2A1E);
        var finger = RoundedRect(w * 0.4f, h * 0.06f, w * 0.16f, h * 0.5f, w * 0.08f);
        var palm = RoundedRect(w * 0.3f, h * 0.42f, w * 0.46f, h * 0.46f, w * 0.14f);
        // The palm goes first because the finger reaches down to 0.56 h while the palm starts at
        // 0.42 h; the finger then covers the palm's top edge.
        Fill(palm, skin, Mix(skin, ink, 0.15f));
        Outline(palm, 2.5f, ink);
        Fill(finger, skin);
        Outline(finger, 2.5f, ink);
        Glow(w * 0.48f, h * 0.08f, w * 0.16f, Hex(0xFFFFFF));
    }

    static void Good(float w, float h)
    {
        const string word = "GOOD!";
        int size = (int)(h * 0.7f);
        var width = Raylib.MeasureText(word, size);
        // Centres the word using the width measured at the same font size: at h = 80 the size is
        // 56 and y is 12.
        int x = (int)(w - width) / 2, y = (int)(h - size) / 2;
        // Nine dark copies, shifted by -3, 0 and 3 pixels each way, form an outline. The bright
        // word must come last to stay on top.
        for (int dx = -3; dx <= 3; dx += 3)
            for (int dy = -3; dy <= 3; dy += 3)
                Raylib.DrawText(word, x + dx, y + dy, size, Hex(0x10204A));
        Raylib.DrawText(word, x, y, size, Hex(0xFFE066));
    }
}
