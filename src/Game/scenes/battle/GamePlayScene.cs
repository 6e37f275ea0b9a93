namespace Nimbral;

/// <summary>The battle scene "GamePlay", built part by part.</summary>
public static class GamePlayScene
{
    public const string NAME = StringManager.SCENE_GAMEPLAY;

    /// <summary>The parts of the battle, in the order they are built (and so wake).</summary>
    static readonly Action<BattleBuild>[] parts =
    [
        BattleEffectsScene.Build,
        PlaneScene.Build,
        StageScene.Build,
        BossScene.Build,
        HudScene.Build,
    ];

    public static void Register() => SceneManager.RegisterScene(NAME, Build);

    static void Build(Scene scene)
    {
        var build = new BattleBuild(scene);
        foreach (var part in parts) part(build);
        build.Finish();
    }
}
