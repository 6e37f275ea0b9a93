using System.Diagnostics;
using System.Globalization;
using Nimbral.Engine;

namespace Nimbral.Bench;

/// <summary>
/// Real battles through the headless host: plane 1 at level 60 flown by a pilot that cannot be hurt and keeps under
/// the nearest foe. Per level: the frame update's median and 99th percentile, bytes allocated per frame once the
/// battle runs, and how many times faster than real time the level is simulated, cold (the process's first battle)
/// and warm (the same battle again).
/// </summary>
sealed class BattleBench : IBenchmark
{
    const int FRAMES = 3600;
    /// <summary>Frames after the scene load before allocations count: the scene builds and wakes in these.</summary>
    const int SETTLE = 120;
    static readonly int[] busiestLevels = [2, 30, 45, 60];

    public string Name => "Battle";

    readonly record struct Result(double loadMs, double p50, double p99, double worst, double bytesPerFrame, int allocatingFrames, double realTime);

    public void Run()
    {
        NimbralGame.Register();
        var levels = LevelsFromEnvironment() ?? busiestLevels;
        var cold = Play(levels[0]);
        Print($"{"level",-7} {"load ms",8} {"p50 ms",8} {"p99 ms",8} {"worst ms",9} {"bytes/frame",12} {"frames that allocate",21} {"x real time",12}");
        Row($"{levels[0]} cold", cold);
        foreach (var level in levels)
        {
            Play(level); // warms the code this level reaches
            Row($"{level}", Play(level));
        }
    }

    static int[]? LevelsFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable("NIMBRAL_BENCH_LEVELS");
        if (string.IsNullOrWhiteSpace(text)) return null;
        return text.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    }

    static void Row(string label, Result r) =>
        Print($"{label,-7} {r.loadMs,8:F0} {r.p50,8:F3} {r.p99,8:F3} {r.worst,9:F3} {r.bytesPerFrame,12:F0} {r.allocatingFrames,21} {r.realTime,12:F0}");

    static Result Play(int level)
    {
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-bench-" + Guid.NewGuid().ToString("N"));
        var ms = new double[FRAMES];
        long bytes = 0, ticks = 0, load = 0;
        int allocating = 0;
        using (var host = new GameHost(new GameHostOptions { dataFolder = folder, headless = true }))
        {
            Nimbral.Engine.Random.InitState(20261227);
            Constants.currentLevel.Value = level;
            Constants.currentPlane.Value = 1;
            Constants.SetLevelPlane(0, 60);
            long start = Stopwatch.GetTimestamp();
            host.StartScene(GamePlayScene.NAME);
            load = Stopwatch.GetTimestamp() - start;
            ticks += load;
            for (int f = 0; f < FRAMES; f++)
            {
                Pilot.Fly();
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                long t1 = Stopwatch.GetTimestamp();
                long a1 = GC.GetAllocatedBytesForCurrentThread();
                ticks += t1 - t0;
                ms[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                if (f < SETTLE) continue;
                bytes += a1 - a0;
                if (a1 > a0) allocating++;
            }
        }
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        var played = ms[SETTLE..];
        Array.Sort(played);
        double wall = ticks / (double)Stopwatch.Frequency;
        return new Result(load * 1000.0 / Stopwatch.Frequency, played[played.Length / 2], played[(int)(played.Length * 0.99)], played[^1],
            bytes / (double)(FRAMES - SETTLE), allocating, FRAMES * GameHost.HEADLESS_FRAME / wall);
    }

    static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    /// <summary>Keeps the plane whole and under the nearest foe (between frames, outside what is measured).</summary>
    static class Pilot
    {
        public static void Fly()
        {
            var plane = MyPlaneController.instance;
            if (!plane || !plane!.isFirstMove) return;
            plane.energy = plane.totalEnergy;
            var at = plane.transform.position;
            Transform? nearest = null;
            float best = float.MaxValue;
            // A struct walk: the pilot's own look-ups would otherwise fill the heap the frames are measured against.
            foreach (var foe in Runtime.Current.LiveComponents<Foe>()) Consider(foe.transform, at, ref nearest, ref best);
            foreach (var boss in Runtime.Current.LiveComponents<BossFrame>()) Consider(boss.transform, at, ref nearest, ref best);
            if (nearest == null) return;
            float x = Math.Clamp(nearest.position.x, plane.boundary.xMin, plane.boundary.xMax);
            plane.transform.position = new Vector3(x, at.y, at.z);
        }

        static void Consider(Transform t, Vector3 from, ref Transform? nearest, ref float best)
        {
            var p = t.position;
            if (p.y > 4.5f || p.y < from.y) return; // not yet in view, or already behind the plane
            float d = ((Vector2)(p - from)).sqrMagnitude;
            if (d < best) { best = d; nearest = t; }
        }
    }
}
