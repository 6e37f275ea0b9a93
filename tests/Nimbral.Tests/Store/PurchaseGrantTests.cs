/*
 * Checks what a completed store purchase leaves behind: stored amounts, unlocks and flags, plus
 * the texts and pop-ups the player sees. Each test opens the hangar through ShopKit.Hangar, whose
 * callback sets the starting profile, and then buys with a shop button, a plane's own button or a
 * direct call to the store. The store answers some frames later, so frames must run before
 * anything is read. Results are then read from Constants and PlayerPrefs and from the menu
 * singletons.
 */
using Nimbral.Tests.Menus;
using static Nimbral.InAppPurchaseController;

namespace Nimbral.Tests.Shop;

public class PurchaseGrantTests
{
    /// <summary>
    /// The columns after the product are the crystals, gold and energy added to a start of 5, 7 and
    /// 30. SKU_COMBO2 must therefore leave 155 crystals, 15007 gold and 30 energy, so a grant that
    /// overwrote a balance or touched another one would show.
    /// </summary>
    [Theory]
    [InlineData(SKU_CRYSTAL1, 20, 0, 0, "20 Crystals successfully received !")]
    [InlineData(SKU_CRYSTAL3, 210, 0, 0, "210 Crystals successfully received !")]
    [InlineData(SKU_CRYSTAL_CHEAP2, 120, 0, 0, "120 crystals successfully received !")]
    [InlineData(SKU_ENERGY2, 0, 0, 40, "40 Energies successfully received !")]
    [InlineData(SKU_GOLD_CHEAP3, 0, 100000, 0, "100000 gold successfully received !")]
    [InlineData(SKU_COMBO2, 150, 15000, 0, "Treasure pack successfully received !")]
    [InlineData(SKU_COMBO4, 50, 5000, 0, "Lucky box successfully received !")]
    public void A_completed_purchase_is_stored_shown_in_the_hangar_and_announced(string sku, int crystals, int gold, int energy, string message)
    {
        using var game = ShopKit.Hangar(() => { Constants.SetCrystal(5); Constants.SetGold(7); Constants.SetEnergy(30); });
        // BuyInShop returns false before it opens anything when no button sells the product, as
        // with SKU_COMBO2. Opening the shop here gives those rows the same screen as the others.
        ShopKit.OpenShop(game);
        if (!ShopKit.BuyInShop(game, sku)) ShopKit.Buy(game, sku); // no screen sells it: the store's answer to a purchase begun elsewhere
        Assert.Equal(5 + crystals, Constants.GetCrystal());
        Assert.Equal(7 + gold, Constants.GetGold());
        Assert.Equal(30 + energy, Constants.GetEnergy());
        Assert.Equal(Constants.GetCrystal().ToString(System.Globalization.CultureInfo.InvariantCulture), MenuEventListener.instance!.txtCrystal!.text);
        Assert.Equal(message, ShopKit.SuccessText);
        Assert.True(UIListItem.instance!.popupSuccess!.activeSelf);
    }

    /// <summary>
    /// Starting on both sides of 100 tells setting from adding: a grant of 60 would pass from 40
    /// but give 190 from 130, and a grant that only raised the energy would leave 130.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(130)]
    public void Filling_the_energy_sets_it_to_exactly_100(int before)
    {
        using var game = ShopKit.Hangar(() => Constants.SetEnergy(before));
        ShopKit.Buy(game, SKU_ENERGY_CHEAP);
        Assert.Equal(100, Constants.GetEnergy());
    }

    [Fact]
    public void The_starter_pack_adds_twenty_of_each_item()
    {
        // Three different starting counts make a mix-up between the items visible.
        using var game = ShopKit.Hangar(() => { Constants.SetRocket(1); Constants.SetShield(2); Constants.SetSupport(3); });
        ShopKit.Buy(game, SKU_COMBO1);
        Assert.Equal((21, 22, 23), (Constants.GetRocket(), Constants.GetShield(), Constants.GetSupport()));
    }

    [Fact]
    public void Store_planes_reach_the_three_plane_achievements_in_turn()
    {
        using var game = ShopKit.Hangar();
        ShopKit.SelectPlane(game, MenuEventListener.STORE_PLANE_PHOENIX);
        MenuKit.Tap(game, MenuEventListener.instance!.buyPlane); // its buy button asks the store
        game.Frames(3);
        Assert.Equal(1, Constants.GetLockPlane(10));
        // Each plane bought moves the next achievement only: the first sets 7 and leaves 8 at
        // zero, the second sets 8 and leaves 9 at zero.
        Assert.Equal((1, 0), (Constants.GetAchievementProcess(7), Constants.GetAchievementProcess(8)));
        ShopKit.Buy(game, SKU_PLANE_DARKBUSTER); // no screen sells it: the store's answer
        Assert.Equal(1, Constants.GetLockPlane(11));
        Assert.Equal((1, 0), (Constants.GetAchievementProcess(8), Constants.GetAchievementProcess(9)));
        Assert.EndsWith("UNLOCK SPACESHIP SUCCESSFUL !", DialogSocial.instance!.txtDialog!.text);
    }

    [Fact]
    public void The_thunder_plane_unlocks_with_a_yellow_notice()
    {
        using var game = ShopKit.Hangar();
        var hangar = MenuEventListener.instance!;
        ShopKit.SelectPlane(game, MenuEventListener.STORE_PLANE_THUNDER);
        MenuKit.Tap(game, hangar.buyPlane); // the unlock pop-up, its unlock usable for this plane
        MenuKit.Tap(game, hangar.btnUnlock);
        game.Frames(3);
        Assert.Equal(1, Constants.GetLockPlane(5));
        Assert.True(hangar.popupNotiLock!.activeSelf);
        Assert.Equal("Unlock successful !", hangar.txtNotiLock!.text);
        Assert.Equal(new Color(1f, 1f, 0f, 1f), hangar.txtNotiLock.color);
    }

    [Fact]
    public void Removing_ads_is_stored_in_both_places()
    {
        using var game = ShopKit.Hangar();
        Assert.True(ShopKit.BuyInShop(game, SKU_REMOVE_ADS));
        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds", 0));
        Assert.Equal(1, DataSocial.GetIsRemoveAds());
    }

    [Fact]
    public void A_vip_purchase_without_a_vip_controller_still_starts_the_membership()
    {
        using var game = ShopKit.Hangar();
        UnityDestroy(VipController.instance!.gameObject);
        // The frame lets the destroyed controller disappear before the purchase, so the membership
        // has to start without it.
        game.Frames(1);
        Assert.True(ShopKit.BuyInShop(game, SKU_VIP));
        Assert.Equal(1, Constants.GetVip());
        Assert.Equal(100, Constants.GetCrystal());
    }

    static void UnityDestroy(GameObject go) => EngineObject.Destroy(go);
}
