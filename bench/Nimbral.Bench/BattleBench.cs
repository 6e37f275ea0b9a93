using System.Diagnostics;
using System.Globalization;
using Nimbral.Engine;

namespace Nimbral.Bench;

/// <summary>
/// Real battles through the headless host: plane 1 at level 60 flown by a pilot that cannot be hurt and keeps under
/// the nearest foe. Per level: how many times faster than real time the level is simulated cold (its first battle in
/// a fresh process, run as a child process) and warm (the same battle again in this one); the warm frame update's
/// median and 99th percentile; bytes allocated per frame once the battle runs (from 2 s on), and from 10 s on, when
/// the pools have grown to what the waves keep in flight, in all and apart from pool growth (a pool or buffer
/// growing to a new high, <see cref="PoolGrowth"/>): that last figure is the one steady play keeps at 0. Where the
/// bytes from 10 s on are not 0, which callbacks, routines and engine passes allocate them (from one more play of
/// the same battle, counted per place), the places of pool growth after the others.
/// </summary>
sealed class BattleBench : IBenchmark
{
    const int FRAMES = 3600;
    /// <summary>Frames after the scene load before allocations count: the scene builds and wakes in these.</summary>
    const int SETTLE = 120;
    /// <summary>Frames by which the pools have grown to what the level's waves keep in flight (10 s).</summary>
    const int POOLS_GROWN = 600;
    /// <summary>The places shown for a level that allocates, of other allocation and of pool growth.</summary>
    const int PLACES = 10, GROWTH_PLACES = 4;
    static readonly int[] busiestLevels = [2, 30, 45, 60];
    /// <summary>The argument that makes the program one cold battle, whose figures it prints on one line.</summary>
    public const string COLD_ARGUMENT = "--cold-battle";

    public string Name => "Battle";

    readonly record struct Result(double loadMs, double p50, double p99, double worst, double bytesPerFrame, double bytesPerFrameLater,
        double notGrowthPerFrameLater, int allocatingFrames, double realTime, List<(string place, long bytes, bool growth)> places);

    public void Run()
    {
        NimbralGame.Register();
        var levels = LevelsFromEnvironment() ?? busiestLevels;
        Print($"{"level",5} {"load ms cold",13} {"warm",5} {"p50 ms",7} {"p99 ms",7} {"worst ms",9} {"bytes/frame from 2 s",21} {"from 10 s",10} {"not pool growth",16} {"frames that allocate",21} {"x real time cold",17} {"warm",5}");
        var where = new List<string>();
        foreach (var level in levels)
        {
            var (coldLoad, coldRealTime) = PlayCold(level);
            Play(level); // warms the code this level reaches
            var warm = Play(level);
            Print($"{level,5} {coldLoad,13:F0} {warm.loadMs,5:F0} {warm.p50,7:F3} {warm.p99,7:F3} {warm.worst,9:F3} {warm.bytesPerFrame,21:F0} {warm.bytesPerFrameLater,10:F0} {warm.notGrowthPerFrameLater,16:F1} {warm.allocatingFrames,21} {coldRealTime,17:F0} {warm.realTime,5:F0}");
            if (warm.bytesPerFrameLater == 0) continue;
            var counted = Play(level, countPlaces: true);
            where.Add(string.Create(CultureInfo.InvariantCulture, $"level {level}, {counted.bytesPerFrameLater:F0} bytes/frame from 10 s in a counted play, {counted.notGrowthPerFrameLater:F1} not pool growth:"));
            foreach (var (place, bytes, _) in counted.places.Where(static p => !p.growth).Take(PLACES)) where.Add(PlaceLine(place, bytes, ""));
            foreach (var (place, bytes, _) in counted.places.Where(static p => p.growth).Take(GROWTH_PLACES)) where.Add(PlaceLine(place, bytes, " (pool growth)"));
        }
        if (where.Count == 0) return;
        Console.WriteLine("Where the bytes of the frames from 10 s on go (the innermost callback, routine step or engine pass):");
        foreach (var line in where) Console.WriteLine(line);
    }

    static string PlaceLine(string place, long bytes, string kind) =>
        string.Create(CultureInfo.InvariantCulture, $"  {bytes / (double)(FRAMES - POOLS_GROWN),8:F1} B/frame  {bytes,9} B  {place}{kind}");

    /// <summary>The child process's side: one battle in a fresh process, its load and real-time factor on one line.</summary>
    public static int RunCold(int level)
    {
        NimbralGame.Register();
        var r = Play(level);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{COLD_ARGUMENT} {r.loadMs:R} {r.realTime:R}"));
        return 0;
    }

    /// <summary>Runs this program again for one cold battle of <paramref name="level"/> and reads its line.</summary>
    static (double loadMs, double realTime) PlayCold(int level)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet host, the program is its first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(BattleBench).Assembly.Location);
        start.Environment.Remove("DOTNET_DiagnosticPorts"); // a tracer attached to this run would hold the child at its start
        start.ArgumentList.Add(COLD_ARGUMENT);
        start.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').Select(static l => l.Trim()).LastOrDefault(static l => l.StartsWith(COLD_ARGUMENT, StringComparison.Ordinal));
        if (line is null) throw new InvalidOperationException($"The cold battle of level {level} printed no result (exit {child.ExitCode}).");
        var parts = line.Split(' ');
        return (double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    static int[]? LevelsFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable("NIMBRAL_BENCH_LEVELS");
        if (string.IsNullOrWhiteSpace(text)) return null;
        return text.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    }

    static Result Play(int level, bool countPlaces = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-bench-" + Guid.NewGuid().ToString("N"));
        var ms = new double[FRAMES];
        long bytes = 0, bytesLater = 0, grownLater = 0, ticks = 0, load = 0;
        int allocating = 0;
        AllocationProbe? probe = null;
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
                if (countPlaces && f == POOLS_GROWN) probe = AllocationProbe.Open();
                long g0 = AllocationProbe.GrownBytes;
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                long t1 = Stopwatch.GetTimestamp();
                long a1 = GC.GetAllocatedBytesForCurrentThread();
                long g1 = AllocationProbe.GrownBytes;
                ticks += t1 - t0;
                ms[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                if (f < SETTLE) continue;
                bytes += a1 - a0;
                if (f >= POOLS_GROWN) { bytesLater += a1 - a0; grownLater += g1 - g0; }
                if (a1 > a0) allocating++;
            }
            probe?.Close();
        }
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        var played = ms[SETTLE..];
        Array.Sort(played);
        double wall = ticks / (double)Stopwatch.Frequency;
        return new Result(load * 1000.0 / Stopwatch.Frequency, played[played.Length / 2], played[(int)(played.Length * 0.99)], played[^1],
            bytes / (double)(FRAMES - SETTLE), bytesLater / (double)(FRAMES - POOLS_GROWN), (bytesLater - grownLater) / (double)(FRAMES - POOLS_GROWN),
            allocating, FRAMES * GameHost.HEADLESS_FRAME / wall,
            probe?.Places.ToList() ?? []);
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
