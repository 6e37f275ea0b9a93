using Nimbral;

namespace Nimbral.Tests.Bosses;

public class HazardTests
{
    static StoneController Stone(BossArena a, int index, float y = 2f)
    {
        var s = a.gm.stonePool.New()!;
        s.SetInfo(index, 1f);
        s.speed = 0f;
        s.transform.position = new Vector3(0f, y, 0f);
        return s;
    }

    [Theory]
    [InlineData(40, 80, 20, 0.3f, 1)]
    [InlineData(41, 200, 50, 0.45f, 2)]
    [InlineData(42, 400, 100, 0.6f, 3)]
    public void A_stone_takes_its_size_and_stats_from_its_index(int index, int health, int score, float scale, int type)
    {
        using var a = BossArena.Open();
        var s = Stone(a, index);
        Assert.Equal((health, score, type), (s.health, s.score, s.typeStone));
        Assert.Equal(scale, s.transform.localScale.x, 3);
        Assert.Equal(1, a.waves.countEnemy);
        s.SetInfo(7, 1f);
        Assert.Equal(health, s.health);
    }

    [Fact]
    public void A_shot_takes_the_full_attack_from_a_stone_and_the_plane_body_does_not_hurt_it()
    {
        using var a = BossArena.Open();
        a.plane.att = 120;
        var s = Stone(a, 42);
        var body = BossArena.Shot(ListTag.TAG_PLAYER, s.transform.position);
        a.game.Frames(2);
        Assert.Equal(400, s.currentHP);
        body.SetActive(false);
        var shot = BossArena.Shot(ListTag.TAG_DANTA, s.transform.position);
        a.game.Step();
        Assert.False(shot.activeSelf);
        Assert.Equal(280, s.currentHP);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_stone_pays_coins_score_and_a_kill_and_leaves_the_count(bool byDestroyAll)
    {
        using var a = BossArena.Open();
        var s = Stone(a, 41);
        int hits = Constants.totalHit.Value;
        if (byDestroyAll) GameManager.isDestroyAll = true;
        else s.currentHP = 0;
        a.game.Step();
        GameManager.isDestroyAll = false;
        Assert.False(s.gameObject.activeSelf);
        Assert.Equal(s.randCoin, a.ActiveCoins());
        Assert.InRange(s.randCoin, 3, 7);
        Assert.Equal(hits + 1, Constants.totalHit.Value);
        Assert.Equal(0, a.waves.countEnemy);
    }

    [Theory]
    [InlineData(2f, 160)]
    [InlineData(5f, 200)]
    public void The_destroy_field_takes_twice_its_damage_from_stones_below_y_4_every_half_second(float y, int left)
    {
        using var a = BossArena.Open();
        var off = new GameObject("Skills");
        off.SetActive(false);
        var skill = off.AddComponent<SkillRankController>();
        skill.dmgReceive = 10;
        skill.destroySkill = new GameObject("Field");
        SkillRankController.instance = skill;
        var s = Stone(a, 41, y);
        a.game.Step();
        Assert.Equal(y < 4f ? 180 : 200, s.currentHP);
        a.game.Frames(31);
        Assert.Equal(left, s.currentHP);
    }

    [Fact]
    public void A_stone_that_falls_off_the_screen_pays_nothing()
    {
        using var a = BossArena.Open();
        var s = Stone(a, 40, y: -4.9f);
        s.speed = 6f;
        int hits = Constants.totalHit.Value;
        a.game.Frames(2);
        Assert.False(s.gameObject.activeSelf);
        Assert.Equal(0, a.ActiveCoins());
        Assert.Equal(hits, Constants.totalHit.Value);
        Assert.Equal(0, a.waves.countEnemy);
    }

    static TrapController Trap(BossArena a, ObjectPooling<TrapController> pool, int? type = null)
    {
        var t = pool.New()!;
        if (type is { } k) t.type = k;
        t.transform.position = new Vector3(0f, 2f, 0f);
        t.SetInfoElement();
        return t;
    }

    [Theory]
    [InlineData(2, new[] { 1 }, new[] { false, false })]
    [InlineData(2, new[] { 0 }, new[] { false, true })]
    [InlineData(3, new[] { 0 }, new[] { false, true, true, false })]
    [InlineData(3, new[] { 0, 2 }, new[] { false, false, false, false })]
    public void Destroying_trap_elements_switches_off_the_lasers_that_touch_them(int type, int[] destroyed, bool[] lasersOn)
    {
        using var a = BossArena.Open();
        var t = Trap(a, type == 2 ? a.gm.trapPool2 : a.gm.trapPool3);
        t.speed = 0f;
        foreach (var e in destroyed) t.listTrap[e].currentHP = 0;
        a.game.Step();
        Assert.Equal(lasersOn, t.listLaser.Select(l => l.activeSelf).ToArray());
        Assert.All(destroyed, e => Assert.False(t.listTrap[e].gameObject.activeSelf));
        Assert.Equal(0, a.ActiveCoins());
    }

    [Fact]
    public void A_trap_gets_its_row_health_and_counts_until_it_passes_its_bottom_line()
    {
        using var a = BossArena.Open();
        var t = Trap(a, a.gm.trapPool1);
        Assert.All(t.listTrap, e => Assert.Equal(150, e.currentHP));
        Assert.Equal(1, a.waves.countEnemy);
        var missile = BossArena.Shot(ListTag.TAG_DAN5, t.listTrap[0].transform.position);
        missile.transform.SetParent(t.transform, true);
        a.game.Step();
        Assert.False(missile.activeSelf);
        Assert.Equal(150 - 3 * 50, t.listTrap[0].currentHP);
        a.game.Step();
        Assert.False(t.listTrap[0].gameObject.activeSelf);

        t.listTrap[1].currentHP = 0;
        a.game.Step();
        Assert.True(t.gameObject.activeSelf);
        Assert.Equal(1, a.waves.countEnemy);
        t.speed = 60f;
        Assert.True(a.game.RunUntil(() => !t.gameObject.activeSelf, 30));
        Assert.True(t.transform.position.y < -4.5f);
        Assert.Equal(0, a.waves.countEnemy);
    }

    [Fact]
    public void A_trap_of_an_unknown_stat_type_hands_out_no_hit_points()
    {
        using var a = BossArena.Open();
        var t = Trap(a, a.gm.trapPool1, type: 9);
        a.game.Step();
        Assert.All(t.listTrap, e => Assert.False(e.gameObject.activeSelf));
    }

    [Fact]
    public void A_warning_launches_its_big_rocket_above_its_marker_after_2_5_s_and_vanishes()
    {
        using var a = BossArena.Open();
        var w = a.gm.trapRocketPool.New()!;
        w.transform.position = new Vector3(1.2f, w.target!.transform.position.y + 3.5f, 0f);
        w.gameObject.SetActive(true);
        Assert.Equal(1, a.waves.countEnemy);
        a.game.Frames(140);
        Assert.True(w.gameObject.activeSelf);
        Assert.True(a.game.RunUntil(() => !w.gameObject.activeSelf, 20));
        Assert.Equal(0, a.waves.countEnemy);
        var rocket = Assert.Single(EngineObject.FindObjectsOfType<BigRocket>());
        Assert.Equal(1.2f, rocket.transform.position.x, 3);
        Assert.True(rocket.transform.position.y > w.target.transform.position.y);
        Assert.True(a.game.RunUntil(() => !rocket.gameObject.activeSelf, 120));
    }

    [Fact]
    public void Rocks_first_fly_from_a_screen_side_and_no_more_than_ten_fly_at_once()
    {
        using var a = BossArena.Open();
        var spawner = EngineObject.FindObjectOfType<RockController>()!;
        Assert.True(a.game.RunUntil(() => spawner.rocks.Any(r => r.activeSelf), 400));
        a.game.Step();
        var first = spawner.rocks.First(r => r.activeSelf);
        Assert.Equal(3.5f, Math.Abs(first.transform.position.x), 1);
        for (int i = 0; i < 12; i++) spawner.RockMove();
        Assert.Equal(10, spawner.rocks.Count(r => r.activeSelf));
    }
}
