/*
 * Plays the hangar, battle, wheel, shop and invite screens through simulated taps and checks what
 * is left in the balances, levels and counters. Each test starts its own game under a using
 * declaration; starting values go in through a setup callback or direct writes, and must be in
 * place before the code that reads them runs. Frames are then stepped so that videos, purchases
 * and effects can finish before the asserts. Constants and PlayerPrefs are static state shared
 * with the game. Several tests compare a stored value such as GetGold with its in-memory partner
 * such as lastCoin, because the two can drift apart.
 */
using System.Globalization;
using Nimbral.Tests.Menus;
using Nimbral.Tests.Upgrades;
using static Nimbral.InAppPurchaseController;

namespace Nimbral.Tests.Shop;

/// <summary>Payments that must buy what they pay for, and rewards that must be earned, through the screens' own controls.</summary>
public class MoneyGuardTests
{
    /// <summary>
    /// Gives a leave time in the stored form, milliseconds since 1970 UTC. A float has 24
    /// significant bits, so near 1.8e12, the value for 2026, neighbouring values lie 131072 ms
    /// apart and the result can be off by about a minute. Keep test times well away from a day
    /// boundary.
    /// </summary>
    static float Ms(DateTime utc) => (float)(utc - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds;

    /// <summary>
    /// Starts at level 4 so that one tap reaches 5, then taps again while the panel is still on
    /// screen.
    /// </summary>
    [Fact]
    public void A_press_after_the_last_item_level_pays_nothing()
    {
        using var game = UpgradeKit.InfoPanel(() => { Constants.SetGold(100000); Constants.SetLevelSupport(4); });
        MenuKit.Tap(game, PanelInfo.instance!.iconUpgradeSupport);
        var panel = UIUpgradeItem.instance!;
        MenuKit.Tap(game, panel.btnUpgrade);
        game.Frames(UpgradeKit.Frames(1.7f));
        Assert.Equal(5, Constants.GetLevelSupport());
        // Read after the first upgrade is paid, so the test needs no price: a further drop can
        // come only from the second tap.
        int gold = Constants.GetGold();
        Assert.True(MenuKit.Shown(panel.gameObject)); // the panel closes itself 0.8 s later
        MenuKit.Tap(game, panel.btnUpgrade);
        // Waits past the panel's closing and a full run of effects, so a late charge or level
        // would show up too.
        game.Frames(UpgradeKit.Frames(1.8f));
        Assert.Equal(gold, Constants.GetGold());
        Assert.Equal(gold, Constants.lastCoin.Value);
        Assert.Equal(5, Constants.GetLevelSupport());
    }

    /// <summary>
    /// The stored count starts at 0 and the 5 crystals exist only in memory. Paying 1 must leave 4
    /// in both places; taking the price from the stored 0 alone would leave the two disagreeing.
    /// </summary>
    [Fact]
    public void A_revive_paid_with_crystals_picked_up_in_the_battle_keeps_the_stored_count_sound()
    {
        using var game = Hud.HudKit.Battle(crystals: 0);
        Hud.HudKit.Plane();
        Constants.AddCrystal(5); // five crystals picked up, not saved before the battle ends
        var offer = Hud.HudKit.ShootDown(game);
        Assert.Equal(1, offer.costSaveMe);
        Hud.HudKit.Tap(game, offer.save!);
        Assert.Equal(4, Constants.lastCrystal.Value);
        Assert.Equal(4, Constants.GetCrystal());
    }

    [Fact]
    public void An_item_level_paid_for_is_kept_when_the_hangar_is_left_before_its_effects_end()
    {
        using var game = UpgradeKit.InfoPanel(() => Constants.SetCrystal(50));
        MenuKit.Tap(game, PanelInfo.instance!.iconUpgradeMissile);
        MenuKit.Tap(game, UIUpgradeItem.instance!.btnUpgrade);
        // The price of 10 is gone at once, before the effects have played, so the level must not
        // depend on their end.
        Assert.Equal(40, Constants.GetCrystal());
        game.Host.StartScene("SelectLevel"); // away within the 1.7 s of effects
        game.Frames(3);
        Assert.Equal(2, Constants.GetLevelMissile());
    }

    [Fact]
    public void A_video_of_another_placement_neither_skips_the_upgrade_wait_nor_adds_a_spin()
    {
        // Plane 0 at level 3 with this key set opens the screen in its waiting state, which the
        // next assert confirms.
        using var game = UpgradeKit.PlaneScreen(() => { Constants.SetLevelPlane(0, 3); PlayerPrefs.SetInt("PlaneUpgrade", 1); });
        var screen = UIUpgradeControl.instance!;
        Assert.True(MenuKit.Shown(screen.groupWaitUpgrade));
        // Shown directly and not through a button, with the wheel's placement name. The upgrade
        // screen must ignore the reward: level 3, no upgrade counted today, and the wait still
        // displayed.
        Advertising.Show(AdKind.RewardedVideo, "spin");
        game.Frames(20);
        Assert.Equal(3, Constants.GetLevelPlane(0));
        Assert.Equal(0, Constants.upgradeShipToday);
        Assert.Equal(0, Constants.GetAchievementProcess(0));
        Assert.True(MenuKit.Shown(screen.groupWaitUpgrade));
        MenuKit.Tap(game, screen.groupWaitUpgrade!.GetComponentsInChildren<Button>().First(b => b.name == "Skip"));
        Assert.True(MenuKit.Shown(screen.panelSkipTime));
        MenuKit.Tap(game, screen.panelSkipTime!.GetComponentsInChildren<Button>().First(b => b.name == "Video")); // the screen's own video does skip it
        game.Frames(20);
        Assert.Equal(4, Constants.GetLevelPlane(0));
        Assert.Equal(1, Constants.upgradeShipToday);
    }

    /// <summary>
    /// A stored count of -1 stands for the free turn still being held, so it is not a plain number
    /// to add to. The foreign video leaves it at -1; the wheel's own video turns it into 2, where
    /// simple addition would give 0.
    /// </summary>
    [Fact]
    public void The_wheel_counts_only_its_own_video_and_a_free_turn_plus_a_video_is_two_turns()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCountSpin(-1));
        MenuKit.Tap(game, MenuEventListener.instance!.spinWheel);
        game.Frames(1);
        Assert.True(MenuKit.Shown(SpinWheel.instance!.gameObject));
        Advertising.Show(AdKind.RewardedVideo, "skip_upgrade");
        game.Frames(5);
        Assert.Equal(-1, Constants.GetCountSpin());
        // The wheel asks for its video only with no turn left; one of its placement that the platform hands over
        // while the free turn is still held adds to that turn.
        Advertising.Show(AdKind.RewardedVideo, "spin");
        game.Frames(5);
        Assert.Equal(2, Constants.GetCountSpin());
        Assert.Equal("2 TURN", SpinWheel.instance.txtTurn!.text);
    }

    [Fact]
    public void With_no_turn_left_the_wheel_offers_its_video_and_the_video_adds_a_turn()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCountSpin(0));
        MenuKit.Tap(game, MenuEventListener.instance!.spinWheel);
        game.Frames(1);
        var wheel = SpinWheel.instance!;
        // With a count of 0 the centre button opens the question pop-up and the wheel stays still.
        // Answering yes plays the video, which brings the count from 0 to 1.
        MenuKit.Tap(game, wheel.btnSpinCenter);
        Assert.False(wheel.isRotate);
        var popup = PopupManager.instance!;
        Assert.True(MenuKit.Shown(popup.popup));
        MenuKit.Tap(game, popup.btnYes);
        game.Frames(5);
        Assert.Equal(1, Constants.GetCountSpin());
        Assert.Equal("1 TURN", wheel.txtTurn!.text);
    }

    /// <summary>
    /// Only 13 hours pass, from 20:00 on the 26th to 09:00 on the 27th, so the turn is earned by
    /// the change of date and not by a full 24 hours. The held free turn (-1) and the new one make
    /// 2.
    /// </summary>
    [Fact]
    public void A_new_day_adds_a_turn_to_the_free_one()
    {
        using var game = TestGame.Start();
        Clock.Use(new FakeClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)));
        Constants.SetCountSpin(-1);
        PlayerPrefs.SetFloat(PlayerPrefController.QUIT_TIME, Ms(new DateTime(2026, 12, 26, 20, 0, 0, DateTimeKind.Utc)));
        // Read for its effect alone. The clock, the spin count and the leave time have to be set
        // first, since the start-up code works from them.
        _ = PlayerPrefController.Instance;
        game.Step();
        Assert.Equal(2, Constants.GetCountSpin());
    }

    [Fact]
    public void A_restore_that_replays_owned_items_grants_them_once()
    {
        using var game = ShopKit.Hangar();
        ShopKit.Buy(game, SKU_PLANE_PHOENIX);
        // The first plane counts under index 7. A second one would show under index 8, which is
        // why the last assert reads another index.
        Assert.Equal(1, Constants.GetAchievementProcess(7));
        // A new install: the plane and the list of transactions granted on this device are gone, the store still owns it.
        Constants.SetLockPlane(10, 0);
        // With the list left in place, the replayed purchase would look already granted and the
        // plane could stay locked.
        PlayerPrefs.DeleteKey("GrantedTransactions");
        ((LocalStore)Store.Service).restoreMode = RestoreMode.Replay;
        ShopKit.Iap.platform = RuntimePlatform.IPhonePlayer;
        ShopKit.Iap.RestorePurchases();
        game.Frames(5);
        Assert.True(game.Logged("RestorePurchases continuing: True"));
        Assert.Equal(1, Constants.GetLockPlane(10));
        Assert.Equal(0, Constants.GetAchievementProcess(8)); // no second plane counted
    }

    /// <summary>
    /// Gold starts at 0, so the 500000 comes wholly from the pack bought, whichever pack the pop-up
    /// holds. The purchase must also be recorded under offer 11.
    /// </summary>
    [Theory]
    [InlineData(SKU_GOLD1)]   // the choice moved on to another pack before the store answered
    [InlineData(null)]        // no choice in this run: a purchase the store delivers late
    public void A_level_offer_product_grants_its_own_pack_whatever_was_chosen(string? chosenSku)
    {
        var offers = OfferPacks.LevelOffers();
        // For the null case no pack matches and FindIndex gives -1, which skips both the sale and
        // the opening of the offer.
        int chosen = offers.FindIndex(p => p.sku == chosenSku);
        using var game = ShopKit.Hangar(() =>
        {
            Constants.SetGold(0);
            if (chosen >= 0) ShopKit.OnSale(chosen);
        });
        if (chosen >= 0)
        {
            ShopKit.OpenLevelOffer(game); // its pack is the chosen one now
            Assert.Equal(chosenSku, PopupOfferController.instance!.levelOfferPackage!.sku);
        }
        ShopKit.Buy(game, SKU_GOLD6); // the store's answer for a purchase begun elsewhere
        Assert.Equal(500000, Constants.GetGold());
        Assert.Equal(500000, Constants.lastCoin.Value);
        Assert.Equal(1, PopupOfferController.GetOfferPurchased(11));
    }

    [Fact]
    public void A_repeated_answer_for_one_transaction_grants_once()
    {
        using var game = ShopKit.Hangar(() => Constants.SetCrystal(0));
        ShopKit.Buy(game, SKU_CRYSTAL1);
        Assert.Equal(20, Constants.GetCrystal());
        var product = ((LocalStore)Store.Service).products.WithID(SKU_CRYSTAL1)!;
        // Hands the same product, with the transaction just completed, straight to the purchase
        // handler. A second grant would make 40 crystals instead of 20.
        ShopKit.Iap.ProcessPurchase(new PurchaseEventArgs(product));
        Assert.Equal(20, Constants.GetCrystal());
        Assert.Equal(20, Constants.lastCrystal.Value);
    }

    /// <summary>
    /// The saved time lies a day ahead of the clock, so the elapsed time is -86400 s. Subtracting
    /// that from the 3600 s left would give 90000 s; the remainder must stay at 3600, less up to a
    /// second of running time.
    /// </summary>
    [Fact]
    public void A_clock_set_back_does_not_lengthen_the_double_coins()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        using var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetTimeX2Coin(3600f);
            PlayerPrefs.SetString(SocialController.TIME_SAVE_X2_COIN, now.AddDays(1).Ticks.ToString(CultureInfo.InvariantCulture));
        }, now);
        Assert.True(Constants.isX2Coin);
        Assert.InRange(Constants.currentTimeX2Coin, 3599f, 3600f);
    }

    [Fact]
    public void Closing_the_invite_list_forgets_the_chosen_friends()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetEnergy(10));
        var c = SocialController.instance!;
        // Queued before the list is opened, so that the friends request finds this answer waiting.
        Social.Local!.Next(SocialRequest.GetFriends, SocialOutcome.Success(new[]
        {
            new SocialFriend { id = "a", name = "A" }, new SocialFriend { id = "b", name = "B" }, new SocialFriend { id = "c", name = "C" },
        }));
        MenuKit.Tap(game, MenuEventListener.instance!.energyBtn); // short of energy: the ways to get more
        MenuKit.Tap(game, RecommendControl.instance!.popup!.GetComponentsInChildren<Button>().First(b => b.name == "Invite"));
        Assert.True(game.RunUntil(() => MenuKit.Shown(c.panelInviteFriendsRandom), 10)); // the list the connector filled
        MenuKit.Tap(game, c.panelInviteFriendsRandom!.GetComponentsInChildren<Button>().First(b => b.name == "All"));
        Assert.Equal(3, c.listInviteFriendsRandom.Count);
        game.PressKey(KeyCode.Escape);
        Assert.False(c.panelInviteFriendsRandom.activeSelf);
        Assert.True(MenuKit.Shown(MenuEventListener.instance!.popupRecommend)); // Back closed the list on top, not the pop-up under it
        Assert.Empty(c.listInviteFriendsRandom);
        Assert.Equal(RewardedAdsType.ENERGY, Constants.TypeTabTop);
        // Energy is paid out for chosen friends, and closing the list emptied the choice, so this
        // late call must leave both energy values at 10.
        c.invite_random_done(); // an answer of the network that comes after the list was closed
        Assert.Equal(10, Constants.GetEnergy());
        Assert.Equal(10, Constants.energyToPlay.Value);
    }

    [Fact]
    public void The_starter_offer_names_the_gold_it_grants_and_slot_six_shows_its_own_price()
    {
        using var game = ShopKit.Hangar(() => Constants.SetGold(0));
        ShopKit.OpenShop(game);
        // Picks the label by its ending as well as its name. Its first word is later compared as
        // text with the gold granted from a start of 0, so the amount must be written without
        // thousands separators.
        var about = EngineObject.FindObjectsOfType<Text>().First(t => t.name == "About" && t.text.EndsWith("gold + items", StringComparison.Ordinal));
        ShopKit.Iap.txtOneTimePurchase = "0.99 USD";
        MenuKit.Tap(game, UIItemControl.instance!.btnOneTimePurchase);
        game.Frames(3);
        Assert.Equal(about.text.Split(' ')[0], Constants.GetGold().ToString(CultureInfo.InvariantCulture));
        // The list counts from zero, so index 5 is the sixth slot, the one buyOffer6 labels.
        Assert.Equal(SKU_UNLOCKALL, PopupOfferController.instance!.levelOffer[5].sku);
        Assert.Equal(ShopKit.Iap.txtPack_UnlockAll8, UIListItem.instance!.buyOffer6!.text);
    }

    [Fact]
    public void F5_on_the_title_screen_deletes_nothing_unless_the_developer_setting_is_on()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.LOBBY, 400));
        // A marker key: its survival or loss shows whether F5 cleared the preferences.
        PlayerPrefs.SetInt("Rated", 1);
        game.PressKey(KeyCode.F5);
        Assert.Equal(1, PlayerPrefs.GetInt("Rated", 0));
        // Set while the game is already running, so the setting has to be read when the key is
        // pressed. The variable belongs to the whole process and must be removed in the finally
        // block, or later tests would run with the reset key on.
        Environment.SetEnvironmentVariable(DeveloperSettings.RESET_KEY_ENV, "1");
        try
        {
            game.PressKey(KeyCode.F5);
            Assert.False(PlayerPrefs.HasKey("Rated"));
        }
        finally { Environment.SetEnvironmentVariable(DeveloperSettings.RESET_KEY_ENV, null); }
    }

    /// <summary>
    /// DateTime ends about 2.5e14 ms after 1970, so 1e30 is finite yet far outside it. NaN needs
    /// its own case because each ordered comparison with it is false, so a check for "too small or
    /// too large" lets it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    public void A_stored_leave_time_outside_the_dates_counts_as_no_time(float quitTime)
    {
        using var game = TestGame.Start();
        Clock.Use(new FakeClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)));
        Constants.SetEnergy(40);
        PlayerPrefs.SetInt("levelCompleteToday", 3);
        PlayerPrefs.SetFloat(PlayerPrefController.QUIT_TIME, quitTime);
        _ = PlayerPrefController.Instance;
        game.Step();
        // The count of 3 also shows that the bad time was not taken for a new day, which would
        // have cleared it.
        Assert.Equal(3, Constants.levelCompleteToday); // the start-up ran to its end
        Assert.Equal(40, Constants.energyToPlay.Value);
        game.Host.Pause(true); // leaving saves the day's counters, the energy and the leave time
        Assert.Equal(3, PlayerPrefs.GetInt("levelCompleteToday", 0));
        Assert.Equal(40, Constants.GetEnergy());
        // Leaving must replace the bad value with a usable time, so the next start has a valid one
        // to work from.
        Assert.True(DateTimeUtil.IsTime(PlayerPrefs.GetFloat(PlayerPrefController.QUIT_TIME, 0f)));
    }
}
