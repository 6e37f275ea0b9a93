using Nimbral;

namespace Nimbral.Tests.Hud;

public class ServicesTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(38, 3)]
    [InlineData(39, 4)]
    [InlineData(53, 4)]
    [InlineData(54, 5)]
    public void Today_brings_more_missions_as_levels_are_completed(int completed, int missions) =>
        Assert.Equal(missions, DailyMissionController.MissionCount(completed));

    [Fact]
    public void Missions_are_drawn_of_distinct_kinds_or_rebuilt_from_the_saved_list()
    {
        using var game = HudKit.Battle();
        Constants.dailyMissionTempList = Enumerable.Range(0, 8).Select(i => new DailyMissionTemplate { type = i % 3, number = 5 }).ToArray();
        DailyMissionController.FillTodayMissions();
        var drawn = Constants.todayMissions!;
        Assert.Equal(2, drawn.Length);
        Assert.Equal(2, drawn.Select(m => m.missionTemplate.type).Distinct().Count());
        Assert.All(drawn, m => Assert.Equal(0, m.doneCount));

        PlayerPrefs.SetInt("dailymissionNo", 2);
        PlayerPrefs.SetInt("dailymissionList0TemplateIndex", 4);
        PlayerPrefs.SetInt("dailymissionList0DoneCount", 3);
        PlayerPrefs.SetInt("dailymissionList1TemplateIndex", 99); // a tampered entry is skipped, not a crash
        DailyMissionController.FillTodayMissions();
        var saved = Assert.Single(Constants.todayMissions!);
        Assert.Equal((4, 3), (saved.templateIndex, saved.doneCount));
        Assert.True(game.Logged("names no template"));
    }

    [Fact]
    public void A_second_shake_request_while_one_plays_is_ignored()
    {
        using var game = HudKit.Battle();
        var shake = CamiAni.instance!;
        shake.StartShake();
        var frames = 0;
        while (shake._ani!.enabled && frames < 60)
        {
            game.Step();
            if (++frames == 6) shake.StartShake(); // 0.1 s later: neither restarted nor lengthened
        }
        Assert.InRange(frames, 23, 26);
        Assert.Equal(Vector3.zero, shake.transform.position);
    }
}
