using Nimbral;

namespace Nimbral.Tests.Bosses;

public class BossFightTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 8)]
    public void A_boss_takes_over_the_battle_until_it_arrives_and_opens_fire(int n, int slot)
    {
        using var a = BossArena.Open();
        var boss = a.Boss(n);
        boss.SetActive(true);
        a.game.Step();
        Assert.True(EngineObject.FindObjectOfType<WarningControl>()!.gameObject.activeSelf);
        Assert.Equal(1, Constants.countBoss);
        Assert.Equal(1, a.waves.countEnemy);
        Assert.False(Constants.isMoveMap);
        Assert.False(a.plane.isFire);
        Assert.False(a.plane.fireRocket);
        var startY = boss.transform.position.y;
        a.game.Step();
        Assert.Equal(startY - 0.014f, boss.transform.position.y, 4);

        Assert.True(a.game.RunUntil(() => Constants.isFire, 900));
        Assert.True(Constants.isMoveMap);
        Assert.True(a.plane.isFire);
        Assert.True(a.Slot(slot).activeSelf);
    }

    [Theory]
    [InlineData(41, 40, 1)]
    [InlineData(40, 40, 30)]
    [InlineData(10, 40, 20)]
    [InlineData(100, 40, 60)]
    public void Boss_shot_damage_follows_attack_against_defence(int att, int def, int expected) =>
        Assert.Equal(expected, BossRules.ShotDamage(att, def));

    [Theory]
    [InlineData(40, 40, 100)]
    [InlineData(10, 40, 70)]
    [InlineData(45, 40, 10)]
    public void A_ray_opens_on_a_boss_by_attack_against_defence(int att, int def, int expected) =>
        Assert.Equal(expected, BossRules.BeamDamage(att, def));

    [Fact]
    public void On_level_1_the_first_boss_has_triple_hit_points_and_shots_during_its_entry_fly_on()
    {
        using var a = BossArena.Open(level: 1);
        var boss = a.Boss(1);
        boss.SetActive(true);
        a.game.Step();
        var c = boss.GetComponent<Boss1Controller>()!;
        Assert.Equal(3 * 8000, c.heath);
        Assert.Equal(100f / 24000f, c.dmg, 6);

        var shot = BossArena.Shot(ListTag.TAG_DANTA, boss.transform.position);
        a.game.Frames(3);
        Assert.True(shot.activeSelf);
        Assert.Equal(24000, c.heath);
        shot.SetActive(false);

        // A beam already ticks 100 every 0.2 s during the entry.
        var beam = BossArena.Shot(ListTag.TAG_DAN3, boss.transform.position);
        beam.transform.SetParent(boss.transform, true);
        Assert.True(a.game.RunUntil(() => c.heath < 24000, 3));
        Assert.Equal(23900, c.heath);
        a.game.Frames(15);
        Assert.Equal(23800, c.heath);
    }

    [Fact]
    public void After_its_arrival_a_shot_is_taken_by_the_boss_rule_and_switched_off()
    {
        using var a = BossArena.Open();
        var boss = a.Arrive(1);
        var c = boss.GetComponent<Boss1Controller>()!;
        var shot = BossArena.Shot(ListTag.TAG_DANTA, boss.transform.position);
        shot.transform.SetParent(boss.transform, true);
        a.game.Step();
        Assert.False(shot.activeSelf);
        Assert.Equal(8000 - 20, c.heath); // no plane attack against defence 40
        Assert.Equal(100f - 20 * 100f / 8000f, c.indexHealth, 3);
        Assert.Equal(c.indexHealth, boss.GetComponentInChildren<ProgressBar>()!.value, 3);
    }

    [Fact]
    public void The_first_boss_shows_low_health_at_25_and_dies_at_0_after_any_pause()
    {
        using var a = BossArena.Open();
        var boss = a.Arrive(1);
        var c = boss.GetComponent<Boss1Controller>()!;
        int hits = Constants.totalHit.Value;
        c.indexHealth = 25f;
        a.game.Step();
        Assert.True(boss.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(Boss1Controller.LOW_HEALTH_STATE));

        Constants.isGamePaused = true;
        c.indexHealth = 0f;
        a.game.Frames(3);
        Assert.True(boss.activeSelf);
        Constants.isGamePaused = false;
        a.game.Step();
        Assert.False(boss.activeSelf);
        Assert.Equal(0, Constants.countBoss);
        Assert.Equal(0, a.waves.countEnemy);
        Assert.Equal(hits + 1, Constants.totalHit.Value);
        Assert.Equal(c.gold, a.ActiveCoins());
        Assert.InRange(c.gold, 30, 49);
        Assert.False(a.Slot(0).activeSelf);
        Assert.True(Constants.isFire);
    }

    [Fact]
    public void A_missing_enemy_table_is_logged_once_and_the_boss_still_fights()
    {
        using var a = BossArena.Open(table: false);
        var boss = a.Arrive(1);
        Assert.Single(a.game.Log, l => l.text.Contains("enemy table row 12", StringComparison.Ordinal));
        Assert.Equal(1000, boss.GetComponent<Boss1Controller>()!.heath);
    }
}
