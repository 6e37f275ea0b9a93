/*
 * Exercises the plane upgrade screen: paying in gold or crystals, refusals, the top level, the
 * free tutorial step, the stored waiting time and the way to the shop. UpgradeKit.PlaneScreen
 * seeds the wallet and levels and opens the screen, which the tests then read through its
 * singleton. A press is judged both by the labels and by the stored values, since the two have to
 * change together.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Upgrades;

public class PlaneUpgradeTests
{
    static UIUpgradeControl Screen => UIUpgradeControl.instance!;
    static Button Button(GameObject? panel, string name) => panel!.GetComponentsInChildren<Button>().First(b => b.name == name);

    /// <summary>
    /// The table numbers planes from 1, while GetLevelPlane and SetLevelPlane take an index from 0,
    /// so plane 1 here is index 0 elsewhere.
    /// </summary>
    static int Rows => LoadJsonUpgrade.instance!.NumberUpgradePlane(1);

    /// <summary>
    /// The spare amount is what must remain: 0 tests a wallet that holds exactly the price, 5 one
    /// that holds more.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_paid_step_stores_the_next_level_and_reports_it(bool gold, int spare)
    {
        using var game = UpgradeKit.PlaneScreen(() => { Constants.SetGold(800 + spare); Constants.SetCrystal(8 + spare); });
        Assert.Equal(gold ? "800" : "8", gold ? Screen.costGold!.text : Screen.costCrystal!.text);
        Assert.Equal("UPGRADE LEVEL 2?", Screen.level!.text);
        // Taken before the press because only the increase by one matters, whatever the counter
        // started at.
        int today = Constants.upgradeShipToday;

        MenuKit.Tap(game, gold ? Screen.upgradeGold : Screen.upgradeCrystal);

        Assert.Equal(spare, gold ? Constants.GetGold() : Constants.GetCrystal());
        // The other currency must stay untouched. Paying gold with a spare of 5 turns 805 into 5
        // and leaves 13 crystals.
        Assert.Equal(gold ? 8 + spare : 800 + spare, gold ? Constants.GetCrystal() : Constants.GetGold());
        Assert.Equal(2, Constants.GetLevelPlane(0));
        Assert.Equal("LEVEL 2", Screen.txtLevel!.text);
        Assert.Equal("UPGRADE LEVEL 3?", Screen.level.text);
        Assert.Equal(today + 1, Constants.upgradeShipToday);
        Assert.Equal(1, UpgradeKit.Claim(1));
        Assert.Equal(1, Constants.GetAchievementProcess(0));
        game.Frames(UpgradeKit.Frames(0.45f));
        Assert.Equal("UPGRADE SUCCESSFUL !", UpgradeKit.Toast);
    }

    [Theory]
    [InlineData(true, "You not enough gold to upgrade item!\nBUY MORE?")]
    [InlineData(false, "You not enough crystals to upgrade item!\nBUY MORE?")]
    public void A_short_wallet_asks_to_buy_more_and_locks_the_buttons_for_three_seconds(bool gold, string text)
    {
        // Each wallet is one short of its price, 800 gold or 8 crystals, so adding a single unit
        // later makes the step affordable.
        using var game = UpgradeKit.PlaneScreen(() => { Constants.SetGold(799); Constants.SetCrystal(7); });
        var button = gold ? Screen.upgradeGold! : Screen.upgradeCrystal!;
        MenuKit.Tap(game, button);
        Assert.True(UpgradeKit.PopupShown);
        Assert.Equal(text, UpgradeKit.PopupText);
        Assert.Equal(gold ? TYPE_POPUP.NOT_ENOUGH_GOLD : TYPE_POPUP.NOT_ENOUGH_CRYSTAL, PopupManager.instance!.typePopup);
        MenuKit.Tap(game, PopupManager.instance.btnNo);
        Assert.False(UpgradeKit.PopupShown);

        Constants.AddCoin(1); Constants.AddCrystal(1);
        // The wallet now suffices, so neither an upgrade nor a popup means that the press was
        // swallowed by the lock; after three seconds the same press goes through.
        MenuKit.Tap(game, button);
        Assert.Equal(1, Constants.GetLevelPlane(0));
        Assert.False(UpgradeKit.PopupShown);

        game.Frames(UpgradeKit.Frames(3f));
        MenuKit.Tap(game, button);
        Assert.Equal(2, Constants.GetLevelPlane(0));
    }

    [Fact]
    public void At_the_top_level_both_prices_read_limited_and_a_press_shows_the_full_banner()
    {
        using var game = UpgradeKit.PlaneScreen(() => { Constants.SetGold(99999); Constants.SetLevelPlane(0, 8); });
        // Ties the seeded level 8 to the table: if rows were added, 8 would no longer be the top
        // level and this line would say so first.
        Assert.Equal(8, Rows);
        Assert.Equal("LIMITED", Screen.costGold!.text);
        Assert.Equal("LIMITED", Screen.costCrystal!.text);
        Assert.Equal("MAXIMUM UPGRADE", Screen.level!.text);
        Assert.False(MenuKit.Shown(Screen.bgSpeedAtt));
        MenuKit.Tap(game, Screen.upgradeGold);
        Assert.True(MenuKit.Shown(Screen.fullBanner));
        // A press at the top level leaves isClickUpgrade set while the banner is up, whereas a
        // press refused by the waiting time leaves it clear.
        Assert.True(Screen.isClickUpgrade);
        Assert.Equal(99999, Constants.GetGold());
        Assert.Equal(8, Constants.GetLevelPlane(0));
        MenuKit.Tap(game, Screen.btnOKFull);
        Assert.False(MenuKit.Shown(Screen.fullBanner));
    }

    [Fact]
    public void In_the_plane_upgrade_tutorial_the_gold_press_is_free_and_advances_the_tutorial()
    {
        using var game = UpgradeKit.WithTutorial(3, () => Constants.SetGold(50));
        Assert.True(TutorialController.instance!.isTutorialLevel4);
        int gold = Constants.GetGold(); // the 50 and the coins of the win that began the tutorial

        MenuKit.Tap(game, MenuEventListener.instance!.upgrade);
        MenuKit.Tap(game, Screen.upgradeGold);

        Assert.Equal(2, Constants.GetLevelPlane(0));
        Assert.Equal(gold, Constants.GetGold());
        Assert.False(Screen.isClickUpgrade);
        // The tutorial is saved by the free press itself, before the player has left the upgrade
        // screen.
        Assert.Equal(1, PlayerPrefs.GetInt(TutorialController.PREF_LEVEL4, 0));
    }

    [Fact]
    public void The_speed_line_shows_the_next_level_gain()
    {
        using var game = UpgradeKit.PlaneScreen();
        Assert.True(MenuKit.Shown(Screen.bgSpeedAtt));
        Assert.Equal("+0.2", Screen.txtSpeedAtt!.text);
        Assert.True(MenuKit.Shown(Screen.main[0]));
    }

    [Fact]
    public void A_stored_wait_blocks_the_buttons_until_it_is_skipped_with_crystals()
    {
        using var game = UpgradeKit.PlaneScreen(() =>
        {
            Constants.SetCrystal(10); Constants.SetLevelPlane(0, 3); PlayerPrefs.SetInt("PlaneUpgrade", 1);
        });
        Assert.True(MenuKit.Shown(Screen.groupWaitUpgrade));
        // The stored level is still 3 while the screen already works with 4; the stored one
        // catches up only when the wait is skipped.
        Assert.Equal(4, Screen.currentLevel);
        MenuKit.Tap(game, Screen.upgradeCrystal);
        Assert.Equal("Please wait while spaceship upgrade", UpgradeKit.Toast);
        Assert.False(Screen.isClickUpgrade);

        MenuKit.Tap(game, Button(Screen.groupWaitUpgrade, "Skip"));
        // Skipping costs 5 crystals, which leaves 5 of the 10.
        Assert.Equal("5", Screen.txtCrystalSkip!.text);
        MenuKit.Tap(game, Button(Screen.panelSkipTime, "Crystal"));
        Assert.Equal(5, Constants.GetCrystal());
        Assert.Equal(4, Constants.GetLevelPlane(0));
        // The default of -1 separates a stored 0 from a key that was deleted: the wait has to be
        // written back as finished.
        Assert.Equal(0, PlayerPrefs.GetInt("PlaneUpgrade", -1));
        Assert.False(MenuKit.Shown(Screen.groupWaitUpgrade));
        Assert.False(MenuKit.Shown(Screen.panelSkipTime));
    }

    /// <summary>
    /// Levels 1 and 2 share look 1, 3 and 4 look 2, and so on up to 8 with look 4. Level 9 lies
    /// beyond the last pair and gives null instead of a fifth look.
    /// </summary>
    [Theory]
    [InlineData(1, "1-1")]
    [InlineData(2, "1-1")]
    [InlineData(3, "2-2")]
    [InlineData(6, "3-3")]
    [InlineData(8, "4-4")]
    [InlineData(9, null)]
    public void A_model_look_covers_two_levels(int level, string? look) => Assert.Equal(look, UpgradeAnimDisplay.LookFor(level));

    [Fact]
    public void Leaving_for_the_shop_hides_the_screen_and_shows_the_item_canvas()
    {
        using var game = UpgradeKit.PlaneScreen();
        // The object is kept before the tap, so the check afterwards is certain to concern the
        // screen that was open.
        var canvas = Screen.gameObject;
        MenuKit.Tap(game, Screen.btnYes);
        Assert.False(canvas.activeSelf);
        Assert.True(MenuKit.Shown(Screen.itemCanvas));
        Assert.True(MenuEventListener.instance!.isShopClick);
        Assert.False(MenuKit.Shown(Screen.main[0]));
    }
}
