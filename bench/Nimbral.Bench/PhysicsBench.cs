/*
 * Compares two ways of finding contacts, grid and brute force, on one shared field by switching a
 * flag on the physics world. Run builds the field inside a headless host, counts overlapping pairs
 * both ways, times grid steps, measures their allocation, then times brute-force steps. The
 * bullets are not reset in between, so the brute-force timing starts from wherever the grid steps
 * left them.
 */
using System.Globalization;
using Nimbral.Engine;

namespace Nimbral.Bench;

/// <summary>
/// One fixed physics step (move, then contacts) over a bullet field: 2,000 moving trigger circles against
/// 60 enemies, with the grid broad phase and with brute force.
/// </summary>
sealed class PhysicsBench : IBenchmark
{
    const int BULLETS = 2000, ENEMIES = 60, BULLET_LAYER = 8, ENEMY_LAYER = 9;
    const float HALF_W = 5f, HALF_H = 9f, STEP = 0.02f;

    public string Name => "Physics";

    sealed class Hits : Behaviour
    {
        public int count;
        protected override void OnTriggerEnter2D(Collider2D other) => count++;
    }

    public void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-bench-" + Guid.NewGuid().ToString("N"));
        // The host comes first: BuildField and Runtime.Current are handed no host and work on the
        // current runtime.
        using (new GameHost(new GameHostOptions { dataFolder = folder, headless = true }))
        {
            var bullets = BuildField();
            var world = Runtime.Current.physics;
            void Step() { world.Integrate(STEP); world.DetectContacts(1); }
            // Bullets climb 10 * 0.02 = 0.2 units a step; one that reaches y = 9.1 goes back to
            // -8.9, so it passes the enemies again.
            void Wrap() { foreach (var t in bullets) if (t.position.y > HALF_H) t.position += new Vector3(0f, -2f * HALF_H, 0f); }

            // Both counts are taken before a step moves the bullets, so they describe the same
            // positions and can be compared.
            int gridPairs = world.CurrentPairKeys(false).Length, brutePairs = world.CurrentPairKeys(true).Length;
            // Wrap is passed as the action between runs, which MedianMs leaves out of the timed
            // span.
            double grid = Timing.MedianMs(Step, 200, 1000, Wrap);
            for (int i = 0; i < 10000; i++) { Step(); Wrap(); } // let pools and tables reach their steady size
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 2000; i++) { Step(); Wrap(); }
            double bytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 2000.0;
            world.bruteForce = true;
            double brute = Timing.MedianMs(Step, 10, 100, Wrap);
            world.bruteForce = false;

            Print($"colliders {world.LiveColliderCount}, overlapping pairs grid {gridPairs} / brute force {brutePairs}");
            Print($"grid step        {grid:F3} ms (median of 1000), {bytesPerStep:F0} bytes allocated per step");
            Print($"brute-force step {brute:F3} ms (median of 100)");
            Print($"grid is {brute / grid:F1}x faster");
        }
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    static List<Transform> BuildField()
    {
        // The fixed seed repeats the same field from run to run; adding or reordering Range calls
        // shifts the draws that follow.
        var rng = new System.Random(7);
        float Range(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        // With bullet-bullet and enemy-enemy pairs ignored, bullet-enemy contacts are what remains
        // to find.
        Physics2D.IgnoreLayerCollision(BULLET_LAYER, BULLET_LAYER);
        Physics2D.IgnoreLayerCollision(ENEMY_LAYER, ENEMY_LAYER);
        var bullets = new List<Transform>(BULLETS);
        for (int i = 0; i < BULLETS; i++)
        {
            var go = new GameObject("Bullet") { layer = BULLET_LAYER };
            go.transform.position = new Vector3(Range(-HALF_W, HALF_W), Range(-HALF_H, HALF_H), 0f);
            go.Add<CircleCollider2D>(c => { c.radius = 0.1f; c.isTrigger = true; });
            go.Add<Rigidbody2D>(b => { b.bodyType = RigidbodyType2D.Kinematic; b.velocity = new Vector2(Range(-1f, 1f), 10f); });
            bullets.Add(go.transform);
        }
        for (int i = 0; i < ENEMIES; i++)
        {
            var go = new GameObject("Enemy") { layer = ENEMY_LAYER };
            go.transform.position = new Vector3(Range(-HALF_W, HALF_W), Range(-HALF_H, HALF_H), 0f);
            // Indices 0, 3, 6 and so on become boxes, which makes 20 boxes and 40 circles of the
            // 60 enemies.
            if (i % 3 == 0) go.Add<BoxCollider2D>(c => c.size = new Vector2(1.2f, 0.8f));
            else go.Add<CircleCollider2D>(c => c.radius = 0.5f);
            go.Add<Hits>();
        }
        return bullets;
    }
}
