/*
 * Checks what each offer pack grants, what it costs and what happens when the player cannot pay.
 * Most tests store a starting profile, open the hangar and call ResultDailyOffer on a pack
 * directly, which skips the store; the two packs sold for gold are bought through the pop-up's buy
 * button instead. Packs come from the schedule's levelOffer list by position, or from OfferPacks
 * for the daily and unlock-all ones. Planes are numbered from 1 in packs but stored from index 0,
 * hence the plane - 1 in the checks.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Offers;

public class OfferPackTests
{
    static LevelOffer Pack(int position) => OfferKit.Schedule.levelOffer[position];

    [Theory]
    [InlineData(15, 3, 2)]   // SharpBlade2
    [InlineData(16, 5, 5)]   // Nightmare4 leaves its plane at 5
    [InlineData(17, 6, 7)]   // Thunder8 leaves its plane at 7
    [InlineData(18, 8, 5)]
    [InlineData(19, 10, 3)]
    [InlineData(20, 11, 8)]
    [InlineData(21, 12, 8)]
    public void A_plane_pack_unlocks_its_plane_at_exactly_its_level(int position, int plane, int level)
    {
        // The plane starts at level 12, above every level in the table, so the pack must set the
        // level and not merely raise it: position 15 takes plane 3 from 12 down to 2.
        using var game = OfferKit.Hangar(() => Constants.SetLevelPlane(plane - 1, 12));
        Pack(position).ResultDailyOffer();
        Assert.Equal(1, Constants.GetLockPlane(plane - 1));
        Assert.Equal(level, Constants.GetLevelPlane(plane - 1));
    }

    [Theory]
    [InlineData(6, 10000, 0, 0)]
    [InlineData(8, 30000, 0, 0)]
    [InlineData(11, 500000, 0, 0)]
    [InlineData(12, 25000, 0, 5)]
    [InlineData(13, 0, 280, 0)]
    [InlineData(14, 0, 870, 0)]
    public void Gold_crystal_and_item_packs_raise_the_stored_and_the_in_memory_wallet_alike(int position, int gold, int crystals, int items)
    {
        // Starting amounts other than zero tell adding from overwriting: position 12 must give 100
        // + 25000 = 25100 gold and 1 + 5 = 6 shields, with crystals still at 10.
        using var game = OfferKit.Hangar(() => { Constants.SetGold(100); Constants.SetCrystal(10); Constants.SetShield(1); });
        Pack(position).ResultDailyOffer();
        Assert.Equal(100 + gold, Constants.GetGold());
        Assert.Equal(10 + crystals, Constants.GetCrystal());
        Assert.Equal(1 + items, Constants.GetShield());
        // A later save of the in-memory wallet (a battle's end, a crystal purchase) keeps the grant.
        Assert.Equal(Constants.GetGold(), Constants.lastCoin.Value);
        Assert.Equal(Constants.GetCrystal(), Constants.lastCrystal.Value);
        Assert.Equal(Constants.GetShield(), Constants.totalShieldClick.Value);
    }

    [Fact]
    public void The_one_time_pack_raises_stored_and_in_memory_totals_and_is_recorded()
    {
        using var game = OfferKit.Hangar(() => { Constants.SetGold(500); Constants.SetRocket(2); });
        Pack(0).ResultDailyOffer();
        // 500 + 10000 gold and 2 + 10 rockets, in both the stored and the in-memory totals. The
        // purchase flag at the end is the one that keeps the pack from starting again after a
        // battle.
        Assert.Equal(10500, Constants.GetGold());
        Assert.Equal(10500, Constants.lastCoin.Value);
        Assert.Equal(12, Constants.GetRocket());
        Assert.Equal(12, Constants.totalRocketClick.Value);
        Assert.Equal(200, Constants.GetCardCollectPlane(2));
        Assert.Equal(1, Constants.GetOneTimePurchase());
    }

    [Fact]
    public void Unlock_packs_unlock_five_planes_and_the_level_8_one_sets_their_level()
    {
        using var game = OfferKit.Hangar();
        Pack(2).ResultDailyOffer();
        foreach (var p in new[] { 8, 9, 5, 10, 4 }) Assert.Equal(1, Constants.GetLockPlane(p - 1));
        // Index 6 is plane 7, which is not in the pack; it has to stay locked, or the pack would
        // be giving away more than its five planes.
        Assert.Equal(0, Constants.GetLockPlane(6));
        Pack(5).ResultDailyOffer();
        foreach (var p in new[] { 8, 9, 5, 10, 4 }) Assert.Equal(8, Constants.GetLevelPlane(p - 1));
        Pack(1).ResultDailyOffer();
        Assert.Equal(1, Constants.GetX2Gold());
    }

    [Theory]
    [InlineData(6, "gold1 $")]
    [InlineData(7, "gold2 $")]
    [InlineData(8, "gold2 $")]
    [InlineData(9, "gold5 $")]
    [InlineData(10, "gold5 $")]
    [InlineData(3, "200000")]
    [InlineData(4, "300000")]
    public void Price_labels_come_from_the_store_texts_or_the_gold_price(int position, string price)
    {
        using var game = OfferKit.Hangar();
        // GetPricePackage fills pricePackage, so it has to run before the label is read. Positions
        // 7 and 8 share one store text, as do 9 and 10, while 3 and 4 show their gold price as
        // plain digits.
        Pack(position).GetPricePackage();
        Assert.Equal(price, Pack(position).pricePackage);
    }

    /// <summary>
    /// The two amounts sit on either side of the price: exactly 200000 is enough and leaves 0,
    /// while 199999 is refused and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(199999, false)]
    [InlineData(200000, true)]
    public void The_dark_pack_for_gold_pays_and_unlocks_or_closes_the_offer_and_asks(int gold, bool bought)
    {
        using var game = OfferKit.Hangar(() => { Constants.SetGold(gold); OfferKit.Running(3, OfferKit.Noon, 600); });
        OfferKit.Open(game);
        Assert.Same(Pack(3), OfferKit.Schedule.levelOfferPackage);
        MenuKit.Tap(game, OfferKit.Views.btnBuy);
        game.Frames(20);
        Assert.Equal(bought ? 0 : gold, Constants.GetGold());
        Assert.Equal(bought ? 1 : 0, Constants.GetLockPlane(11));
        // The offer closes in both cases; what differs is what follows, a toast after the purchase
        // or the question whether to buy more gold.
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
        Assert.Equal(!bought, MenuKit.Shown(PopupManager.instance!.popup));
        if (bought) Assert.Equal("Buy successful!", OfferKit.Toast);
        else Assert.Equal("You not enough gold to buy this package!\nBUY MORE?", PopupManager.instance!.txtContent!.text);
        Assert.Equal(bought ? 1 : 0, PopupOfferController.GetOfferPurchased(3));
    }

    [Fact]
    public void The_phoenix_pack_short_of_gold_only_toasts_and_the_offer_stays_open()
    {
        // One coin short of the 300000 price. Unlike the dark pack, this one leaves the pop-up
        // open and asks nothing, so the toast is the player's only answer.
        using var game = OfferKit.Hangar(() => { Constants.SetGold(299999); OfferKit.Running(4, OfferKit.Noon, 600); });
        OfferKit.Open(game);
        Assert.Same(Pack(4), OfferKit.Schedule.levelOfferPackage);
        MenuKit.Tap(game, OfferKit.Views.btnBuy);
        game.Frames(2);
        Assert.Equal("NOT ENOUGH GOLD!", OfferKit.Toast);
        Assert.True(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
        Assert.Equal(299999, Constants.GetGold());
        Assert.Equal(0, Constants.GetLockPlane(10));
    }

    [Theory]
    [InlineData(0, 10000, 200, 0)]
    [InlineData(1, 0, 0, 20)]
    [InlineData(2, 50000, 0, 20)]
    public void Daily_packs_grant_their_contents(int index, int gold, int crystals, int shields)
    {
        using var game = OfferKit.Hangar(() => { Constants.SetGold(1); Constants.SetCrystal(1); Constants.SetShield(1); });
        // Daily packs come from a list of their own, so index here is not a position in the
        // schedule. Each total starts at 1 to show that the pack adds to it.
        OfferPacks.DailyOffers()[index].ResultDailyOffer();
        Assert.Equal(1 + gold, Constants.GetGold());
        Assert.Equal(1 + crystals, Constants.GetCrystal());
        Assert.Equal(1 + shields, Constants.GetShield());
    }

    [Fact]
    public void The_unlock_all_pack_marks_the_purchase_even_with_every_plane_owned()
    {
        // With all 12 planes owned there is nothing left to unlock, so the stored purchase mark is
        // the one visible effect of the pack.
        using var game = OfferKit.Hangar(() => { for (int i = 0; i < 12; i++) Constants.SetLockPlane(i, 1); });
        OfferPacks.UnlockAll().ResultDailyOffer();
        Assert.Equal(1, PlayerPrefs.GetInt("Check purchase unlock all", 0));
        for (int i = 1; i < 12; i++) Assert.Equal(1, Constants.GetLockPlane(i));
    }
}
