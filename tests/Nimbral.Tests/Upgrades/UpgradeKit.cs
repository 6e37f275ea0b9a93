using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Upgrades;

/// <summary>Opens the hangar's upgrade screens as a player would and reads what they report.</summary>
static class UpgradeKit
{
    public const int FPS = 60;

    /// <summary>Frames that cover <paramref name="seconds"/> of chained waits: each wait ends on the frame after its time is up.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * FPS) + 6;

    /// <summary>The hangar with the plane upgrade screen open for the selected plane.</summary>
    public static TestGame PlaneScreen(Action? setUp = null)
    {
        var game = MenuKit.Open("Menu", setUp);
        MenuKit.Tap(game, MenuEventListener.instance!.upgrade);
        game.Frames(1);
        return game;
    }

    /// <summary>The hangar with the player info panel open.</summary>
    public static TestGame InfoPanel(Action? setUp = null)
    {
        var game = MenuKit.Open("Menu", setUp);
        MenuKit.Tap(game, MenuEventListener.instance!.btnInfo);
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// The hangar with the tutorial due after <paramref name="completed"/> levels started and at its first step,
    /// as the hangar's start leaves it.
    /// </summary>
    public static TestGame WithTutorial(int completed, Action setUp)
    {
        var game = MenuKit.Open("Menu", () => { Constants.SetLevelCompleted(completed); setUp(); }, tutorials: true);
        var tutorial = TutorialController.instance!;
        tutorial.CheckTutorial();
        UITutorialController.instance!.GetObjectTutorial();
        if (completed == 2) tutorial.CheckTutorialLevel3(); else tutorial.CheckTutorialLevel4();
        return game;
    }

    public static string Toast => DialogSocial.instance!.txtDialog!.text;
    public static bool PopupShown => MenuKit.Shown(PopupManager.instance!.popup);
    public static string PopupText => PopupManager.instance!.txtContent!.text;
    public static int Claim(int achievement) => PlayerPrefs.GetInt("claim" + achievement, 0);
}
