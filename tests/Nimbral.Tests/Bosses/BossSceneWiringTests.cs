/*
 * Checks both sides of the banner notice: a scene built by hand with its banner removed must log
 * it, and the real battle must stay silent and give every boss a live banner.
 */
using Nimbral;

namespace Nimbral.Tests.Bosses;

/// <summary>The boss part of the battle scene says when it has no warning banner to hand its bosses.</summary>
public class BossSceneWiringTests
{
    const string NOTICE = "Boss warning: scene 'BossesWithoutBanner' has no 'WarningBanner'";

    [Fact]
    public void Bosses_built_without_a_banner_are_reported()
    {
        SceneManager.RegisterScene("BossesWithoutBanner", scene =>
        {
            var b = new BattleBuild(scene);
            BossScene.Build(b);
            var banner = scene.GetRootGameObjects().First(r => r.name == BossScene.WARNING_BANNER);
            // The banner has to be gone before Finish runs; DestroyImmediate removes it at once,
            // where Destroy would leave it until the end of the frame.
            EngineObject.DestroyImmediate(banner);
            b.Finish();
        });
        using var game = TestGame.Start();
        game.Host.StartScene("BossesWithoutBanner");
        Assert.True(game.Logged(NOTICE));
    }

    [Fact]
    public void The_battle_hands_its_banner_to_every_boss_and_says_nothing()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        // Matches only the notice's prefix, so a notice naming any scene would fail the test.
        Assert.False(game.Logged("Boss warning:"));
        Assert.All(EngineObject.FindObjectsOfType<BossFrame>(true), f => Assert.True(f.warningBanner != null && f.warningBanner));
    }
}
