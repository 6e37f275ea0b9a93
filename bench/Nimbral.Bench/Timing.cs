using System.Diagnostics;

namespace Nimbral.Bench;

/// <summary>Median wall time of repeated runs after a warm-up.</summary>
static class Timing
{
    // The JIT recompiles hot code with full optimisation only after a quiet spell, so warm up by time too.
    static readonly TimeSpan minWarmUp = TimeSpan.FromSeconds(1);

    public static double MedianMs(Action run, int warmUp, int runs, Action? between = null)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmUp || Stopwatch.GetElapsedTime(start) < minWarmUp; i++) { run(); between?.Invoke(); }
        var ms = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            run();
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            between?.Invoke();
        }
        Array.Sort(ms);
        return ms[runs / 2];
    }
}
