/*
 * Follows one upgrade of an item from the info panel through the upgrade panel to the stored
 * level. The price leaves the wallet at the press, while the new level is stored only after the
 * effects, so the tests step the frames to look at both sides of that moment. They also cover the
 * last level, a wallet that is too small, closing during a running upgrade and the free step of
 * the tutorial.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Upgrades;

public class ItemUpgradeTests
{
    static PanelInfo Info => PanelInfo.instance!;
    static UIUpgradeItem Panel => UIUpgradeItem.instance!;

    /// <summary>
    /// The step costs 10 crystals: 12 leave 2, and exactly 10 are still enough and leave 0.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(10, 0)]
    public void A_missile_step_is_paid_at_the_press_and_gained_after_the_effects(int crystals, int left)
    {
        using var game = UpgradeKit.InfoPanel(() => Constants.SetCrystal(crystals));
        MenuKit.Tap(game, Info.iconUpgradeMissile);
        Assert.Equal("10", Panel.txtCost!.text);
        Assert.Equal("MISSILE - LEVEL 1", Panel.txtTitle1!.text);
        Assert.True(MenuKit.Shown(Panel.crystal));

        MenuKit.Tap(game, Panel.btnUpgrade);
        Assert.Equal(left, Constants.GetCrystal());
        // After 1.5 seconds the level is still 1; the further 0.2 seconds below reach 1.7, so the
        // gain must fall between the two.
        game.Frames(UpgradeKit.FPS * 3 / 2);
        Assert.Equal(1, Constants.GetLevelMissile());
        game.Frames(UpgradeKit.Frames(0.2f));

        Assert.Equal(2, Constants.GetLevelMissile());
        Assert.Equal("UPGRADE MISSILE - LEVEL 2 SUCCESSFUL !", UpgradeKit.Toast);
        Assert.Equal("MISSILE - LEVEL 2", Panel.txtTitle1.text);
        Assert.Equal("MISSILE - LEVEL 3", Panel.txtTitle2!.text);
        Assert.False(Panel.isClick);
    }

    [Fact]
    public void The_last_support_step_is_paid_in_gold_and_closes_the_panel()
    {
        using var game = UpgradeKit.InfoPanel(() => { Constants.SetGold(100000); Constants.SetLevelSupport(4); });
        MenuKit.Tap(game, Info.iconUpgradeSupport);
        Assert.True(MenuKit.Shown(Panel.coin));
        // Row 4 describes level 5, the level being bought, so the price belongs to the target
        // level and not to the current one.
        int cost = LoadJsonUpgradeItem.instance!.upgradeSupport.upgrade![4].cost;
        MenuKit.Tap(game, Panel.btnUpgrade);
        Assert.Equal(100000 - cost, Constants.GetGold());
        game.Frames(UpgradeKit.Frames(1.7f));
        Assert.Equal(5, Constants.GetLevelSupport());
        Assert.Equal("UPGRADE REINFORCE - LEVEL 5 SUCCESSFUL !", UpgradeKit.Toast);
        Assert.True(MenuKit.Shown(Panel.gameObject));
        // The top level closes the panel by itself, but later than the gain: still open at 1.7
        // seconds, gone at 2.5.
        game.Frames(UpgradeKit.Frames(0.8f));
        Assert.False(MenuKit.Shown(Panel.gameObject));
        Assert.Equal("Level 5", Info.txtLevelSupport!.text);
        Assert.True(MenuKit.Shown(Info.maxSupport));
    }

    /// <summary>
    /// Missile and shield are paid in crystals at this level and the support in gold, which decides
    /// the text of the popup.
    /// </summary>
    [Theory]
    [InlineData(1, "You not enough crystals to upgrade item!\nBUY MORE?")]
    [InlineData(2, "You not enough gold to upgrade item!\nBUY MORE?")]
    [InlineData(3, "You not enough crystals to upgrade item!\nBUY MORE?")]
    public void A_short_wallet_asks_to_buy_more_and_pays_nothing(int type, string text)
    {
        using var game = UpgradeKit.InfoPanel();
        MenuKit.Tap(game, UpgradeKit.ItemButton(type));
        MenuKit.Tap(game, Panel.btnUpgrade);
        Assert.True(UpgradeKit.PopupShown);
        Assert.Equal(text, UpgradeKit.PopupText);
        Assert.False(Panel.isClick);
        // Waits past the moment at which a started upgrade would have stored its level, so an
        // unchanged 1 proves that none was started.
        game.Frames(UpgradeKit.Frames(1.7f));
        Assert.Equal(1, ItemLevels.Level((TypeUpgradeItem)type).Value);
    }

    [Fact]
    public void The_close_button_waits_for_a_running_upgrade()
    {
        using var game = UpgradeKit.InfoPanel(() => Constants.SetCrystal(100));
        MenuKit.Tap(game, Info.iconUpgradeShield);
        MenuKit.Tap(game, Panel.btnUpgrade);
        // This tap falls into the running upgrade and must be ignored; the same button works once
        // level 2 has been stored.
        MenuKit.Tap(game, Panel.btnCancel);
        Assert.True(MenuKit.Shown(Panel.gameObject));
        game.Frames(UpgradeKit.Frames(1.7f));
        Assert.Equal(2, Constants.GetLevelShield());
        MenuKit.Tap(game, Panel.btnCancel);
        Assert.False(MenuKit.Shown(Panel.gameObject));
        Assert.Equal("Level 2", Info.txtLevelShield!.text);
    }

    [Fact]
    public void The_item_upgrade_tutorial_runs_through_the_info_panel_to_a_free_missile_step()
    {
        // Three crystals would not cover the normal price of 10, so the step can only succeed
        // because it is free.
        using var game = UpgradeKit.WithTutorial(2, () => Constants.SetCrystal(3));
        var tutorial = TutorialController.instance!;
        Assert.True(tutorial.isTutorialLevel3);

        MenuKit.Tap(game, MenuEventListener.instance!.btnInfo);
        MenuKit.Tap(game, Info.iconUpgradeMissile);
        Assert.Equal("FREE", Panel.txtCost!.text);
        MenuKit.Tap(game, Panel.btnUpgrade);
        game.Frames(UpgradeKit.Frames(1.7f));

        Assert.Equal(2, Constants.GetLevelMissile());
        Assert.Equal(3, Constants.GetCrystal());
        Assert.Equal(1, PlayerPrefs.GetInt(TutorialController.PREF_LEVEL3, 0));
        Assert.False(MenuKit.Shown(Panel.gameObject));
        MenuKit.Tap(game, Info.transform.Find("Box/Close")!.GetComponent<Button>());
        Assert.False(Info.gameObject.activeSelf);
        // Saving the preference does not end the tutorial: its flag stays up after both panels
        // have closed.
        Assert.True(tutorial.isTutorialLevel3);
    }
}
