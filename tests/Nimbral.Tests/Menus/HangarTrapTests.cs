/*
 * Replays flows in which an overlay, a list or a shop sheet could block the screen, and checks
 * that it goes away or that the next tap still works. The shop tests open the item shop and its
 * tabs; the others raise the loading overlay and wait for it to go, by an answer or by its own
 * timeout. Taps go through MenuKit, or through the pilot's Tap where the pop-up must lie
 * uppermost.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

/// <summary>Hangar flows that used to leave a screen on which nothing answered, played with taps and keys.</summary>
public class HangarTrapTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;
    static UIItemControl Shop => UIItemControl.instance!;

    [Fact]
    public void A_purchase_made_from_a_list_shows_its_result_over_that_list()
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Hangar.itemShop);
        MenuKit.Tap(game, Shop.crystalBtn);
        game.Frames(30); // the list slides in
        // Takes the first active button of the list that is not its Close button, whichever pack
        // that is.
        var buy = Shop.listCrystal!.GetComponentsInChildren<Button>().First(b => b.name != "Close" && b.gameObject.activeInHierarchy);
        MenuKit.Tap(game, buy);
        var ok = UIListItem.instance!.okSuccess!;
        Assert.True(game.RunUntil(() => MenuKit.Shown(ok.gameObject), 120), "the store's answer never came");
        Nimbral.Tests.Stage.Level1Pilot.Tap(game, ok); // fails when the list lies on top of the pop-up
        Assert.False(MenuKit.Shown(UIListItem.instance.popupSuccess));
    }

    [Theory]
    [InlineData("gold")]
    [InlineData("crystal")]
    public void Back_with_a_money_tab_open_leaves_a_shop_that_opens_again_clear_and_answering(string tab)
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Hangar.itemShop);
        var list = tab == "gold" ? Shop.listGold! : Shop.listCrystal!;
        MenuKit.Tap(game, tab == "gold" ? Shop.goldBtn : Shop.crystalBtn);
        Assert.True(MenuKit.Shown(list.GetComponent<ShopSlide>()!.sheet));
        // Back with a sheet open leaves the whole shop, so the sheet and its backdrop have to be
        // put away too; the second opening below checks that neither was left behind.
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Hangar.itemCanvas));
        Assert.False(Hangar.isShowPopupItem);

        MenuKit.Tap(game, Hangar.itemShop);
        Assert.False(MenuKit.Shown(Shop.bgShop));
        Assert.False(MenuKit.Shown(list.GetComponent<ShopSlide>()!.sheet));
        MenuKit.Tap(game, Shop.itemBtn);
        Assert.True(MenuKit.Shown(Shop.listItem));
        // With the item list open Back closes just the list; the shop stays, which is why the
        // crystal tab can be tapped next.
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Shop.listItem));
        MenuKit.Tap(game, Shop.crystalBtn);
        Assert.True(MenuKit.Shown(Shop.listCrystal!.GetComponent<ShopSlide>()!.sheet));
    }

    static string Toast => DialogSocial.instance!.txtDialog!.text;
    static GameObject Loading => SocialController.instance!.panelLoading!;

    static Button Named(GameObject panel, string name) => panel.GetComponentsInChildren<Button>().First(b => b.name == name);

    /// <summary>Settings, "LOAD SAVED GAME", then LOAD: the loading overlay waits for the cloud's answer.</summary>
    internal static void AskCloudLoad(TestGame game)
    {
        MenuKit.Tap(game, Hangar.btnSetting);
        MenuKit.Tap(game, Named(Hangar.panelSetting!, "LoadSaved"));
        MenuKit.Tap(game, Hangar.btnLoadSaved);
        Assert.True(MenuKit.Shown(Loading), "the cloud load showed no overlay");
    }

    [Fact]
    public void Invite_on_the_energy_sheet_waits_for_the_friend_list_and_reports_that_it_could_not_come()
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Hangar.energyBtn);
        Assert.True(MenuKit.Shown(Hangar.popupRecommend));
        MenuKit.Tap(game, Named(Hangar.popupRecommend!, "Invite"));
        Assert.True(game.RunUntil(() => !MenuKit.Shown(Loading), 30), "the loading overlay never went");
        Assert.Equal(SocialController.CONNECTION_ERROR, Toast);
        Assert.Equal(0, Constants.GetInviteEnergy());
    }

    [Fact]
    public void A_loading_wait_that_nothing_answers_ends_with_the_connection_error()
    {
        // The overlay's own close: a request whose answer never comes (the cloud load asks a service that has none here).
        using var game = MenuKit.Open("Menu");
        AskCloudLoad(game);
        // CLOSE_AFTER is in seconds, at 60 frames each. The overlay must still stand 10 frames
        // before that time and be gone 10 frames after it: a limit of 5 seconds would be checked
        // at 290 and 310 frames.
        game.Frames((int)(LoadingSocial.CLOSE_AFTER * 60) - 10);
        Assert.True(MenuKit.Shown(Loading));
        game.Frames(20);
        Assert.False(MenuKit.Shown(Loading));
        Assert.Equal(SocialController.CONNECTION_ERROR, Toast);
    }
}
