/*
 * Checks what the item info panel shows for missile, support and shield, and that it refuses to
 * open an upgrade for an item already at level 5. UpgradeKit.InfoPanel opens the panel on seeded
 * levels and stocks, and the tests read its labels through the PanelInfo singleton.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Upgrades;

public class InfoPanelTests
{
    static PanelInfo Info => PanelInfo.instance!;

    [Fact]
    public void A_top_level_item_shows_its_mark_and_the_stats_of_its_last_row()
    {
        using var game = UpgradeKit.InfoPanel(() => { Constants.SetLevelMissile(5); Constants.SetLevelSupport(2); });
        var tables = LoadJsonUpgradeItem.instance!;
        // Levels count from 1 and table rows from 0, so level 5 reads row 4 and the support's
        // level 2 reads row 1.
        var missile = tables.upgradeMissile.upgrade![4];
        var support = tables.upgradeSupport.upgrade![1];
        Assert.True(MenuKit.Shown(Info.maxMissile));
        Assert.False(MenuKit.Shown(Info.iconUpgradeMissile!.gameObject));
        Assert.Equal(missile.upgrade, Info.txtLevelMissile!.text);
        Assert.Equal(missile.attack.ToString(System.Globalization.CultureInfo.InvariantCulture), Info.txtMissileIndex1!.text);
        Assert.Equal(support.upgrade, Info.txtLevelSupport!.text);
        Assert.Equal(support.speed.ToString(System.Globalization.CultureInfo.InvariantCulture), Info.txtSupportIndex2!.text);
        Assert.False(MenuKit.Shown(Info.maxSupport));
        Assert.True(MenuKit.Shown(Info.iconUpgradeSupport!.gameObject));
    }

    /// <summary>
    /// The type number is cast to TypeUpgradeItem: 1 is the missile, 2 the support, which the toast
    /// calls REINFORCE, and 3 the shield.
    /// </summary>
    [Theory]
    [InlineData(1, "MISSILE ALREADY MAXIMUM LEVEL")]
    [InlineData(2, "REINFORCE ALREADY MAXIMUM LEVEL")]
    [InlineData(3, "SHIELD ALREADY MAXIMUM LEVEL")]
    public void A_top_level_item_is_not_opened_for_upgrade(int type, string toast)
    {
        using var game = UpgradeKit.InfoPanel(() => { Constants.SetLevelMissile(5); Constants.SetLevelSupport(5); Constants.SetLevelShield(5); });
        // At the top level the row has no button: a tap where it sits opens nothing ...
        var button = UpgradeKit.ItemButton(type)!;
        Assert.False(MenuKit.Shown(button.gameObject));
        // A hidden button cannot be tapped as a control, so the tap goes to the centre of the
        // place it occupies.
        game.TapScreen(((RectTransform)button.transform).WorldRect().center);
        Assert.False(MenuKit.Shown(Info.panelUpgrade));
        // ... and the handler refuses a call that comes all the same.
        Info.ShowUpgrade(type);
        Assert.Equal(toast, UpgradeKit.Toast);
        Assert.False(MenuKit.Shown(Info.panelUpgrade));
        // The chosen type is recorded even though the upgrade is refused, so typeUpgrade alone
        // does not mean that the upgrade panel is open.
        Assert.Equal((TypeUpgradeItem)type, Info.typeUpgrade);
    }

    [Fact]
    public void The_panel_shows_the_stocks_and_hides_the_vip_card_without_membership()
    {
        using var game = UpgradeKit.InfoPanel(() => { Constants.SetRocket(4); Constants.SetSupport(6); Constants.SetShield(9); });
        Assert.False(MenuKit.Shown(Info.vipCard));
        Assert.Equal("4", Info.totalRocket!.text);
        Assert.Equal("6", Info.totalSupport!.text);
        Assert.Equal("9", Info.totalShield!.text);
        MenuKit.Tap(game, Info.transform.Find("Box/Close")!.GetComponent<Button>());
        Assert.False(Info.gameObject.activeSelf);
    }
}
