/*
 * Checks the offer shown when the player lacks energy, gold or crystals. SetInfoEnough turns a
 * kind and its shortfall into either a video row, which gives the exact amount, or a store row
 * with a fixed pack, and the tests read the buttons and texts it leaves. The remaining tests cover
 * the ways out: the close button on the level map and the store button, both of which hide the
 * panel.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class EnoughOfferTests
{
    /// <summary>
    /// The rows sit on both sides of each limit. Video covers up to 14 energy, 2999 gold or 9
    /// crystals; above that the smallest pack larger than the shortfall is offered. A gold
    /// shortfall of 8999 gets the 9000 chest, but exactly 9000 gets the 20000 one, and from 20000
    /// on it is the 100000 package.
    /// </summary>
    [Theory]
    [InlineData(RewardedAdsType.ENERGY_ENOUGH, 14, true, "14 ENERGIES PACKAGE", "GIVE 14")]
    [InlineData(RewardedAdsType.ENERGY_ENOUGH, 15, false, "FULL 100 ENERGIES PACKAGE", "FILL MAX YOUR ENERGIES")]
    [InlineData(RewardedAdsType.GOLD_ENOUGH, 2999, true, "2999 GOLD PACKAGE", "GIVE 2999")]
    [InlineData(RewardedAdsType.GOLD_ENOUGH, 3000, false, "SMALL GOLD CHEST", "GIVE 9000 GOLD")]
    [InlineData(RewardedAdsType.GOLD_ENOUGH, 8999, false, "SMALL GOLD CHEST", "GIVE 9000 GOLD")]
    [InlineData(RewardedAdsType.GOLD_ENOUGH, 9000, false, "MEDIUM GOLD CHEST", "GIVE 20000 GOLD")]
    [InlineData(RewardedAdsType.GOLD_ENOUGH, 19999, false, "MEDIUM GOLD CHEST", "GIVE 20000 GOLD")]
    [InlineData(RewardedAdsType.GOLD_ENOUGH, 20000, false, "ULTIMATE GOLD PACKAGE", "GIVE 100000 GOLD")]
    [InlineData(RewardedAdsType.CRYSTAL_ENOUGH, 9, true, "9 CRYSTAL PACKAGE", "GIVE 9")]
    [InlineData(RewardedAdsType.CRYSTAL_ENOUGH, 10, false, "SMALL CRYSTAL CHEST", "GIVE 35 CRYSTALS")]
    [InlineData(RewardedAdsType.CRYSTAL_ENOUGH, 34, false, "SMALL CRYSTAL CHEST", "GIVE 35 CRYSTALS")]
    [InlineData(RewardedAdsType.CRYSTAL_ENOUGH, 35, false, "MEDIUM CRYSTAL CHEST", "GIVE 120 CRYSTALS")]
    [InlineData(RewardedAdsType.CRYSTAL_ENOUGH, 120, false, "ULTIMATE CRYSTAL PACKAGE", "GIVE 300 CRYSTALS")]
    public void The_offer_fits_the_shortfall(RewardedAdsType kind, int shortfall, bool video, string line1, string line2)
    {
        using var game = MenuKit.Open("SelectLevel");
        var c = SocialController.instance!;
        // Each kind has its own shortfall field; filling all three lets one test body serve every
        // row.
        c.energyEnough = c.goldEnough = c.crystalEnough = shortfall;
        // The marker shows whether the price text was written. A video row has no price and must
        // leave it alone.
        c.txtCostInApp!.text = "kept";
        c.SetInfoEnough(kind);
        Assert.Equal((video, !video), (c.btnVideo!.activeSelf, c.btnInApp!.activeSelf));
        Assert.Equal((line1, line2), (c.txtContentEnough1!.text, c.txtContentEngouh2!.text));
        var title = kind switch
        {
            RewardedAdsType.ENERGY_ENOUGH => "YOU NOT ENOUGH ENERGIES. GET IT NOW?",
            RewardedAdsType.GOLD_ENOUGH => "YOU NOT ENOUGH GOLD. GET IT NOW?",
            _ => "YOU NOT ENOUGH CRYSTALS. GET IT NOW?",
        };
        Assert.Equal(title, c.txtTitleEnough!.text);
        if (video) Assert.Equal("kept", c.txtCostInApp.text);
    }

    [Fact]
    public void A_store_row_shows_the_store_price_of_its_pack()
    {
        using var game = MenuKit.Open("Menu");
        var c = SocialController.instance!;
        var store = InAppPurchaseController.instance!;
        // 15 is the smallest energy shortfall that leads to the store row, the only row with a
        // price.
        c.energyEnough = 15;
        c.SetInfoEnough(RewardedAdsType.ENERGY_ENOUGH);
        // Without this check, two empty texts would pass as a matching price.
        Assert.NotEqual("", store.textEnergyCheap);
        Assert.Equal(store.textEnergyCheap, c.txtCostInApp!.text);
    }

    [Fact]
    public void Another_kind_changes_nothing()
    {
        using var game = MenuKit.Open("SelectLevel");
        var c = SocialController.instance!;
        c.txtTitleEnough!.text = "before";
        // GOLD is a reward kind but not one of the shortfall kinds, so the call has to leave the
        // title as it was.
        c.SetInfoEnough(RewardedAdsType.GOLD);
        Assert.Equal("before", c.txtTitleEnough.text);
    }

    [Fact]
    public void Closing_on_the_level_map_only_hides_the_offer()
    {
        // Completing level 1 opens level 2, and zero energy makes its start fail, which is how the
        // player reaches the offer.
        using var game = MenuKit.Open("SelectLevel", () => { Constants.SetLevelCompleted(1); Constants.SetEnergy(0); });
        var map = SelectLevelControl.instance!;
        // The positions count from zero, so index 1 is level 2.
        MenuKit.Tap(game, map.levelPos[1]!.GetComponent<Button>());
        MenuKit.Tap(game, map.btnFight);                       // level 2 costs energy the player does not have
        MenuKit.Tap(game, map.okNotEnough);
        var c = SocialController.instance!;
        Assert.True(c.panelEnoughRecommend!.activeSelf);
        MenuKit.Tap(game, c.panelEnoughRecommend.transform.Find("Box/Close")!.GetComponent<Button>());
        // A scene change would need frames to take effect, so the scene name is read only after
        // two of them.
        game.Frames(2);
        Assert.False(c.panelEnoughRecommend.activeSelf);
        Assert.Equal("SelectLevel", game.SceneName);
    }

    // No play shows the store row: a level costs at most 10 energy, below its 15, and nothing records a gold or
    // crystal shortfall. The button's own rule is tested here.
    [Fact]
    public void The_store_button_hides_the_offer_even_when_the_shortfall_buys_nothing()
    {
        using var game = MenuKit.Open("SelectLevel");
        var c = SocialController.instance!;
        // The store button reads the kind from this static field. A gold shortfall of 100 lies in
        // the video range, so no pack belongs to it, yet the panel must still close.
        Constants.TypeTabTop = RewardedAdsType.GOLD_ENOUGH;
        c.goldEnough = 100;
        c.panelEnoughRecommend!.SetActive(true);
        c.ClickBuyInApp();
        Assert.False(c.panelEnoughRecommend.activeSelf);
    }
}
