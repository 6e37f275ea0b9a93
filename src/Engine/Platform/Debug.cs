namespace Nimbral.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log: one line per message to standard error; tests capture it.</summary>
public static class Debug
{
    static readonly object gate = new();
    static readonly List<Action<LogLevel, string>> sinks = new();

    /// <summary>Whether lines also go to standard error (the desktop and CI keep it on; tests may turn it off).</summary>
    public static bool writeToConsole = true;

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());
    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    /// <summary>Adds a receiver of every line; dispose the result to remove it.</summary>
    public static IDisposable Capture(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
        return new Unhook(sink);
    }

    sealed class Unhook(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() { lock (gate) sinks.Remove(sink); }
    }

    static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        Action<LogLevel, string>[] copy;
        lock (gate) copy = sinks.ToArray();
        foreach (var s in copy) s(level, text);
        if (!writeToConsole) return;
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        try { Console.Error.WriteLine(prefix + text); } catch (IOException) { }
    }
}
