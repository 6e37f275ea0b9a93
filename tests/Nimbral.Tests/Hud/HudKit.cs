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

    /// <summary>Taps the middle of a UI element, as a finger would.</summary>
    public static void Tap(TestGame game, Component target)
    {
        var r = ((RectTransform)target.transform).WorldRect();
        game.TapScreen(new Vector2(r.x + r.width / 2f, r.y + r.height / 2f));
    }

    /// <summary>The battle's plane: the real one when the plane part is built, else a bare stand-in with a shield.</summary>
    public static MyPlaneController Plane()
    {
        if (MyPlaneController.instance) return MyPlaneController.instance!;
        var plane = new GameObject("Plane").AddComponent<MyPlaneController>();
        var shield = new GameObject("Shield");
        shield.transform.SetParent(plane.transform, false);
        shield.SetActive(false);
        plane.shield = shield;
        plane.energy = plane.totalEnergy = 200f;
        MyPlaneController.instance = plane;
        return plane;
    }

    /// <summary>Shoots the flying plane down with an enemy shot where it is, as a battle does; answers the revive offer.</summary>
    public static SaveMePanelControl ShootDown(TestGame game)
    {
        var plane = MyPlaneController.instance!;
        Assert.True(game.RunUntil(() => plane.isFirstMove, 400));
        plane.energy = 1f;
        var shot = new GameObject("Enemy shot") { tag = ListTag.TAG_DANDICH };
        shot.transform.position = plane.transform.position;
        shot.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
        var offer = GamePlayEventListener.instance!.saveMePanel!;
        Assert.True(game.RunUntil(() => offer.activeSelf, 10));
        shot.SetActive(false);
        return offer.GetComponent<SaveMePanelControl>()!;
    }

    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    // The pools of parts not built on this branch report their missing templates; those lines are not the HUD's.
    public static IEnumerable<string> Errors(TestGame game) =>
        game.Log.Where(l => l.level >= LogLevel.Warning && !l.text.StartsWith("GameManager:", StringComparison.Ordinal)
                            && !l.text.StartsWith(WiringCheck.MESSAGE_PREFIX, StringComparison.Ordinal)) // judged by the scene wiring test
            .Select(l => l.text);
}
