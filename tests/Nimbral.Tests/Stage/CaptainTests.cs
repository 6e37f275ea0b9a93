/*
 * Checks captains and sub-bosses in the real battle scene: their hit points, the bullet pattern
 * slots they take, the damage each tag does, and when they can be hit. Each is taken from its
 * pool, placed, and stepped so that it starts. Results are read from the object and from state it
 * shares with the battle, namely the counters in Constants and the pattern slots of
 * BulletPatternSwitch.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class CaptainTests
{
    /// <summary>
    /// Movement type and position are set before the captain is switched on, so they are in place
    /// when it starts.
    /// </summary>
    static CaptianControl Captain(int kind, Vector3 at)
    {
        var c = WaveManager.CaptainPool(GameManager.Instance!, kind).New()!;
        c.typeMove = 2;
        c.transform.position = at;
        c.gameObject.SetActive(true);
        return c;
    }

    /// <summary>
    /// The two levels lie on either side of the boundary: 400 points at 16, 4000 at 17.
    /// </summary>
    [Theory]
    [InlineData(16, 400)]
    [InlineData(17, 4000)]
    public void Captains_have_ten_times_the_hit_points_from_level_17(int level, int energy)
    {
        using var game = StageKit.Battle(level);
        var c = Captain(1, new Vector3(0, 2, 0));
        game.Step();
        Assert.Equal(energy, c.energy);
        Assert.Equal(energy, c.totalEnergy);
    }

    [Fact]
    public void Four_captains_of_one_type_take_the_four_slots_and_a_fifth_fires_none()
    {
        using var game = StageKit.Battle(20);
        var captains = Enumerable.Range(0, 5).Select(i => Captain(1, new Vector3(i - 2, 2, 0))).ToArray();
        game.Seconds(4.1f);
        // Slots go out in the order the captains were made, 10 to 13; the fifth keeps 0 but still
        // counts as a mini-boss.
        Assert.Equal([10, 11, 12, 13, 0], captains.Select(c => c.randomBullet));
        Assert.Equal(5, Constants.countMiniBoss);
        // The death is noticed in the captain's next frame, which frees slot 10, lowers the count
        // from 5 to 4 and adds one to totalHit but not to hit.
        captains[0].energy = 0;
        game.Step();
        Assert.False(BulletPatternSwitch.instance!._GoShotCtrlList[10]!.activeSelf);
        Assert.Equal(4, Constants.countMiniBoss);
        Assert.Equal(1, Constants.totalHit.Value);
        Assert.Equal(0, Constants.hit);
    }

    /// <summary>
    /// The loss is in energy points, and the last value tells whether the shot survives the touch:
    /// danta2 is used up, while Player and dan3 stay.
    /// </summary>
    [Theory]
    [InlineData("danta2", 2, false)]
    [InlineData("Player", 0, true)]
    [InlineData("dan3", 100, true)]
    public void A_captain_takes_its_own_share_of_each_tag(string tag, int loss, bool shotStays)
    {
        using var game = StageKit.Battle(5);
        // Fixed because the loss of 100 expected for dan3 is measured with this support damage.
        Constants.dmgSupport.Value = 10;
        var c = Captain(2, new Vector3(0, 2, 0));
        game.Step();
        var shot = StageKit.Shot(tag, c.transform.position);
        game.Frames(2);
        Assert.Equal(c.totalEnergy - loss, c.energy);
        Assert.Equal(shotStays, shot.activeSelf);
    }

    [Fact]
    public void Under_the_list_system_a_sub_boss_rises_then_descends_before_it_can_be_hit()
    {
        using var game = StageKit.Battle(20);
        var s = GameManager.Instance!.subBoss1Pool.New()!;
        s.SetInfo(SubBossType.SubBoss1, new Vector3(0, -5.4f, 0));
        game.Step();
        Assert.Equal(1, Constants.countMiniBoss);
        // The collider stays off while it moves in from below the screen at y -5.4, and its coming
        // on marks the end of the descent.
        Assert.False(s.collider2D!.enabled);
        Assert.True(game.RunUntil(() => s.collider2D.enabled, 60 * 15));
        Assert.InRange(s.transform.position.y, 0.4f, 3.1f);
        s.heath = 0;
        game.Step();
        Assert.False(s.gameObject.activeSelf);
        Assert.Equal(0, Constants.countMiniBoss);
    }

    [Fact]
    public void A_paused_sub_boss_loses_its_pattern_until_a_paid_revive()
    {
        using var game = StageKit.Battle(20);
        var s = GameManager.Instance!.subBoss2Pool.New()!;
        s.SetInfo(SubBossType.SubBoss2, new Vector3(0, -5.4f, 0));
        game.Seconds(5.1f);
        // The pattern is taken only after some five seconds, so the pause has to come after this
        // point.
        Assert.Equal(19, s.randomBullet);
        var slot = BulletPatternSwitch.instance!._GoShotCtrlList[19]!;
        Assert.True(slot.activeSelf);
        Constants.isGamePaused = true;
        // One paused step is enough to switch the slot off, and the five unpaused frames after it
        // do not bring it back; only isRestartFire does.
        game.Step();
        Constants.isGamePaused = false;
        game.Frames(5);
        Assert.False(slot.activeSelf);
        Constants.isRestartFire = true;
        game.Step();
        Assert.True(slot.activeSelf);
        Assert.True(s.isRestart);
    }
}
