/*
 * Checks shots and their helpers after they are fired: bursts that split into children, rockets,
 * the enemy detector, enemy bullets, coins at the side and the growing shot. Burst tests silence
 * the plane, wait until its earlier shots are gone, and then fire once. Shots come from named
 * pools and count as live while they are active. The remaining tests place their objects directly
 * and step the game, since targets, contacts and timers advance only with it.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class ShotTests
{
    /// <summary>
    /// Euler angles run from 0 to 360, so DeltaAngle brings them to -180 to 180 and 330 reads as
    /// -30. Rounding and sorting make the result independent of tiny errors and of the pool's
    /// order.
    /// </summary>
    static float[] LiveAngles(string pool) => ShotPools.Get(pool)!.PooledObjects
        .Where(o => o.activeInHierarchy).Select(o => MathF.Round(Mathf.DeltaAngle(0, o.transform.eulerAngles.z))).OrderBy(a => a).ToArray();

    /// <summary>
    /// Level 7 spreads ten children 16 degrees apart, from -74 to 70; level 6 spreads five, 30
    /// apart, from -60 to 60.
    /// </summary>
    [Theory]
    [InlineData(7, new float[] { -74, -58, -42, -26, -10, 6, 22, 38, 54, 70 })]
    [InlineData(6, new float[] { -60, -30, 0, 30, 60 })]
    public void A_phoenix_burst_fans_its_children_by_the_plane_s_level(int level, float[] angles)
    {
        using var game = Battle.Start(plane: 11, planeLevel: level);
        Battle.FlyIn(game);
        Battle.Plane.isFire = false;
        game.Frames(130);
        Battle.Plane.nextFire = 0f;
        Battle.Plane.Fire();
        // One step is enough for the parent to burst: it has already left the live shots when its
        // children are counted.
        game.Step();
        Assert.Equal(0, Battle.LiveShots("bullet11_3"));
        Assert.Equal(angles, LiveAngles("bullet11Child"));
    }

    [Theory]
    [InlineData(6, 5)]
    [InlineData(10, 7)]
    public void A_dark_buster_burst_splits_after_a_short_flight(int children, int planeLevel)
    {
        Assert.Equal(-120, DarkBusterBulletControl.ChildAngle(0, children));
        // The fan covers 240 degrees in whole-degree steps. Six children are 240 / 5 = 48 apart
        // and end at 120. For ten, 240 / 9 is cut to 26, so the last one is at -120 + 9 * 26 =
        // 114.
        Assert.Equal(children == 6 ? 120 : 114, DarkBusterBulletControl.ChildAngle(children - 1, children));
        using var game = Battle.Start(plane: 12, planeLevel: planeLevel);
        Battle.FlyIn(game);
        Battle.Plane.isFire = false;
        game.Frames(130);
        Battle.Plane.nextFire = 0f;
        Battle.Plane.Fire();
        // The burst is seen from both sides: after 5 frames the parent still flies alone, and
        // after 15 it has been replaced by its children.
        game.Frames(5);
        Assert.Equal(1, Battle.LiveShots("bullet12_3"));
        Assert.Equal(0, Battle.LiveShots("bullet12Child"));
        game.Frames(10);
        Assert.Equal(0, Battle.LiveShots("bullet12_3"));
        Assert.Equal(children, Battle.LiveShots("bullet12Child"));
    }

    [Fact]
    public void A_rocket_without_a_target_turns_up_and_explodes_after_a_second_and_a_half()
    {
        using var game = Battle.Start();
        var rocket = ShotPools.Fire("bulletSkillRocket", new Vector3(0, -9, 0), null, null)!;
        Assert.Contains(MathF.Round(rocket.transform.eulerAngles.z), new[] { 135f, 315f });
        game.Frames(60);
        Assert.True(rocket.activeSelf);
        Assert.InRange(Mathf.DeltaAngle(0, rocket.transform.eulerAngles.z), -3f, 3f);
        Assert.True(rocket.GetComponent<Rigidbody2D>()!.velocity.y > 7f);
        // Together with the 60 above, this makes 91 frames, one more than the second and a half
        // the rocket lives without a target.
        game.Frames(31);
        Assert.False(rocket.activeSelf);
    }

    [Fact]
    public void A_rocket_homes_on_the_first_enemy_near_its_search_point()
    {
        using var game = Battle.Start();
        // The enemy has to exist, with its collider and the target layer, before the rocket is
        // fired, because the target is already chosen when Fire returns.
        var enemy = new GameObject("Enemy") { tag = "enemy", layer = LayerMask.NameToLayer(HomingRocket.TARGET_LAYER) };
        enemy.transform.position = new Vector3(1.5f, 1f, 0);
        enemy.Add<CircleCollider2D>(c => c.radius = 0.3f);
        Constants.speedRocket.Value = 5f; // the HUD sets the table's item speed at battle start; slow enough to watch the turn
        var rocket = ShotPools.Fire("rocket", new Vector3(0, -2, 0), null, null)!;
        Assert.Same(enemy, rocket.GetComponent<RocketControlItem>()!.target!.gameObject);
        game.Frames(30);
        var v = rocket.GetComponent<Rigidbody2D>()!.velocity;
        Assert.True(v.x > 0 && v.y > 0);
    }

    [Fact]
    public void A_detector_keeps_its_first_target_until_that_one_is_switched_off()
    {
        using var game = Battle.Start();
        GameObject Enemy(string name, float x)
        {
            var e = new GameObject(name) { tag = "captian" };
            e.transform.position = new Vector3(x, 0, 0);
            e.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.2f; });
            return e;
        }
        var first = Enemy("First", 0.3f);
        var eye = new GameObject("Detector");
        eye.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 1f; });
        var detector = eye.AddComponent<EnemyDetector>();
        game.Step();
        // The second enemy also lies within the detector's radius of 1, but the target is already
        // taken and must not change.
        var second = Enemy("Second", -0.3f);
        game.Step();
        Assert.Same(first, detector.target);
        first.SetActive(false);
        game.Step();
        Assert.Null(detector.target);
        // The second enemy was inside all along, and losing the target did not make the detector
        // look again. Switching it off and on lets it enter afresh, and that entry makes it the
        // target.
        second.SetActive(false);
        second.SetActive(true);
        game.Step();
        Assert.Same(second, detector.target);
    }

    /// <summary>
    /// Below the plane only the collider is switched off, and the bullet itself flies on. Switching
    /// the bullet off turns the collider on again, so a pooled bullet can hit on its next use.
    /// </summary>
    [Fact]
    public void A_bullet_past_the_plane_can_no_longer_hit_but_a_reused_one_can()
    {
        using var game = Battle.Start();
        var bullet = new GameObject("EnemyBullet") { tag = ListTag.TAG_DANDICH };
        var hit = bullet.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
        bullet.transform.position = new Vector3(0, -4.3f, 0);
        game.Step();
        Assert.False(hit.enabled);
        Assert.True(bullet.activeSelf);
        bullet.SetActive(false);
        Assert.True(hit.enabled);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_coin_leaving_the_side_stays_on_only_on_level_one(int level, bool stays)
    {
        using var game = Battle.Start(level: level);
        var coin = GameManager.Instance!.goldPool.New()!;
        coin.SetInfo(new Vector3(2.9f, 0, 0));
        // The position is written again after SetInfo, so the coin is surely past the side when
        // the step checks it.
        coin.transform.position = new Vector3(2.9f, 0, 0);
        game.Step();
        Assert.Equal(stays, coin.gameObject.activeSelf);
    }

    [Fact]
    public void A_growing_shot_grows_a_tenth_a_frame_up_to_two()
    {
        using var game = Battle.Start();
        var shot = new GameObject("Grow").Add<TestBulletController>();
        game.Frames(5);
        Assert.Equal(0.6f, shot.transform.localScale.x, 3);
        // Without the limit, 45 frames at a tenth each would take the scale beyond 4, so exactly 2
        // shows that the growth stops there.
        game.Frames(40);
        Assert.Equal(2f, shot.transform.localScale.x, 3);
    }
}
