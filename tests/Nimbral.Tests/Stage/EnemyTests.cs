/*
 * Checks how a common enemy takes damage, fires and leaves the stage, together with the damage
 * rule beneath it. The battle tests start level 2 through StageKit, put one or two enemies in
 * place, then lay a tagged trigger on them or set a field, and step frames before reading the
 * result. The battle has to start first, because the enemies come from the running GameManager's
 * pool. Frame counts stand for time at 60 frames a second, so changing one changes what is proved.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class EnemyTests
{
    /// <summary>
    /// The rows sit on both sides of a step in the rule. With a lead over defence of more than 10,
    /// a shot does the lead itself and a beam three times that: 51 against 40 gives 11 and 33. At a
    /// lead of exactly 10 the shot still does 30, so one more point of attack lowers the damage.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 30, 100)]
    [InlineData(10, 40, 20, 70)]
    [InlineData(50, 40, 30, 70)]
    [InlineData(51, 40, 11, 33)]
    [InlineData(100, 40, 60, 180)]
    public void Shots_and_beams_follow_the_attack_defence_rule(int attack, int defence, int shot, int beam)
    {
        Assert.Equal(shot, ShotDamage.Shot(attack, defence));
        Assert.Equal(beam, ShotDamage.Beam(attack, defence));
    }

    /// <summary>
    /// With attack 0 below defence 30, danta and bullet9 lose the enemy 20 and 70, the same as the
    /// 10 against 40 row of the rule above. The last column tells whether the touching object stays
    /// active after the hit or is used up by it.
    /// </summary>
    [Theory]
    [InlineData("danta", 20, false)]
    [InlineData("danta2", 16, true)]
    [InlineData("dan5", 50, false)]
    [InlineData("dan3", 60, true)]
    [InlineData("danta26", 50, true)]
    [InlineData("bullet9", 70, true)]
    [InlineData("enemy", 0, true)]
    public void A_common_enemy_loses_hit_points_by_the_tag_that_touches_it(string tag, int loss, bool shotStays)
    {
        using var game = StageKit.Battle(2);
        Constants.dmgSupport.Value = 48;
        // Kind 8: 420 hit points, defence 30 against a plane attack of 0.
        var enemy = StageKit.Enemy(8, new Vector3(0, 6, 0));
        var shot = StageKit.Shot(tag, enemy.transform.position);
        game.Frames(2);
        Assert.Equal(enemy.heath - loss, enemy.currentHP);
        Assert.Equal(shotStays, shot.activeSelf);
        // Five frames have now passed, about 0.083 s, so a second loss here would mean the lock
        // was not kept.
        game.Frames(3);
        // A lasting contact ticks again only after its 0.3 s lock.
        Assert.Equal(enemy.heath - loss, enemy.currentHP);
    }

    [Fact]
    public void A_hit_tints_a_common_enemy_until_0_15_s_after_it()
    {
        using var game = StageKit.Battle(2);
        var enemy = StageKit.Enemy(8, new Vector3(0, 6, 0));
        StageKit.Shot("danta", enemy.transform.position);
        game.Frames(2);
        Assert.Equal(enemy.colorTakeDmg, enemy.spriteRenderer!.color);
        game.Frames(8); // 0.133 s after the hit
        Assert.Equal(enemy.colorTakeDmg, enemy.spriteRenderer.color);
        // Ten frames after the hit is 0.167 s, just past the 0.15 s tint, so the colour must be
        // back.
        game.Frames(2);
        Assert.Equal(enemy.colorCurrent, enemy.spriteRenderer.color);
    }

    [Theory]
    [InlineData("dan3", 60)]
    [InlineData("bullet9", 70)]
    public void A_lasting_contact_ticks_again_once_its_lock_is_over(string tag, int loss)
    {
        using var game = StageKit.Battle(2);
        var enemy = StageKit.Enemy(8, new Vector3(0, 6, 0));
        StageKit.Shot(tag, enemy.transform.position);
        game.Frames(2);
        Assert.Equal(enemy.heath - loss, enemy.currentHP);
        // 0.35 s is 21 frames: longer than one 0.3 s lock but shorter than two, so exactly one
        // more tick fits. For dan3 that takes 420 to 360 and then to 300.
        game.Seconds(0.35f);
        Assert.Equal(enemy.heath - 2 * loss, enemy.currentHP);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("shield")]
    [InlineData("dan6")]
    public void Touching_the_plane_kills_a_common_enemy_with_its_rewards(string tag)
    {
        using var game = StageKit.Battle(2);
        var gm = GameManager.Instance!;
        var enemy = StageKit.Enemy(1, new Vector3(0, 1, 0));
        enemy.rand = 2;
        // Read before the contact, since the wave counter depends on the level's own enemies and
        // only the drop of one matters.
        var counted = WaveManager.instance!.countEnemy;
        StageKit.Shot(tag, enemy.transform.position);
        game.Frames(2);
        Assert.False(enemy.gameObject.activeSelf);
        Assert.Equal(10, Constants.lastscore.Value);
        Assert.Equal(1, Constants.totalHit.Value);
        Assert.Equal(1, Constants.hit);
        Assert.Equal(counted - 1, WaveManager.instance.countEnemy);
        Assert.Contains(enemy, gm.listEnemy);
        // Equal counts show that the dead enemy went back to the pool while staying in the list.
        Assert.Equal(gm.listEnemy.Count, gm.enemyPool.Count);
    }

    /// <summary>
    /// The first row meets all the conditions; each other row spoils just one of them: too far to
    /// the side, too high, or a flight not picked for firing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1, true)]
    [InlineData(2f, 1f, 1, false)]
    [InlineData(0f, 3.8f, 1, false)]
    [InlineData(0f, 1f, 0, false)]
    public void An_enemy_fires_only_on_its_firing_flight_inside_the_window(float x, float y, int randomAttack, bool fires)
    {
        using var game = StageKit.Battle(2);
        var enemy = StageKit.Enemy(4, new Vector3(x, y, 0));
        enemy.randomAttack = randomAttack;
        // Makes the shot due at once, so a single step is enough to see it or its absence.
        enemy.nextFire = 0f;
        game.Step();
        var bullets = EngineObject.FindObjectsOfType<EnemyBullet1>();
        Assert.Equal(fires ? 1 : 0, bullets.Length);
        if (fires) Assert.Equal(enemy.atk, EnemyBullet1.instance!.damage);
    }

    [Fact]
    public void A_bomber_leaving_the_screen_still_fires_its_death_burst()
    {
        using var game = StageKit.Battle(2);
        var enemy = StageKit.Enemy(10, new Vector3(0.5f, 1f, 0));
        enemy.StartHide();
        // The hide takes effect about 5 s later; the checks at 4.9 s and 5.1 s bracket it.
        game.Seconds(4.9f);
        Assert.True(enemy.gameObject.activeSelf);
        game.Seconds(0.2f);
        Assert.False(enemy.gameObject.activeSelf);
        // Leaving is not a kill, so the hit total stays at zero even though the burst goes off.
        Assert.Equal(0, Constants.totalHit.Value);
        var burst = BulletPatternSwitch.instance!._GoShotCtrlList[20]!;
        Assert.True(burst.activeSelf);
        // A started slot waits until its seventh frame before it fires, so 12 frames leave room
        // for bullets to appear.
        game.Frames(12);
        Assert.Equal(1f, burst.transform.position.y, 3);
        Assert.True(BulletPools.LiveCount > 0);
    }

    [Fact]
    public void The_destroy_all_item_counts_a_hit_but_pays_no_score()
    {
        using var game = StageKit.Battle(2);
        var a = StageKit.Enemy(1, new Vector3(-1, 1, 0));
        var b = StageKit.Enemy(2, new Vector3(1, 1, 0));
        // The flag is static and not owned by this battle, so it is raised for one step and
        // lowered before the checks.
        GameManager.isDestroyAll = true;
        game.Step();
        GameManager.isDestroyAll = false;
        Assert.False(a.gameObject.activeSelf || b.gameObject.activeSelf);
        Assert.Equal(2, Constants.totalHit.Value);
        Assert.Equal(0, Constants.lastscore.Value);
    }
}
