/*
 * Checks rank skills, the support wingman, the shield and the drone by starting a battle and
 * stepping it in frames. Each test owns one game, disposed at its end, and passes any save data it
 * needs as a callback to the start. It then presses a button or sets a value, advances the game,
 * and reads the outcome from singletons, static Constants or the shot pools. Those are reached
 * statically, so the game must be started before they are read. Waits are written as seconds times
 * 60 frames.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class SkillAndSupportTests
{
    /// <summary>
    /// Takes the plane's number counted from 1, while the saved rank is stored from index 0, so
    /// plane 7 writes rank slot 6.
    /// </summary>
    static TestGame Start(int plane, int rank, int level = 2) =>
        Battle.Start(level, plane, saved: () => Constants.SetLevelRankPlane(plane - 1, rank));

    /// <summary>
    /// Looked up on each use, so it follows the controller of the battle now running.
    /// </summary>
    static SkillRankController Skills => SkillRankController.instance!;

    [Fact]
    public void The_lowest_rank_has_no_skill_no_extra_gold_and_no_HP_steal()
    {
        using var game = Start(plane: 10, rank: 0);
        Assert.Equal(0, Skills.typeSkill);
        Assert.Equal(0f, Skills.hpSteal);
        Assert.Equal(0f, Skills.extraGold);
        Assert.All(Skills.listSkill, s => Assert.False(s!.activeSelf));
    }

    [Fact]
    public void Plane_seven_at_full_HP_heals_nothing_at_start_but_its_cooldown_runs_and_heals_later()
    {
        using var game = Start(plane: 7, rank: 1);
        var plane = Battle.Plane;
        // No waves: enemy fire would change the hit points this test follows.
        MapControll.instance!.waveManagerNew!.SetActive(false);
        Assert.Equal(plane.totalEnergy, plane.energy);
        Assert.True(Skills.imgCd[(int)SkillType.RESTORE_HP]!.gameObject.activeSelf);
        // Lowered from full so that a heal can show; the expected gain is a tenth of totalEnergy,
        // added to these 100 points.
        plane.energy = 100f;
        // Thirty seconds of cooldown, with two frames of margin for the heal to land.
        game.Frames(30 * 60 + 2);
        Assert.Equal(100f + 0.1f * plane.totalEnergy, plane.energy, 3);
    }

    [Fact]
    public void A_rocket_skill_press_launches_its_rockets_from_below_and_refuses_during_the_cooldown()
    {
        using var game = Start(plane: 4, rank: 1);
        Assert.Equal(3, Skills.numberRocket);
        Battle.PressSkill(game, SkillType.ROCKET);
        Assert.Equal(3, Battle.LiveShots("bulletSkillRocket"));
        Assert.True(game.Logged("posSpawnRocket:"));
        // Had this second press been accepted, the live count would rise above 3.
        Battle.PressSkill(game, SkillType.ROCKET);
        Assert.Equal(3, Battle.LiveShots("bulletSkillRocket"));
    }

    [Fact]
    public void The_no_damage_field_lasts_its_time_and_the_button_is_ready_after_its_cooldown()
    {
        using var game = Start(plane: 8, rank: 1);
        // No waves: a plane left standing this long would be shot down, and the revive offer would cover the button.
        MapControll.instance!.waveManagerNew!.SetActive(false);
        Battle.PressSkill(game, SkillType.NO_DMG);
        Assert.True(Skills.shieldNoDmg!.activeSelf);
        game.Frames(3 * 60 + 2);
        Assert.False(Skills.shieldNoDmg.activeSelf);
        // With the 182 frames above this makes 1,502, just over 25 seconds since the press.
        game.Frames(22 * 60);
        Assert.False(Skills.imgCd[(int)SkillType.NO_DMG]!.gameObject.activeSelf);
        Battle.PressSkill(game, SkillType.NO_DMG);
        Assert.True(Skills.shieldNoDmg.activeSelf);
    }

    [Fact]
    public void Attack_speed_boosts_come_by_themselves_on_the_cooldown()
    {
        using var game = Start(plane: 1, rank: 1);
        var plane = Battle.Plane;
        // No waves: a dropped speed item would change the figure this test follows.
        MapControll.instance!.waveManagerNew!.SetActive(false);
        float speed = plane.speedAttack;
        // The boost arrives after 20 seconds without a press and multiplies the speed by 1.1; 5
        // seconds later the starting value must be back.
        game.Frames(20 * 60 + 2);
        Assert.Equal(speed * 1.1f, plane.speedAttack, 3);
        game.Frames(5 * 60);
        Assert.Equal(speed, plane.speedAttack, 3);
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(3, 0)]
    public void On_level_one_every_plane_s_field_deals_25(int plane, int rank)
    {
        // Level 1 is passed explicitly because the helper defaults to level 2; the two cases
        // differ in both plane and rank, yet expect the same 25.
        using var game = Start(plane, rank, level: 1);
        Assert.Equal(25, Skills.dmgReceive);
    }

    [Theory]
    [InlineData(1, 4, "bulletSP1", 1)]
    [InlineData(1, 5, "bulletSP1", 3)]
    [InlineData(3, 5, "bulletSP3_2", 2)]
    [InlineData(10, 5, "bulletSP10_2", 2)]
    public void A_support_plane_fires_its_kind_s_pattern_by_the_plane_s_level(int kind, int level, string pool, int shots)
    {
        // Each plane's wingman is of its own kind: plane <kind> with one support owned calls it with the HUD's button.
        using var game = Battle.Start(plane: kind, planeLevel: level, saved: () => Constants.SetSupport(1));
        Battle.FlyIn(game);
        var sub = Battle.CallSupport(game);
        Assert.Equal(kind, sub.idBulletSP);
        // Set just before a single step, so the count below is that of one volley: kind 1 gives 1
        // shot at level 4 and 3 at level 5.
        Battle.Plane.subFireRate = 100f;
        game.Step();
        Assert.Equal(shots, Battle.LiveShots(pool));
    }

    [Fact]
    public void A_kind_two_support_plane_below_level_five_fires_from_its_own_position()
    {
        using var game = Battle.Start(plane: 2, planeLevel: 4, saved: () => Constants.SetSupport(1));
        Battle.FlyIn(game);
        var sub = Battle.CallSupport(game);
        // The wingman and its first muzzle are set apart, so the shot tells which of them it left from.
        sub.transform.position = new Vector3(1f, -1f, 0);
        // Placed after the wingman, since moving a parent transform would carry a child muzzle
        // along.
        sub.posAtt[0]!.position = new Vector3(-1f, 2f, 0);
        Battle.Plane.subFireRate = 100f;
        game.Step();
        // Single also fails the test if more or fewer than one shot is live. An x of 1 means the
        // wingman's position, -1 would mean the muzzle.
        var shot = ShotPools.Get("bulletSP2")!.PooledObjects.Single(o => o.activeInHierarchy);
        Assert.Equal(1f, shot.transform.position.x, 2);
    }

    [Fact]
    public void A_shield_of_20_points_hit_by_a_heavy_bullet_drops_to_minus_5_and_goes_at_its_next_check()
    {
        using var game = Battle.Start(saved: () => Constants.SetShield(1));
        Battle.FlyIn(game);
        var plane = Battle.Plane;
        Battle.RaiseShield(game);
        // The hit takes 25 points, so 20 becomes -5: the value is not clamped at zero, and the
        // shield object is only checked for removal one step later.
        Constants.shield.Value = 20;
        var bullet = Battle.Touching(ListTag.TAG_DANDICH2);
        game.Step();
        Assert.Equal(-5, Constants.shield.Value);
        Assert.False(bullet.activeSelf);
        game.Step();
        Assert.False(plane.shield!.activeSelf);
    }

    [Fact]
    public void A_lasting_heavy_laser_drains_the_shield_on_entry_each_step_and_on_exit()
    {
        using var game = Battle.Start(saved: () => Constants.SetShield(1));
        Battle.FlyIn(game);
        Battle.RaiseShield(game);
        Battle.Plane.isFire = false;
        // Large enough to outlast the whole test, which drains 1,060 points: 30 in the entry step,
        // 50 times 20 during the second, and 30 in the exit step.
        Constants.shield.Value = 5000;
        var laser = Battle.Touching(ListTag.TAG_DANDICH3, Battle.Plane.transform.position + new Vector3(0.5f, 0, 0));
        game.Step();
        Assert.Equal(4970, Constants.shield.Value);
        game.Frames(60); // a second: 50 fixed steps of 0.02 s, so 1,000 points
        Assert.Equal(3970, Constants.shield.Value);
        // Moving the laser off the plane ends the contact, which costs the last 30 points.
        laser.transform.position = new Vector3(0, 3, 0);
        game.Step();
        Assert.Equal(3940, Constants.shield.Value);
    }

    [Fact]
    public void The_drone_appears_with_its_hint_holds_its_fire_at_first_and_stops_for_good_at_the_win()
    {
        using var game = Battle.Start(level: 1);
        var pilot = new Nimbral.Tests.Stage.Level1Pilot(game);
        // The true argument includes inactive objects, needed because the drone is still hidden
        // here.
        var drone = EngineObject.FindObjectOfType<AISupportController>(true)!;
        // Not on screen, and not firing, before the hint that announces it.
        Assert.True(pilot.PlayUntil(() =>
        {
            // Runs at every check of the wait, so a drone that shows too early fails at once
            // instead of going unnoticed.
            if (!Nimbral.Tests.Stage.Level1Pilot.HintShown(1)) Assert.False(drone.gameObject.activeInHierarchy, "the drone shows before its hint");
            return Nimbral.Tests.Stage.Level1Pilot.HintShown(1);
        }, 60 * 60));
        Assert.True(drone.gameObject.activeInHierarchy);
        Assert.Same(drone, AISupportController.instance);
        Assert.False(drone.isAttack);
        pilot.PlayUntil(() => drone.isAttack, 400);
        Assert.True(drone.isAttack);
        game.Frames(30);
        // Either pool may hold the live shots, so their counts are added.
        Assert.True(Battle.LiveShots("bullet12_3") + Battle.LiveShots("bullet12Child") > 0);
        // The win is set directly, without playing the level out; one step is enough for the drone
        // to drop its attack.
        Constants.won = true;
        game.Step();
        Assert.False(drone.isAttack);
    }
}
