/*
 * Starts the desktop game: it parses the options, registers scenes and art, then either runs the
 * layout check or opens the window. Registration has to come first, since FirstScene looks names
 * up in the registry and the atlas is painted from the registered art. Main's result is the
 * process exit code.
 */
using Nimbral.Engine;

namespace Nimbral.Desktop;

public static class Program
{
    static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        NimbralGame.Register();
        // Comes after the game's own scenes; DevScenes skips names already registered, so the
        // game's scene wins a clash.
        DevScenes.Register();
        RegisterArt();
        // Returns before any GameWindow is created.
        if (options.checkLayout) return LayoutCheck.Run(options);
        return new GameWindow(options).Run(() =>
        {
            var host = new GameHost(new GameHostOptions { headless = false, screenWidth = options.width, screenHeight = options.height });
            host.StartScene(FirstScene(options.scene));
            return host;
        });
    }

    /// <summary>Registers every picture the game draws (painted into the atlas once the window exists).</summary>
    public static void RegisterArt()
    {
        StandardArt.Register();
        MenuArt.Register();
        MenuScreensArt.Register();
        TutorialArt.Register();
        ProgressArt.Register();
        RewardArt.Register();
        StoreArt.Register();
        SocialArt.Register();
        PlaneArt.Register();
        HudArt.Register();
        BossArt.Register();
        StageArt.Register();
        OfferArt.Register();
    }

    /// <summary>The asked-for scene, else the game's first, else the development scene.</summary>
    static string FirstScene(string? asked)
    {
        // An unknown name only logs a warning and falls through to the default.
        if (!string.IsNullOrEmpty(asked))
        {
            if (SceneRegistry.Has(asked)) return asked;
            Debug.LogWarning($"Scene '{asked}' is not registered; starting the first scene.");
        }
        return SceneRegistry.Has(NimbralGame.FIRST_SCENE) ? NimbralGame.FIRST_SCENE : DevScenes.DEV_SCENE;
    }
}
