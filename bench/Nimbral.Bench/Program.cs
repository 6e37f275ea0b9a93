using Nimbral.Engine;

namespace Nimbral.Bench;

/// <summary>One benchmark: it sets itself up, measures and prints its own lines.</summary>
interface IBenchmark
{
    string Name { get; }
    void Run();
}

static class Program
{
    // Add a benchmark with one line here.
    static readonly IBenchmark[] benchmarks =
    [
        new ShotsBench(),
        new PhysicsBench(),
        new BattleBench(),
        new DrawBench(),
        new GatherBench(),
    ];

    /// <summary>Runs every benchmark, or only those whose names contain one of the arguments.</summary>
    static int Main(string[] args)
    {
        Debug.writeToConsole = false;
        if (args is [BattleBench.COLD_ARGUMENT, var level]) return BattleBench.RunCold(int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var b in benchmarks)
        {
            if (args.Length > 0 && !args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))) continue;
            Console.WriteLine("== " + b.Name);
            b.Run();
        }
        return 0;
    }
}
