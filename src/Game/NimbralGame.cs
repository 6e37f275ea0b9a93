namespace Nimbral;

/// <summary>Wires the game into the engine: its scenes, templates and the reset of its process-wide state.</summary>
public static class NimbralGame
{
    static bool registered;

    /// <summary>The scene a run starts with.</summary>
    public const string FIRST_SCENE = StartupScenes.STUDIO;

    /// <summary>Registers everything once per process; every new host then starts from fresh statics.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        GameHost.RegisterStaticReset(ResetStatics);
        GameScenes.RegisterAll();
        StudioMovie.Register();
    }

    /// <summary>Puts every static of the game back to its first value, as a new process would have it.</summary>
    static void ResetStatics()
    {
        StateStatics.Reset();
        SingletonResets.ResetAll();
        StaticInstances.Clear();
        GameManager.isDestroyAll = false;
        LoadingScreen.SCENE = StringManager.SCENE_MENU;
    }
}
