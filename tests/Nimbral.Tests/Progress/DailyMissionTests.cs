/*
 * Covers the life of a day's mission list: drawing it, saving it, loading it after a restart and
 * paying its reward. Tests of what the hangar draws or loads set the saved values before it opens,
 * since it picks between the two at that moment. Tests of the panel open the hangar first and then
 * replace Constants.todayMissions, which has to happen before the panel opens because its rows are
 * filled from that list. A restart is played by ending one TestGame and starting another on the
 * same data folder.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Progress;

public class DailyMissionTests
{
    static DailyMission Panel => DailyMission.instance!;

    /// <summary>
    /// A template built by hand, whose description carries its kind so that a row can be recognised
    /// by it ("Kind 4"). A number of 0 makes a mission that is complete from the start, as a done
    /// count of 0 already reaches it.
    /// </summary>
    static DailyMissionTemplate T(int type, int number = 3) => new() { type = type, number = number, description = "Kind " + type.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    static void OpenPanel(TestGame game)
    {
        MenuKit.Tap(game, EngineObject.FindObjectsOfType<Button>().First(b => b.name == "DailyMissions"));
        Assert.True(MenuKit.Shown(MenuEventListener.instance!.panelQuestDaily));
    }

    [Fact]
    public void A_game_that_ends_without_leaving_keeps_todays_missions_for_the_next_start()
    {
        // Not a using declaration: the folder must survive this game so that the second one can
        // start from it.
        var game = MenuKit.Open("Menu", () => Constants.SetLevelCompleted(12));
        var folder = game.DataFolder;
        // Copied to an array now, because the second game puts its own list in the same static
        // field.
        var drawn = Constants.todayMissions!.Select(m => m.templateIndex).ToArray();
        Assert.Equal(3, drawn.Length);
        Assert.Equal(3, PlayerPrefs.GetInt("dailymissionNo", 0)); // saved with the mark that says today is drawn
        game.Frames(200); // the store writes itself; the game is then ended with no pause or quit
        game.DisposeKeepingFiles();

        using var again = TestGame.Start(folder);
        again.Host.StartScene("Menu");
        again.Frames(3);
        Assert.Equal(drawn, Constants.todayMissions!.Select(m => m.templateIndex));
        Assert.False(again.Logged("today's saved missions are missing"));
    }

    /// <summary>
    /// The cases sit on either side of each step: 8 completed levels give two missions and 9 give
    /// three, 38 and 39 part three from four, and 53 and 54 part four from five.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(38, 3)]
    [InlineData(39, 4)]
    [InlineData(53, 4)]
    [InlineData(54, 5)]
    [InlineData(60, 5)]
    public void The_hangar_draws_todays_missions_of_distinct_kinds_once_a_run(int completed, int missions)
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetLevelCompleted(completed));
        var first = Constants.todayMissions!;
        Assert.Equal(missions, first.Length);
        Assert.Equal(first.Length, first.Select(m => m.missionTemplate.type).Distinct().Count());
        Assert.Equal(1, PlayerPrefs.GetInt("hasTodayMission", 0));
        Assert.True(Constants.isMissionLoaded);

        game.Host.StartScene("Menu");
        game.Frames(2);
        // The same array, not just equal missions: a second draw or a reload would have built a
        // new one.
        Assert.Same(first, Constants.todayMissions);
    }

    [Fact]
    public void Two_missions_from_two_of_one_kind_and_one_of_another_take_one_of_each()
    {
        using var game = MenuKit.Open("Menu");
        Constants.dailyMissionTempList = [T(2), T(2), T(5)];
        // The draw is random, so one roll proves little. Picking two of the three templates
        // without regard to kind would take both of kind 2 in one case out of three, and would
        // still pass all eight rolls about 4 times in 100.
        for (int roll = 0; roll < 8; roll++)
        {
            DailyMissionController.instance!.GenerateNewMissions(2);
            Assert.Equal([2, 5], Constants.todayMissions!.Select(m => m.missionTemplate.type).Order().ToArray());
        }
    }

    [Fact]
    public void A_table_with_too_few_kinds_gives_fewer_missions_instead_of_drawing_for_ever()
    {
        using var game = MenuKit.Open("Menu");
        Constants.dailyMissionTempList = [T(2), T(2), T(5)];
        // Four are asked for, but the table holds just kinds 2 and 5, so the draw has to stop at
        // two and log the shortage.
        DailyMissionController.instance!.GenerateNewMissions(4);
        Assert.Equal(2, Constants.todayMissions!.Length);
        Assert.True(game.Logged("has only 2 kinds"));
    }

    [Fact]
    public void Restarting_on_the_same_day_reloads_the_same_missions_with_their_done_counts()
    {
        var game = MenuKit.Open("Menu", () =>
        {
            PlayerPrefs.SetInt("hasTodayMission", 1);
            PlayerPrefs.SetInt("dailymissionNo", 2);
            PlayerPrefs.SetInt("dailymissionList0TemplateIndex", 2); // "Destroy 150 enemies"
            PlayerPrefs.SetInt("dailymissionList1TemplateIndex", 6); // "Use 20 energy"
        });
        var before = Constants.todayMissions!.Select(m => m.templateIndex).ToArray();
        // Raises the day's counter and not the mission itself. "Use 20 energy" takes its done
        // count from that counter, which is the 2 found at index 1 after the restart.
        Constants.energyUsedToday += 2; // as a Fight on the level map spends it
        var folder = game.DataFolder;
        game.DisposeKeepingFiles(); // quitting saves the list
        using var again = TestGame.Start(folder);
        again.Host.StartScene("Menu");
        again.Frames(3);
        Assert.Equal(before, Constants.todayMissions!.Select(m => m.templateIndex).ToArray());
        Assert.Equal(2, Constants.todayMissions![1].doneCount);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// A count of 9 is cut to 5, while an entry that names no template is dropped, so three entries
    /// with a 99 among them leave two.
    /// </summary>
    [Theory]
    [InlineData(3, 99, 2, "names no template")]
    [InlineData(9, 0, 5, "out of range")]
    [InlineData(-4, 0, 2, "out of range")]          // nothing left to load: a fresh list is drawn
    public void A_tampered_saved_list_is_kept_within_the_table(int count, int secondIndex, int loaded, string logged)
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            PlayerPrefs.SetInt("hasTodayMission", 1);
            PlayerPrefs.SetInt("dailymissionNo", count);
            // Nine entries are written whatever the count says, so a short result comes from the
            // checks made on loading and not from missing keys.
            for (int i = 0; i < 9; i++) PlayerPrefs.SetInt("dailymissionList" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "TemplateIndex", i == 1 ? secondIndex : i);
        });
        Assert.Equal(loaded, Constants.todayMissions!.Length);
        Assert.True(game.Logged(logged));
    }

    [Fact]
    public void All_missions_complete_offers_the_reward_once_a_day()
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetGold(100);
            Constants.SetCrystal(1);
        });
        Constants.todayMissions = [new(T(1, 0), 0), new(T(2, 0), 1), new(T(3, 0), 2)];
        OpenPanel(game);
        Assert.All(Panel.missionItemList.Take(3), r => Assert.True(MenuKit.Shown(r!.Complete!.gameObject)));
        Assert.All(Panel.missionItemList.Take(3), r => Assert.False(MenuKit.Shown(r!.progress!.gameObject)));
        Assert.False(Panel.missionItemList[3]!.gameObject.activeSelf);
        Assert.True(MenuKit.Shown(Panel.claimButton!.gameObject));

        MenuKit.Tap(game, Panel.claimButton);
        // A day of three missions is paid from index 1 of the reward table, so the index is not
        // the number of missions.
        var row = Constants.dailyMissionRewardTempList![1];
        Assert.Equal(100 + row.gold, Constants.GetGold());
        Assert.Equal(1 + row.crystal, Constants.GetCrystal());
        Assert.True(MenuKit.Shown(Panel.missionReward));
        game.Step(); // the pop-up fills its amounts when it starts
        Assert.Equal(row.gold.ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.missionReward!.GetComponentInChildren<DailyMissionReward>()!.goldText!.text);
        Panel.ClaimReward(); // a second claim before the pop-up closes pays nothing
        Assert.Equal(100 + row.gold, Constants.GetGold());

        MenuKit.Tap(game, Panel.missionReward.transform.Find("Box/Ok")!.GetComponent<Button>());
        Assert.False(MenuKit.Shown(MenuEventListener.instance!.panelQuestDaily));
        // This mark keeps the claim button hidden when the panel is opened again, though the
        // missions are still complete.
        Assert.Equal(1, Constants.getTodayMissionReward);
        OpenPanel(game);
        Assert.False(MenuKit.Shown(Panel.claimButton.gameObject));
    }

    [Fact]
    public void The_back_key_closes_the_reward_and_the_panel_and_the_reward_stays_taken()
    {
        using var game = MenuKit.Open("Menu");
        Constants.todayMissions = [new(T(1, 0), 0), new(T(2, 0), 1)];
        OpenPanel(game);
        MenuKit.Tap(game, Panel.claimButton);
        // One press takes down the pop-up and the panel behind it. The reward has to count as
        // taken although Ok was not pressed, or the panel would offer it again.
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(MenuEventListener.instance!.panelQuestDaily));
        Assert.False(Panel.missionReward!.activeSelf);
        Assert.Equal(1, Constants.getTodayMissionReward);
    }

    [Theory]
    [InlineData(5, 1, "1/5")]
    [InlineData(0, 0, null)]
    public void A_row_shows_progress_until_its_target_is_reached(int target, int done, string? progress)
    {
        using var game = MenuKit.Open("Menu");
        // The second mission stays short of its target of 2, so the claim button is hidden even in
        // the case where the first row is complete: the reward needs the whole list.
        Constants.todayMissions = [new(T(4, target), 0), new(T(6, 2), 1)];
        Constants.enemyDestroyedToday = done; // the kind-4 counter
        OpenPanel(game);
        var row = Panel.missionItemList[0]!;
        Assert.Equal("Kind 4", row.name!.text);
        Assert.Equal(progress is not null, MenuKit.Shown(row.progress!.gameObject));
        if (progress is not null) Assert.Equal(progress, row.progress.text);
        Assert.Equal(progress is null, MenuKit.Shown(row.Complete!.gameObject));
        Assert.False(MenuKit.Shown(Panel.claimButton!.gameObject));
    }

    [Fact]
    public void With_no_missions_there_is_nothing_to_claim_and_pausing_writes_no_list()
    {
        using var game = MenuKit.Open("Menu");
        // Opening the hangar drew and saved a list, so its key is removed first. If the key is
        // back after the pause, the pause wrote it.
        PlayerPrefs.DeleteKey("dailymissionNo");
        Constants.todayMissions = null;
        OpenPanel(game);
        Assert.False(MenuKit.Shown(Panel.claimButton!.gameObject));
        Assert.All(Panel.missionItemList, r => Assert.False(r!.gameObject.activeSelf));
        game.Host.Pause(true);
        game.Host.Pause(false);
        Assert.False(PlayerPrefs.HasKey("dailymissionNo"));
    }
}
