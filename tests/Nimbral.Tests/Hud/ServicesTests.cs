/*
 * Checks two small rules: how many daily missions a number of completed levels brings, and that a
 * camera shake cannot be restarted while it plays. The first calls a pure function at both sides
 * of its steps at 9, 39 and 54.
 */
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
        // The shake lasts about 0.4 s, 23 to 26 frames. Restarted at frame 6 it would end near
        // frame 30, outside the range.
        Assert.InRange(frames, 23, 26);
        Assert.Equal(Vector3.zero, shake.transform.position);
    }
}
