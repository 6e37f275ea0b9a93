/*
 * Checks the hangar's view against the stored profile: wallet labels, plane carousel, unlocking,
 * energy shop, battle start, Back handling, card gift and loaded saves. A test seeds Constants or
 * PlayerPrefs in the callback of MenuKit.Open, acts by taps, keys or direct calls on
 * MenuEventListener, and then compares the store, the labels or both. Plane numbers come in two
 * kinds: Constants.currentPlane counts from 1, while the lock, card and level accessors take an
 * index from 0. The last class mostly reads the gathered draw list, to judge what is really drawn.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

public class HangarTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void The_wallet_labels_show_the_stored_values_and_the_countdown_only_below_100_energy(int energy, bool countdown)
    {
        using var game = MenuKit.Open("Menu", () => { Constants.SetGold(1234); Constants.SetCrystal(56); Constants.SetEnergy(energy); });
        Assert.Equal("1234", Hangar.txtCoin!.text);
        Assert.Equal("56", Hangar.txtCrystal!.text);
        Assert.Equal(energy.ToString(System.Globalization.CultureInfo.InvariantCulture), Hangar.txtEnergy!.text);
        Assert.Equal(countdown, MenuKit.Shown(Hangar.txtCounter!.gameObject));
        Assert.Equal(energy, Constants.energyToPlay.Value);
        // 125 seconds are 2 minutes and 5 seconds, hence 02:05. At 100 energy the same call must
        // leave the label hidden.
        Hangar.UpdateTxtCounter(125);
        Assert.Equal(countdown, MenuKit.Shown(Hangar.txtCounter.gameObject));
        if (countdown) Assert.Equal("02:05", Hangar.txtCounter.text);
    }

    /// <summary>
    /// A stored -1 stands for a free spin that is waiting, so the badge counts it as 1; 0 hides the
    /// badge and 3 is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "1")]
    [InlineData(0, false, "")]
    [InlineData(3, true, "3")]
    public void The_spin_badge_follows_the_spin_count(int spins, bool shown, string text)
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCountSpin(spins));
        Assert.Equal(shown, MenuKit.Shown(Hangar.iconTimeSpin));
        if (shown) Assert.Equal(text, Hangar.txtIndexSpin!.text);
    }

    [Fact]
    public void Next_selects_the_next_plane_and_shows_it_locked_with_its_card_need()
    {
        using var game = MenuKit.Open("Menu");
        Assert.Equal("YEALLOW STONE Lv.1", Hangar.txtNamePlane!.text);
        Assert.True(MenuKit.Shown(Hangar.fight!.gameObject));
        MenuKit.Tap(game, Hangar.planeScroller!.nextButton);
        // Plane 2 is page 1 of the carousel and index 1 in the stored data; a fresh profile holds
        // it locked with 0 of its 30 cards.
        Assert.Equal(2, Constants.currentPlane.Value);
        Assert.Equal("RED HORN Lv.1", Hangar.txtNamePlane.text);
        Assert.Equal("LOCKED", Hangar.txtTier!.text);
        Assert.Equal("<color=red>0</color>/30", Hangar.txtCardRequire!.text);
        Assert.False(MenuKit.Shown(Hangar.fight.gameObject));
        Assert.True(MenuKit.Shown(Hangar.buyPlane!.gameObject));
        Assert.True(MenuKit.Shown(Hangar.planeScroller.prevButton!.gameObject));
        MenuKit.Tap(game, Hangar.planeScroller.prevButton);
        Assert.Equal(1, Constants.currentPlane.Value);
        Assert.False(MenuKit.Shown(Hangar.planeScroller.prevButton.gameObject));
    }

    [Fact]
    public void The_carousel_jumps_to_a_plane_and_settles_on_its_page()
    {
        using var game = MenuKit.Open("Menu");
        var carousel = Hangar.planeScroller!;
        // GotoPlane takes the plane number counted from 1, so plane 11 settles on page 10.
        carousel.GotoPlane(11);
        Assert.True(game.RunUntil(() => !carousel.isLerping, 300));
        Assert.Equal(11, Constants.currentPlane.Value);
        Assert.Equal(10, carousel.currentPage);
        Assert.True(MenuKit.Shown(carousel.prevButton!.gameObject));
        Assert.True(MenuKit.Shown(carousel.nextButton!.gameObject));
        // No plane has the number 99; the call must leave the selection at 11 rather than clamp or
        // fail.
        carousel.GotoPlane(99);
        Assert.Equal(11, Constants.currentPlane.Value);
    }

    [Theory]
    [InlineData(6, 2)]
    [InlineData(30, 1)]
    public void A_fast_swipe_selects_the_next_plane_and_a_slow_drag_only_settles(int frames, int plane)
    {
        using var game = MenuKit.Open("Menu");
        var carousel = Hangar.planeScroller!;
        // Both rows drag 150 units to the left, so speed alone decides: 6 frames move 25 units
        // each and turn the page, 30 frames move 5 each and let the carousel fall back to the
        // first plane.
        Nimbral.Tests.Engine.UITestKit.Drag(game, new Vector2(420, 620), new Vector2(270, 620), frames);
        Assert.Equal(plane, Constants.currentPlane.Value);
        Assert.True(game.RunUntil(() => !carousel.isLerping, 300));
        Assert.Equal(plane - 1, carousel.currentPage);
    }

    /// <summary>
    /// A lock value of 1 means unlocked. With exactly 30 cards the plane is unlocked and 0 cards
    /// remain; with 29 nothing is taken and the fight button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 0, "Unlock spacecraft successful!")]
    [InlineData(29, 0, 29, "Not enough card to unlock!")]
    public void Unlocking_by_cards_needs_the_plane_s_card_count(int cards, int lockAfter, int cardsAfter, string toast)
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCardCollectPlane(1, cards));
        MenuKit.Tap(game, Hangar.planeScroller!.nextButton);
        MenuKit.Tap(game, Hangar.buyPlane);
        Assert.Equal(lockAfter, Constants.GetLockPlane(1));
        Assert.Equal(cardsAfter, Constants.GetCardCollectPlane(1));
        Assert.Equal(toast, DialogSocial.instance!.txtDialog!.text);
        Assert.Equal(lockAfter == 1, MenuKit.Shown(Hangar.fight!.gameObject));
    }

    static Button Named(GameObject panel, string name) => panel.GetComponentsInChildren<Button>().First(b => b.name == name);

    // No control offers the price path (a gold or crystal plane's button unlocks it by cards), so these two
    // open its pop-ups by the hangar's own method and press their buttons.
    [Fact]
    public void Buying_planes_for_their_price_pays_it_and_completes_the_three_plane_achievements_in_turn()
    {
        using var game = MenuKit.Open("Menu", () => { Constants.SetGold(500000); Constants.SetCrystal(1000); });
        // The arrays below hold the balance after each purchase: plane 2 costs 20000 gold, plane 3
        // 45000 gold, plane 4 300 crystals and plane 9 120000 gold.
        int[] planes = { 2, 3, 4, 9 };
        int[] gold = { 480000, 435000, 435000, 315000 };
        int[] crystals = { 1000, 1000, 700, 700 };
        for (int i = 0; i < planes.Length; i++)
        {
            // ShowBuyPlane takes no argument and offers the plane in currentPlane, so the
            // selection must be set first.
            Constants.currentPlane.Value = planes[i];
            Hangar.ShowBuyPlane();
            Assert.True(MenuKit.Shown(Hangar.popupBuyPlane));
            MenuKit.Tap(game, Named(Hangar.popupBuyPlane!, "Yes"));
            Assert.Equal(1, Constants.GetLockPlane(planes[i] - 1));
            Assert.Equal(gold[i], Constants.GetGold());
            Assert.Equal(crystals[i], Constants.GetCrystal());
            Assert.Equal(gold[i].ToString(System.Globalization.CultureInfo.InvariantCulture), Hangar.txtCoin!.text);
            // Achievements 8 to 10 are stored at indexes 7 to 9, and the first three purchases
            // complete one each. After the second (i = 1) 8 and 9 are done and 10 is not; the
            // fourth changes nothing more.
            for (int a = 8; a <= 10; a++) Assert.Equal(a - 8 <= i ? 1 : 0, Constants.GetAchievementProcess(a - 1));
        }
    }

    [Fact]
    public void A_plane_dearer_than_the_wallet_offers_the_shop_instead()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetGold(100));
        Constants.currentPlane.Value = 2;
        Hangar.ShowBuyPlane();
        Assert.False(MenuKit.Shown(Hangar.popupBuyPlane));
        Assert.True(MenuKit.Shown(Hangar.popupNotEnoughBuy));
        MenuKit.Tap(game, Named(Hangar.popupNotEnoughBuy!, "Yes"));
        Assert.True(MenuKit.Shown(Hangar.itemCanvas));
        Assert.Equal(0, Constants.GetLockPlane(1));
    }

    /// <summary>
    /// The rows mark the ends of the price steps: 0 and 1 cost 10, 2 and 5 cost 20, 6 and 9 cost
    /// 40, and 10 begins the step of 60. The argument is the number of purchases already made.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(5, 20)]
    [InlineData(6, 40)]
    [InlineData(9, 40)]
    [InlineData(10, 60)]
    public void The_energy_price_rises_with_each_purchase(int purchases, int price) =>
        Assert.Equal(price, MenuEventListener.EnergyPrice(purchases));

    [Fact]
    public void Buying_energy_with_exactly_the_price_spends_every_crystal_and_shows_the_next_price()
    {
        // Two earlier purchases put the price at 20, which equals the wallet, so the test sits on
        // the edge where paying is still allowed. 60 energy plus 100 gives 160: the stock may
        // exceed 100.
        using var game = MenuKit.Open("Menu", () => { Constants.SetCrystal(20); Constants.SetEnergy(60); PlayerPrefs.SetInt("NumberBuyEnergy", 2); });
        MenuKit.Tap(game, Hangar.energyBtn);
        Assert.True(MenuKit.Shown(Hangar.popupRecommend));
        Assert.Equal("20", Hangar.txtPriceEnergy!.text);
        MenuKit.Tap(game, Hangar.btnBuyEnergy);
        Assert.Equal(0, Constants.GetCrystal());
        Assert.Equal(160, Constants.GetEnergy());
        Assert.Equal(3, PlayerPrefs.GetInt("NumberBuyEnergy", 0));
        Assert.Equal("100 ENERGY SUCCESSFULLY RECEIVED !", DialogSocial.instance!.txtDialog!.text);
        Assert.Equal("160", Hangar.txtEnergy!.text);
        // With three purchases made the price is again 20, but the wallet is now empty, so the
        // notice appears and the energy stays at 160.
        MenuKit.Tap(game, Hangar.btnBuyEnergy);
        Assert.True(MenuKit.Shown(Hangar.popupNotEnough));
        Assert.Equal(160, Constants.GetEnergy());
    }

    [Fact]
    public void Fight_hands_the_plane_s_stats_at_its_level_to_the_battle_and_leaves_for_the_level_map()
    {
        // Levels count from 1 and upgrade rows from 0, so level 3 reads row 2.
        using var game = MenuKit.Open("Menu", () => Constants.SetLevelPlane(0, 3));
        var row = LoadJsonUpgrade.instance!.plane1.upgrade![2];
        MenuKit.Tap(game, Hangar.fight);
        Assert.Equal(row.attack, Constants.attackPlane.Value);
        Assert.Equal(row.defend, Constants.defendPlane.Value);
        Assert.Equal(row.energy, Constants.energyPlane.Value);
        // The target is written at once, while the scene itself changes some frames later; hence
        // the wait of up to 600 frames below.
        Assert.Equal("SelectLevel", LoadingScreen.SCENE);
        Assert.True(game.RunUntil(() => game.SceneName == "SelectLevel", 600));
    }

    /// <summary>
    /// Two panels at once, as a player gets them: the energy pop-up with the not-enough notice of its buy button
    /// over it, or the settings with the cloud-load question of their button over them.
    /// </summary>
    [Theory]
    [InlineData("energy")]
    [InlineData("cloud")]
    public void Back_closes_the_top_most_panel_first_and_offers_to_quit_when_nothing_is_open(string stack)
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCrystal(0));
        GameObject under, over;
        if (stack == "energy")
        {
            MenuKit.Tap(game, Hangar.energyBtn);
            MenuKit.Tap(game, Hangar.btnBuyEnergy);
            (under, over) = (Hangar.popupRecommend!, Hangar.popupNotEnough!);
        }
        else
        {
            MenuKit.Tap(game, Hangar.btnSetting);
            MenuKit.Tap(game, Named(Hangar.panelSetting!, "LoadSaved"));
            (under, over) = (Hangar.panelSetting!, Hangar.popupLoadSaved!);
        }
        Assert.True(MenuKit.Shown(under) && MenuKit.Shown(over));
        // Being active does not prove being on top. A raycast at the centre of the second panel's
        // box must hit that panel or a child of it, or taps would go to the panel beneath.
        var hit = UIWorld.Current.Raycast(((RectTransform)over.transform.Find("Box")!).WorldRect().center);
        Assert.True(hit && hit!.transform.IsChildOf(over.transform), "the second panel does not lie on top");
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(over));
        Assert.True(MenuKit.Shown(under));
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(under));
        Assert.False(MenuKit.Shown(Hangar.quitPanel));
        game.PressKey(KeyCode.Escape);
        Assert.True(MenuKit.Shown(Hangar.quitPanel));
    }

    [Fact]
    public void Back_from_a_shop_opened_in_the_hangar_returns_to_the_hangar_view()
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Hangar.itemShop);
        // Shop and hangar view exclude each other here: opening the shop hides the view, and Back
        // has to restore the view, not just close the shop.
        Assert.True(MenuKit.Shown(Hangar.itemCanvas));
        Assert.False(MenuKit.Shown(Hangar.showCanvas));
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Hangar.itemCanvas));
        Assert.True(MenuKit.Shown(Hangar.showCanvas));
        Assert.True(MenuKit.Shown(Hangar.itemShop!.gameObject));
    }

    [Fact]
    public void Starting_with_the_upgrade_flag_opens_the_upgrade_screen_and_clears_the_flag()
    {
        // The flag is static and is used as the scene starts; clearing it keeps the next visit to
        // the hangar from opening the upgrade screen again.
        using var game = MenuKit.Open("Menu", () => Constants.isShowUpgrade = true);
        Assert.True(MenuKit.Shown(Hangar.LastUpgradeCanvas));
        Assert.False(MenuKit.Shown(Hangar.showCanvas));
        Assert.False(Constants.isShowUpgrade);
        Assert.True(Hangar.isUpgradeOpen);
        Assert.Equal("+" + (LoadJsonUpgrade.instance!.plane1.upgrade![1].attack - LoadJsonUpgrade.instance.plane1.upgrade[0].attack),
            IndexPlaneUpdate.instance!.indexTextAdd[0]!.text);
    }

    /// <summary>
    /// The morning window still holds at 10:59 and is over at 11:00; at 17:00 the evening one is
    /// open. The gifts are 10 and 15 cards.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0)]
    [InlineData(11, 0, 0)]
    [InlineData(17, 0, 15)]
    public void The_card_gift_gives_cards_once_in_its_morning_and_evening_windows(int hour, int morning, int evening)
    {
        using var game = MenuKit.Open("Menu", localNow: new DateTime(2026, 12, 27, hour, hour == 10 ? 59 : 0, 0));
        game.Frames(130);
        int total = Enumerable.Range(0, 12).Sum(Constants.GetCardCollectPlane);
        Assert.Equal(morning + evening, total);
        Assert.Equal(morning > 0 ? 1 : 0, Constants.GetReceiveCard1());
        Assert.Equal(evening > 0 ? 1 : 0, Constants.GetReceiveCard2());
        // Only planes the stage-drop row lists can receive the gift.
        Assert.All(Enumerable.Range(4, 8), k => Assert.Equal(0, Constants.GetCardCollectPlane(k)));
        if (total > 0) Assert.EndsWith(" cards successful!", DialogSocial.instance!.txtDialog!.text);
    }

    [Fact]
    public void A_loaded_game_replaces_the_wallet_but_never_locks_an_unlocked_plane()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetLockPlane(3, 1));
        var record = PlayerData.FromSavedProfile();
        (record.gold, record.crystal, record.energy, record.levelCompleted) = (700, 8, 90, 4);
        // The record tries to lock plane index 3, which the profile has unlocked; the load must
        // keep the 1.
        record.lockPlane[3] = 0;
        record.starLevel[2] = 3;
        record.levelPlane[0] = 2;
        record.lockPlane[0] = 1;
        Hangar.OnLoad(0, JsonUtility.ToJson(record));
        Assert.Equal(700, Constants.GetGold());
        Assert.Equal(700, Constants.lastCoin.Value);
        Assert.Equal("700", Hangar.txtCoin!.text);
        Assert.Equal(4, Constants.GetLevelCompleted());
        Assert.Equal(3, Constants.GetLevelStar(2));
        Assert.Equal(1, Constants.GetLockPlane(3));
        Assert.Equal(1, PlayerPrefs.GetInt("LoadSaveGame", 0));
        Assert.Equal("YEALLOW STONE Lv.2", Hangar.txtNamePlane!.text);
        // Text that is not valid JSON must be turned away without an exception and leave the
        // values of the load before.
        Hangar.OnLoad(0, "{ broken");
        Assert.Equal(700, Constants.GetGold());
    }
}

public class HangarCarouselArtTests
{
    /// <summary>
    /// Picks the arrow sprites out of the frame's draw items, in screen space only, so the checks
    /// see what is drawn and not what the scene merely contains.
    /// </summary>
    static IEnumerable<DrawItem> Arrows() => DrawList.Gather().InDrawOrder().Where(i => i.screenSpace && i.sprite == MenuSprites.ARROW);

    [Fact]
    public void The_previous_arrow_is_drawn_mirrored_and_the_next_one_as_it_stands()
    {
        using var game = MenuKit.Open(MenuScene.NAME);
        // On the first plane the previous arrow is hidden, so the carousel moves on one plane to
        // get both.
        MenuKit.Tap(game, MenuEventListener.instance!.planeScroller!.nextButton);
        game.Frames(60);
        var arrows = Arrows().OrderBy(i => i.center.x).ToList();
        Assert.Equal(2, arrows.Count);
        Assert.True(arrows[0].flipX, "the left arrow points left");
        Assert.False(arrows[1].flipX, "the right arrow points right");
    }

    [Fact]
    public void The_hangar_s_first_frame_shows_the_selected_plane_and_no_placeholder()
    {
        using var game = TestGame.Start();
        // The way a player comes in: the loading screen loads the hangar behind itself.
        LoadingScreen.SCENE = MenuScene.NAME;
        game.Host.StartScene(StringManager.SCENE_LOADING);
        int inHangar = 0;
        // Runs until five frames of the hangar have been inspected, or gives up after 600. Frames
        // of other scenes are skipped and not counted.
        for (int frame = 0; frame < 600 && inHangar < 5; frame++)
        {
            game.Step();
            if (game.SceneName != MenuScene.NAME) continue;
            inHangar++;
            var texts = DrawList.Gather().InDrawOrder().Where(i => i.kind == DrawKind.Text).Select(i => i.text ?? "").ToList();
            Assert.DoesNotContain(texts, t => t.StartsWith("PLANE Lv.", StringComparison.Ordinal) || t == "0/0");
        }
        // Without this check the loop would pass silently if the hangar never came up.
        Assert.Equal(5, inHangar);
        Assert.Equal("YEALLOW STONE Lv.1", MenuEventListener.instance!.txtNamePlane!.text);
    }

    [Fact]
    public void The_carousel_s_escorts_are_wingmen_not_copies_of_the_plane()
    {
        using var game = MenuKit.Open(MenuScene.NAME);
        var hangar = MenuEventListener.instance!;
        for (int i = 0; i < LoadJsonUpgrade.PLANE_COUNT; i++)
        {
            var main = hangar.mainSpaceShip[i]!.GetComponent<Image>()!.spriteName;
            Assert.NotEqual(main, hangar.spSpaceShip1[i]!.GetComponent<Image>()!.spriteName);
            Assert.NotEqual(main, hangar.spSpaceShip2[i]!.GetComponent<Image>()!.spriteName);
        }
    }
}
