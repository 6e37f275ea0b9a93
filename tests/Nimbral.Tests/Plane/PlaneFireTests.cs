/*
 * Checks how a plane and its level set the firing intervals, the shot speed and the number of
 * shots taken from the pools. Tests that count shots stop the automatic fire, set nextFire to zero
 * and call Fire themselves, so that exactly one firing step is measured. The others look at
 * rockets, the revive panel's hold on fire, and the way pick-ups change the interval.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class PlaneFireTests
{
    /// <summary>
    /// The second interval usually equals the first in these cases; plane 2 at level 3 doubles it,
    /// from 0.17 to 0.34.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0.17f, 0.34f)]
    [InlineData(11, 4, 0.16f, 0.16f)]
    [InlineData(11, 5, 0.65f, 0.65f)]
    [InlineData(9, 10, 0.03f, 0.03f)]
    [InlineData(6, 1, 0.34f, 0.34f)]
    public void A_plane_s_level_sets_its_intervals_and_the_game_state_keeps_them(int plane, int level, float rate, float subRate)
    {
        using var game = Battle.Start(plane: plane, planeLevel: level);
        var p = Battle.Plane;
        Assert.Equal(rate, p.fireRate, 4);
        Assert.Equal(subRate, p.subFireRate, 4);
        Assert.Equal(rate, Constants.currentFireRate.Value, 4);
        Assert.Equal(p.speedAttack, Constants.currentSpeedAtt.Value);
    }

    /// <summary>
    /// At level 12 the level adds 7.5 in all: 1 for the whole tenths of the level and 6.5 for its
    /// step.
    /// </summary>
    [Fact]
    public void The_shot_speed_is_the_plane_s_speed_plus_a_tenth_of_its_level_and_its_step()
    {
        using var game = Battle.Start(plane: 2, planeLevel: 12);
        Assert.Equal(Constants.speedAttPlane.Value + 1 + 6.5f, Battle.Plane.speedAttack, 4);
    }

    [Theory]
    [InlineData(1, 1, "bullet1_1", 1)]
    [InlineData(1, 3, "bullet1_2", 2)]
    [InlineData(1, 6, "bullet1_2", 6)]
    [InlineData(2, 7, "bullet2", 8)]
    [InlineData(3, 7, "bullet7_2", 3)]
    [InlineData(4, 6, "bulletSP10_1", 2)]
    [InlineData(5, 6, "bullet5", 6)]
    [InlineData(8, 7, "bulletSP10_2", 2)]
    [InlineData(10, 1, "bullet10_2", 2)]
    [InlineData(10, 4, "bulletSP2", 1)]
    public void One_firing_step_takes_the_pattern_s_shots_from_their_pools(int plane, int level, string pool, int shots)
    {
        using var game = Battle.Start(plane: plane, planeLevel: level);
        Battle.FlyIn(game);
        Battle.Plane.isFire = false;
        // A second without fire lets the shots of the fly-in's end leave the screen; the zero
        // below confirms a clean start for the count.
        game.Frames(60);
        Assert.Equal(0, Battle.LiveShots(pool));
        Battle.Plane.nextFire = 0f;
        Battle.Plane.Fire();
        Assert.Equal(shots, Battle.LiveShots(pool));
    }

    [Fact]
    public void Plane_nine_opens_its_beams_at_its_own_pace_and_leaves_a_lit_beam_alone()
    {
        using var game = Battle.Start(plane: 9, planeLevel: 6);
        Battle.FlyIn(game);
        var p = Battle.Plane;
        p.isFire = false;
        p.nextFire = 0f;
        p.Fire();
        Assert.Equal(Time.time + 1.0f, p.nextFire, 3);
        Assert.Equal(5, p.laser9.Count(b => b!.activeSelf));
        Assert.False(p.laser9[5]!.activeSelf);
        // The second Fire comes 30 frames after the first, and 95 more make 125, just over the
        // beams' 2 seconds. Had that call relit them, they would have run only 95 frames and still
        // be on at the check.
        game.Frames(30);
        p.nextFire = 0f;
        p.Fire();
        // The beams lit half a second ago run on to their own end, 2 s after they came on.
        game.Frames(95);
        Assert.Equal(0, p.laser9.Count(b => b!.activeSelf));
    }

    [Fact]
    public void A_salvo_without_missiles_still_fires_one_rocket()
    {
        using var game = Battle.Start();
        var p = Battle.Plane;
        p.numberMissile = 0;
        p.fireRocket = true;
        p.FireRocket();
        Assert.Equal(1, Battle.LiveShots("rocket"));
        p.numberMissile = 3;
        // fireRocket is still set, so the next salvo comes by itself within these frames and adds
        // its three missiles to the first rocket: 1 + 3 = 4.
        game.Frames(50);
        Assert.Equal(4, Battle.LiveShots("rocket"));
    }

    [Fact]
    public void The_revive_panel_holds_shots_and_rockets()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        var p = Battle.Plane;
        // A new GameObject is active from the start, so the plane sees an open revive panel for
        // the whole 90 frames.
        p.saveMePanel = new GameObject("Panel");
        p.fireRocket = true;
        game.Frames(90);
        Assert.Equal(0, Battle.LiveShots("bullet1_1"));
        Assert.Equal(0, Battle.LiveShots("rocket"));
    }

    [Fact]
    public void The_item_kind_dan6_fires_slower_by_level_and_a_speed_pick_up_divides_its_interval()
    {
        using var game = Battle.Start(plane: 1, planeLevel: 8);
        Battle.FlyIn(game);
        Battle.Touching(ListTag.TAG_ITEM6);
        game.Step();
        var p = Battle.Plane;
        Assert.Equal("Dan6", p.dan);
        Assert.Equal(0.712f, p.fireRate, 4);
        // The order matters: the speed item divides the interval in force when it is taken, here
        // Dan6's 0.712, giving about 0.475. The 60 frames below are therefore enough for a shot.
        Battle.Touching(ListTag.TAG_ITEMSPEED);
        game.Step();
        Assert.Equal(0.712f / 1.5f, p.fireRate, 4);
        game.Frames(60);
        Assert.Contains(EngineObject.FindObjectsOfType<DuoiDan6Control>(), d => d.gameObject.activeInHierarchy);
    }
}
