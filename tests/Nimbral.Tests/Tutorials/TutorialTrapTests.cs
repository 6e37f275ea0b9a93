using Nimbral;
using Nimbral.Tests.Menus;
using Nimbral.Tests.Stage;

namespace Nimbral.Tests.Tutorials;

/// <summary>The upgrade tutorials played from the battle that starts them, with taps only, to their end.</summary>
public class TutorialTrapTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;
    static SelectLevelControl Map => SelectLevelControl.instance!;
    static UITutorialController Holder => UITutorialController.instance!;
    static TutorialController Tutorial => TutorialController.instance!;

    /// <summary>The level map of a player with <paramref name="completed"/> levels won and the tutorials before them seen.</summary>
    static TestGame MapAfter(int completed, string? folder = null)
    {
        var game = MenuKit.Open("SelectLevel", () =>
        {
            Constants.SetLevelCompleted(completed);
            PlayerPrefs.SetInt(TutorialController.PREF_FIRST, 1);
            PlayerPrefs.SetInt(TutorialController.PREF_OPEN_BOX, 1);
            if (completed >= 3) PlayerPrefs.SetInt(TutorialController.PREF_LEVEL3, 1);
            PlayerPrefs.SetString("lastLoginDay", Clock.Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt("isGetBonusToday", 1);
            PlayerPrefs.SetInt("loginDayInRowOffer", 1);
            Constants.SetEnergy(100);
            Constants.energyToPlay.Value = 100;
            Constants.SetGold(5000);
        }, tutorials: true);
        game.Frames(60); // the map takes Back and taps after its first second
        return game;
    }

    /// <summary>Plays the level from the map to its result screen and closes the offer that may open over it.</summary>
    internal static WinControl WinFromTheMap(TestGame game, GameObject level)
    {
        MenuKit.Tap(game, level.GetComponent<Button>());
        MenuKit.Tap(game, Map.btnFight);
        MenuKit.Reach(game, "GamePlay");
        Assert.True(StageKit.PlayToWin(game, 60 * 60 * 10), "the level was not won");
        var end = CameraControl.instance!;
        Assert.True(game.RunUntil(() => end.winResult!.activeSelf, 8 * 60));
        game.Frames(4 * 60);
        var offer = UIPopupOfferController.Current;
        if (offer && offer!.IsShown)
        {
            var panel = MenuKit.Shown(offer.panelLeveOfferFull) ? offer.panelLeveOfferFull! : offer.panelLeveOffer!;
            MenuKit.Tap(game, panel.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        }
        return end.winResult!.GetComponent<WinControl>()!;
    }

    [Fact]
    public void The_plane_upgrade_tutorial_from_the_level_three_win_is_free_as_its_button_says_and_leads_back_to_battle()
    {
        var game = MapAfter(2, null);
        string folder = game.DataFolder;
        try
        {
            var result = WinFromTheMap(game, Map.level3!);
            Assert.True(Tutorial.isTutorialLevel4);
            MenuKit.Tap(game, result.btnHome);
            MenuKit.Reach(game, "Menu");
            Assert.True(UITutorialController.IsDarkShown);
            Assert.Equal(Tutorial.strTutUpgradePlane1, Holder.txtUpgradePlane[0]!.text);

            int gold = Constants.GetGold();
            MenuKit.Tap(game, Hangar.upgrade);
            var screen = UIUpgradeControl.instance!;
            Assert.True(MenuKit.Shown(Hangar.LastUpgradeCanvas));
            Assert.Equal(UIUpgradeControl.FREE, screen.costGold!.text);
            MenuKit.Tap(game, screen.upgradeGold);
            Assert.Equal(gold, Constants.GetGold());
            Assert.Equal(2, Constants.GetLevelPlane(Constants.currentPlane.Value - 1));
            Assert.True(MenuKit.Shown(Holder.stepTutorialLevel3[2]));
            Assert.Equal(Tutorial.strTutUpgradePlane3, Holder.txtUpgradePlane[2]!.text);

            // "Let's get back to battle!": the BACK on the upgrade screen is the one lifted, and it answers.
            game.Frames(40);
            MenuKit.Tap(game, screen.btnBack);
            Assert.False(MenuKit.Shown(Hangar.LastUpgradeCanvas));
            Assert.True(MenuKit.Shown(Holder.stepTutorialLevel3[3]));
            MenuKit.Tap(game, Hangar.fight);
            MenuKit.Reach(game, "SelectLevel");
            game.Frames(60);
            MenuKit.Tap(game, Map.level4!.GetComponent<Button>());
            MenuKit.Tap(game, Map.btnFight);
            Assert.False(Tutorial.isTutorialLevel4);
            Assert.False(UITutorialController.IsDarkShown);
            MenuKit.Reach(game, "GamePlay");
            game.DisposeKeepingFiles();

            // A restart opens a hangar that answers Back.
            using var again = TestGame.Start(folder);
            again.Host.StartScene("Menu");
            again.Frames(3);
            Assert.False(UITutorialController.IsDarkShown);
            again.PressKey(KeyCode.Escape);
            Assert.True(MenuKit.Shown(MenuEventListener.instance!.quitPanel));
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }

    [Fact]
    public void Going_on_to_the_map_from_the_win_that_starts_the_item_tutorial_leaves_the_map_free_and_the_tutorial_waits_for_the_hangar()
    {
        using var game = MapAfter(1);
        var result = WinFromTheMap(game, Map.levelPos[1]!.gameObject);
        Assert.True(Tutorial.isTutorialLevel3);
        MenuKit.Tap(game, result.btnNextLevel);
        MenuKit.Reach(game, "SelectLevel");
        game.Frames(60);

        // The map has none of the hangar's targets: no overlay, its controls and Back answer, no step is used up.
        Assert.False(UITutorialController.IsDarkShown);
        Assert.Equal(0, Tutorial.stepLevel3);
        MenuKit.Tap(game, Map.level3!.GetComponent<Button>());
        Assert.True(MenuKit.Shown(Map.panelLevelSelected));
        Assert.False(UITutorialController.IsDarkShown);
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Map.panelLevelSelected));
        game.PressKey(KeyCode.Escape);
        MenuKit.Reach(game, "Menu");

        // The hangar has them: the tutorial takes its first step there.
        Assert.True(UITutorialController.IsDarkShown);
        Assert.Equal(1, Tutorial.stepLevel3);
        Assert.True(MenuKit.Shown(Holder.stepTutorialLevel2[0]));
        Assert.Equal(SortingLayer.TUTORIAL, Hangar.btnInfo!.GetComponent<Canvas>()!.sortingLayerName);
        MenuKit.Tap(game, Hangar.btnInfo);
        Assert.Equal(2, Tutorial.stepLevel3);
    }
}
