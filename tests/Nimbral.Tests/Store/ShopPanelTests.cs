/*
 * Covers the hangar's shop panel: which buttons look affordable, what buying with crystals
 * changes, which packs are listed, and how tabs open and close. Most tests open the shop with
 * ShopKit and then call the click handlers of UIListItem or UIItemControl directly, so no store
 * answer is awaited. The discount is a static flag on Constants; the tests set it after the shop
 * opens and call SetCost so the prices follow it.
 */
namespace Nimbral.Tests.Shop;

public class ShopPanelTests
{
    static UIListItem List => UIListItem.instance!;

    /// <summary>
    /// Affordability is judged by the sprite the button shows, not by whether it can be pressed.
    /// </summary>
    static bool Enabled(Image? button) => button!.sprite == List.enableBtn;

    /// <summary>
    /// The rows sit around the prices: 34 crystals miss the full 35 for double gold but cover the
    /// discounted 30, while 9 buy no item at full price and 70 just reach the dearest button
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, false, false)]
    [InlineData(34, false, true, false, false)]
    [InlineData(34, true, true, true, false)]
    [InlineData(35, false, true, true, false)]
    [InlineData(70, false, true, true, true)]
    public void Buttons_look_affordable_by_the_crystals_and_the_discount(int crystals, bool discount, bool items, bool x2, bool gold70)
    {
        using var game = ShopKit.Hangar(() => Constants.SetCrystal(crystals));
        ShopKit.OpenShop(game);
        Constants.isReduce10Percent = discount;
        List.SetCost();
        List.CheckEnableButton();
        Assert.Equal(items, Enabled(List.buyRocket) && Enabled(List.buyShield) && Enabled(List.buySupport));
        Assert.Equal(x2, Enabled(List.buyX2Gold));
        Assert.Equal(gold70, Enabled(List.buy70));
        Assert.Equal(discount, List.reduce10Percent!.activeSelf);
        Assert.Equal(discount ? "30" : "35", List.buyItemX2!.text);
    }

    [Theory]
    [InlineData(1, 40, 5000)]
    [InlineData(2, 70, 10000)]
    [InlineData(3, 100, 15000)]
    public void Gold_bought_with_crystals_is_stored_on_both_sides(int id, int price, int gold)
    {
        using var game = ShopKit.Hangar(() => { Constants.SetCrystal(120); Constants.SetGold(10); });
        ShopKit.OpenShop(game);
        List.BuyGoldClick(id);
        // The running balance and the stored one must agree after the purchase; for id 2 both are
        // 120 - 70 = 50.
        Assert.Equal(120 - price, Constants.lastCrystal.Value);
        Assert.Equal(120 - price, Constants.GetCrystal());
        Assert.Equal(10 + gold, Constants.GetGold());
        Assert.EndsWith(gold + " GOLD SUCCESSFULLY RECEIVED !", DialogSocial.instance!.txtDialog!.text);
    }

    [Fact]
    public void A_crystal_purchase_clears_the_discount_and_short_crystals_only_say_so()
    {
        // Nine crystals are exactly the discounted price of item 1, so the first click empties the
        // balance and the second can only open the not-enough pop-up.
        using var game = ShopKit.Hangar(() => Constants.SetCrystal(9));
        ShopKit.OpenShop(game);
        Constants.isReduce10Percent = true;
        List.SetCost();
        List.BuyItemClick(1);
        Assert.Equal(0, Constants.GetCrystal());
        Assert.False(Constants.isReduce10Percent);
        var rockets = Constants.GetRocket();
        List.BuyItemClick(2);
        Assert.True(List.popupNotEnough!.activeSelf);
        Assert.Equal(rockets, Constants.GetRocket());
    }

    [Fact]
    public void Double_gold_bought_twice_adds_a_day()
    {
        using var game = ShopKit.Hangar(() => Constants.SetCrystal(100));
        ShopKit.OpenShop(game);
        var before = Constants.currentTimeX2Coin;
        List.BuyItemClick(4);
        List.BuyItemClick(4);
        Assert.True(Constants.isX2Coin);
        // The two purchases together add 86400 seconds to the time read beforehand, and at 35
        // crystals each they leave 100 - 70 = 30.
        Assert.Equal(before + 86400f, Constants.currentTimeX2Coin);
        Assert.Equal(30, Constants.GetCrystal());
    }

    [Fact]
    public void Only_packs_whose_offer_ended_unbought_are_offered_in_the_packs_tab()
    {
        using var game = ShopKit.Hangar(() =>
        {
            // Offers 1 and 2 share the same state and differ only in the purchased mark, so only
            // index 1 may show; 0 and 3 have no keys set here.
            PlayerPrefs.SetInt("OFFER_ACTIVED_1", 2);
            PlayerPrefs.SetInt("OFFER_ACTIVED_2", 2);
            PlayerPrefs.SetInt("OFFER_PURCHASED_2", 1);
        });
        var shop = ShopKit.OpenShop(game);
        shop.ComboClick();
        Assert.True(shop.listCombo!.activeSelf);
        Assert.Equal([false, true, false, false], List.listPackOffer.Take(4).Select(s => s!.activeSelf));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 20)]
    [InlineData(9, 40)]
    [InlineData(10, 60)]
    public void The_energy_price_climbs_with_the_purchases_made(int bought, int price) =>
        Assert.Equal(price, BannerShow.EnergyPrice(bought));

    [Fact]
    public void Tabs_open_and_close_with_their_animations_and_tell_the_hangar()
    {
        using var game = ShopKit.Hangar();
        var shop = ShopKit.OpenShop(game);
        shop.CrystalClick();
        Assert.Equal(RewardedAdsType.CRYSTAL, Constants.TypeTabTop);
        Assert.True(shop.bgShop!.activeSelf);
        Assert.True(MenuEventListener.instance!.isShowPopupItem);
        Assert.True(shop.animListCrystal!.GetCurrentAnimatorStateInfo(0).IsName("ListItemShopMove"));
        Menus.MenuKit.Tap(game, shop.ClosePopup3);
        Assert.False(shop.bgShop.activeSelf);
        // The state name has to match the animator's spelling letter for letter.
        Assert.True(shop.animListCrystal.GetCurrentAnimatorStateInfo(0).IsName("ListItemShopIdie"));
    }
}
