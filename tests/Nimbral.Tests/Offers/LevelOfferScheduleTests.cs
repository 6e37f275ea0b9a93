/*
 * Checks when a timed level offer starts, counts down, ends and sells, by tapping through a
 * running TestGame and reading both the stored state in PopupOfferController and what is on
 * screen. There are two ways in: AfterBattle loses a battle so that its result screen checks for
 * the one-time pack at position 0, while OfferKit.Hangar opens the menu with offers that setUp has
 * stored. A position's stored state is 0 before it starts, 1 while it runs and 2 once it has
 * ended. Start times are kept as seconds of the day plus the day of the month, and restTime is -1
 * when nothing runs.
 */
using Nimbral;
using Nimbral.Tests.Hud;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Offers;

public class LevelOfferScheduleTests
{
    /// <summary>A battle at <paramref name="level"/>, at noon, that the player loses: its result screen opens.</summary>
    static TestGame AfterBattle(int level, Action? setUp = null)
    {
        // The clock is fixed before setUp runs, and both belong to the step before the battle, so
        // the stored offers and the noon time are in place when the level loads.
        var game = HudKit.Battle(level, before: () => { Clock.Use(new FakeClock(OfferKit.Noon)); setUp?.Invoke(); });
        OfferKit.Store();
        Lose(game);
        return game;
    }

    /// <summary>Shot down, the player declines the revive and waits for the result screen, where the offer is checked.</summary>
    static void Lose(TestGame game)
    {
        // Both waits are counted in frames: at most 600 for the result screen, then 20 more so the
        // offer check and its pop-up have happened before a test looks.
        var revive = HudKit.ShootDown(game);
        HudKit.Tap(game, revive.noSave!);
        Assert.True(game.RunUntil(() => MenuKit.Shown(CameraControl.instance!.loseResult), 10 * 60), "the result screen never came");
        game.Frames(20);
    }

    /// <summary>
    /// Level 3 is the last level below the threshold; the level 4 tests cover the other side of it.
    /// </summary>
    [Fact]
    public void A_battle_at_level_3_starts_nothing()
    {
        using var game = AfterBattle(3);
        Assert.Equal(0, PopupOfferController.GetOfferActived(0));
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOfferFull));
    }

    [Fact]
    public void The_small_after_battle_offer_is_a_pop_up_of_its_own_over_the_whole_screen()
    {
        using var game = AfterBattle(4);
        var views = OfferKit.Views;
        // Its backdrop takes a tap anywhere outside its board; the page, price and close stand on the board.
        var corner = UIWorld.Current.Raycast(new Vector2(20, 20));
        // The hit object must exist and lie under bgSmall: a ray that met nothing, or met the
        // result screen, would mean taps pass the offer by.
        Assert.True(corner && corner!.transform.IsChildOf(views.bgSmall!.transform), "the screen under the offer still takes taps");
        Assert.True(views.btnBuySmall!.transform.IsChildOf(views.bgSmall.transform));
        var page = ((RectTransform)views.listObjectFull[0]!.transform).WorldRect();
        var board = ((RectTransform)views.btnBuySmall.transform.parent!).WorldRect();
        // Compares the four edges in world coordinates, so the page may touch the edge of the
        // board but not cross it.
        Assert.True(page.xMin >= board.xMin && page.xMax <= board.xMax && page.yMin >= board.yMin && page.yMax <= board.yMax, "the page spills off the board");
    }

    [Fact]
    public void From_level_4_the_one_time_pack_starts_in_the_small_after_battle_layout()
    {
        using var game = AfterBattle(4);
        var views = OfferKit.Views;
        Assert.True(MenuKit.Shown(views.panelLeveOfferFull));
        Assert.True(MenuKit.Shown(views.bgSmall));
        Assert.False(MenuKit.Shown(views.bgFull));
        Assert.True(MenuKit.Shown(views.listObjectFull[0]!.gameObject));
        Assert.Equal("onetime $", views.txtPriceSmal!.text);
        // A little of the pack's time has already gone when the label is read, hence one second
        // short of two hours.
        Assert.Equal("01:59:59", views.txtTimeSmall!.text);
        Assert.Equal(1, PopupOfferController.GetOfferActived(0));
        // The start is stored as seconds since midnight, so noon is 12 * 3600 = 43200, and the day
        // beside it is the 27 of OfferKit.Noon.
        Assert.Equal(12 * 3600, PopupOfferController.GetOfferTimeNow(0));
        Assert.Equal((int)OfferPacks.OFFER_TIME, PopupOfferController.GetOfferTimeActived(0));
        Assert.Equal(27, PopupOfferController.GetOfferDayActived(0));
    }

    [Fact]
    public void A_second_battle_while_the_pack_runs_opens_nothing_but_starts_it_afresh()
    {
        // The pack has run for an hour; the hangar keeps the running list, and the player flies level 5 from there.
        using var game = OfferKit.Hangar(() => { OfferKit.Running(0, OfferKit.Noon.AddHours(-1), 3 * 3600); Constants.SetLevelCompleted(4); });
        MenuKit.Tap(game, MenuEventListener.instance!.fight);
        MenuKit.Reach(game, "SelectLevel");
        var map = SelectLevelControl.instance!;
        // levelPos counts from 0, so index 4 is level 5, the one after the completed level 4.
        MenuKit.Tap(game, map.levelPos[4]!.GetComponent<Button>());
        MenuKit.Tap(game, map.btnFight);
        Assert.True(game.RunUntil(() => game.SceneName == GamePlayScene.NAME && MyPlaneController.instance, 900), "the battle never started");
        Assert.Equal(5, Constants.currentLevel.Value);
        Lose(game);
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOfferFull));
        Assert.Equal(12 * 3600, PopupOfferController.GetOfferTimeNow(0));
        Assert.Equal((int)OfferPacks.OFFER_TIME, PopupOfferController.GetOfferTimeActived(0));
    }

    /// <summary>
    /// Each case blocks the start by one condition alone: state 2 with nothing bought, then a
    /// purchase with state 0. Level 6 is past the threshold, so the level cannot be the reason that
    /// nothing opens.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    public void An_ended_or_bought_one_time_pack_never_starts_again(int state, int bought)
    {
        using var game = AfterBattle(6, () => { PopupOfferController.SetOfferActived(0, state); Constants.SetOneTimePurchase(bought); });
        Assert.Equal(state, PopupOfferController.GetOfferActived(0));
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOfferFull));
    }

    [Fact]
    public void An_offer_started_at_23_with_two_hours_has_half_an_hour_left_at_half_past_midnight()
    {
        // Now is 00:30 on the 28th: one hour before midnight and half an hour after it make 5400
        // seconds gone, and 7200 - 5400 leaves 1800. The seconds of the day alone would give 1800
        // - 82800, a negative time, so the stored day has to count.
        var start = new DateTime(2026, 12, 27, 23, 0, 0);
        using var game = OfferKit.Hangar(() => OfferKit.Running(0, start, 7200), start.AddMinutes(90));
        Menus.MenuKit.Tap(game, MenuEventListener.instance!.btnLevelOffer);
        Assert.Equal(1800f, OfferKit.Schedule.restTime);
        Assert.True(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
    }

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5. Hours are not folded into days and may take three digits, as
    /// 360000 / 3600 = 100 shows.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(360000f, "100:00:00")]
    [InlineData(1800f, "00:30:00")]
    public void The_countdown_reads_hours_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, PopupOfferController.FormatTime(seconds));

    [Fact]
    public void An_offer_whose_time_runs_out_ends_and_closes_the_pop_up_and_its_button()
    {
        // 58 of the 60 seconds are gone, so two remain: the pop-up is still open after 5 frames,
        // and 180 further frames, three seconds, carry it past the end.
        using var game = OfferKit.Hangar(() => OfferKit.Running(6, OfferKit.Noon.AddSeconds(-58), 60));
        var hangar = MenuEventListener.instance!;
        Menus.MenuKit.Tap(game, hangar.btnLevelOffer);
        game.Frames(5);
        Assert.True(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
        Assert.Equal("gold1 $", OfferKit.Views.txtPrice!.text);
        game.Frames(3 * 60);
        Assert.Equal(2, PopupOfferController.GetOfferActived(6));
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
        Assert.False(MenuKit.Shown(hangar.btnLevelOffer!.gameObject));
        Assert.Equal(-1f, OfferKit.Schedule.restTime);
    }

    [Fact]
    public void An_empty_running_list_shows_nothing_in_the_hangar()
    {
        using var game = OfferKit.Hangar();
        var button = MenuEventListener.instance!.btnLevelOffer!;
        Assert.False(Menus.MenuKit.Shown(button.gameObject)); // nothing to offer: no button to press
        game.TapScreen(((RectTransform)button.transform).WorldRect().center); // a tap where it would stand
        game.Frames(20);
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
        Assert.Equal(-1f, OfferKit.Schedule.restTime);
    }

    [Fact]
    public void Buying_through_a_shop_slot_with_no_offer_running_grants_marks_and_toasts()
    {
        // The one-time pack's offer has ended, so the shop's packs list sells it.
        using var game = OfferKit.Hangar(() => { Constants.SetGold(7); PopupOfferController.SetOfferActived(0, 2); });
        MenuKit.Tap(game, MenuEventListener.instance!.itemShop);
        var shop = UIItemControl.instance!;
        MenuKit.Tap(game, shop.comboBtn);
        game.Frames(30); // the list slides in
        // A slot can hold inactive buttons too, so the tap goes to the first one that is active in
        // the hierarchy.
        MenuKit.Tap(game, UIListItem.instance!.listPackOffer[0]!.GetComponentsInChildren<Button>().First(b => b.gameObject.activeInHierarchy));
        // The purchase is answered some frames after the tap, so the test waits for the purchased
        // mark; two more frames let the coin label and the toast follow.
        Assert.True(game.RunUntil(() => PopupOfferController.GetOfferPurchased(0) == 1, 120), "the store's answer never came");
        game.Frames(2);
        Assert.Equal(10007, Constants.GetGold());
        Assert.Equal(1, PopupOfferController.GetOfferPurchased(0));
        Assert.Equal(2, PopupOfferController.GetOfferActived(0));
        Assert.Equal("10007", MenuEventListener.instance!.txtCoin!.text);
        Assert.Equal("Buy successful!", OfferKit.Toast);
    }

    [Fact]
    public void Buying_while_the_pop_up_is_open_ends_the_offer_and_closes_it()
    {
        using var game = OfferKit.Hangar(() => OfferKit.Running(13, OfferKit.Noon, 600));
        Menus.MenuKit.Tap(game, MenuEventListener.instance!.btnLevelOffer);
        game.Frames(20);
        // Pins the selected pack before buying, so the 280 crystals checked below can be put down
        // to position 13.
        Assert.Same(OfferKit.Schedule.levelOffer[13], OfferKit.Schedule.levelOfferPackage);
        MenuKit.Tap(game, OfferKit.Views.btnBuy);
        Assert.True(game.RunUntil(() => PopupOfferController.GetOfferPurchased(13) == 1, 120), "the store's answer never came");
        game.Frames(20);
        Assert.Equal(280, Constants.GetCrystal());
        Assert.Equal(2, PopupOfferController.GetOfferActived(13));
        Assert.False(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
    }
}
