using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>The saves the layout check looks at the game with: a first launch, and a player far along with a full wallet.</summary>
static class Profiles
{
    public sealed record Profile(string name, Action<string> seed);

    public static readonly Profile[] All =
    [
        new("new player", _ => { }),
        new("seasoned", Seasoned),
    ];

    /// <summary>Five-digit wallet, a dozen levels won, every menu tutorial seen: the widest numbers and the quiet screens.</summary>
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
        PlayerPrefs.Save();
    }
}
