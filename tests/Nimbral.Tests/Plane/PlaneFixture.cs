using Nimbral;

namespace Nimbral.Tests.Plane;

/// <summary>Starts a battle with a chosen level and plane and gives the plane and the pools at hand.</summary>
internal static class Battle
{
    public static TestGame Start(int level = 2, int plane = 1, int planeLevel = 1, Action? saved = null)
    {
        var game = TestGame.Start();
        saved?.Invoke();
        Constants.currentLevel.Value = level;
        Constants.currentPlane.Value = plane;
        Constants.SetLevelPlane(plane - 1, planeLevel);
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        return game;
    }

    public static MyPlaneController Plane => MyPlaneController.instance!;

    /// <summary>Steps until the plane's fly-in is over.</summary>
    public static void FlyIn(TestGame game) => Assert.True(game.RunUntil(() => Plane.isFirstMove, 400));

    /// <summary>
    /// Raises the plane's shield as a player does, with the HUD's shield button; the battle must start with a
    /// shield owned (<c>saved: () => Constants.SetShield(1)</c>).
    /// </summary>
    public static void RaiseShield(TestGame game)
    {
        Nimbral.Tests.Hud.HudKit.Tap(game, GamePlayEventListener.instance!.shield!);
        Assert.True(Plane.shield!.activeSelf, "the shield button raised no shield");
    }

    /// <summary>
    /// Calls the plane's wingman with the HUD's support button, as a player does; the battle must start with a
    /// support owned (<c>saved: () => Constants.SetSupport(1)</c>).
    /// </summary>
    public static SubPlane1Control CallSupport(TestGame game)
    {
        Nimbral.Tests.Hud.HudKit.Tap(game, GamePlayEventListener.instance!.support!);
        var sub = EngineObject.FindObjectOfType<SubPlane1Control>();
        Assert.True(sub != null, "the support button called no wingman");
        return sub!;
    }

    /// <summary>Presses the rank skill's button on the HUD (the skill comes from the plane's rank bought before the battle).</summary>
    public static void PressSkill(TestGame game, SkillType skill) =>
        Nimbral.Tests.Hud.HudKit.Tap(game, SkillRankController.instance!.listSkill[(int)skill]!.GetComponent<Button>()!);

    /// <summary>The active objects taken from a named bullet pool.</summary>
    public static int LiveShots(string pool) => ShotPools.Get(pool)!.PooledObjects.Count(o => o.activeInHierarchy);

    /// <summary>An object with a tag and a trigger, placed on the plane, so the plane touches it at the next contact pass.</summary>
    public static GameObject Touching(string tag, Vector3? at = null)
    {
        var go = new GameObject("Probe " + tag) { tag = tag };
        go.transform.position = at ?? Plane.transform.position;
        go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
        return go;
    }
}
