/*
 * Gathers log lines through Debug.Capture from construction until Dispose; the callback and both
 * getters share one lock, and each getter returns a new list that later lines do not change.
 */
namespace Nimbral.Tests.Tables;

/// <summary>Collects what the game logs while it is open.</summary>
sealed class LogProbe : IDisposable
{
    readonly List<(LogLevel level, string text)> lines = new();
    readonly IDisposable capture;

    public LogProbe() => capture = Debug.Capture((l, t) => { lock (lines) lines.Add((l, t)); });

    public IReadOnlyList<string> Errors { get { lock (lines) return lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList(); } }
    public IReadOnlyList<string> All { get { lock (lines) return lines.Select(l => l.text).ToList(); } }

    public void Dispose() => capture.Dispose();
}
