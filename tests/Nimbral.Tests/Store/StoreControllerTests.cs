/*
 * Exercises the store controller itself: starting, retrying after a failed start, failed
 * purchases, the product list with its prices, and restoring. Outcomes are scripted through the
 * local store's script before the call that should meet them, and its catalogue supplies the
 * expected prices and types. Most tests begin with ShopKit.Hangar, which waits until the store is
 * ready; the first one cannot, because it needs a start that fails.
 */
using static Nimbral.InAppPurchaseController;

namespace Nimbral.Tests.Shop;

public class StoreControllerTests
{
    [Fact]
    public void A_purchase_asked_before_the_store_is_ready_only_starts_it_and_the_next_one_buys()
    {
        using var game = TestGame.Start();
        // The failure must be scripted before the Menu scene starts, since the controller begins
        // its start-up there.
        Nimbral.Engine.Store.Local!.script.InitializeFails(InitializationFailureReason.PurchasingUnavailable);
        game.Host.StartScene("Menu");
        game.Frames(3);
        Assert.False(ShopKit.Iap.IsInitialized());
        ShopKit.Iap.BuyCrystal1();
        Assert.True(game.RunUntil(() => ShopKit.Iap.IsInitialized(), maxFrames: 200));
        // Zero crystals once the store is ready shows that the early request was dropped, not
        // queued.
        Assert.Equal(0, Constants.GetCrystal());
        ShopKit.Buy(game, SKU_CRYSTAL1);
        Assert.Equal(20, Constants.GetCrystal());
    }

    /// <summary>
    /// The delays of 1 and 4 seconds fit a doubling with each failure, and by twenty failures the
    /// limit of 60 holds.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 4f)]
    [InlineData(20, 60f)]
    public void Failed_starts_are_retried_ever_more_slowly_up_to_a_minute(int failures, float seconds) =>
        Assert.Equal(seconds, RetryDelay(failures));

    [Fact]
    public void A_failed_purchase_is_logged_with_its_reason_and_changes_nothing()
    {
        using var game = ShopKit.Hangar();
        Nimbral.Engine.Store.Local!.script.PurchaseFails(PurchaseFailureReason.UserCancelled);
        ShopKit.Buy(game, SKU_CRYSTAL2);
        Assert.Equal(0, Constants.GetCrystal());
        Assert.True(game.Logged($"OnPurchaseFailed: FAIL. Product: '{SKU_CRYSTAL2}', PurchaseFailureReason: UserCancelled"));
    }

    [Fact]
    public void Shared_price_texts_hold_the_later_product_s_price()
    {
        using var game = ShopKit.Hangar();
        var catalogue = Nimbral.Engine.Store.Local!.Catalogue;
        // These text fields do not follow the product numbers: txtPack_Gold2 holds the price of
        // SKU_GOLD3.
        Assert.Equal(catalogue.Find(SKU_GOLD3)!.price, ShopKit.Iap.txtPack_Gold2);
        Assert.Equal(catalogue.Find(SKU_GOLD5)!.price, ShopKit.Iap.txtPack_Gold5);
        Assert.Equal(catalogue.Find(SKU_PLANE1)!.price, ShopKit.Iap.textThunder);
    }

    [Fact]
    public void Every_product_is_registered_once_with_the_type_the_catalogue_sells()
    {
        using var game = ShopKit.Hangar();
        // Adding or removing a product means changing this count and keeping the catalogue's entry
        // and type in step.
        Assert.Equal(49, products.Select(p => p.id).Distinct().Count());
        foreach (var (id, type) in products) Assert.Equal(type, Nimbral.Engine.Store.Local!.Catalogue.Find(id)!.type);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "RestorePurchases FAIL. Not supported on this platform. Current = Android")]
    [InlineData(RuntimePlatform.IPhonePlayer, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.")]
    public void Restore_runs_only_on_apple_platforms(RuntimePlatform platform, string line)
    {
        using var game = ShopKit.Hangar();
        ShopKit.Iap.platform = platform;
        ShopKit.Iap.RestorePurchases();
        game.Frames(3);
        Assert.True(game.Logged(line));
    }

    [Fact]
    public void A_restore_puts_owned_pack_planes_back_at_their_level_and_pays_the_one_time_pack_once()
    {
        using var game = ShopKit.Hangar();
        ShopKit.Buy(game, SKU_DARK8);
        ShopKit.Buy(game, SKU_ONE_TIME_PURCHSE);
        // A new install: the store owns both, the profile remembers neither the gold nor the one-time purchase.
        Constants.SetGold(0);
        Constants.SetOneTimePurchase(0);
        // The wallet is reloaded so its running gold also starts from the zeroed profile;
        // otherwise the later lastCoin check would begin from the first purchase's gold.
        Wallet.Load();
        // Level 10 differs from the pack's 8, so the 8 read afterwards comes from the restore.
        Constants.SetLevelPlane(11, 10);
        var shields = Constants.GetShield();
        ShopKit.Iap.platform = RuntimePlatform.IPhonePlayer;
        ShopKit.Iap.RestorePurchases();
        game.Frames(3);
        Assert.Equal((1, 8), (Constants.GetLockPlane(11), Constants.GetLevelPlane(11)));
        Assert.Equal(15000, Constants.GetGold());
        Assert.Equal(15000, Constants.lastCoin.Value);
        Assert.Equal(shields + 5, Constants.GetShield());
        Assert.Equal(1, Constants.GetOneTimePurchase());
        // The first restore set the one-time mark again, so this one must add neither gold nor
        // shields.
        ShopKit.Iap.RestorePurchases();
        game.Frames(3);
        Assert.Equal(15000, Constants.GetGold());
        Assert.Equal(shields + 5, Constants.GetShield());
    }
}
