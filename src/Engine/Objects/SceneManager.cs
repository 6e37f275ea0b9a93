namespace Nimbral.Engine;

/// <summary>Named scenes, each made by a registered builder; loads take effect at the end of the frame.</summary>
public static class SceneManager
{
    /// <summary>Raised after a scene's objects have woken and before their Start.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Runtime.Current.scenes.loaded += value;
        remove => Runtime.Current.scenes.loaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => Runtime.Current.scenes.unloaded += value;
        remove => Runtime.Current.scenes.unloaded -= value;
    }

    /// <summary>Registers the builder of a named scene; the order of registration is the build index.</summary>
    public static void RegisterScene(string name, Action<Scene> build) => SceneRegistry.Register(name, build);

    public static Scene GetActiveScene() => Runtime.Current.scenes.activeScene;
    public static int sceneCountInBuildSettings => SceneRegistry.Count;

    /// <summary>Loads a scene at the end of this frame; the last request of a frame wins.</summary>
    public static void LoadScene(string name) => Runtime.Current.scenes.Request(name, null);
    public static void LoadScene(int buildIndex) => LoadScene(SceneRegistry.NameOf(buildIndex) ?? "");

    /// <summary>Loads a scene over a few frames, reporting progress.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        Runtime.Current.scenes.Request(name, op);
        return op;
    }
}

/// <summary>The scene builders known to the process (registered once by the game).</summary>
public static class SceneRegistry
{
    static readonly List<(string name, Action<Scene> build)> builders = new();

    public static void Register(string name, Action<Scene> build)
    {
        var i = builders.FindIndex(b => b.name == name);
        if (i >= 0) builders[i] = (name, build);
        else builders.Add((name, build));
    }

    public static bool Has(string name) => builders.Any(b => b.name == name);
    public static int Count => builders.Count;
    public static IReadOnlyList<string> Names => builders.Select(b => b.name).ToArray();
    internal static string? NameOf(int index) => index >= 0 && index < builders.Count ? builders[index].name : null;
    internal static int IndexOf(string name) => builders.FindIndex(b => b.name == name);
    internal static Action<Scene>? BuilderOf(string name) => builders.FirstOrDefault(b => b.name == name).build;
}

internal sealed class SceneState
{
    readonly Runtime rt;
    public Scene activeScene;
    public readonly Scene persistentScene = new("DontDestroyOnLoad", -1) { isLoaded = true };
    public Scene? buildingScene;
    public event Action<Scene, LoadSceneMode>? loaded;
    public event Action<Scene>? unloaded;

    string? pendingName;
    AsyncOperation? pendingOp;
    int asyncFramesLeft;

    public SceneState(Runtime rt)
    {
        this.rt = rt;
        activeScene = new Scene("Untitled", -1) { isLoaded = true };
    }

    public void Request(string name, AsyncOperation? op)
    {
        if (!SceneRegistry.Has(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return;
        }
        pendingName = name;
        pendingOp = op;
        asyncFramesLeft = op is null ? 0 : 3;
    }

    public string? PendingName => pendingName;

    public void ApplyPendingLoad()
    {
        if (pendingName is null) return;
        if (pendingOp is not null)
        {
            if (asyncFramesLeft > 0)
            {
                asyncFramesLeft--;
                pendingOp.progressValue = MathF.Min(0.9f, pendingOp.progressValue + 0.3f);
                return;
            }
            pendingOp.progressValue = 0.9f;
            if (!pendingOp.allowSceneActivation) return;
        }
        var name = pendingName;
        var op = pendingOp;
        pendingName = null;
        pendingOp = null;
        Load(name);
        op?.Complete();
    }

    /// <summary>Ends the current scene and builds the named one now.</summary>
    public void Load(string name)
    {
        var old = activeScene;
        foreach (var go in old.GetRootGameObjects()) rt.DestroyNow(go);
        old.isLoaded = false;
        unloaded?.Invoke(old);

        var scene = new Scene(name, SceneRegistry.IndexOf(name));
        activeScene = scene;
        buildingScene = scene;
        using (rt.BuildScope())
        {
            try { SceneRegistry.BuilderOf(name)!(scene); }
            catch (Exception e) { Debug.LogError($"Building scene '{name}' failed: {e}"); }
            finally { buildingScene = null; }
        }
        // After the deferred wake-ups, so fields a behaviour fills itself count as wired.
        WiringCheck.Report(scene);
        scene.isLoaded = true;
        try { loaded?.Invoke(scene, LoadSceneMode.Single); }
        catch (Exception e) { Debug.LogError("sceneLoaded handler failed: " + e); }
    }
}
