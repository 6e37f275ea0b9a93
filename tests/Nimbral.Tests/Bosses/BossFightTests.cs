/*
 * Plays real battles to check how bosses enter, take damage, weaken and die, and tests the two
 * damage formulas directly. A battle test opens the level whose waves bring its boss, then waits
 * either for the boss to be switched on (Comes) or for the fight flag as well (Arrive). Both waits
 * first hold the plane aside, so hits come from the shots a test places itself. The controller's
 * fields, the scene and the static Constants are then read between counted frames, so the number
 * of steps matters. Disposing the battle ends the game and any replaced table.
 */
using Nimbral;
using Nimbral.Tests.Stage;

namespace Nimbral.Tests.Bosses;

public class BossFightTests
{
    /// <summary>
    /// Each row pairs a boss with the pattern slot expected to be active once it has arrived.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 8)]
    public void A_boss_takes_over_the_battle_until_it_arrives_and_opens_fire(int n, int slot)
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(n));
        var boss = a.Comes(n);
        a.game.Step();
        Assert.True(EngineObject.FindObjectOfType<WarningControl>()!.gameObject.activeSelf);
        Assert.Equal(1, Constants.countBoss);
        // The JSON wave system of levels 1 to 16 waits for the boss among its live foes; later levels wait on the boss count.
        if (WaveManager.Live) Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        Assert.False(Constants.isMoveMap);
        Assert.False(a.plane.isFire);
        Assert.False(a.plane.fireRocket);
        // The height is read just before a single step, so the difference is one frame of descent.
        var startY = boss.transform.position.y;
        a.game.Step();
        Assert.Equal(startY - 0.014f, boss.transform.position.y, 4);

        Assert.True(a.game.RunUntil(() => Constants.isFire, 900));
        Assert.True(Constants.isMoveMap);
        Assert.True(a.plane.isFire);
        Assert.True(a.Slot(slot).activeSelf);
    }

    /// <summary>
    /// Attack above defence deals the difference (100 − 40 = 60, 41 − 40 = 1), yet an equal or
    /// lower attack still deals 30 or 20, more than a narrow lead does.
    /// </summary>
    [Theory]
    [InlineData(41, 40, 1)]
    [InlineData(40, 40, 30)]
    [InlineData(10, 40, 20)]
    [InlineData(100, 40, 60)]
    public void Boss_shot_damage_follows_attack_against_defence(int att, int def, int expected) =>
        Assert.Equal(expected, BossRules.ShotDamage(att, def));

    /// <summary>
    /// Equal values give 100 and an attack 30 short gives 70, while a lead of 5 gives only 10.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 100)]
    [InlineData(10, 40, 70)]
    [InlineData(45, 40, 10)]
    public void A_ray_opens_on_a_boss_by_attack_against_defence(int att, int def, int expected) =>
        Assert.Equal(expected, BossRules.BeamDamage(att, def));

    [Fact]
    public void On_level_1_the_first_boss_has_triple_hit_points_and_shots_during_its_entry_fly_on()
    {
        // The shipped first level ends on the fourth boss; a level table changed on disk brings the first one there.
        using var a = BossBattle.Open(1, new TestData("Json/LevelNew/Level1.json", t => t.Replace("\"enemyType\": 24", "\"enemyType\": 21")));
        var boss = a.Comes(1);
        a.game.Step();
        var c = boss.GetComponent<Boss1Controller>()!;
        Assert.Equal(3 * 8000, c.heath);
        // Percent of the health bar that one hit point is worth, so tripled hit points make it a
        // third as large.
        Assert.Equal(100f / 24000f, c.dmg, 6);

        var shot = BossBattle.Shot(ListTag.TAG_DANTA, boss.transform.position);
        a.game.Frames(3);
        Assert.True(shot.activeSelf);
        Assert.Equal(24000, c.heath);
        // With the shot gone, any later loss comes from the beam alone.
        shot.SetActive(false);

        // A beam already ticks 100 every 0.2 s during the entry.
        var beam = BossBattle.Shot(ListTag.TAG_DAN3, boss.transform.position);
        // As a child of the boss the beam descends with it and stays in contact.
        beam.transform.SetParent(boss.transform, true);
        Assert.True(a.game.RunUntil(() => c.heath < 24000, 3));
        Assert.Equal(23900, c.heath);
        // 15 frames are 0.25 s at 60 frames a second: room for one more 0.2 s tick, but not two.
        a.game.Frames(15);
        Assert.Equal(23800, c.heath);
    }

    [Fact]
    public void After_its_arrival_a_shot_is_taken_by_the_boss_rule_and_switched_off()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(1));
        var boss = a.Arrive(1);
        var c = boss.GetComponent<Boss1Controller>()!;
        Assert.Equal(8000, c.heath);
        var shot = BossBattle.Shot(ListTag.TAG_DANTA, boss.transform.position);
        shot.transform.SetParent(boss.transform, true);
        a.game.Step();
        Assert.False(shot.activeSelf);
        Assert.Equal(8000 - 20, c.heath); // the starter plane's attack 60 against defence 40
        // 20 of 8000 hit points are 0.25 percent, leaving 99.75.
        Assert.Equal(100f - 20 * 100f / 8000f, c.indexHealth, 3);
        Assert.Equal(c.indexHealth, boss.GetComponentInChildren<ProgressBar>()!.value, 3);
    }

    [Fact]
    public void The_first_boss_shows_low_health_at_25_and_dies_at_0_after_any_pause()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(1));
        var boss = a.Arrive(1);
        var c = boss.GetComponent<Boss1Controller>()!;
        int hits = Constants.totalHit.Value;
        // The percentage is set directly while heath stays full, so the low-health state must
        // follow indexHealth.
        c.indexHealth = 25f;
        a.game.Step();
        Assert.True(boss.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(Boss1Controller.LOW_HEALTH_STATE));

        // The player pauses the battle with the HUD's pause button and goes on with the pause panel's resume.
        Hud.HudKit.Tap(a.game, GameObject.Find("Pause")!.GetComponent<Button>()!);
        Assert.True(Constants.isGamePaused);
        c.indexHealth = 0f;
        // A boss at zero must stay up while the battle is paused; its death comes within two
        // frames of resuming.
        a.game.Frames(3);
        Assert.True(boss.activeSelf);
        // Taken before the resume, so that only coins released by the death count as new.
        var coins = BossBattle.Coins();
        Hud.HudKit.Tap(a.game, Hud.HudKit.Hud.pausePanel!.GetComponent<PauseControll>()!.resume!);
        Assert.False(Constants.isGamePaused);
        Assert.True(a.game.RunUntil(() => !boss.activeSelf, 2));
        Assert.Equal(0, Constants.countBoss);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        Assert.Equal(hits + 1, Constants.totalHit.Value);
        Assert.Equal(c.gold, BossBattle.CoinsSince(coins));
        Assert.InRange(c.gold, 30, 49);
        Assert.False(a.Slot(0).activeSelf);
        Assert.True(Constants.isFire);
    }

    [Fact]
    public void A_missing_enemy_table_is_logged_once_and_the_boss_still_fights()
    {
        using var a = BossBattle.Open(BossBattle.LevelOf(1), TestData.Broken("Json/EnemyDetail.json"));
        var boss = a.Arrive(1);
        // Fails on no match as well as on a repeat, and is checked after the whole entry has run.
        Assert.Single(a.game.Log, l => l.text.Contains("enemy table row 12", StringComparison.Ordinal));
        // Without its table row the boss gets 1000 hit points instead of 8000.
        Assert.Equal(1000, boss.GetComponent<Boss1Controller>()!.heath);
    }
}
