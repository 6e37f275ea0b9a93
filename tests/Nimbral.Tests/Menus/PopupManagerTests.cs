using Nimbral;

namespace Nimbral.Tests.Menus;

public class PopupManagerTests
{
    static PopupManager Popup => PopupManager.instance!;

    [Fact]
    public void Yes_on_an_item_shortfall_loads_the_hangar_and_opens_its_shop_a_second_later()
    {
        using var game = MenuKit.Open("SelectLevel");
        Popup.ShowPopup("MESSAGE", "Your Missile item has expired!\nBuy more?", TYPE_POPUP.NOT_ENOUGH_ITEM);
        Assert.Equal("Your Missile item has expired!\nBuy more?", Popup.txtContent!.text);
        Assert.True(Popup.popup!.activeSelf);
        MenuKit.Tap(game, Popup.btnYes);
        Assert.False(Popup.popup.activeSelf);
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 5));
        Assert.False(MenuKit.Shown(MenuEventListener.instance!.itemCanvas));
        Assert.True(game.RunUntil(() => MenuKit.Shown(MenuEventListener.instance!.itemCanvas), 70));
    }

    [Fact]
    public void Yes_from_the_hangar_s_main_view_hides_the_plane_card_and_back_from_the_shop_restores_it()
    {
        using var game = MenuKit.Open("Menu");
        var hangar = MenuEventListener.instance!;
        Popup.ShowPopup("MESSAGE", "Not enough gold", TYPE_POPUP.NOT_ENOUGH_GOLD);
        Popup.ClickYes();
        Assert.True(MenuKit.Shown(hangar.itemCanvas));
        Assert.False(hangar.canvasInfo!.activeSelf);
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
        MenuKit.Tap(game, hangar.upgrade);
        Popup.ShowPopup("MESSAGE", "Not enough crystal", TYPE_POPUP.NOT_ENOUGH_CRYSTAL);
        Popup.ClickYes();
        Assert.True(hangar.canvasInfo!.activeSelf);
        Assert.True(MenuKit.Shown(hangar.itemCanvas));
        game.PressKey(KeyCode.Escape);
        Assert.True(MenuKit.Shown(hangar.LastUpgradeCanvas));
    }

    [Fact]
    public void No_only_hides_and_one_pop_up_lives_across_scene_loads()
    {
        using var game = MenuKit.Open("Menu");
        var first = Popup;
        first.ShowPopup("MESSAGE", "Buy VIP?", TYPE_POPUP.BUY_VIP);
        MenuKit.Tap(game, first.btnNo);
        Assert.False(first.popup!.activeSelf);
        Assert.Equal(TYPE_POPUP.BUY_VIP, first.typePopup);
        SceneManager.LoadScene("SelectLevel");
        game.Frames(3);
        Assert.Same(first, PopupManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<PopupManager>());
    }
}
