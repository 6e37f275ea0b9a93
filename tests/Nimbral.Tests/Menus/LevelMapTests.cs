/*
 * Plays the level map through its own buttons and checks locks, scrolling, details, quests, energy
 * and the Back key. A test opens a fresh game with OpenMap, usually taps a level with TapLevel,
 * and then reads the result from the map's objects, Constants, PlayerPrefs or the scene name. Map
 * and Details look their objects up again at each use, so they work only after OpenMap and while
 * the map scene is loaded. Profile values the map needs while it builds go through OpenMap; values
 * the details panel reads may be written later, but before the level is tapped.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

public class LevelMapTests
{
    static SelectLevelControl Map => SelectLevelControl.instance!;
    static LevelInfo Details => Map.panelLevelSelected!.GetComponent<LevelInfo>()!;

    /// <summary>
    /// MenuKit.Open runs this callback before it starts the scene, so the map is built from these
    /// values. Setting them after OpenMap returns would be too late for the locks and the scroll
    /// position.
    /// </summary>
    static TestGame OpenMap(int completed, int energy = 50, bool levelFull = false) =>
        MenuKit.Open("SelectLevel", () =>
        {
            Constants.SetLevelCompleted(completed);
            Constants.SetEnergy(energy);
            // Saved energy and the live energyToPlay value are stored apart, so both get the same
            // number before the scene starts.
            Constants.energyToPlay.Value = energy;
            Constants.LevelFull = levelFull;
        });

    static void TapLevel(TestGame game, int level) => MenuKit.TapLevel(game, level);

    /// <summary>
    /// A level opens when it is at most completed + 1, or when LevelFull is set. With 5 won, level
    /// 6 opens and 7 does not; with none won, LevelFull still opens 40.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, true)]
    [InlineData(0, false, 2, false)]
    [InlineData(5, false, 6, true)]
    [InlineData(5, false, 7, false)]
    [InlineData(0, true, 40, true)]
    public void A_level_opens_when_it_is_at_most_one_past_the_highest_won(int completed, bool levelFull, int level, bool opens)
    {
        using var game = OpenMap(completed, levelFull: levelFull);
        // No row taps level 33, so finding 33 afterwards proves that a refused tap left the
        // selection alone.
        Constants.currentLevel.Value = 33;
        TapLevel(game, level);
        Assert.Equal(opens, MenuKit.Shown(Map.panelLevelSelected));
        Assert.Equal(opens ? level : 33, Constants.currentLevel.Value);
        // The click is logged for a refused tap too, which shows that the tap did reach the
        // button.
        Assert.True(game.Logged("Click"));
    }

    /// <summary>
    /// The second number is how many levels are open: one more than are won, capped at 60. So 0
    /// gives 1, 5 gives 6, and 60 stays 60.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(60, 60)]
    public void Lock_marks_hide_on_open_levels_and_the_next_level_carries_the_highlight(int completed, int open)
    {
        using var game = OpenMap(completed);
        var locks = LevelManager.instance!.lockLevel;
        // Lock marks count from 0 and levels from 1. With 6 open, indexes 0 to 5 have no lock and
        // index 6, level 7, is the first locked one.
        Assert.All(Enumerable.Range(0, 60), i => Assert.Equal(i >= open, MenuKit.Shown(locks[i])));
        var items = Map.levelPos.Select(t => t!.GetComponent<LevelItem>()!).ToArray();
        // With 60 won the level looked for is 61, so none of levels 1 to 60 may carry the
        // highlight.
        Assert.All(items, item => Assert.Equal(item.level == completed + 1, MenuKit.Shown(item.effectSelect)));
        Assert.Equal(Math.Min(open, 60), items.Count(i => MenuKit.Shown(i.textLevel!.gameObject)));
    }

    /// <summary>
    /// The rows cover three cases: with 5 won the map stays at its start, with 6 it moves to the
    /// next level, and with 58 it stops at a fixed end position.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(58, true)]
    public void The_map_scrolls_to_the_next_level_once_six_are_won(int completed, bool scrolls)
    {
        using var game = OpenMap(completed);
        float y = Map.contentPos!.localPosition.y;
        if (!scrolls) Assert.Equal(0f, Map.contentPos.anchoredPosition.y, 1);
        else if (completed >= 58) Assert.Equal(-54f * SelectLevelControl.MAP_UNIT, y, 1);
        else Assert.Equal(-400f - Map.levelPos[completed]!.localPosition.y, y, 1);
    }

    [Theory]
    [InlineData(1, "TUTORIAL", "JUPITER PLANET", "0")]
    [InlineData(9, "LEVEL 9", "VOLCANO LAND", "-6")]
    [InlineData(54, "LEVEL 54", "DEAD SEA", "-10")]
    public void The_details_show_the_level_s_title_planet_and_energy_cost(int level, string title, string planet, string cost)
    {
        // With 60 won, the levels in the rows are all open, so the tap cannot be refused by a
        // lock.
        using var game = OpenMap(60);
        TapLevel(game, level);
        Assert.Equal(title, Details.txtLevel!.text);
        Assert.Equal(planet, Details.txtNameLevel!.text);
        Assert.Equal(cost, Details.txtEnergyUse!.text);
    }

    [Fact]
    public void Quest_rows_show_saved_progress_and_reopening_on_another_level_leaves_nothing_over()
    {
        using var game = OpenMap(60);
        // Written after the map is up but before the tap, so the details have to read progress
        // when they open. In the key the level comes first and the quest second, both from 1;
        // quest 1 is row index 0.
        Constants.SetLevelStar(1, 2);
        PlayerPrefs.SetInt("ProgressLevel2-1", 1);
        TapLevel(game, 2);
        Assert.Equal("Progress: 1/1", Details.require[0]!.text);
        Assert.True(MenuKit.Shown(Details.complete[0]));
        Assert.Equal("Progress: 0/1", Details.require[2]!.text);
        Assert.False(MenuKit.Shown(Details.complete[2]));
        Assert.False(MenuKit.Shown(Details.questList[3]));
        Assert.Equal(2, Details.starList.Count(MenuKit.Shown));
        // Stage 2 drops the cards of planes 1 to 4.
        Assert.Equal(4, Details.listItem.Count(i => MenuKit.Shown(i!.gameObject)));
        Assert.Equal("RED HORN", Details.listItem[1]!.txtName!.text);
        // The panel has to close before another level can be tapped. Level 1 has no saved
        // progress, so a tick or star still showing would be left over from level 2.
        Map.TapHide();
        TapLevel(game, 1);
        Assert.False(MenuKit.Shown(Details.complete[0]));
        Assert.Equal(0, Details.starList.Count(MenuKit.Shown));
        Assert.Equal(1, Details.listItem.Count(i => MenuKit.Shown(i!.gameObject)));
    }

    [Fact]
    public void Claiming_a_gold_quest_pays_it_saves_the_claim_and_refreshes_the_labels()
    {
        using var game = OpenMap(60);
        // Saved gold and lastCoin start from the same 100. The claim adds 280, so both the balance
        // and the label must read 380.
        Constants.SetGold(100);
        Constants.lastCoin.Value = 100;
        TapLevel(game, 2);
        // The argument is the quest's number from 1, and the level is the one just tapped: 3 saves
        // under ClaimQuest2-3 and changes row index 2.
        Details.ClaimQuest(3);
        Assert.Equal(380, Constants.GetGold());
        Assert.Equal("380", Map.textCoin!.text);
        Assert.Equal(1, PlayerPrefs.GetInt("ClaimQuest2-3", 0));
        Assert.True(MenuKit.Shown(Details.complete[2]));
        Assert.False(MenuKit.Shown(Details.reward[2]!.gameObject));
    }

    /// <summary>
    /// Level 9 costs 6 energy. From 6 nothing is left, which raises the dropped-to-zero flag; from
    /// 10, 4 are left and the flag stays 0.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 1)]
    [InlineData(10, 4, 0)]
    public void Fight_spends_the_level_s_energy_and_starts_the_battle(int energy, int left, int dropToZero)
    {
        using var game = OpenMap(60, energy);
        Constants.energyUsedToday = 0;
        TapLevel(game, 9);
        MenuKit.Tap(game, Map.btnFight);
        Assert.Equal(left, Constants.GetEnergy());
        Assert.Equal(dropToZero, Constants.isDropEngineToZeroToday);
        Assert.Equal(6, Constants.energyUsedToday);
        // Fight does not load the battle directly: it leaves the battle's name in
        // LoadingScreen.SCENE and opens the loading scene, which goes on from there.
        Assert.Equal("GamePlay", LoadingScreen.SCENE);
        Assert.Equal("Loading", game.SceneName);
    }

    [Fact]
    public void Short_of_energy_fight_spends_nothing_and_its_notice_leads_to_the_offer()
    {
        // One short of the 6 that level 9 costs, the nearest value that must be refused.
        using var game = OpenMap(60, 5);
        var social = SocialController.instance!;
        TapLevel(game, 9);
        MenuKit.Tap(game, Map.btnFight);
        Assert.Equal(5, Constants.GetEnergy());
        Assert.Equal(1, social.energyEnough);
        Assert.True(MenuKit.Shown(Map.popupNotEnough));
        Assert.Equal("SelectLevel", game.SceneName);
        Map.OkNotEnough();
        Assert.False(MenuKit.Shown(Map.popupNotEnough));
        Assert.Equal(RewardedAdsType.ENERGY_ENOUGH, Constants.TypeTabTop);
        Assert.True(social.panelEnoughRecommend!.activeSelf);
    }

    [Fact]
    public void Back_waits_a_second_then_closes_the_details_before_it_returns_to_the_hangar()
    {
        using var game = OpenMap(60);
        game.PressKey(KeyCode.Escape); // within the map's first second
        // At 60 frames a second this is three quarters of a second, time for a wrongly accepted
        // press to show itself.
        game.Frames(45);
        Assert.Equal("SelectLevel", game.SceneName);
        // The scene name changes only once the next scene is loaded, so the fader is checked as
        // well to catch a departure that has just begun.
        Assert.False(SceneFading.Instance && SceneFading.Instance!.enabled, "Back started leaving the map");
        TapLevel(game, 3);
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Map.panelLevelSelected));
        Assert.Equal("SelectLevel", game.SceneName);
        game.PressKey(KeyCode.Escape);
        Assert.Equal("Menu", game.SceneName);
    }

    /// <summary>
    /// The label depends on energy, not on the timer: at 100 it stays hidden even after
    /// UpdateTextEnergy. Below that, 65 seconds read as 01:05, with both parts padded to two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(99, true, "01:05")]
    [InlineData(100, false, "")]
    public void The_countdown_shows_below_100_energy(int energy, bool shown, string text)
    {
        using var game = OpenMap(0, energy);
        Assert.Equal(shown, MenuKit.Shown(Map.textCounter!.gameObject));
        Map.UpdateTextEnergy(65);
        Assert.Equal(shown, MenuKit.Shown(Map.textCounter.gameObject));
        if (shown) Assert.Equal(text, Map.textCounter.text);
    }
}
