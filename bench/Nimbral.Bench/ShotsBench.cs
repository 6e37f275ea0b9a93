/*
 * Measures what a frame costs while 20 ring controllers fire 100 bullets each. Run sets up a
 * camera and the guns in a headless host, lets one frame pass, starts the shot routines, then
 * steps and gathers frame by frame. Warm-up frames do the same work but stay out of the timings
 * and the byte count.
 */
using System.Diagnostics;
using Nimbral.Engine;

namespace Nimbral.Bench;

/// <summary>2,000 bullets from shot controllers in flight: one frame's update, and gathering the frame's draw items.</summary>
sealed class ShotsBench : IBenchmark
{
    const int CONTROLLERS = 20;
    const int RING = 100;
    const int WARMUP = 60;
    const int FRAMES = 400;

    public string Name => "Shots";

    public void Run()
    {
        using var host = new GameHost(new GameHostOptions { headless = true });
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // As in a battle, enemy bullets never touch one another: only what they fly into counts.
        const int BULLET_LAYER = 8;
        Physics2D.IgnoreLayerCollision(BULLET_LAYER, BULLET_LAYER);
        // Subscribed before the guns fire, so their bullets carry the layer whose contacts with
        // itself are ignored above.
        Bullet.onSpawn += b => b.gameObject.layer = BULLET_LAYER;
        var guns = new List<ShotController>();
        for (int i = 0; i < CONTROLLERS; i++)
        {
            var go = new GameObject("Gun" + i);
            go.transform.position = new Vector3(-1.2f + 0.12f * i, 1f, 0f);
            guns.Add(go.Add<ShotController>(c => c.patterns.Add(new ShotPattern
            {
                kind = ShotKind.Ring, bulletCount = RING, angle = i * 3f, speed = 0.15f, acceleration = 0.01f,
                poolName = "EnemyBullet", bulletSprite = "bullet/enemy",
            })));
        }
        host.Step();
        foreach (var g in guns) g.StartShotRoutine();

        var step = new List<double>(FRAMES);
        var gather = new List<double>(FRAMES);
        var list = new DrawList();
        long allocated = 0;
        for (int f = 0; f < WARMUP + FRAMES; f++)
        {
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            var t1 = Stopwatch.GetTimestamp();
            DrawList.Gather(list);
            var t2 = Stopwatch.GetTimestamp();
            if (f < WARMUP) continue;
            // Read after t2, so the bytes cover both the update and the gather, but not the two
            // Add calls below.
            allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
            step.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            gather.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
        }

        Console.WriteLine($"{Name}: {BulletPools.LiveCount} bullets in flight, {list.items.Count} draw items a frame");
        Console.WriteLine($"{Name}: frame update  median {Median(step):F3} ms, worst {step.Max():F3} ms");
        Console.WriteLine($"{Name}: draw gather   median {Median(gather):F3} ms, worst {gather.Max():F3} ms");
        // Integer division: a total of 399 bytes over the 400 frames prints as 0.
        Console.WriteLine($"{Name}: allocated     {allocated / FRAMES} bytes a frame");
    }

    /// <summary>
    /// Sorts a copy, so the caller's list stays in frame order. With 400 times it returns s[200],
    /// the upper of the two middle values; an empty list would throw.
    /// </summary>
    static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }
}
