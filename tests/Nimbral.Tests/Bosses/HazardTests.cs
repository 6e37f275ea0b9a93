using Nimbral;

namespace Nimbral.Tests.Bosses;

/// <summary>
/// The stones, traps, rocket warnings and rocks as the real battle's waves bring them. The plane is held aside
/// from the start (the JSON waves come on their timers), so only the tests' own shots reach the hazards.
/// </summary>
public class HazardTests
{
    /// <summary>The battle of a level with the plane held aside.</summary>
    static BossBattle Open(int level, Action? saved = null)
    {
        var a = BossBattle.Open(level, saved: saved);
        a.HoldAside();
        return a;
    }

    /// <summary>A stone of a size (1 small, 2 medium, 3 large) at the frame the waves bring it, still whole.</summary>
    static StoneController Stone(BossBattle a, int type, Func<StoneController, bool>? also = null) =>
        a.Brought<StoneController>(s => s.typeStone == type && s.currentHP == s.health && (also == null || also(s)));

    [Theory]
    [InlineData(40, 80, 20, 0.3f, 1)]
    [InlineData(41, 200, 50, 0.45f, 2)]
    [InlineData(42, 400, 100, 0.6f, 3)]
    public void A_stone_takes_its_size_and_stats_from_its_index(int index, int health, int score, float scale, int type)
    {
        using var a = Open(9);
        var s = Stone(a, index - 39); // the wave's code minus one: 40 small, 41 medium, 42 large
        Assert.Equal((health, score, type), (s.health, s.score, s.typeStone));
        Assert.Equal(scale, s.transform.localScale.x, 3);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        s.SetInfo(7, 1f);
        Assert.Equal(health, s.health);
    }

    [Fact]
    public void A_shot_takes_the_full_attack_from_a_stone_and_the_plane_body_does_not_hurt_it()
    {
        // The hangar hands the battle a plane of attack 120.
        using var a = Open(9, () => Constants.attackPlane.Value = 120);
        var s = Stone(a, 3);
        var body = BossBattle.Shot(ListTag.TAG_PLAYER, s.transform.position);
        body.transform.SetParent(s.transform, true);
        a.game.Frames(2);
        Assert.Equal(400, s.currentHP);
        body.SetActive(false);
        var shot = BossBattle.Shot(ListTag.TAG_DANTA, s.transform.position);
        shot.transform.SetParent(s.transform, true);
        a.game.Step();
        Assert.False(shot.activeSelf);
        Assert.Equal(280, s.currentHP);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_stone_pays_coins_score_and_a_kill_and_leaves_the_count(bool byDestroyAll)
    {
        // The last wave of level 9 is stones; the common foes still flying then die to a destroy-all without coins.
        using var a = Open(9);
        var s = a.Brought<StoneController>(_ => a.waves.numberWave == a.waves.wave.Count
            && EngineObject.FindObjectsOfType<CaptianControl>().Length == 0, 200f);
        var all = EngineObject.FindObjectsOfType<StoneController>();
        int hits = Constants.totalHit.Value, foes = BossBattle.CountedFoes();
        var coins = BossBattle.Coins();
        if (byDestroyAll)
        {
            // The destroy-all pick-up, touched by the plane, takes every foe on the field.
            PickUp(ListTag.TAG_ITEMDESTROY);
            Assert.True(a.game.RunUntil(() => BossBattle.CountedFoes() == 0, 3));
        }
        else
        {
            s.currentHP = 0;
            a.game.Step();
            all = [s];
            foes = 1;
        }
        Assert.False(s.gameObject.activeSelf);
        Assert.Equal(all.Sum(x => x.randCoin), BossBattle.CoinsSince(coins));
        Assert.All(all, x => Assert.InRange(x.randCoin, 3, 7));
        Assert.Equal(hits + foes, Constants.totalHit.Value);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
    }

    /// <summary>A pick-up of a tag where the plane is, so the plane takes it at the next contact pass.</summary>
    static void PickUp(string tag) => BossBattle.Shot(tag, MyPlaneController.instance!.transform.position);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_destroy_field_takes_twice_its_damage_from_stones_below_y_4_every_half_second(bool below)
    {
        // Plane 12 with its first rank bought before the battle: its rank skill is the destroy field (40 a tick).
        using var a = Open(8, () =>
        {
            Constants.currentPlane.Value = 12;
            Constants.SetLevelRankPlane(11, 1);
        });
        var skills = SkillRankController.instance!;
        Assert.Equal(40, skills.dmgReceive);
        var s = Stone(a, 2);
        if (below) Assert.True(a.game.RunUntil(() => s.transform.position.y < 3.5f, 60 * 60));
        else Assert.True(s.transform.position.y > 6f);
        Nimbral.Tests.Plane.Battle.PressSkill(a.game, SkillType.DESTROY);
        Assert.True(skills.destroySkill!.activeSelf);
        a.game.Step();
        Assert.Equal(below ? 200 - 2 * 40 : 200, s.currentHP);
        a.game.Frames(31);
        Assert.Equal(below ? 200 - 4 * 40 : 200, s.currentHP);
    }

    [Fact]
    public void A_stone_that_falls_off_the_screen_pays_nothing()
    {
        using var a = Open(4);
        var s = Stone(a, 1);
        int hits = Constants.totalHit.Value;
        var coins = BossBattle.Coins();
        Assert.True(a.game.RunUntil(() => !s.gameObject.activeSelf, 60 * 60));
        Assert.True(s.transform.position.y < -4.9f);
        Assert.Equal(0, BossBattle.CoinsSince(coins));
        Assert.Equal(hits, Constants.totalHit.Value);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
    }

    /// <summary>A trap of a stat type at the frame the waves bring it.</summary>
    static TrapController Trap(BossBattle a, int type) => a.Brought<TrapController>(t => t.type == type);

    [Theory]
    [InlineData(2, new[] { 1 }, new[] { false, false })]
    [InlineData(2, new[] { 0 }, new[] { false, true })]
    [InlineData(3, new[] { 0 }, new[] { false, true, true, false })]
    [InlineData(3, new[] { 0, 2 }, new[] { false, false, false, false })]
    public void Destroying_trap_elements_switches_off_the_lasers_that_touch_them(int type, int[] destroyed, bool[] lasersOn)
    {
        using var a = Open(type == 2 ? 10 : 12);
        var t = Trap(a, type);
        var coins = BossBattle.Coins();
        foreach (var e in destroyed) t.listTrap[e].currentHP = 0;
        a.game.Step();
        Assert.Equal(lasersOn, t.listLaser.Select(l => l.activeSelf).ToArray());
        Assert.All(destroyed, e => Assert.False(t.listTrap[e].gameObject.activeSelf));
        Assert.Equal(0, BossBattle.CoinsSince(coins));
    }

    [Theory]
    [InlineData("stone")]
    [InlineData("trap element")]
    public void A_lasting_beam_ticks_every_0_3_s_and_each_tick_flashes_for_0_15_s(string what)
    {
        using var a = Open(what == "stone" ? 9 : 10);
        Behaviour target = what == "stone" ? Stone(a, 3) : Trap(a, 1).listTrap[0];
        int Hp() => target is StoneController s ? s.currentHP : ((TrapElement)target).currentHP;
        Color Tint() => (target is StoneController s ? s.spriteRenderer : ((TrapElement)target).spriteObj)!.color;
        int tick = what == "stone" ? 60 : 120, full = Hp();
        var beam = BossBattle.Shot(ListTag.TAG_DAN3, target.transform.position);
        beam.transform.SetParent(target.transform, true);

        Assert.True(a.game.RunUntil(() => Hp() < full, 3));
        Assert.Equal(full - tick, Hp());
        var flash = Tint();
        a.game.Frames(6); // 0.1 s: still flashed, no new tick
        Assert.Equal(flash, Tint());
        a.game.Frames(6); // 0.2 s: the flash is over, the lock still holds
        Assert.NotEqual(flash, Tint());
        Assert.Equal(full - tick, Hp());
        a.game.Frames(9); // 0.35 s: the second tick
        Assert.Equal(full - 2 * tick, Hp());
    }

    [Fact]
    public void A_trap_gets_its_row_health_and_counts_until_it_passes_its_bottom_line()
    {
        using var a = Open(10);
        var t = Trap(a, 1);
        Assert.All(t.listTrap, e => Assert.Equal(150, e.currentHP));
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        var missile = BossBattle.Shot(ListTag.TAG_DAN5, t.listTrap[0].transform.position);
        missile.transform.SetParent(t.transform, true);
        a.game.Step();
        Assert.False(missile.activeSelf);
        Assert.Equal(150 - 3 * 50, t.listTrap[0].currentHP);
        a.game.Step();
        Assert.False(t.listTrap[0].gameObject.activeSelf);

        t.listTrap[1].currentHP = 0;
        a.game.Step();
        Assert.True(t.gameObject.activeSelf);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        Assert.True(a.game.RunUntil(() => !t.gameObject.activeSelf, 60 * 90));
        Assert.True(t.transform.position.y < -4.5f);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
    }

    [Fact]
    public void A_trap_without_its_enemy_table_row_hands_out_no_hit_points()
    {
        using var a = BossBattle.Open(10, Stage.TestData.Broken("Json/EnemyDetail.json"));
        a.HoldAside();
        var t = Trap(a, 1);
        a.game.Step();
        Assert.True(a.game.Logged("TrapController: enemy table row 24 is missing"));
        Assert.All(t.listTrap, e => Assert.False(e.gameObject.activeSelf));
    }

    [Fact]
    public void A_warning_launches_its_big_rocket_above_its_marker_after_2_5_s_and_vanishes()
    {
        using var a = Open(12);
        var w = a.Brought<TrapRocketController>(_ => true);
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        a.game.Frames(140);
        Assert.True(w.gameObject.activeSelf);
        Assert.True(a.game.RunUntil(() => !w.gameObject.activeSelf, 20));
        Assert.Equal(BossBattle.CountedFoes(), a.waves.countEnemy);
        var rocket = Assert.Single(EngineObject.FindObjectsOfType<BigRocket>(), r => MathF.Abs(r.transform.position.x - w.transform.position.x) < 0.01f);
        Assert.True(rocket.transform.position.y > w.target!.transform.position.y);
        Assert.True(a.game.RunUntil(() => !rocket.gameObject.activeSelf, 120));
    }

    [Fact]
    public void Rocks_first_fly_from_a_screen_side_and_no_more_than_ten_fly_at_once()
    {
        using var a = Open(2);
        var spawner = EngineObject.FindObjectOfType<RockController>()!;
        Assert.True(a.game.RunUntil(() => spawner.rocks.Any(r => r.activeSelf), 400));
        a.game.Step();
        var first = spawner.rocks.First(r => r.activeSelf);
        Assert.Equal(3.5f, Math.Abs(first.transform.position.x), 1);
        // The spawner's own timer sends one rock every 5 s; twelve more sends are run at once to reach the cap.
        for (int i = 0; i < 12; i++) spawner.RockMove();
        Assert.Equal(10, spawner.rocks.Count(r => r.activeSelf));
    }
}
