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
    /// The hangar with the tutorial due after <paramref name="completed"/> levels at its first step, reached the
    /// player's way: level <paramref name="completed"/> won from the map, then Home from its result screen.
    /// </summary>
    public static TestGame WithTutorial(int completed, Action setUp)
    {
        var game = MenuKit.Open("SelectLevel", () =>
        {
            Constants.SetLevelCompleted(completed - 1);
            PlayerPrefs.SetInt(TutorialController.PREF_FIRST, 1);
            PlayerPrefs.SetInt(TutorialController.PREF_OPEN_BOX, 1);
            PlayerPrefs.SetString("lastLoginDay", Clock.Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt("isGetBonusToday", 1);
            PlayerPrefs.SetInt("loginDayInRowOffer", 1);
            Constants.SetEnergy(100);
            setUp();
        }, tutorials: true);
        game.Frames(60); // the map takes taps after its first second
        var level = SelectLevelControl.instance!.levelPos[completed - 1]!.gameObject;
        MenuKit.Tap(game, Tutorials.TutorialTrapTests.WinFromTheMap(game, level).btnHome);
        MenuKit.Reach(game, "Menu");
        return game;
    }

    /// <summary>The info panel's upgrade button of item 1 (missile), 2 (support) or 3 (shield).</summary>
    public static Button? ItemButton(int type)
    {
        var info = PanelInfo.instance!;
        return type switch { 1 => info.iconUpgradeMissile, 2 => info.iconUpgradeSupport, _ => info.iconUpgradeShield };
    }

    public static string Toast => DialogSocial.instance!.txtDialog!.text;
    public static bool PopupShown => MenuKit.Shown(PopupManager.instance!.popup);
    public static string PopupText => PopupManager.instance!.txtContent!.text;
    public static int Claim(int achievement) => PlayerPrefs.GetInt("claim" + achievement, 0);
}
