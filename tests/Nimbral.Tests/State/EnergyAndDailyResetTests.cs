/*
 * Covers what PlayerPrefController does when a run starts and when the game is paused. At start it
 * compares the stored quit time with the clock, credits energy, resets the rewards bound to a day
 * and cancels notifications; on pause it saves the quit time, counters and missions and schedules
 * notifications. The tests therefore prepare clock and stored values first, then read Instance and
 * step the game, and only then assert. Restart tests dispose the first run while keeping its files
 * and open a second run on the same folder.
 */
using Nimbral;

namespace Nimbral.Tests.State;

public class EnergyAndDailyResetTests
{
    /// <summary>
    /// At these dates the value lies between 2^40 and 2^41, where a float keeps 24 significant bits
    /// and so moves in steps of 2^17 = 131,072 ms, a little over two minutes. Times that pass
    /// through here can shift by up to about 66 seconds.
    /// </summary>
    static float Ms(DateTime utc) => (float)(utc - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds;

    /// <summary>A run whose device clock reads <paramref name="nowUtc"/> (local time = UTC) and who left at <paramref name="leftUtc"/>.</summary>
    static (TestGame game, FakeClock clock) Start(DateTime nowUtc, DateTime? leftUtc, int energy)
    {
        var game = TestGame.Start();
        var clock = new FakeClock(DateTime.SpecifyKind(nowUtc, DateTimeKind.Utc));
        Clock.Use(clock);
        // Energy and quit time must be in place before Instance is read, because the credit is
        // worked out from them as the controller starts.
        Constants.SetEnergy(energy);
        if (leftUtc.HasValue) PlayerPrefs.SetFloat(PlayerPrefController.QUIT_TIME, Ms(DateTime.SpecifyKind(leftUtc.Value, DateTimeKind.Utc)));
        // The property is read for its side effect of bringing up the controller, and the value is
        // dropped; the step after it lets the startup work run.
        _ = PlayerPrefController.Instance;
        game.Step();
        return (game, clock);
    }

    // A moment the stored float time holds exactly (it keeps steps of 131,072 ms at today's dates).
    static readonly DateTime noon = new DateTime(1970, 1, 1).AddMilliseconds(Math.Floor(Ms(new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc)) / 131072.0) * 131072.0);

    /// <summary>
    /// One energy is due per full 180 seconds. Twenty minutes are 1,200 s, or 6.67 intervals, so 50
    /// becomes 56, while 97 + 6 = 103 stops at 100. Two minutes are 120 s and give nothing. The cap
    /// limits only the credit: a balance of 120 is not cut down to 100.
    /// </summary>
    [Theory]
    [InlineData(97, 20, 100)]    // six intervals, but never above 100
    [InlineData(50, 20, 56)]
    [InlineData(50, 2, 50)]      // less than one interval
    [InlineData(100, 600, 100)]
    [InlineData(120, 600, 120)]
    public void Energy_regenerated_while_away_is_credited_at_start(int energy, int minutesAway, int expected)
    {
        var (game, _) = Start(noon.AddMinutes(minutesAway), noon, energy);
        using (game)
        {
            Assert.Equal(expected, Constants.GetEnergy());
            Assert.Equal(expected, Constants.energyToPlay.Value);
        }
    }

    /// <summary>
    /// The quit time lies five hours ahead of the clock, so the time away is negative. Were the
    /// sign ignored, 100 intervals would lift the energy from 40 to the cap.
    /// </summary>
    [Fact]
    public void A_clock_moved_back_credits_nothing()
    {
        var (game, _) = Start(noon, noon.AddHours(5), 40);
        using (game) Assert.Equal(40, Constants.GetEnergy());
    }

    [Fact]
    public void One_energy_comes_every_180_seconds_of_real_time_while_below_100()
    {
        var (game, _) = Start(noon, null, 98);
        using (game)
        {
            // At most 600 steps of 0.3 s make 180 s, one interval. The loop ends at the first
            // gain, and the 700 steps that follow are 210 s, enough for the one point still
            // missing.
            for (int i = 0; i < 600 && Constants.energyToPlay.Value < 99; i++) game.Host.Step(0.3f);
            Assert.Equal(99, Constants.GetEnergy());
            for (int i = 0; i < 700; i++) game.Host.Step(0.3f);
            Assert.Equal(100, Constants.GetEnergy());   // full: no further ticks
        }
    }

    [Fact]
    public void A_new_day_resets_the_day_bound_rewards_once()
    {
        // The two moments are only three hours apart but on different dates: the reset follows the
        // calendar day, not 24 hours elapsed.
        var day1Evening = new DateTime(2026, 12, 26, 22, 0, 0);
        var day2Morning = new DateTime(2026, 12, 27, 1, 0, 0);
        var game = TestGame.Start();
        try
        {
            Clock.Use(new FakeClock(DateTime.SpecifyKind(day2Morning, DateTimeKind.Utc)));
            Constants.SetCountSpin(1);
            Constants.SetShowEnoughItem(1);
            Constants.SetWatchGold(3);
            Constants.SetReceiveCard1(1);
            PlayerPrefs.SetFloat(PlayerPrefController.QUIT_TIME, Ms(DateTime.SpecifyKind(day1Evening, DateTimeKind.Utc)));
            _ = PlayerPrefController.Instance;
            game.Step();
            Assert.Equal(2, Constants.GetCountSpin());
            Assert.Equal(-1, Constants.GetShowEnoughItem());
            Assert.Equal(0, Constants.GetWatchGold());
            // The fallback of 9 tells a stored 0 from a key that is absent.
            Assert.Equal(0, PlayerPrefs.GetInt("ReceiveCard1", 9));

            // The rest of that day, in this run and in the next, resets nothing again.
            Constants.SetWatchGold(2);
            game.Frames(120);
            game.Host.StartScene("Menu");
            game.Frames(5);
            // Pausing stores a quit time dated day two, which the next run compares with its own
            // clock.
            game.Host.Pause(true);
        }
        finally
        {
            game.DisposeKeepingFiles();
        }
        using (var again = TestGame.Start(game.DataFolder))
        {
            Clock.Use(new FakeClock(DateTime.SpecifyKind(day2Morning.AddHours(5), DateTimeKind.Utc)));
            _ = PlayerPrefController.Instance;
            again.Step();
            Assert.Equal(2, Constants.GetCountSpin());
            // This is the telling value: the 2 was set after the reset, and another reset would
            // have made it 0. The spin count and the item flag would read the same either way.
            Assert.Equal(2, Constants.GetWatchGold());
            Assert.Equal(-1, Constants.GetShowEnoughItem());
        }
    }

    [Fact]
    public void The_same_day_resets_nothing()
    {
        var (game, _) = Start(noon, noon.AddHours(-3), 100);
        using (game)
        {
            // A reset would have turned this into -1, so 0 shows that the flag was left alone.
            Assert.Equal(0, Constants.GetShowEnoughItem());
            Assert.Equal(0, PlayerPrefs.GetInt("ReceiveCard1", 0));
        }
    }

    /// <summary>
    /// The second delay depends on the hour of leaving: from 15:00 it ends at 19:00, from 20:00 at
    /// 21:00, and from 3:00 or 8:00 at 9:00. The third is ten times the second in each row, and the
    /// first stays at 18,000 s, five hours.
    /// </summary>
    [Theory]
    [InlineData(15, 4, 40)]
    [InlineData(20, 1, 10)]
    [InlineData(3, 6, 60)]
    [InlineData(8, 1, 10)]
    public void Leaving_schedules_the_three_notifications_once(int hour, int hours2, int hours3)
    {
        var (game, _) = Start(new DateTime(2026, 12, 27, hour, 0, 0), null, 100);
        using (game)
        {
            game.Host.Pause(true);
            var scheduled = Notifications.Local!.Scheduled;
            Assert.Equal(new[] { 1, 2, 3 }, scheduled.Select(n => n.id));
            Assert.Equal(18000, scheduled[0].delaySeconds);
            Assert.Equal(hours2 * 3600, scheduled[1].delaySeconds);
            Assert.Equal(hours3 * 3600, scheduled[2].delaySeconds);
            Assert.Equal("HAPPY HOUR", scheduled[1].text);
            Assert.True(PlayerPrefs.HasKey(PlayerPrefController.QUIT_TIME));
            Assert.True(PlayerPrefs.HasKey(Constants.TIME_SAVE_X2_COIN));
            // The list has to be emptied here, or the three from the first pause would hide
            // whether the second pause adds more. The push time stays at 1 across the cancel and
            // marks this leave as already scheduled.
            Notifications.CancelAll();
            game.Host.Pause(false);
            game.Host.Pause(true);                        // the second time schedules nothing
            Assert.Empty(Notifications.Local.Scheduled);
            Assert.Equal(1, Constants.GetPushTime());
        }
    }

    [Fact]
    public void The_next_start_cancels_the_notifications()
    {
        var game = TestGame.Start();
        var folder = game.DataFolder;
        Clock.Use(new FakeClock(DateTime.SpecifyKind(noon, DateTimeKind.Utc)));
        _ = PlayerPrefController.Instance;
        game.Step();
        game.Host.Pause(true);
        game.DisposeKeepingFiles();

        using var again = TestGame.Start(folder);
        // Puts an entry into the new run's list, so that the empty list below proves a cancel and
        // not just a fresh start. The push time going back to 0 lets a later pause schedule again.
        Notifications.Schedule(9, 10, "t", "x", "app_icon");
        _ = PlayerPrefController.Instance;
        again.Step();
        Assert.Empty(Notifications.Local!.Scheduled);
        Assert.Equal(0, Constants.GetPushTime());
    }

    [Fact]
    public void Leaving_saves_the_day_counters_and_todays_missions()
    {
        var (game, _) = Start(noon, null, 100);
        using (game)
        {
            Constants.enemyDestroyedToday = 42;
            // Keys are numbered by position in the list, not by template: the first mission is
            // stored under list0 with template index 3.
            Constants.todayMissions = [new DailyMissionInfo { templateIndex = 3, doneCount = 7 }, new DailyMissionInfo { templateIndex = 1, doneCount = 0 }];
            game.Host.Pause(true);
            Assert.Equal(42, PlayerPrefs.GetInt("enemyDestroyedToday"));
            Assert.Equal(2, PlayerPrefs.GetInt("dailymissionNo"));
            Assert.Equal(3, PlayerPrefs.GetInt("dailymissionList0TemplateIndex"));
            Assert.Equal(7, PlayerPrefs.GetInt("dailymissionList0DoneCount"));
        }
    }

    /// <summary>Each day counter with its own stored key: a counter saved under another's key reads back swapped.</summary>
    static readonly (string key, Func<int> read, Action<int> write)[] dayCounters =
    [
        ("getTodayMissionReward", () => Constants.getTodayMissionReward, v => Constants.getTodayMissionReward = v),
        ("levelCompleteToday", () => Constants.levelCompleteToday, v => Constants.levelCompleteToday = v),
        ("socialFriendInviteToday", () => Constants.socialFriendInviteToday, v => Constants.socialFriendInviteToday = v),
        ("socialShareToday", () => Constants.socialShareToday, v => Constants.socialShareToday = v),
        ("enemyDestroyedToday", () => Constants.enemyDestroyedToday, v => Constants.enemyDestroyedToday = v),
        ("upgradeShipToday", () => Constants.upgradeShipToday, v => Constants.upgradeShipToday = v),
        ("energyUsedToday", () => Constants.energyUsedToday, v => Constants.energyUsedToday = v),
        ("screenshotTakenToday", () => Constants.screenshotTakenToday, v => Constants.screenshotTakenToday = v),
        ("onlineGiftOpenedToday", () => Constants.onlineGiftOpenedToday.Value, v => Constants.onlineGiftOpenedToday.Value = v),
        ("isDropEngineToZeroToday", () => Constants.isDropEngineToZeroToday, v => Constants.isDropEngineToZeroToday = v),
        ("achievementRewardGetToday", () => Constants.achievementRewardGetToday, v => Constants.achievementRewardGetToday = v),
    ];

    [Fact]
    public void Every_day_counter_comes_back_under_its_own_key_after_a_restart()
    {
        var (game, _) = Start(noon, null, 100);
        var folder = game.DataFolder;
        // Gives the counters distinct values from 11 upwards, so that two swapped keys cannot
        // cancel out.
        for (int i = 0; i < dayCounters.Length; i++) dayCounters[i].write(11 + i);
        game.Host.Pause(true);
        for (int i = 0; i < dayCounters.Length; i++) Assert.Equal(11 + i, PlayerPrefs.GetInt(dayCounters[i].key));
        game.DisposeKeepingFiles();

        using var again = TestGame.Start(folder);
        Clock.Use(new FakeClock(DateTime.SpecifyKind(noon, DateTimeKind.Utc)));
        // The counters are static and could still hold the first run's values. Zeroing them before
        // the controller starts means that what is read afterwards came from the store.
        foreach (var c in dayCounters) c.write(0);
        _ = PlayerPrefController.Instance;
        again.Step();
        Assert.Equal(Enumerable.Range(11, dayCounters.Length), dayCounters.Select(c => c.read()));
    }
}
