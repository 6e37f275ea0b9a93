using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>The saves the layout check looks at the game with: a first launch, and a player far along with a full wallet.</summary>
static class Profiles
{
    /// <summary>A save, and the level its battles are fought on.</summary>
    public sealed record Profile(string name, Action<string> seed, int level);

    public static readonly Profile[] All =
    [
        new("new player", _ => { }, 1),
        new("seasoned", Seasoned, 5),
        new("first win", FirstWin, 2),
    ];

    /// <summary>Level 1 won and its tutorial done: the hangar opens with the box tutorial.</summary>
    static void FirstWin(string data)
    {
        using var host = new GameHost(new GameHostOptions { dataFolder = data, headless = true });
        host.StartScene(StringManager.SCENE_MENU);
        host.Frames(10);
        Constants.SetLevelCompleted(1);
        PlayerPrefs.SetInt(TutorialController.PREF_FIRST, 1);
        PlayerPrefs.Save();
    }

    /// <summary>Five-digit wallet, a dozen levels won, every menu tutorial seen, the day's bonus taken: the widest numbers and the quiet screens.</summary>
    static void Seasoned(string data)
    {
        using var host = new GameHost(new GameHostOptions { dataFolder = data, headless = true });
        host.StartScene(StringManager.SCENE_MENU);
        host.Frames(10);
        Constants.SetGold(99999);
        Constants.SetCrystal(99999);
        Constants.SetLevelCompleted(12);
        foreach (var key in new[] { TutorialController.PREF_FIRST, TutorialController.PREF_OPEN_BOX, TutorialController.PREF_LEVEL3, TutorialController.PREF_LEVEL4 })
            PlayerPrefs.SetInt(key, 1);
        // Today's login bonus taken, so the hangar opens bare and each panel is seen on its own.
        host.StartScene(StringManager.SCENE_MENU);
        host.Frames(10);
        PlayerPrefs.SetInt(DailyRewardController.IS_GET_BONUS_TODAY, 1);
        PlayerPrefs.Save();
    }
}
