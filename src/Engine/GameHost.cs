namespace Nimbral.Engine;

/// <summary>Settings of one game run.</summary>
public sealed class GameHostOptions
{
    /// <summary>The player's data folder; none means the default (or NIMBRAL_DATA_DIR).</summary>
    public string? dataFolder;
    /// <summary>True for the test host: no window, fixed frames.</summary>
    public bool headless = true;
    public int screenWidth = Screen.REFERENCE_WIDTH;
    public int screenHeight = Screen.REFERENCE_HEIGHT;
}

/// <summary>
/// Runs frames: input, Update, routines, fixed steps, contacts, LateUpdate and end-of-frame work.
/// Creating a host starts a fresh world, as a new process would.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float HEADLESS_FRAME = 1f / 60f;

    static readonly List<Action> staticResets = new();
    static readonly List<Action<GameHost>> startHooks = new();

    readonly Runtime rt;
    bool running = true;

    /// <summary>Registers a reset of process-wide state, run whenever a host starts.</summary>
    public static void RegisterStaticReset(Action reset) { lock (staticResets) if (!staticResets.Contains(reset)) staticResets.Add(reset); }

    /// <summary>Registers work run on every new host after its world exists (engine services attach here).</summary>
    public static void RegisterStartHook(Action<GameHost> hook) { lock (startHooks) if (!startHooks.Contains(hook)) startHooks.Add(hook); }

    public GameHostOptions Options { get; }

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();
        Application.quitRequested = false;
        Application.headless = Options.headless;
        Application.targetFrameRate = 60;
        DataFolders.overridePath = Options.dataFolder;
        Screen.SetSize(Options.screenWidth, Options.screenHeight);
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        rt = Runtime.StartFresh();
        Action[] resets;
        lock (staticResets) resets = staticResets.ToArray();
        foreach (var r in resets) r();
        Action<GameHost>[] hooks;
        lock (startHooks) hooks = startHooks.ToArray();
        foreach (var h in hooks) h(this);
    }

    public bool IsRunning => running;
    public int FrameCount => rt.time.frameCount;
    public string SceneName => rt.scenes.activeScene.name;

    /// <summary>Loads a scene at once (the first scene of a run).</summary>
    public void StartScene(string name)
    {
        if (!SceneRegistry.Has(name)) { Debug.LogError($"Scene '{name}' is not registered."); return; }
        rt.scenes.Load(name);
    }

    /// <summary>Runs one frame of the given real seconds (a fixed 1/60 s headless).</summary>
    public void Step(float seconds = HEADLESS_FRAME)
    {
        if (!running) return;
        rt.Step(seconds);
        if (Application.quitRequested) Shutdown();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count && running; i++) Step();
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && running; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // ---- Input from the window or a test ----

    /// <summary>The pointer (one touch) in screen pixels, origin bottom-left.</summary>
    public void SetPointer(bool down, Vector2 screenPosition) => rt.input.SetPointer(down, screenPosition);
    public void SetKey(KeyCode key, bool down) => rt.input.SetKey(key, down);
    public void SetScreenSize(int width, int height) => Screen.SetSize(width, height);

    public void Pause(bool paused) { if (running) rt.Pause(paused); }
    public void Focus(bool focused) { Application.isFocused = focused; if (running) rt.Focus(focused); }

    /// <summary>Ends the run: quit callbacks, then every object ends, then stores are written.</summary>
    public void Shutdown()
    {
        if (!running) return;
        running = false;
        rt.Quit();
    }

    public void Dispose() => Shutdown();
}
