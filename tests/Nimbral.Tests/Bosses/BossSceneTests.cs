/*
 * Starts the real battle scene and, after two frames, checks what it has laid out before any boss
 * comes: filled hazard pools, four bosses switched off and a boss count of zero.
 */
using Nimbral;

namespace Nimbral.Tests.Bosses;

public class BossSceneTests
{
    [Fact]
    public void The_battle_lays_out_its_bosses_switched_off_and_fills_the_hazard_pools()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        var gm = GameManager.Instance!;
        Assert.Equal(15, gm.stonePool.Count);
        Assert.All(new[] { gm.trapPool1, gm.trapPool4, gm.trapPool7 }, p => Assert.Equal(3, p.Count));
        Assert.Equal(6, gm.trapRocketPool.Count);
        Assert.Equal(6, gm.bigRocketPool.Count);
        // The true argument includes inactive objects; without it the search would miss the
        // bosses, which are switched off at this point.
        var bosses = EngineObject.FindObjectsOfType<BossFrame>(true);
        Assert.Equal(4, bosses.Length);
        Assert.All(bosses, b => Assert.False(b.gameObject.activeSelf));
        Assert.Equal(0, Constants.countBoss);
        Assert.DoesNotContain(game.Log, l => l.level == LogLevel.Error && l.text.Contains("Trap", StringComparison.Ordinal));
    }
}
