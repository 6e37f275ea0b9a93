/*
 * Checks the shared shortfall pop-up from the places that raise it: the battle's result screen for
 * an item, the hangar's main view for gold and the upgrade screen for crystals. Each test brings
 * about a real shortage, then presses Yes or No and follows where the player lands. Yes leads to
 * the hangar's shop, and what Back restores depends on the view the pop-up came from. Popup reads
 * the current instance at each use, and that one object is expected to outlive scene loads.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

public class PopupManagerTests
{
    static PopupManager Popup => PopupManager.instance!;

    // The battle's copy binds its buttons where it builds them; both copies name them so.
    static Button Named(string name) => Popup.popup!.GetComponentsInChildren<Button>().First(b => b.name == name);

    /// <summary>The upgrade screen's crystal upgrade pressed with no crystals: the shortfall pop-up opens.</summary>
    static void ShortOfCrystals(TestGame game)
    {
        // Needs the hangar's main view in front, because MenuKit.Tap fails on a button that is not
        // active. The 30 frames give the upgrade screen time to open before its own button is
        // tapped.
        MenuKit.Tap(game, MenuEventListener.instance!.upgrade);
        game.Frames(30);
        MenuKit.Tap(game, UIUpgradeControl.instance!.upgradeCrystal);
        Assert.True(MenuKit.Shown(Popup.popup), "the crystal upgrade did not ask");
    }

    [Fact]
    public void Yes_on_an_item_shortfall_loads_the_hangar_and_opens_its_shop_a_second_later()
    {
        // A battle flown with no missile left: its result screen asks.
        using var game = Nimbral.Tests.Hud.HudKit.Battle(level: 2, rockets: 0);
        var revive = Nimbral.Tests.Hud.HudKit.ShootDown(game);
        // Turning down the revive ends the battle, and the pop-up comes only with the result
        // screen, hence the wait of up to ten seconds.
        MenuKit.Tap(game, revive.noSave);
        Assert.True(game.RunUntil(() => MenuKit.Shown(Popup.popup), 10 * 60), "the result screen never asked");
        Assert.Equal("Your Missile item has expired!\nBuy more?", Popup.txtContent!.text);
        Assert.True(Popup.popup!.activeSelf);
        MenuKit.Tap(game, Named("Yes"));
        Assert.False(Popup.popup.activeSelf);
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 5));
        // The hangar is loaded within 5 frames but its shop must still be shut. It has to open in
        // the next 70 frames, a little over a second.
        Assert.False(MenuKit.Shown(MenuEventListener.instance!.itemCanvas));
        Assert.True(game.RunUntil(() => MenuKit.Shown(MenuEventListener.instance!.itemCanvas), 70));
    }

    [Fact]
    public void Yes_from_the_hangar_s_main_view_hides_the_plane_card_and_back_from_the_shop_restores_it()
    {
        // The level offer's plane pack for gold, bought short of gold from the hangar's main view.
        using var game = Nimbral.Tests.Offers.OfferKit.Hangar(() =>
        {
            Constants.SetGold(100);
            Nimbral.Tests.Offers.OfferKit.Running(3, Nimbral.Tests.Offers.OfferKit.Noon, 600);
        });
        Nimbral.Tests.Offers.OfferKit.Open(game);
        MenuKit.Tap(game, Nimbral.Tests.Offers.OfferKit.Views.btnBuy);
        game.Frames(20);
        Assert.Equal(TYPE_POPUP.NOT_ENOUGH_GOLD, Popup.typePopup);
        var hangar = MenuEventListener.instance!;
        MenuKit.Tap(game, Named("Yes"));
        Assert.True(MenuKit.Shown(hangar.itemCanvas));
        Assert.False(hangar.canvasInfo!.activeSelf);
        // The flag is up while the shop stands in for the main view with the plane card hidden.
        // Back must both show the card and clear the flag.
        Assert.True(Popup.isHideUpgradeItem);
        game.PressKey(KeyCode.Escape);
        Assert.True(hangar.canvasInfo.activeSelf);
        Assert.False(Popup.isHideUpgradeItem);
    }

    [Fact]
    public void Yes_in_the_upgrade_screen_leaves_the_plane_card_as_it_was()
    {
        using var game = MenuKit.Open("Menu");
        var hangar = MenuEventListener.instance!;
        ShortOfCrystals(game);
        MenuKit.Tap(game, Named("Yes"));
        Assert.True(hangar.canvasInfo!.activeSelf);
        Assert.True(MenuKit.Shown(hangar.itemCanvas));
        game.PressKey(KeyCode.Escape);
        // From the upgrade screen the shop's Back returns to the upgrade view that was open, not
        // to the main view.
        Assert.True(MenuKit.Shown(hangar.LastUpgradeCanvas));
    }

    [Fact]
    public void No_only_hides_and_one_pop_up_lives_across_scene_loads()
    {
        using var game = MenuKit.Open("Menu");
        var first = Popup;
        ShortOfCrystals(game);
        MenuKit.Tap(game, Named("No"));
        Assert.False(first.popup!.activeSelf);
        // No hides the pop-up without resetting its type, so typePopup still names the last
        // shortage.
        Assert.Equal(TYPE_POPUP.NOT_ENOUGH_CRYSTAL, first.typePopup);
        // Leaves the upgrade screen so that the Fight button can be tapped.
        game.PressKey(KeyCode.Escape);
        MenuKit.Tap(game, MenuEventListener.instance!.fight);
        MenuKit.Reach(game, "SelectLevel");
        // Same proves that the first object survived the load; Single proves that the new scene
        // did not add a second beside it.
        Assert.Same(first, PopupManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<PopupManager>());
    }
}
