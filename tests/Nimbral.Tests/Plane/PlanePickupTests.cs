/*
 * Checks what the plane gains by touching coins and items, and when each effect ends. A test
 * starts a battle, waits for the fly-in, lays a tagged probe or a pooled coin on the plane and
 * steps once so that the contact is handled. Timed effects are then run on by frames, 60 to the
 * second, to just past their end. Wallet totals are compared with a reading taken beforehand,
 * while the battle's own counters are expected to start at zero.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class PlanePickupTests
{
    /// <summary>
    /// A size 2 coin is worth 3, so both doublings give 3 * 2 * 2 = 12, and an extra share of 0.5
    /// raises that to 18. A fraction is dropped from the result. Size 4 pays nothing, whatever the
    /// boosts.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 0f, 12)]
    [InlineData(2, 2, 2, 0.5f, 18)]
    [InlineData(1, 1, 1, 0f, 2)]
    [InlineData(3, 1, 1, 0.25f, 6)]
    [InlineData(4, 2, 2, 0f, 0)]
    public void A_coin_pays_by_size_boost_double_gold_and_the_extra_gold_share(int size, int ratio, int x2, float extra, int paid)
        => Assert.Equal(paid, MyPlaneController.CoinValue(size, ratio, x2, extra));

    /// <summary>
    /// Lays a pooled coin of a known size on the plane. Size and position are written after
    /// SetInfo, so that its own choices do not decide the test.
    /// </summary>
    static CoinEffControl Coin(int size)
    {
        var coin = GameManager.Instance!.goldPool.New()!;
        coin.SetInfo(Battle.Plane.transform.position);
        coin.size = size;
        coin.transform.position = Battle.Plane.transform.position;
        return coin;
    }

    /// <summary>
    /// On level one the coin is still consumed but pays nothing. Otherwise the unboosted 3 of a
    /// size 2 coin goes both to the battle's count and to the wallet.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 0)]
    public void A_touched_coin_is_taken_and_credited_except_on_level_one(int level, int credited)
    {
        using var game = Battle.Start(level: level);
        Battle.FlyIn(game);
        int wallet = Constants.lastCoin.Value;
        var coin = Coin(2);
        game.Step();
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(credited, Constants.currentCoin.Value);
        Assert.Equal(wallet + credited, Constants.lastCoin.Value);
    }

    [Fact]
    public void An_HP_item_at_full_HP_changes_nothing_but_is_consumed()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        var item = Battle.Touching(ListTag.TAG_ITEMENERGY);
        game.Step();
        Assert.False(item.activeSelf);
        Assert.Equal(Battle.Plane.totalEnergy, Battle.Plane.energy);
        // Lowering the HP by hand leaves room for the item's 50 points, which the first item could
        // not add at full HP.
        Battle.Plane.energy = 100f;
        Battle.Touching(ListTag.TAG_ITEMENERGY);
        game.Step();
        Assert.Equal(150f, Battle.Plane.energy);
    }

    /// <summary>
    /// The boosted interval is level 3's divided by 1.5, not one read anew for level 4. When the 15
    /// seconds end, level, interval and shot speed must all return to their old values.
    /// </summary>
    [Fact]
    public void A_speed_item_raises_the_level_and_speeds_the_fire_for_15_seconds()
    {
        using var game = Battle.Start(planeLevel: 3);
        Battle.FlyIn(game);
        var p = Battle.Plane;
        float rate = p.fireRate, shotSpeed = p.speedAttack;
        Battle.Touching(ListTag.TAG_ITEMSPEED);
        game.Step();
        Assert.Equal(4, p.level);
        Assert.Equal(rate / 1.5f, p.fireRate, 5);
        Assert.Equal(shotSpeed * 1.3f, p.speedAttack, 4);
        game.Frames(15 * 60 + 2);
        Assert.Equal(3, p.level);
        Assert.Equal(rate, p.fireRate, 5);
        Assert.Equal(shotSpeed, p.speedAttack, 4);
    }

    [Fact]
    public void On_level_one_a_speed_item_sets_level_four_for_good()
    {
        using var game = Battle.Start(level: 1);
        Battle.FlyIn(game);
        Battle.Touching(ListTag.TAG_ITEMSPEED);
        game.Step();
        // Sixteen seconds outlast the 15 of the usual boost, so a level that is still 4 shows that
        // nothing takes it back here.
        game.Frames(16 * 60);
        Assert.Equal(4, Battle.Plane.level);
    }

    [Fact]
    public void Rockets_run_ten_seconds_from_the_first_pick_up_and_a_second_one_does_not_extend_them()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Battle.Touching(ListTag.TAG_ITEM5);
        game.Step();
        Assert.True(Battle.Plane.fireRocket);
        game.Frames(5 * 60);
        // This pick-up comes five seconds in. If it restarted the time, rockets would run until
        // about second 15 and still be on at the check. It is counted as a use all the same, hence
        // the 2.
        Battle.Touching(ListTag.TAG_ITEM5);
        game.Step();
        game.Frames(5 * 60);
        Assert.False(Battle.Plane.fireRocket);
        Assert.Equal(2, Constants.useRocket.Value);
    }

    [Fact]
    public void The_item_laser_replaces_the_pattern_for_five_seconds()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Battle.Touching(ListTag.TAG_ITEM3);
        game.Frames(20);
        Assert.Equal("Dan3", Battle.Plane.dan);
        Assert.True(Battle.Plane.laser!.activeSelf);
        // With the 20 frames above, this makes 320 since the pick-up, past the laser's 300. The
        // plane then goes back to the pattern it had before.
        game.Frames(5 * 60);
        Assert.Equal("Bullet1", Battle.Plane.dan);
        Assert.False(Battle.Plane.laser.activeSelf);
    }

    [Fact]
    public void The_shield_item_raises_the_shield_for_its_duration()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Battle.Touching(ListTag.TAG_ITEMSHIELD);
        game.Step();
        var p = Battle.Plane;
        Assert.True(p.shield!.activeSelf);
        Assert.Equal(1, Constants.useShield.Value);
        // The duration is read from the table for the owned shield level, so the test follows the
        // table when its numbers change.
        int seconds = ItemTables.Shield(Constants.levelShield.Value).duration;
        game.Frames(seconds * 60 + 2);
        Assert.False(p.shield.activeSelf);
    }

    [Fact]
    public void Destroy_all_holds_for_one_second_and_counts_a_nuke()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Battle.Touching(ListTag.TAG_ITEMDESTROY);
        game.Step();
        Assert.True(GameManager.isDestroyAll);
        Assert.Equal(1, Constants.useNukeBomb.Value);
        game.Frames(62);
        Assert.False(GameManager.isDestroyAll);
    }

    [Fact]
    public void A_crystal_adds_to_the_wallet_and_the_battle()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        int wallet = Constants.lastCrystal.Value;
        Battle.Touching(ListTag.TAG_ITEMCRYSTAL);
        game.Step();
        Assert.Equal(wallet + 1, Constants.lastCrystal.Value);
        Assert.Equal(1, Constants.currentCrystal.Value);
    }
}
