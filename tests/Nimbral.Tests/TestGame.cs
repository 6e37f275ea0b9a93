namespace Nimbral.Tests;

/// <summary>A headless game for one test: a fresh world, a temporary save folder, fixed 1/60 s frames.</summary>
public sealed class TestGame : IDisposable
{
    public GameHost Host { get; }
    public string DataFolder { get; }
    readonly List<(LogLevel level, string text)> log = new();
    readonly IDisposable capture;

    TestGame(string? dataFolder)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "nimbral-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Debug.writeToConsole = false;
        capture = Debug.Capture((l, t) => { lock (log) log.Add((l, t)); });
        Nimbral.NimbralGame.Register();
        Host = new GameHost(new GameHostOptions { dataFolder = DataFolder, headless = true });
        Random.InitState(20261227); // every run of a test rolls the same numbers
    }

    /// <summary>Starts a game; pass the folder of an earlier run to start over the same saved files.</summary>
    public static TestGame Start(string? dataFolder = null) => new(dataFolder);

    public string SceneName => Host.SceneName;
    public void Frames(int n) => Host.Frames(n);
    public void Step() => Host.Step();
    public bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    public IReadOnlyList<(LogLevel level, string text)> Log { get { lock (log) return log.ToArray(); } }
    public bool Logged(string fragment) => Log.Any(l => l.text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Presses and releases the pointer at a screen point over two frames.</summary>
    public void TapScreen(Vector2 screen)
    {
        Host.SetPointer(true, screen);
        Host.Step();
        Host.SetPointer(false, screen);
        Host.Step();
    }

    public void PressKey(KeyCode key)
    {
        Host.SetKey(key, true);
        Host.Step();
        Host.SetKey(key, false);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        capture.Dispose();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Leaves the save folder in place (for restart tests); the caller deletes it.</summary>
    public void DisposeKeepingFiles()
    {
        Host.Dispose();
        capture.Dispose();
    }
}
