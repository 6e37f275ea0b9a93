/*
 * Plays out the phases of bosses 2, 3 and 4, with the two laser timetables checked by handing a
 * time straight to the boss code. The battle tests open a level through BossBattle, bring the boss
 * in, then write its health or a wing's health directly and step frames, so a phase change needs
 * no long fight. Results are read from the boss component, the battle's slots and the static state
 * in Constants, such as isFire, boss3State and boss4State. Coins are compared with a count taken
 * beforehand, so that count has to be read before the blow that pays.
 */
using Nimbral;

namespace Nimbral.Tests.Bosses;

public class BossPhaseTests
{
    /// <summary>
    /// The on time lies around a multiple of 6: 11.2 is 0.8 s before 12 and 6.8 is 0.8 s after 6,
    /// both on, while 7.0 is a full second after 6 and off.
    /// </summary>
    [Theory]
    [InlineData(6.0f, true)]
    [InlineData(6.8f, true)]
    [InlineData(11.2f, true)]
    [InlineData(7.0f, false)]
    public void The_second_boss_laser_is_on_for_1_8_s_of_every_6(float gameTime, bool on)
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(2));
        // The boss is not brought in here, so the fight flag is raised by hand.
        Constants.isFire = true;
        Assert.Equal(on, a.Boss(2).GetComponent<Boss2Control>()!.LaserOn(gameTime));
    }

    /// <summary>
    /// Same idea around multiples of 8: 7.0 is 1 s before 8 and 1.0 is 1 s after 0, both on; 1.3 is
    /// just past the edge and 4.0 is the middle of the pause.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.3f, false)]
    [InlineData(7.0f, true)]
    [InlineData(4.0f, false)]
    public void The_third_boss_lasers_are_on_for_2_4_s_of_every_8(float gameTime, bool on)
    {
        Constants.isFire = true;
        Assert.Equal(on, Boss3Control.LasersOn(gameTime));
    }

    [Fact]
    public void A_blow_from_above_30_percent_to_death_pays_the_burst_and_the_death_coins_together()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(2));
        var boss = a.Arrive(2);
        var c = boss.GetComponent<Boss2Control>()!;
        var coins = BossBattle.Coins();
        // Takes health from above the 30 percent mark to below zero in one write, so a single step
        // has to handle both the burst and the death.
        c.indexHealth = -1f;
        a.game.Step();
        Assert.False(boss.activeSelf);
        // 20 is the burst and gold the death payment; with gold between 40 and 79 the blow pays 60
        // to 99 in total.
        Assert.Equal(20 + c.gold, BossBattle.CoinsSince(coins));
        Assert.InRange(c.gold, 40, 79);
        foreach (var slot in new[] { 1, 2, 3 }) Assert.False(a.Slot(slot).activeSelf);
        Assert.True(Constants.isFire); // the change it began as it died does not hold the fight flag down
    }

    [Fact]
    public void A_shot_that_hits_a_shield_wing_is_stopped_there_without_harm()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(2));
        var boss = a.Arrive(2);
        var c = boss.GetComponent<Boss2Control>()!;
        var shot = BossBattle.Shot(ListTag.TAG_DANTA, c.wing1!.transform.position);
        // Parented with its world position kept, the shot stays on the wing even if the wing moves
        // before contacts are tested.
        shot.transform.SetParent(c.wing1.transform, true);
        a.game.Step();
        Assert.False(shot.activeSelf);
        Assert.Equal(100f, c.indexHealth);
    }

    [Fact]
    public void The_third_boss_is_shielded_until_both_wings_fall_then_retreats_and_roams()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(3));
        var boss = a.Arrive(3);
        var c = boss.GetComponent<Boss3Control>()!;
        Assert.True(c.wingSmall1!.activeSelf && c.wingSmall2!.activeSelf);
        a.game.Frames(70); // the wings' 1 s spread

        // With both small wings up, a shot on the body itself is used up and health stays at 100.
        var shot = BossBattle.Shot(ListTag.TAG_DANTA, boss.transform.position);
        shot.transform.SetParent(boss.transform, true);
        a.game.Step();
        Assert.False(shot.activeSelf);
        Assert.Equal(100f, c.indexHealth);

        var coins = BossBattle.Coins();
        // The wings are felled one at a time because each fall has its own result: the first gives
        // state 2 and 30 coins, the second gives state 4 and drops the fight flag for the retreat.
        c.wingSmall1.GetComponent<Boss3Wing>()!.heath = 0f;
        a.game.Step();
        Assert.Equal(2, Constants.boss3State);
        Assert.Equal(30, BossBattle.CoinsSince(coins));
        c.wingSmall2.GetComponent<Boss3Wing>()!.heath = 0f;
        a.game.Frames(2);
        Assert.Equal(4, Constants.boss3State);
        Assert.False(Constants.isFire);

        // The flag's return marks the end of the retreat; only then is newPosMove read as a
        // roaming target.
        Assert.True(a.game.RunUntil(() => Constants.isFire, 300));
        a.game.Frames(2);
        Assert.InRange(Math.Abs(c.newPosMove.x), 1f, 3.2f);
        Assert.InRange(c.newPosMove.y, 1f, 2.5f);
        // Only the side is remembered, since the distance varies within a range; 181 frames, just
        // over 3 s, later the target must lie on the other side.
        var first = Math.Sign(c.newPosMove.x);
        a.game.Frames(181);
        Assert.Equal(-first, Math.Sign(c.newPosMove.x));

        // The level's foes still fly about the roaming boss: a shot one of them takes is fired again.
        Assert.True(a.game.RunUntil(() =>
        {
            // Health is tested before a new shot is placed, so the loop ends on the first hit and
            // otherwise fires again each frame, up to 30.
            if (c.indexHealth < 100f) return true;
            BossBattle.Shot(ListTag.TAG_DANTA, boss.transform.position).transform.SetParent(boss.transform, true);
            return false;
        }, 30));
    }

    [Fact]
    public void A_third_boss_killed_while_it_spreads_its_wings_leaves_the_plane_firing()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(3));
        var boss = a.Arrive(3);
        var c = boss.GetComponent<Boss3Control>()!;
        a.game.Frames(70); // the wings' 1 s spread
        // Both small wings fall: the boss retreats and spreads its big wings, holding the plane's fire.
        c.wingSmall1!.GetComponent<Boss3Wing>()!.heath = 0f;
        c.wingSmall2!.GetComponent<Boss3Wing>()!.heath = 0f;
        Assert.True(a.game.RunUntil(() => Constants.boss3State == 4, 3));
        // Long enough to be inside the spread that holds fire; the next assertion proves the plane
        // is silent before the boss is killed.
        a.game.Frames(70);
        Assert.False(a.plane.isFire);
        // Death cuts the spread short, so the dying boss itself has to give back both the plane's
        // own isFire and the shared fight flag.
        c.indexHealth = 0f;
        a.game.Step();
        Assert.False(boss.activeSelf);
        Assert.True(a.plane.isFire);
        Assert.True(Constants.isFire);
    }

    [Fact]
    public void The_fourth_boss_opens_its_body_only_after_both_wings_fall_one_after_the_other()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(4));
        var boss = a.Comes(4);
        a.game.Step();
        var c = boss.GetComponent<Boss4Control>()!;
        // These positions are checked after one step, before the fight flag rises, so they are set
        // as the boss comes and not when the fight begins.
        Assert.Equal(new Vector3(0f, 10f, 0f), c.pos2);
        Assert.Equal(-5.2f, c.pos3.x, 3);
        Assert.Equal(1.7f, c.pos3.y, 3);
        Assert.Equal(2f, c.pos4.y, 3);
        Assert.True(a.game.RunUntil(() => Constants.isFire, 900));
        Assert.True(c.leftWing!.activeSelf);
        Assert.False(c.rightWing!.activeSelf);
        // The body's collider is off while the wings stand, so the body cannot be hit yet.
        Assert.False(c.boxCollis!.enabled);

        // A shot with this tag is used up by the wing but takes nothing from its 7000.
        var support = BossBattle.Shot(ListTag.TAG_DANTA2, c.leftWing.transform.position);
        support.transform.SetParent(c.leftWing.transform, true);
        a.game.Step();
        Assert.False(support.activeSelf);
        Assert.Equal(7000f, c.leftWing.GetComponent<Boss4Wing>()!.heath);

        // Losing the left wing starts phase 2: the right wing switches on, slot 9 is on with slot
        // 8 off, and the health bar stays hidden until the body opens.
        c.leftWing.GetComponent<Boss4Wing>()!.heath = 0f;
        a.game.Frames(2);
        Assert.Equal(2, Constants.boss4State);
        Assert.True(c.rightWing.activeSelf);
        Assert.True(a.Slot(9).activeSelf);
        Assert.False(a.Slot(8).activeSelf);
        Assert.False(c.heathBar!.activeSelf);

        c.rightWing.GetComponent<Boss4Wing>()!.heath = 0f;
        a.game.Step();
        Assert.Equal(3, Constants.boss4State);
        Assert.False(c.boxCollis.enabled); // the phase-2 moves still run
        // State 3 comes at once, but the collider and health bar wait for the running moves to
        // finish, hence the wait of up to 300 frames.
        Assert.True(a.game.RunUntil(() => c.boxCollis.enabled, 300));
        Assert.True(c.heathBar.activeSelf);
        Assert.True(a.Slot(7).activeSelf);
    }

    [Fact]
    public void On_level_1_the_fourth_boss_keeps_the_plane_firing_pays_50_and_ends_the_tutorial()
    {
        using var a = BossBattle.Open(1);
        var boss = a.Comes(4);
        a.game.Step();
        // The tutorial's last hint stops the plane's fire as the boss comes; once the player answers it the plane
        // fires again, and the boss does not take it away.
        Assert.True(a.AnswerHintsUntil(() => a.plane.isFire && !Constants.isTutorialPause, 900));
        // Half a second more shows that the boss does not silence the plane a little later either.
        a.game.Frames(30);
        Assert.True(a.plane.isFire);
        Assert.True(a.game.RunUntil(() => Constants.isFire, 900));
        var c = boss.GetComponent<Boss4Control>()!;
        Assert.Equal(50, c.gold);
        var coins = BossBattle.Coins();
        // Here death is brought on through heath, where the tests for bosses 2 and 3 write
        // indexHealth.
        c.heath = 0;
        a.game.Step();
        Assert.False(boss.activeSelf);
        // The tutorial ends: its closing screen comes up.
        Assert.True(a.game.RunUntil(() => TutorialManager.instance!.bgBlack[5]!.activeSelf, 2));
        Assert.Equal(50, BossBattle.CoinsSince(coins));
    }
}
