using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>
/// Scenes for looking at the engine and the art, outside the game's scene chain. Add one with a line in
/// <see cref="scenes"/>; the desktop program registers them all at start-up.
/// </summary>
public static class DevScenes
{
    public const string DEV_SCENE = "DevScene";

    public static readonly List<(string name, Action<Scene> build)> scenes =
    [
        (DEV_SCENE, DevScene.Build),
        (DevStorm.NAME, DevStorm.Build),
        (WidgetSheet.NAME, WidgetSheet.Build),
        (DevEffects.NAME, DevEffects.Build),
        (DevBattle.NAME, DevBattle.Build),
    ];

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var (name, build) in scenes)
            if (!SceneRegistry.Has(name)) SceneManager.RegisterScene(name, build);
    }
}
