/*
 * Tests both ways a battle gets its enemies: WaveManager, which works through a list of WaveNew
 * entries, and WaveControl, which builds waves from the lists in LoadJson. Most tests start a
 * battle with StageKit, overwrite the manager's public fields with a small wave of their own and
 * then trigger it directly or let the clock run. Results are read from the live enemies and their
 * MoveObj. The last test plays whole battles and checks that the pools are full again.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class WaveSystemTests
{
    /// <summary>
    /// Puts the entries in columns 0, 1, 2 and so on of row 1. Path 0 gives a grid wave and path 1
    /// the family of three paths; the fixed waveDelay of 3 s is what the win test's 3.1 s wait
    /// relies on.
    /// </summary>
    static WaveNew Wave(int path, int entries, float enemyDelay = 0.5f, int code = 1, float speed = 8f) => new()
    {
        path = path, enemyDelay = enemyDelay, enemySpeed = speed, waveDelay = 3f,
        enemyList = Enumerable.Range(0, entries).Select(i => new EnemyWave { enemyType = code, columPos = i, rowPos = 1 }).ToList(),
    };

    /// <summary>
    /// Replaces the level's waves with this one and resets the counter, since CreateEnemy works
    /// from both. The enemies exist on return, with no wait for the wave timer.
    /// </summary>
    static WaveManager Spawn(WaveNew wave)
    {
        var wm = WaveManager.instance!;
        wm.wave = [wave];
        wm.numberWave = 0;
        wm.CreateEnemy();
        return wm;
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 5f)]
    public void The_first_json_wave_comes_after_its_first_wait(int level, float wait)
    {
        using var game = StageKit.Battle(level, frames: 1);
        // The first battle's hints would hold the clock.
        TutorialManager.instance.Live()?.gameObject.SetActive(false);
        // Brackets the wait: for level 2 there are no enemies at 4.8 s and the first wave is there
        // at 5.1 s.
        game.Seconds(wait - 0.2f);
        Assert.Equal(0, WaveManager.instance!.numberWave);
        Assert.Empty(StageKit.LiveEnemies());
        game.Seconds(0.3f);
        Assert.Equal(1, WaveManager.instance.numberWave);
        Assert.NotEmpty(StageKit.LiveEnemies());
        Assert.Equal(StageKit.LiveEnemies().Length, WaveManager.instance.countEnemy);
    }

    [Fact]
    public void A_family_of_three_paths_deals_its_entries_in_turn_with_growing_delays()
    {
        using var game = StageKit.Battle(2);
        Spawn(Wave(path: 1, entries: 7, enemyDelay: 0.5f));
        // Sorting by delay restores the order of dealing. Entry i, counted from 0, takes path i %
        // 3 + 1 and waits (i + 1) * 0.5 s, so the seventh is back on Path1-1 with 3.5 s.
        var movers = StageKit.LiveEnemies().Select(e => e.MoveObj).OrderBy(m => m.timeDelay).ToArray();
        Assert.Equal(["Path1-1", "Path1-2", "Path1-3", "Path1-1", "Path1-2", "Path1-3", "Path1-1"], movers.Select(m => m.pathName));
        Assert.Equal(Enumerable.Range(1, 7).Select(k => k * 0.5f), movers.Select(m => m.timeDelay));
        Assert.All(movers, m => Assert.Equal(8f, m.timeRun));
    }

    [Fact]
    public void A_grid_wave_appears_at_once_on_its_cells_and_falls()
    {
        using var game = StageKit.Battle(2);
        Spawn(Wave(path: 0, entries: 3, enemyDelay: 0.5f, speed: 1.5f));
        var enemies = StageKit.LiveEnemies().OrderBy(e => e.transform.position.x).ToArray();
        // Columns are 0.8 apart starting at -2.8, so column 2 lies at -2.8 + 2 * 0.8 = -1.2. In a
        // grid wave enemySpeed is the fall per second: 11.6 becomes 10.1 after one second.
        Assert.Equal([-2.8f, -2f, -1.2f], enemies.Select(e => MathF.Round(e.transform.position.x, 3)));
        Assert.All(enemies, e => Assert.Equal(11.6f, e.transform.position.y, 3));
        game.Seconds(1f);
        Assert.All(enemies, e => Assert.Equal(11.6f - 1.5f, e.transform.position.y, 1));
    }

    [Fact]
    public void The_json_win_waits_for_the_last_wave_and_for_the_revive_panel()
    {
        using var game = StageKit.Battle(2);
        var wm = WaveManager.instance!;
        var hud = new GameObject("Hud").AddComponent<GamePlayEventListener>();
        GamePlayEventListener.instance = hud;
        // A new GameObject is active, so the revive panel counts as open from the start.
        hud.saveMePanel = new GameObject("SaveMe");
        // Waves without entries leave no enemies to wait for, so only the wave count and the open
        // panel can hold back the win.
        wm.wave = [Wave(0, 0), Wave(0, 0)];
        wm.timeNextWave = 0f;
        game.Frames(2);
        Assert.Equal(1, wm.numberWave);
        Assert.False(wm.isShowWin);
        game.Seconds(3.1f);
        Assert.Equal(2, wm.numberWave);
        Assert.False(wm.isShowWin);
        hud.saveMePanel.SetActive(false);
        game.Step();
        Assert.True(wm.isShowWin);
        // The win follows about 2 s after isShowWin is set: not at 1.9 s, but by 2.1 s.
        game.Seconds(1.9f);
        Assert.False(Constants.won);
        game.Seconds(0.2f);
        Assert.True(Constants.won);
    }

    /// <summary>
    /// Entries that do not fill a group are dropped: 10 of path type 2 give 8 enemies, 7 of path
    /// type 3 give 6, and 3 of path type 2 give none.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 8, 0.2f)]
    [InlineData(3, 7, 6, 0.2f)]
    [InlineData(2, 3, 0, 0f)]
    public void A_list_path_wave_spawns_whole_groups_only(int pathType, int quantity, int spawned, float lastDelay)
    {
        using var game = StageKit.Battle(20);
        var t = LoadJson.instance!;
        t.pathList = [pathType];
        t.enemyTypeList = [3];
        t.quantityList = [quantity];
        var wc = WaveControl.instance!;
        // The value 99 lies far outside the 4 to 6 s set after a spawn, so finding it unchanged
        // shows that an empty wave leaves the timer alone.
        wc.timeNextWave = 99f;
        wc.wave = 1;
        wc.CheckWave();
        var enemies = StageKit.LiveEnemies();
        Assert.Equal(spawned, enemies.Length);
        if (spawned == 0) { Assert.Equal(99f, wc.timeNextWave); return; }
        Assert.InRange(wc.timeNextWave, 4f, 6f);
        Assert.Equal(lastDelay, enemies.Max(e => e.MoveObj.timeDelay), 3);
        // The cast truncates, and 1.3f is slightly below 1.3, so the expected health is 116 and
        // not 117.
        Assert.All(enemies, e => Assert.Equal((int)(90 * 1.3f), e.heath));
    }

    [Fact]
    public void Three_live_captains_hold_the_next_list_wave()
    {
        using var game = StageKit.Battle(20);
        var wc = WaveControl.instance!;
        // The next wave is due at once, so during these 30 frames only the three counted captains
        // hold it back. With two, a single step is enough.
        wc.timeNextWave = 0f;
        Constants.countMiniBoss = 3;
        game.Frames(30);
        Assert.Equal(0, wc.wave);
        Constants.countMiniBoss = 2;
        game.Step();
        Assert.Equal(1, wc.wave);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(17)]
    public void A_whole_battle_is_won_and_every_enemy_is_back_in_its_pool(int level)
    {
        using var game = StageKit.Battle(level);
        Assert.True(StageKit.PlayToWin(game, 60 * 300));
        Assert.True(Constants.totalHit.Value > 0);
        Assert.True(Constants.lastscore.Value > 0);
        Assert.Empty(StageKit.LiveEnemies());
        var gm = GameManager.Instance!;
        // Equal counts mean that each enemy created has been returned: one missing from the pool,
        // or returned twice, would break the equality.
        Assert.Equal(gm.listEnemy.Count, gm.enemyPool.Count);
        Assert.Equal(0, Constants.countMiniBoss);
    }
}
