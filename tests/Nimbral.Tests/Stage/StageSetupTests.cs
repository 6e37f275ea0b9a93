/*
 * Checks what MapControll sets up for a level and how its background then moves. The setup tests
 * start battles on chosen levels and read which objects are active; the scrolling tests stay on
 * level 2 and compare tile positions between frames. The shared Constants flags isMoveMap and
 * isFire steer the scrolling.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class StageSetupTests
{
    /// <summary>
    /// Levels 16 and 17 stand on either side of the change from the WaveManager system to the
    /// WaveControl one. The background index does not simply grow with the level: it is back at 0
    /// by level 46.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(16, true, 1)]
    [InlineData(17, false, 2)]
    [InlineData(30, false, 3)]
    [InlineData(46, false, 0)]
    [InlineData(60, false, 1)]
    public void The_level_picks_one_wave_system_and_its_band_background(int level, bool json, int background)
    {
        using var game = StageKit.Battle(level);
        var map = MapControll.instance!;
        Assert.Equal(json, map.waveManagerNew!.activeSelf);
        Assert.Equal(json, map.pathListNew!.activeSelf);
        Assert.Equal(!json, map.waveManager!.activeSelf);
        Assert.Equal(!json, map.pathList!.activeSelf);
        // Comparing the whole list of active indexes also fails when a second background is left
        // on.
        Assert.Equal([background], Enumerable.Range(0, map.map.Count).Where(i => map.map[i].activeSelf));
        Assert.False(Constants.isFire);
        Assert.True(Constants.currentTotalEnemy.Value > 0);
        var bosses = json ? map.waveManagerNew.GetComponent<WaveManager>()!.boss : map.waveManager.GetComponent<WaveControl>()!.boss;
        Assert.Equal(["Boss1", "Boss2", "Boss3", "Boss4"], bosses.Select(o => o.name));
    }

    /// <summary>
    /// The second value names the effect expected: 1 for rainEffect, 2 for rainEffect2, -1 for a
    /// level where no rain should be counted.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(5, 1)]
    [InlineData(12, 2)]
    [InlineData(35, -1)]
    public void Rain_falls_only_in_its_bands_and_then_one_battle_in_two(int level, int rainEffect)
    {
        int rained = 0;
        for (int seed = 0; seed < 12; seed++)
        {
            // A fixed seed for each round makes the rolls repeatable, and each battle is disposed
            // before the next one starts.
            using var game = StageKit.Battle(level, frames: 1, seed: seed);
            var map = MapControll.instance!;
            Assert.False((rainEffect == 1 ? map.rainEffect2 : map.rainEffect)!.activeSelf);
            if ((rainEffect == 2 ? map.rainEffect2 : map.rainEffect)!.activeSelf) rained++;
        }
        if (rainEffect < 0) Assert.Equal(0, rained);
        else Assert.InRange(rained, 1, 11);
    }

    [Fact]
    public void A_pause_stops_the_scrolling_pieces_of_a_running_boss_free_stage()
    {
        using var game = StageKit.Battle(2);
        var tile = MapControll.instance!.map[0].GetComponentInChildren<MapTutorial>()!;
        var y = tile.transform.position.y;
        Constants.isMoveMap = false;
        game.Frames(10);
        // Exact equality is meant: a paused tile must not move at all.
        Assert.Equal(y, tile.transform.position.y);
        Constants.isMoveMap = true;
        game.Frames(10);
        Assert.True(tile.transform.position.y < y);
    }

    [Fact]
    public void The_two_background_tiles_never_open_a_gap_before_or_after_the_boss_speed_up()
    {
        using var game = StageKit.Battle(2);
        var tiles = MapControll.instance!.map[0].GetComponentsInChildren<MapTutorial>();
        Assert.Equal(2, tiles.Length);
        const float spacing = 9.6f;
        // The tile's height on screen, which is also the largest distance between the two centres
        // that leaves no gap.
        float drawn = spacing * tiles[0].transform.localScale.y;
        // 3000 frames are 50 s of scrolling, with the speed-up coming about 9 s in, so both speeds
        // are covered. The distance is taken without sign because either tile may be the upper
        // one.
        for (int frame = 0; frame < 3000; frame++)
        {
            if (frame == 537) Constants.isFire = true; // a boss in position: the pieces scroll 2.5 times faster
            game.Step();
            var a = tiles[0].transform.position.y;
            var b = tiles[1].transform.position.y;
            // The gap between the lower tile's top and the upper one's bottom, as drawn.
            Assert.True(MathF.Abs(a - b) <= drawn + 0.0001f, $"frame {frame}: tiles {a} and {b} leave a gap");
        }
        // Confirms that the speed-up really reached the tiles; otherwise the loop would have
        // tested one speed only.
        Assert.True(tiles[0].isDouble);
    }
}
