/*
 * Runs the audit from the command line, in two roles. The parent prints the design table, has
 * RunAll share the pilot and level pairs among threads, and lets each thread start one child
 * process per pair through PlayInWorker. A child is the same program started with --worker: it
 * reads its job from standard input, plays it with LevelRun and writes the row back as JSON on a
 * line marked ROW. Report then turns the gathered rows into a table and a list of problems for
 * each pilot, and any problem makes the exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Nimbral.LevelAudit;

/// <summary>
/// The level audit: plays every level headless in the real battle scene, once with a pilot that cannot be hurt and
/// flies under the nearest foe, once with a pilot that never moves, and prints one row a level for each. Levels run
/// in parallel worker processes (the game's state is one per process). Exits 1 when a check fails.
/// </summary>
static class Program
{
    const string USAGE = """
        Usage: dotnet run --project tools/LevelAudit -c Release -- [options]
          --levels LIST   levels to play, e.g. 1-60 (default) or 2,5,17-20
          --pilot NAME    moving, still or both (default both)
          --jobs N        worker processes (default: half the cores, at least 1)
          --bound S       seconds of game time a level may take to its win (default 900)
          --design        print only the level design table, from the data
        """;

    static int Main(string[] args)
    {
        // Exit code 2 marks a bad command line, which keeps it apart from 1, a failed check.
        try { return Run(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(USAGE);
            return 2;
        }
    }

    static int Run(string[] args)
    {
        var levels = Enumerable.Range(1, 60).ToList();
        var pilots = new List<Pilot> { Pilot.Moving, Pilot.Still };
        int jobs = Math.Max(1, Environment.ProcessorCount / 2);
        float bound = 900f;
        bool design = false, worker = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop does not read it as an option. When no value
            // follows, i has not moved and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException("missing value after " + args[i]);
            switch (args[i])
            {
                case "--levels": levels = ParseLevels(Next()); break;
                case "--pilot":
                    var p = Next();
                    pilots = p switch
                    {
                        "both" => [Pilot.Moving, Pilot.Still],
                        "moving" => [Pilot.Moving],
                        "still" => [Pilot.Still],
                        _ => throw new ArgumentException("unknown pilot " + p),
                    };
                    break;
                case "--jobs": jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
                case "--bound": bound = float.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--design": design = true; break;
                // Left out of the usage text because PlayInWorker passes it when the program
                // starts itself.
                case "--worker": worker = true; break;
                case "--help" or "-h": Console.WriteLine(USAGE); return 0;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }
        NimbralGame.Register();
        using (new GameHost(new GameHostOptions { headless = true, dataFolder = Path.GetTempPath() }))
        {
            // A host is up while the tables are read, so resources resolve as in the game.
            if (worker) return Worker(bound);
            Console.WriteLine("## Level design (from the data)");
            Console.WriteLine();
            Console.Write(Census.DesignTable(levels));
        }
        // The design table needs no battle, so this mode ends before any worker starts.
        if (design) return 0;

        var watch = Stopwatch.StartNew();
        var rows = RunAll(levels, pilots, jobs, bound);
        bool ok = true;
        foreach (var pilot in pilots)
        {
            // Rows arrive in the order the workers finish, so they are sorted by level before
            // printing.
            var mine = rows.Where(r => r.pilot == pilot).Select(r => r.row).OrderBy(r => r.level).ToList();
            Console.WriteLine();
            Console.WriteLine(pilot == Pilot.Moving
                ? "## Moving pilot (cannot be hurt, flies under the nearest foe)"
                : "## Still pilot (never moves)");
            Console.WriteLine();
            Console.Write(Report.Table(mine, pilot));
            var problems = Report.Problems(mine, pilot, bound);
            foreach (var problem in problems) Console.WriteLine("FAIL " + problem);
            // Combined with &= so that a clean second pilot cannot hide the first one's problems.
            ok &= problems.Count == 0;
        }
        Console.WriteLine();
        Console.WriteLine($"level audit: {levels.Count} levels, {string.Join(" and ", pilots).ToLowerInvariant()} pilot, " +
            $"{jobs} jobs, {watch.Elapsed.TotalSeconds:0} s: {(ok ? "all checks hold" : "checks failed")}");
        return ok ? 0 : 1;
    }

    /// <summary>
    /// Turns "2,5,17-20" into 2, 5, 17, 18, 19, 20. Levels keep the order given and a repeated one
    /// is taken once, so "3,1-4" gives 3, 1, 2, 4.
    /// </summary>
    static List<int> ParseLevels(string text)
    {
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A single number has no dash, so the first and last elements are the same and lo
            // equals hi.
            var ends = part.Split('-');
            int lo = int.Parse(ends[0], CultureInfo.InvariantCulture), hi = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            if (lo < 1 || hi > 60 || lo > hi) throw new ArgumentException("levels run from 1 to 60: " + part);
            for (int l = lo; l <= hi; l++) if (!list.Contains(l)) list.Add(l);
        }
        return list;
    }

    /// <summary>A worker: reads "pilot level" lines and answers each with one row line.</summary>
    static int Worker(float bound)
    {
        string? line;
        // ReadLine returns null once the parent closes the input, and that is what ends the
        // worker.
        while ((line = Console.ReadLine()) is not null)
        {
            var parts = line.Split(' ');
            var pilot = Enum.Parse<Pilot>(parts[0]);
            int level = int.Parse(parts[1], CultureInfo.InvariantCulture);
            // LevelRun.Play adds the level to this constant, so a level gets the same random seed
            // on each run and for both pilots.
            var row = LevelRun.Play(level, pilot, bound, 20261227);
            // The serializer writes no line breaks by default, so the row fits the single line
            // that the parent reads. The prefix sets it apart from other output on the same
            // stream.
            Console.WriteLine("ROW " + JsonSerializer.Serialize(row));
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>Hands the levels to worker processes, longest first, at most <paramref name="jobs"/> at once, and gathers their rows.</summary>
    static List<(Pilot pilot, LevelRow row)> RunAll(List<int> levels, List<Pilot> pilots, int jobs, float bound)
    {
        // The level number stands in for the expected length. Starting the high levels first
        // avoids a long one running alone at the end. For levels 1 and 2 with both pilots the
        // order is moving 2, still 2, moving 1, still 1.
        var queue = new Queue<(Pilot pilot, int level)>(
            pilots.SelectMany(p => levels.Select(l => (p, l))).OrderByDescending(j => j.l).ThenBy(j => j.p));
        var rows = new List<(Pilot, LevelRow)>();
        var self = Environment.ProcessPath!;
        var entry = typeof(Program).Assembly.Location;
        // Under the dotnet host the process path is dotnet itself, so the assembly has to be its
        // first argument. When the program runs from its own executable, no such argument is
        // passed.
        bool viaDotnet = Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        var threads = new List<Thread>();
        for (int w = 0; w < Math.Min(jobs, queue.Count); w++)
        {
            var thread = new Thread(() =>
            {
                while (true)
                {
                    (Pilot pilot, int level) job;
                    // The empty check and the dequeue share one lock, so two threads cannot both
                    // go for the last job. The level is played outside the lock, which lets the
                    // workers overlap.
                    lock (queue)
                    {
                        if (queue.Count == 0) break;
                        job = queue.Dequeue();
                    }
                    var row = PlayInWorker(self, viaDotnet ? entry : null, bound, job.pilot, job.level);
                    lock (rows) rows.Add((job.pilot, row));
                    // Progress goes to the error stream, so redirected standard output holds only
                    // the tables and the checks.
                    Console.Error.WriteLine($"  level {job.level,2} {job.pilot.ToString().ToLowerInvariant(),-6} {(row.won ? "won" : row.downed ? "downed" : "not won")} at {row.seconds:0} s");
                }
            });
            thread.Start();
            threads.Add(thread);
        }
        // After the joins no thread can add rows, so the caller may read the list without the
        // lock.
        foreach (var t in threads) t.Join();
        return rows;
    }

    /// <summary>
    /// Plays one level in a fresh worker process: the game keeps process-wide state between battles, so each level
    /// starts from a new process and its row does not depend on which levels ran before it.
    /// </summary>
    static LevelRow PlayInWorker(string self, string? entry, float bound, Pilot pilot, int level)
    {
        // The streams are redirected because input carries the job, output the row, and errors are
        // passed on. Redirection requires UseShellExecute to be false.
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (entry is not null) info.ArgumentList.Add(entry);
        foreach (var a in new[] { "--worker", "--bound", bound.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        using var proc = Process.Start(info)!;
        proc.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine(e.Data); };
        // Errors are drained in the background while this thread waits on standard output. Without
        // that, a child that fills the error pipe would block and its row would never arrive.
        proc.BeginErrorReadLine();
        proc.StandardInput.WriteLine(pilot + " " + level.ToString(CultureInfo.InvariantCulture));
        // Closing the input after one job makes the worker's next read return null, so the process
        // exits after this level.
        proc.StandardInput.Close();
        string? line;
        // Skips whatever else the child prints before its row. A null line means that the output
        // ended first.
        do line = proc.StandardOutput.ReadLine(); while (line is not null && !line.StartsWith("ROW ", StringComparison.Ordinal));
        proc.WaitForExit();
        return line is null
            ? new LevelRow { level = level, errors = 1, errorLines = ["the worker process ended without a row"] }
            : JsonSerializer.Deserialize<LevelRow>(line[4..])!;
    }
}

/// <summary>The audit's tables and checks.</summary>
static class Report
{
    /// <summary>The last level of the tutorial band, which cannot be lost.</summary>
    const int TUTORIAL_BAND_END = 1;
    /// <summary>
    /// Indexed by FoeKind value, so the order has to follow the enum.
    /// </summary>
    static readonly string[] kinds = ["common", "captains", "sub-bosses", "bosses", "stones", "traps"];

    /// <summary>"authored/appeared/killed" of one kind, or "-" when the level authors none.</summary>
    static string Cell(LevelRow r, int k) => r.authored[k] == 0 && r.appeared[k] == 0 ? "-" : $"{r.authored[k]}/{r.appeared[k]}/{r.killed[k]}";

    public static string Table(List<LevelRow> rows, Pilot pilot)
    {
        var sb = new StringBuilder();
        sb.AppendLine(pilot == Pilot.Moving
            ? "level | " + string.Join(" | ", kinds.Select(k => k + " a/s/k")) + " | won | seconds | coins | errors"
            : "level | outcome | seconds | HP left | of HP | errors");
        // The number of columns must match the header: level, six kinds and four results make 11
        // for the moving pilot, while the still pilot has 6.
        sb.AppendLine(pilot == Pilot.Moving ? "---|---|---|---|---|---|---|---|---|---|---" : "---|---|---|---|---|---");
        foreach (var r in rows)
        {
            var outcome = r.won ? "won" : r.downed ? "downed" : "not won";
            sb.AppendLine(pilot == Pilot.Moving
                ? $"{r.level} | {string.Join(" | ", Enumerable.Range(0, Census.KINDS).Select(k => Cell(r, k)))} | {outcome} | {r.seconds:0} | {r.coins} | {r.errors}"
                : $"{r.level} | {outcome} | {r.seconds:0} | {r.hpLeft:0} | {r.hpFull:0} | {r.errors}");
        }
        sb.AppendLine("(a/s/k: authored / seen in the camera's view / killed)");
        return sb.ToString();
    }

    /// <summary>
    /// Returns one message per broken rule, and an empty list means that the pilot passed. Logged
    /// errors count against both pilots, while the remaining rules depend on how the plane was
    /// flown.
    /// </summary>
    public static List<string> Problems(List<LevelRow> rows, Pilot pilot, float bound)
    {
        var problems = new List<string>();
        foreach (var r in rows)
        {
            var where = $"level {r.level} ({pilot.ToString().ToLowerInvariant()} pilot)";
            foreach (var line in r.errorLines) problems.Add($"{where}: error logged: {line}");
            // The row keeps at most five distinct messages but counts all errors. Twelve errors
            // with two different texts give two lines above and then this total of 12.
            if (r.errors > r.errorLines.Count) problems.Add($"{where}: {r.errors} error lines in all");
            // The still pilot is judged only on being downed, so the win and spawn checks below
            // are skipped for it.
            if (pilot != Pilot.Moving)
            {
                // Past the tutorial a plane that is never flown must not survive: levels are meant to be dodged.
                if (r.level > TUTORIAL_BAND_END && !r.downed) problems.Add($"{where}: survived without moving ({r.hpLeft:0} of {r.hpFull:0} HP left)");
                continue;
            }
            if (!r.won) problems.Add($"{where}: no win within {bound:0} s");
            // Compares by kind: 12 authored and 10 appeared reports 2 of 12. More appearing than
            // authored is accepted, and the killed count is shown in the table but not checked.
            for (int k = 0; k < Census.KINDS; k++)
                if (r.appeared[k] < r.authored[k])
                    problems.Add($"{where}: {r.authored[k] - r.appeared[k]} of {r.authored[k]} authored {kinds[k]} never appeared");
        }
        return problems;
    }
}
