/*
 * Checks that missing or unusable level data ends in a logged report and a controlled outcome: a
 * return to the level map, or a wave without enemies.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class StageFaultTests
{
    [Theory]
    [InlineData(0, "LevelNew/Level0")]
    [InlineData(99, "LevelData99")]
    public void A_level_without_a_table_is_reported_and_leaves_for_the_level_map_without_a_win(int level, string table)
    {
        using var game = StageKit.Battle(level);
        Assert.True(game.Logged(table));
        Assert.True(game.RunUntil(() => game.SceneName == "SelectLevel", 10));
        Assert.False(Constants.won);
    }

    [Fact]
    public void A_wave_on_an_unknown_path_family_is_reported_and_spawns_nothing()
    {
        using var game = StageKit.Battle(2);
        var wm = WaveManager.instance!;
        // The wave is swapped in by hand and index 0 points at it. Its 2 s delay must still reach
        // timeNextWave, so the waves after a bad one keep their timing.
        wm.wave = [new WaveNew { path = 40, waveDelay = 2f, enemyList = [new EnemyWave { enemyType = 1 }] }];
        wm.numberWave = 0;
        wm.CreateEnemy();
        Assert.True(game.Logged("Path family 40"));
        Assert.Empty(StageKit.LiveEnemies());
        Assert.Equal(2f, wm.timeNextWave);
    }
}
