/*
 * Composes a sample battle out of plain objects moved by the small Dev behaviours, with no game
 * logic, collisions or pools. Build creates everything once; afterwards each shot and bullet works
 * out its place from the clock and its source's transform, looping instead of being respawned.
 * DevStorm builds on top of this scene, so a change here alters that one too.
 */
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>A busy battle-like picture: scrolling sea, the sample plane firing, enemies spraying bullets, pick-ups.</summary>
public static class DevScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        // A half-height of 5 shows y from -5 to 5, which the positions and ranges below are chosen
        // to suit.
        cam.Add<Camera>(c => { c.orthographicSize = 5f; c.backgroundColor = new Color(0.043f, 0.086f, 0.188f); });

        var bg = scene.Create("Background");
        bg.Add<SpriteRenderer>(r => { r.spriteName = StandardArt.SKY; r.sortingLayerName = "Background"; });
        bg.Add<DevScroll>(s => s.speed = 0.06f);

        var plane = scene.Create("Plane");
        plane.transform.position = new Vector3(0, -3.1f, 0);
        plane.Add<SpriteRenderer>(r => { r.spriteName = StandardArt.PLAYER_PLANE; r.sortingLayerName = SortingLayer.GAMEPLAY; r.sortingOrder = 10; });
        plane.Add<DevSway>(s => { s.amplitude = new Vector2(0.5f, 0.12f); s.period = 4f; });

        foreach (var dx in new[] { -0.26f, 0f, 0.26f })
            for (int i = 0; i < 9; i++)
            {
                // Nine shots per column, a ninth of a cycle apart, fly 0.89 units from each other
                // over a range of 8. They start near y -2.65 and wrap near 5.35, above the visible
                // top, so the jump back is not seen. The callback reads i itself, which the loop
                // goes on changing, so it has to run before the next turn.
                var shot = scene.Create("Shot");
                shot.Add<SpriteRenderer>(r => { r.spriteName = StandardArt.PLAYER_SHOT; r.sortingLayerName = SortingLayer.GAMEPLAY; r.sortingOrder = 8; });
                shot.Add<DevStream>(s => { s.source = plane.transform; s.offset = new Vector2(dx, 0.45f); s.speed = 12f; s.range = 8f; s.phase = i / 9f; });
            }

        (float x, float y, float phase)[] enemies = [(-1.7f, 3.2f, 0f), (1.7f, 3.2f, 0.5f), (-0.8f, 2.1f, 0.25f), (0.8f, 2.1f, 0.75f)];
        var placed = new List<Transform>();
        foreach (var (x, y, phase) in enemies)
        {
            var e = scene.Create("Enemy");
            // Kept in the order of the enemies array, because the laser below picks its ends by
            // index.
            placed.Add(e.transform);
            // DevSway takes the position it finds at Start as the centre of its drift, so this has
            // to be set while building.
            e.transform.position = new Vector3(x, y, 0);
            e.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
            e.Add<SpriteRenderer>(r => { r.spriteName = StandardArt.ENEMY_PLANE; r.sortingLayerName = SortingLayer.GAMEPLAY; r.sortingOrder = 5; });
            e.Add<DevSway>(s => { s.amplitude = new Vector2(0.25f, 0.1f); s.period = 3f; s.phase = phase; });
            // True for phases 0 and 0.25, the two enemies on the left; the two on the right fire
            // orange.
            var magenta = phase < 0.4f;
            for (int i = 0; i < 36; i++)
            {
                var b = scene.Create("EnemyBullet");
                b.Add<SpriteRenderer>(r =>
                {
                    r.spriteName = magenta ? StandardArt.ENEMY_BULLET : StandardArt.ENEMY_BULLET_ORANGE;
                    r.sortingLayerName = SortingLayer.GAMEPLAY;
                    r.sortingOrder = 20;
                });
                // The 36 bullets make three waves of twelve: bullet 17 is ring 5 of wave 1.
                var ring = i % 12;
                var wave = i / 12;
                b.Add<DevSpray>(s =>
                {
                    s.source = e.transform;
                    // -90 points straight down. The twelve rings fan out 13 degrees apart, from
                    // -161.5 to -18.5 in wave 0, and each later wave is turned by 4 so that it
                    // fills the gaps of the one before.
                    s.angle = -90f + (ring - 5.5f) * 13f + wave * 4f;
                    s.speed = 1.5f;
                    s.range = 7f;
                    // Waves are a third of a cycle apart, about 1.6 seconds, and the enemy's own
                    // phase shifts its spray so the four do not fire in step.
                    s.phase = wave / 3f + phase * 0.2f;
                });
            }
        }

        // Joins the lower pair of enemies; reordering the array would move the beam.
        scene.Create("Laser").Add<DevLaser>(l => { l.from = placed[2]; l.to = placed[3]; });

        (float x, float y)[] coins = [(-1.9f, -0.4f), (-1.5f, -0.9f), (-1.1f, -0.4f)];
        foreach (var (x, y) in coins)
        {
            var c = scene.Create("Coin");
            c.transform.position = new Vector3(x, y, 0);
            c.Add<SpriteRenderer>(r => { r.spriteName = StandardArt.COIN; r.sortingLayerName = SortingLayer.GAMEPLAY; r.sortingOrder = 3; });
            // The x position doubles as the phase, so neighbouring coins turn out of step.
            c.Add<DevSpin>(s => s.phase = x);
        }
        (float x, float y)[] crystals = [(1.4f, -0.6f), (1.9f, -1.1f)];
        foreach (var (x, y) in crystals)
        {
            var c = scene.Create("Crystal");
            c.transform.position = new Vector3(x, y, 0);
            c.Add<SpriteRenderer>(r => { r.spriteName = StandardArt.CRYSTAL; r.sortingLayerName = SortingLayer.GAMEPLAY; r.sortingOrder = 3; });
            c.Add<DevPulse>(s => s.phase = x);
        }

        var title = scene.Create("Title");
        title.transform.position = new Vector3(0, 0.8f, 0);
        title.Add<TextMesh>(t =>
        {
            t.text = "Nimbral engine";
            t.fontSize = 48;
            t.characterSize = 0.012f;
            t.sortingLayerName = SortingLayer.GAMEPLAY;
            t.sortingOrder = 30;
        });

        scene.Create("Overlay").Add<DevOverlay>();
        scene.Create("Music").Add<AudioSource>(a => { a.clip = new AudioClip("music_dev"); a.loop = true; a.volume = 0.5f; a.playOnAwake = true; });
    }
}
