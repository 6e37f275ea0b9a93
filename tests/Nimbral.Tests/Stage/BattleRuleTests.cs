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
}
