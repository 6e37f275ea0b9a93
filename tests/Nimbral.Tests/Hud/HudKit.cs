using Nimbral;

namespace Nimbral.Tests.Hud;

/// <summary>Starting a battle on a level and reaching the HUD's parts, for the HUD tests.</summary>
static class HudKit
{
    public static TestGame Battle(int level = 5, int rockets = 3, int shields = 3, int supports = 3, int crystals = 0, Action? before = null)
    {
        var game = TestGame.Start();
        var keys = Nimbral.Tests.State.StateFixtures.Keys;
        ProfileManager.Init(keys.password, keys.salt);
        Constants.currentLevel.Value = level;
        Constants.SetRocket(rockets);
        Constants.SetShield(shields);
        Constants.SetSupport(supports);
        Constants.SetCrystal(crystals);
        before?.Invoke();
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        return game;
    }

    public static GamePlayEventListener Hud => GamePlayEventListener.instance!;

    public static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>(true)!;

    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    // The pools of parts not built on this branch report their missing templates; those lines are not the HUD's.
    public static IEnumerable<string> Errors(TestGame game) =>
        game.Log.Where(l => l.level >= LogLevel.Warning && !l.text.StartsWith("GameManager:", StringComparison.Ordinal)).Select(l => l.text);
}
