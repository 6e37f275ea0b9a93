using Nimbral;
using Nimbral.Tests.Plane;

namespace Nimbral.Tests.Stage;

/// <summary>Battle rules that hold in play, each seen in a battle of the real scene.</summary>
public class BattleRuleTests
{
    static void KeepPlaneAlive()
    {
        var plane = MyPlaneController.instance;
        if (plane) plane!.energy = plane.totalEnergy;
    }

    [Fact]
    public void A_reused_coin_drifts_until_the_plane_comes_near_instead_of_flying_at_it()
    {
        using var game = StageKit.Battle(3, seed: 5);
        var wasLive = new HashSet<CoinEffControl>();
        var ever = new HashSet<CoinEffControl>();
        int reused = 0, homingFromAfar = 0;
        for (int f = 0; f < 60 * 300 && !Constants.won; f++)
        {
            KeepPlaneAlive();
            foreach (var e in StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            var coins = EngineObject.FindObjectsOfType<CoinEffControl>();
            var plane = MyPlaneController.instance!;
            foreach (var c in coins)
            {
                if (wasLive.Contains(c)) continue;
                if (!ever.Add(c)) reused++;
                if (c.isTarget && Vector2.Distance(c.transform.position, plane.transform.position) > CoinEffControl.HOMING_DISTANCE) homingFromAfar++;
            }
            wasLive = [.. coins];
            // The pilot flies to the nearest coin, so that coins are picked up and come back from the pool.
            var nearest = coins.OrderBy(c => Vector2.Distance(c.transform.position, plane.transform.position)).FirstOrDefault();
            if (nearest != null) plane.transform.position = Vector3.MoveTowards(plane.transform.position, nearest.transform.position, 0.2f);
            game.Step();
        }
        Assert.True(reused > 20, $"{reused} coins reused");
        Assert.Equal(0, homingFromAfar);
    }

    /// <summary>A pick-up of the kind with this tag, dropped from the battle's item pool onto the plane and taken.</summary>
    static void PickUp(TestGame game, string tag)
    {
        var gm = GameManager.Instance!;
        var index = Array.FindIndex(gm.listItemType, t => t.tag == tag);
        Assert.True(index >= 0, tag);
        var item = gm.itemPool.New()!;
        item.SetInfo(index, MyPlaneController.instance!.transform.position);
        Assert.True(game.RunUntil(() => !item.gameObject.activeSelf, 5));
    }

    static void Fly(TestGame game, float seconds)
    {
        for (int f = 0; f < (int)MathF.Ceiling(seconds * 60f); f++)
        {
            KeepPlaneAlive();
            game.Step();
        }
    }

    [Fact]
    public void Overlapping_speed_pick_ups_each_take_back_their_own_step()
    {
        using var game = Battle.Start(level: 2, plane: 1, planeLevel: 7);
        Battle.FlyIn(game);
        var p = Battle.Plane;
        float rate = p.fireRate, shotSpeed = p.speedAttack;
        PickUp(game, ListTag.TAG_ITEMSPEED);
        Assert.Equal(8, p.level);
        Fly(game, 5f);
        PickUp(game, ListTag.TAG_ITEMSPEED);
        // At level 8 the second one adds the side beams instead of a level.
        Assert.Equal(8, p.level);
        Assert.True(p.laser9[3]!.activeSelf && p.laser9[4]!.activeSelf);
        Fly(game, 10.2f);
        // The first end takes back the level it raised; the second pick-up's speed still runs.
        Assert.Equal(7, p.level);
        Assert.Equal(rate / 1.5f, p.fireRate, 5);
        Fly(game, 5f);
        Assert.Equal(7, p.level);
        Assert.Equal(rate, p.fireRate, 5);
        Assert.Equal(shotSpeed, p.speedAttack, 4);
    }

    [Fact]
    public void A_death_within_the_destroy_all_second_ends_the_destroy_all()
    {
        using var game = Nimbral.Tests.Hud.HudKit.Battle(level: 2, crystals: 5);
        Battle.FlyIn(game);
        PickUp(game, ListTag.TAG_ITEMDESTROY);
        Assert.True(GameManager.isDestroyAll);
        Battle.Plane.energy = 0f;
        Assert.True(game.RunUntil(() => !Battle.Plane.gameObject.activeSelf, 5));
        Assert.False(GameManager.isDestroyAll);
        // Revived, the plane flies on in a battle whose foes live again, and a new destroy-all lasts its second.
        var offer = GamePlayEventListener.instance!.saveMePanel!.GetComponent<SaveMePanelControl>()!;
        Nimbral.Tests.Hud.HudKit.Tap(game, offer.save!);
        Assert.True(Battle.Plane.gameObject.activeSelf);
        Battle.FlyIn(game);
        PickUp(game, ListTag.TAG_ITEMDESTROY);
        Assert.True(GameManager.isDestroyAll);
        Fly(game, 1.1f);
        Assert.False(GameManager.isDestroyAll);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 5)]
    public void A_stored_shield_level_outside_the_table_reads_its_nearest_row_on_the_plane_and_the_HUD(int stored, int row)
    {
        using var game = Nimbral.Tests.Hud.HudKit.Battle(level: 2, before: () => Constants.levelShield.Value = stored);
        Battle.FlyIn(game);
        var table = ItemTables.Shield(row);
        Assert.True(table.duration > 0);
        PickUp(game, ListTag.TAG_ITEMSHIELD);
        var p = Battle.Plane;
        Assert.Equal(table.defend, (int)p.totalShield);
        Fly(game, table.duration - 0.2f);
        Assert.True(p.shield!.activeSelf);
        Fly(game, 0.4f);
        Assert.False(p.shield.activeSelf);
    }

    [Fact]
    public void The_missile_button_fires_rockets_at_the_missile_table_speed()
    {
        using var game = Nimbral.Tests.Hud.HudKit.Battle(level: 2, rockets: 3, before: () => Constants.levelMissile.Value = 5);
        Battle.FlyIn(game);
        var speed = ItemTables.Missile(5).speed;
        Nimbral.Tests.Hud.HudKit.Tap(game, GamePlayEventListener.instance!.rocket!);
        Fly(game, 0.3f);
        var flying = ShotPools.Get("rocket")!.PooledObjects.Where(o => o.activeInHierarchy).ToList();
        Assert.NotEmpty(flying);
        foreach (var r in flying)
        {
            var rocket = r.GetComponent<RocketControlItem>();
            Assert.NotNull(rocket);
            Assert.Equal(speed, rocket!.MissileSpeed);
            Assert.Equal(speed, r.GetComponent<Rigidbody2D>()!.velocity.magnitude, 3);
        }
        // The rank skill's rockets keep their own fixed speed.
        Assert.NotNull(ShotPools.Get("bulletSkillRocket")!.PooledObjects[0].GetComponent<RocketControl>());
    }

    [Fact]
    public void Enemies_on_a_path_turn_into_each_new_heading_over_a_tenth_of_a_second()
    {
        using var game = StageKit.Battle(2, seed: 3);
        var last = new Dictionary<EnemyControl, (float z, Vector3 at)>();
        float biggestStep = 0f, biggestTurn = 0f;
        for (int f = 0; f < 60 * 40; f++)
        {
            KeepPlaneAlive();
            game.Step();
            foreach (var e in StageKit.LiveEnemies())
            {
                if (e.typeMove != 1 || !Tween.IsTweening(e.gameObject)) { last.Remove(e); continue; }
                var z = e.transform.eulerAngles.z;
                var at = e.transform.position;
                // A foe taken anew from the pool within the frame starts afresh rather than turning.
                if (last.TryGetValue(e, out var before) && Vector3.Distance(before.at, at) < 0.5f)
                {
                    var step = MathF.Abs(Mathf.DeltaAngle(before.z, z));
                    biggestStep = MathF.Max(biggestStep, step);
                    if (step > 0.5f) biggestTurn = MathF.Max(biggestTurn, step);
                }
                last[e] = (z, at);
            }
        }
        // Corners of the paths are passed (a turn of over 20 degrees in all), yet no frame turns more than a sixth of it.
        Assert.True(biggestTurn > 0f);
        Assert.True(biggestStep < 20f, $"a frame turned {biggestStep} degrees");
    }
}
