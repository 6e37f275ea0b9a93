/*
 * Breaks one level table, starts that level from the map and expects the battle to give up and
 * lead back to the map without a win, a completed level or stars.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Stage;

/// <summary>A level whose table cannot be read, started from the level map as a player would.</summary>
public class BrokenLevelTests
{
    /// <summary>
    /// The two levels read their tables from different folders, so each case covers one of the two
    /// sources.
    /// </summary>
    [Theory]
    [InlineData(5, "Json/LevelNew/Level5.json")]
    [InlineData(20, "Json/Level/LevelData20.json")]
    public void A_level_whose_table_fails_to_load_returns_to_the_map_with_nothing_recorded(int level, string table)
    {
        // Declared before the game so that it is disposed after it, which keeps the table broken
        // for the whole run.
        using var data = TestData.Broken(table);
        using var game = MenuKit.Open("SelectLevel", () =>
        {
            // Completing the level before opens this one on the map, and the energy pays for the
            // start.
            Constants.SetLevelCompleted(level - 1);
            Constants.energyToPlay.Value = Constants.GetEnergy();
        });
        var map = SelectLevelControl.instance!;
        MenuKit.TapLevel(game, level);
        MenuKit.Tap(game, map.btnFight);
        Assert.True(game.RunUntil(() => game.SceneName == GamePlayScene.NAME, 900));
        Assert.True(game.RunUntil(() => game.SceneName == "SelectLevel", 600), "the battle went on in " + game.SceneName);
        // Runs on for a while to show that the map stays and nothing pulls the player back into
        // battle.
        game.Frames(120);
        Assert.Equal("SelectLevel", game.SceneName);
        Assert.True(game.Logged("Level " + level + " has no playable table"));
        Assert.False(Constants.won);
        Assert.Equal(level - 1, Constants.GetLevelCompleted());
        Assert.Equal(0, Constants.GetLevelStar(level - 1));
        Assert.False(SelectLevelControl.IsOpen(level + 1));
    }
}
