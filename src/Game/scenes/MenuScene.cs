/*
 * Builds the hangar scene in code, from camera to pop-ups, when the scene system calls the
 * registered Build. The work has two halves: builder methods such as WalletBar, Carousel and
 * Dialogs create the objects and return their live parts in small private records, then the Wire
 * methods copy those parts into the fields of one MenuEventListener. Controls that have no field
 * there get click handlers that look the listener up through its static instance. The builders
 * must therefore run before the wiring, and the shop and the dialogs before the parts that borrow
 * from them.
 */
namespace Nimbral;

/// <summary>The hangar, scene "Menu": wallet bar, plane carousel, the selected plane's card, the main buttons and the panels.</summary>
public static class MenuScene
{
    public const string NAME = StringManager.SCENE_MENU;

    /// <summary>
    /// Build is handed over as a delegate, so registering creates no objects by itself.
    /// GameScenes.RegisterAll calls this together with the other scenes' registrations.
    /// </summary>
    public static void Register() => SceneManager.RegisterScene(NAME, Build);

    /// <summary>
    /// The order of the steps matters: each builder's result is kept in a local and used by a later
    /// step, and the listener near the end reads nearly all of them. A step moved below the
    /// listener would leave it nothing to wire.
    /// </summary>
    static void Build(Scene scene)
    {
        MenuBuild.Camera(scene);
        MenuBuild.Loaders(scene);
        SocialScreens.EnsureBuilt(scene);
        // The hangar's own canvases share the DEFAULT layer with rising orders: -10 background, 0
        // carousel, 1 plane card, 2 main buttons, 3 upgrade screen and 5 wallet bar. The wallet
        // bar thus stays above the upgrade screen, and a new canvas has to pick its number with
        // these in mind.
        var bg = scene.Canvas("Background", SortingLayer.DEFAULT, -10);
        bg.Image("Hangar", MenuSprites.HANGAR_BG, Anchor.Stretch);

        var slide = scene.Canvas("SlideCanvas", SortingLayer.DEFAULT, 0);
        var carousel = Carousel(slide);

        var show = scene.Canvas("ShowCanvas", SortingLayer.DEFAULT, 1);
        show.gameObject.AddComponent<ShowCanvas>();
        var card = PlaneCard(show);

        var last = scene.Canvas("LastCanvas", SortingLayer.DEFAULT, 2);
        var buttons = MainButtons(last);
        OfferScreens.PlaneBanner(last);
        var wallet = WalletBar(scene);
        // Needs the card's canvas because the upgrade screen keeps a reference to it. The returned
        // shop is used twice below, for the energy recommendation and for the wallet's lists.
        var screens = Screens(scene, show);

        var dialogs = scene.Canvas("Dialogs", SortingLayer.SETTING, 0);
        var d = Dialogs(dialogs);
        // Joins two screens: the recommendation is set up on the energy dialog that Dialogs has
        // just made, and the next line gives it the transform of the shop's item list. Both the
        // shop and the dialogs must exist by now. A missing list leaves the content null instead
        // of stopping the build.
        var recommend = OfferScreens.Recommend(d.recommend);
        recommend.slideItemContent = screens.shop.listItem.Live()?.transform;
        MenuBuild.Toast(scene);
        MenuBuild.Popup(scene);
        TutorialScreens.EnsureBuilt(scene);
        OfferScreens.EnsureBuilt(scene);

        // The listener is created after every part it refers to, so its fields can be filled in
        // one pass from finished objects.
        var hangar = scene.Create("MenuEventListener");
        var click = hangar.Add<AudioSource>(a => a.clip = new AudioClip("ui/click", 0.1f));
        hangar.Add<MenuEventListener>(m =>
        {
            m.audioSource = click;
            WireWallet(m, wallet, screens.shop);
            WireCarousel(m, carousel, slide.gameObject);
            WireCard(m, card);
            WireButtons(m, buttons);
            WireScreens(m, screens, show.gameObject, last.gameObject);
            WireDialogs(m, d);
            UpgradeScreens.WireTutorialTargets(m, screens.upgrade, d.Named("PanelInfo"));
            WireBoxTargets(m, d.Named("BoxPanel"));
        });
        // Receives no listener, since its click handlers find the current one when they run. The
        // scroller is passed along to get its two arrows.
        Wire(buttons, d, carousel.prev, carousel.next, carousel.scroller);
    }

    /// <summary>
    /// Five Text and three Button values stand in a row, so swapping two of the same type in the
    /// constructor call still compiles and would show, say, crystals in the gold pill. Keep the
    /// order here and in WalletBar the same.
    /// </summary>
    sealed record Wallet(Text coin, Text crystal, Text energy, Text counter, Text vipTime, Button coinPlus, Button crystalPlus, Button energyPlus);

    /// <summary>The top bar: gold, crystals and energy with their "+" buttons, the energy refill countdown and the VIP time left.</summary>
    static Wallet WalletBar(Scene scene)
    {
        // Each pill is 164 wide and centred on -178, 0 or 178, so the first spans -260 to -96 and
        // the second -82 to 82, leaving a gap of 14. The countdown reuses x 178 to sit under the
        // energy pill, and the VIP time reuses -178 to sit under the gold one.
        var top = scene.Canvas("TopCanvas", SortingLayer.DEFAULT, 5);
        var (coin, coinPlus) = MenuBuild.Pill(top, "Gold", MenuSprites.COIN, -178, UIPalette.Gold);
        var (crystal, crystalPlus) = MenuBuild.Pill(top, "Crystal", MenuSprites.CRYSTAL, 0, MenuBuild.Crystal);
        var (energy, energyPlus) = MenuBuild.Pill(top, "Energy", MenuSprites.ENERGY, 178, UIPalette.Green);
        var counter = top.Label("Counter", Anchor.Top, 178, -86, 120, 26, size: 20, text: "00:00", color: UIPalette.Green);
        var vipTime = top.Label("TimeCountVip", Anchor.Top, -178, -86, 160, 26, size: 18, text: "", color: UIPalette.Gold);
        return new Wallet(coin, crystal, energy, counter, vipTime, coinPlus, crystalPlus, energyPlus);
    }

    /// <summary>
    /// Takes the shop as well as the bar because the drop-down lists are not built here. The shop
    /// is read without a null check, so Screens must have found its control.
    /// </summary>
    static void WireWallet(MenuEventListener m, Wallet w, UIItemControl shop)
    {
        m.txtCoin = w.coin; m.txtCrystal = w.crystal; m.txtEnergy = w.energy; m.txtCounter = w.counter; m.timeCountVip = w.vipTime;
        m.coinBtn = w.coinPlus; m.crystalBtn = w.crystalPlus; m.energyBtn = w.energyPlus;
        // The wallet bar's drop-down lists are the shop's own gold and crystal lists.
        m.listGold = shop.listGold; m.listCrystal = shop.listCrystal; m.bgShop = shop.bgShop;
        // The gold list pairs with ClosePopup2 and the crystal list with ClosePopup3. The names do
        // not show this, so keep each pair together when changing either.
        m.btnCloseGold = shop.ClosePopup2; m.btnCloseCrytal = shop.ClosePopup3;
    }

    /// <summary>
    /// Holds the two controllers for their inner parts and the two canvas objects so that the
    /// screens can be shown and hidden as a whole.
    /// </summary>
    sealed record FullScreens(UIUpgradeControl upgrade, GameObject upgradeCanvas, GameObject itemCanvas, UIItemControl shop);

    /// <summary>The screens that take the whole hangar: the plane upgrade and the shop.</summary>
    static FullScreens Screens(Scene scene, Canvas show)
    {
        // The canvas is switched off only after its content has been built into it. The shop
        // canvas is not switched here and keeps the state in which ShopScreens.Build returns it.
        var upgradeCanvas = scene.Canvas("LastUpgradeCanvas", SortingLayer.DEFAULT, 3);
        var upgrade = UpgradeScreens.PlaneUpgrade(upgradeCanvas);
        upgradeCanvas.gameObject.SetActive(false);
        var itemCanvas = ShopScreens.Build(scene);
        // The upgrade screen needs both objects: the card canvas it works beside and the shop it
        // can lead to. That is why the shop is built before this line although the upgrade screen
        // itself came first.
        upgrade.showCanvas = show.gameObject; upgrade.itemCanvas = itemCanvas.gameObject;
        // The upgrade screen's "visit the shop" banner opens the shop.
        var banner = upgrade.banner ? upgrade.banner!.GetComponent<UIUpgradeBannerControl>() : null;
        // The banner is optional: without a banner object, or without its control component, the
        // link is left out and the rest of the screen still works.
        if (banner) banner!.showItemPanel = itemCanvas.gameObject;
        // The shop canvas must carry a UIItemControl. The exclamation mark only quiets the
        // compiler, and Build reads shop.listItem soon afterwards without a check.
        return new FullScreens(upgrade, upgradeCanvas.gameObject, itemCanvas.gameObject, itemCanvas.GetComponent<UIItemControl>()!);
    }

    /// <summary>
    /// The wait group and the skip panel belong to the upgrade screen, and the second success
    /// notice to a UIListItem that is searched for by type, not passed in. The search therefore
    /// depends on the shop having been built earlier.
    /// </summary>
    static void WireScreens(MenuEventListener m, FullScreens s, GameObject show, GameObject last)
    {
        m.showCanvas = show; m.LastCanvas = last; m.LastUpgradeCanvas = s.upgradeCanvas; m.itemCanvas = s.itemCanvas;
        m.groupWaitUpgrade = s.upgrade.groupWaitUpgrade; m.panelSkipTime = s.upgrade.panelSkipTime;
        // Back closes the shop's second success notice like its first.
        m.popupSuccess10 = EngineObject.FindObjectOfType<UIListItem>(true).Live()?.popupSuccess10;
    }

    /// <summary>
    /// The three model arrays are indexed alike: slot 0 holds the parts of plane 1. Code that
    /// selects a plane by its number has to subtract one before it reads them.
    /// </summary>
    static void WireCarousel(MenuEventListener m, PlaneCarousel c, GameObject slide)
    {
        m.planeScroller = c.scroller; m.slideCanvas = slide;
        m.mainSpaceShip = c.main; m.spSpaceShip1 = c.escort1; m.spSpaceShip2 = c.escort2;
    }

    static void WireCard(MenuEventListener m, Card card)
    {
        m.canvasInfo = card.info;
        m.NamePlane = card.name; m.txtTier = card.tier; m.txtCardRequire = card.cards; m.cardRequire = card.cardGroup;
        m.imgCard = card.cardImage; m.listRank = card.ranks; m.lockPlane = card.lockMark;
        // Writes by index, so listSpriteCard must already have at least PLANE_COUNT slots. Plane
        // numbers start at 1 while slots start at 0, so slot 0 gets the sprite of plane 1.
        for (int i = 0; i < LoadJsonUpgrade.PLANE_COUNT; i++) m.listSpriteCard[i] = Sprite.Named(MenuSprites.Plane(i + 1));
    }

    /// <summary>
    /// Only controls with a field in the listener are set here. Rank, deal, capture and login bonus
    /// have none and get their clicks in Wire. The buyBtn field takes the whole unlock group, so
    /// its lock icon and price texts show and hide together with the button.
    /// </summary>
    static void WireButtons(MenuEventListener m, Buttons b)
    {
        m.fight = b.fight; m.upgrade = b.upgrade; m.imgUpgrade = b.upgrade.GetComponent<Image>();
        m.buyPlane = b.unlock; m.buyBtn = b.unlockGroup; m.costPlane = b.cost; m.costBuyThunder = b.thunderCost;
        m.itemShop = b.shop; m.spinWheel = b.spin; m.iconTimeSpin = b.spinBadge; m.txtIndexSpin = b.spinCount; m.txtTimeSpin = b.spinTime;
        m.RankingButton = b.leaderboard;
        m.btnMarket = b.market; m.btnSetting = b.setting; m.back = b.back; m.btnInfo = b.info;
        m.btnLevelOffer = b.offer; m.btnBox = b.box.gameObject;
    }

    /// <summary>
    /// The panels are fetched by the same names under which Dialogs stored them. Renaming one means
    /// changing the name in both places, or the lookup throws while the scene is being built.
    /// </summary>
    static void WireDialogs(MenuEventListener m, DialogSet d)
    {
        m.quitPanel = d.quit; m.yesQuit = d.yesQuit; m.noQuit = d.noQuit;
        m.popupRecommend = d.recommend; m.txtPriceEnergy = d.price; m.btnBuyEnergy = d.buyEnergy; m.btnEnegry = d.buyEnergy.GetComponent<Image>();
        m.popupNotEnough = d.notEnough; m.popupNotiLock = d.notiLock; m.txtNotiLock = d.notiText;
        m.popupBuyPlane = d.buyPlane; m.popupNotEnoughBuy = d.notEnoughBuy;
        m.popupUnlockPlane = d.unlockPlane; m.btnUnlock = d.btnUnlock; m.btnClockUnlock = d.btnCloseUnlock;
        m.btnEnable = Sprite.Named(UIPalette.BUTTON_SPRITE);
        m.panelInfo = d.Named("PanelInfo"); m.panelSetting = d.Named("PanelSetting"); m.archiementPanel = d.Named("AchievementPanel");
        m.marketPanel = d.Named("MarketPanel"); m.boxPanel = d.Named("BoxPanel"); m.dailyOfferPanel = d.Named("DailyOfferPanel");
        m.dailyRewardPanel = d.Named("DailyRewardPanel"); m.panelUpgradeRank = d.Named("PanelUpgradeRank");
        m.spinWheelObject = d.Named("SpinWheel"); m.panelQuestDaily = d.Named("PanelQuestDaily"); m.panelOnlineGift = d.Named("PanelOnlineGift");
        // The wheel's won-plane notice and the daily missions' reward, which Back closes first.
        m.popupGetPlane = d.Named("SpinWheel").GetComponent<SpinWheel>().Live()?.popupGetPlane;
        // The panel is already switched off at this point, so the search passes true to look
        // through inactive children as well. If MenuPanels fell back to its titled placeholder
        // there is no DailyMission inside, and no reward to assign.
        m.rewardPanelDaily = d.Named("PanelQuestDaily").GetComponentInChildren<DailyMission>(true).Live()?.missionReward;
        m.popupLoadSaved = d.loadSaved; m.btnLoadSaved = d.btnLoadSaved; m.btnCancelLoad = d.btnCancelLoad; m.popUpConflict = d.conflict;
    }

    static void Wire(Buttons b, DialogSet d, Button prev, Button next, ScrollSnapRect carousel)
    {
        // Controls of the scene that call the hangar's operations without a field of their own.
        b.box.onClick.AddListener(() => MenuEventListener.instance.Live()?.ClickBox());
        // The instance is looked up at the click and not captured now, so a button does nothing
        // when no listener is present at that moment. The one-line handlers here all follow this
        // pattern.
        b.unlock.onClick.AddListener(() => MenuEventListener.instance.Live()?.ShowPopupUnlock());
        d.yesBuy.onClick.AddListener(() => MenuEventListener.instance.Live()?.YesBuy());
        d.noBuy.onClick.AddListener(() => MenuEventListener.instance.Live()?.NoBuy());
        d.yesShop.onClick.AddListener(() => MenuEventListener.instance.Live()?.YesGoShop());
        d.noShop.onClick.AddListener(() => MenuEventListener.instance.Live()?.NoGoShop());
        d.okNotiLock.onClick.AddListener(() => MenuEventListener.instance.Live()?.CloseNotiLock());
        d.conflictLocal.onClick.AddListener(() => MenuEventListener.instance.Live()?.ResolveConflictDataLocal());
        d.conflictRemote.onClick.AddListener(() => MenuEventListener.instance.Live()?.ResolveConflictDataRemote());
        b.rank.onClick.AddListener(() => MenuEventListener.instance.Live()?.ClickUpRank());
        // No listener method is called for this button, so the handler makes the checks itself: a
        // listener must exist, its isClick must be false and the offer panel must be set.
        // Otherwise the tap is ignored.
        b.deal.onClick.AddListener(() =>
        {
            var m = MenuEventListener.instance;
            if (m && !m!.isClick && m.dailyOfferPanel) m.dailyOfferPanel!.SetActive(true);
        });
        b.loginBonus.onClick.AddListener(() =>
        {
            var m = MenuEventListener.instance;
            if (m && !m!.isClick) m.ShowDailyBonus();
        });
        // Two receivers take part in one tap. The hangar's CaptureScreen runs first, then the
        // social controller's ScreenShot if that controller exists. An unavailable hangar, or one
        // with isClick set, stops both.
        b.capture.onClick.AddListener(() =>
        {
            var m = MenuEventListener.instance;
            if (!m || m!.isClick) return;
            m.CaptureScreen();
            SocialController.instance.Live()?.ScreenShot();
        });
        // The scroller was added in Carousel before it had its arrows. They arrive only here, so
        // code in the scroller cannot count on them any earlier.
        carousel.prevButton = prev;
        carousel.nextButton = next;
    }

    /// <summary>
    /// The three arrays have the same type and length, so their order in the constructor call is
    /// all that keeps models and escorts apart.
    /// </summary>
    sealed record PlaneCarousel(ScrollSnapRect scroller, GameObject?[] main, GameObject?[] escort1, GameObject?[] escort2, Button prev, Button next);

    /// <summary>The plane carousel: one page a plane with its model and two escorts, and the arrows either side.</summary>
    static PlaneCarousel Carousel(Canvas slide)
    {
        slide.Image("Pad", MenuSprites.PAD, Anchor.Center, 0, 60, 420, 140);
        var view = slide.ScrollView("PlaneScroller", Anchor.Center, 0, 140, 540, 380, horizontal: true, vertical: false);
        // A fully transparent colour hides the scroll view's own background, so the hangar picture
        // and the pad show behind the planes.
        view.GetComponent<Image>()!.color = new Color(0, 0, 0, 0);
        // The content below is given the same 540 by 380 size as the view, which leaves a clamped
        // scroll view no room to move. Unrestricted movement lifts that limit, and without inertia
        // the content does not glide on by itself after a drag.
        view.movementType = ScrollRect.MovementType.Unrestricted;
        view.inertia = false;
        var content = view.content!;
        AnchorPlacement.Place(content, Anchor.Center, 0, 0, 540, 380);
        var main = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
        var escort1 = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
        var escort2 = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
        for (int n = 1; n <= LoadJsonUpgrade.PLANE_COUNT; n++)
        {
            var page = content.Rect("Page" + n, Anchor.Center, 0, 0, 540, 380);
            var ship = Model(page, MenuSprites.Plane(n), 0, 10, 250);
            // The escorts are the plane's support wingmen (as they fly with it in battle), not smaller copies of it.
            var left = Model(page, PlaneSprites.SUPPORT, -150, -60, 80);
            var right = Model(page, PlaneSprites.SUPPORT, 150, -60, 80);
            main[n - 1] = ship.gameObject; escort1[n - 1] = left.gameObject; escort2[n - 1] = right.gameObject;
            // The loop variable is shared by all rounds of a for loop, so the lambda captures this
            // copy. If a callback ran after the loop, n itself would read PLANE_COUNT + 1 for
            // every page.
            int id = n;
            // Plane 4 has its own animation component, which takes the same id and three models as
            // the common one. A change to these fields has to be made in both branches.
            if (n == 4) page.gameObject.Add<ShowPlane4Anim>(a => { a.id = id; a.skeleton = ship; a.skeleton1 = left; a.skeleton2 = right; });
            else page.gameObject.Add<ShowPlaneAnim>(a => { a.id = id; a.skeleton = ship; a.skeleton1 = left; a.skeleton2 = right; });
        }
        // Under the escorts, between the launcher columns at the sides and above the plane's card.
        var prev = slide.Button("Prev", MenuSprites.ARROW, anchor: Anchor.Center, x: -134, y: -16, w: 52, h: 52, color: UIPalette.Cyan);
        // A scale of -1 on x mirrors the picture, so one arrow sprite serves both directions.
        prev.transform.localScale = new Vector3(-1, 1, 1);
        var next = slide.Button("Next", MenuSprites.ARROW, anchor: Anchor.Center, x: 134, y: -16, w: 52, h: 52, color: UIPalette.Cyan);
        // The snapping component is added once all pages lie under the content, so it never meets
        // a half-filled carousel.
        return new PlaneCarousel(view.gameObject.AddComponent<ScrollSnapRect>(), main, escort1, escort2, prev, next);
    }

    static Animator Model(Component page, string sprite, float x, float y, float size)
    {
        var img = page.Image("Model", sprite, Anchor.Center, x, y, size, size);
        img.gameObject.AddComponent<SkeletonAnimation>();
        // Idle loops over 1 second, while Upgrade runs once for 0.6 seconds and then goes back to
        // Idle. The transition is tied to the name "upgrade" in lower case, which differs from the
        // state's name and must match what the triggering code uses.
        return img.gameObject.Add<Animator>(a => a.AddState("Idle", 1f, true).AddState("Upgrade", 0.6f, false, "Idle")
            .AddTransition("Idle", "Upgrade", "upgrade"));
    }

    /// <summary>
    /// The name part is the holder object and not its Text, so whoever sets the plane's name has to
    /// reach the label inside it. Tier and cards are both Text and must keep their order.
    /// </summary>
    sealed record Card(GameObject name, Text tier, Text cards, GameObject cardGroup, Image cardImage, GameObject?[] ranks, GameObject lockMark, GameObject info);

    static Card PlaneCard(Canvas show)
    {
        var info = show.Panel("CanvasInfo", Anchor.Center, 0, -140, 500, 180, color: new Color(1, 1, 1, 0.96f));
        var name = info.Rect("NamePlane", Anchor.Top, 10, -10, 380, 44);
        // Blank until the hangar fills the card with the selected plane: no placeholder flashes on entry.
        MenuBuild.Outlined(name.Label("Text", Anchor.Stretch, size: 30, text: ""));
        // Slots run from the lowest rank to the highest: 0 is D and 4 is S. All badges are placed
        // at the same spot and start switched off, so no more than one should be on at a time.
        var ranks = new GameObject?[5];
        // Letters and tints are matched by index, and the loop and the array above use a literal
        // 5. Another rank needs a new entry in both lists and a change to both numbers.
        string[] letters = { "D", "C", "B", "A", "S" };
        Color[] tints = { new(0.62f, 0.67f, 0.82f), UIPalette.Green, UIPalette.Cyan, MenuBuild.Crystal, UIPalette.Gold };
        for (int r = 0; r < 5; r++)
        {
            var badge = info.Image("Rank" + letters[r], MenuSprites.BADGE, Anchor.TopLeft, 14, -8, 48, 48, tints[r]);
            MenuBuild.Outlined(badge.Label("Letter", Anchor.Stretch, size: 28, text: letters[r]));
            badge.gameObject.SetActive(false);
            ranks[r] = badge.gameObject;
        }
        var lockMark = info.Image("Lock", MenuSprites.LOCK, Anchor.TopRight, -16, -10, 42, 42);
        var cardGroup = info.Rect("CardRequire", Anchor.Top, 0, -56, 420, 32);
        var cardImage = cardGroup.Image("Card", MenuSprites.CARD, Anchor.Left, 20, 0, 24, 32);
        var tier = cardGroup.Label("Tier", Anchor.Left, 60, 0, 200, 32, size: 22, text: "", color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
        var cards = cardGroup.Label("Cards", Anchor.Right, -10, 0, 140, 32, size: 24, text: "", align: TextAnchor.MiddleRight);
        var panel = info.Rect("IndexPlane", Anchor.Bottom, 0, 8, 460, 90);
        string[] stats = { "ATTACK", "DEFENCE", "ENERGY" };
        var bars = new Image?[3];
        var values = new Text?[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows go down in steps of 30: ATTACK at 30, DEFENCE at 0 and ENERGY at -30. The track
            // is made before the bar with the same position and size, so the bar covers it as it
            // fills.
            float y = 30 - i * 30;
            panel.Label(stats[i], Anchor.Left, 20, y, 130, 28, size: 20, text: stats[i], color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
            panel.Panel("Track" + i, Anchor.Center, 40, y, 200, 16, UIPalette.WHITE_SPRITE, new Color(0.05f, 0.07f, 0.16f));
            bars[i] = panel.FilledImage("Bar" + i, MenuSprites.BAR, FillMethod.Horizontal, 0.5f, Anchor.Center, 40, y, 200, 16);
            values[i] = panel.Label("Value" + i, Anchor.Right, -10, y, 70, 28, size: 22, text: "0", align: TextAnchor.MiddleRight);
        }
        panel.gameObject.Add<IndexPlane>(p =>
        {
            // Both arrays are in the order of the stats list, so index 0 is ATTACK in each. The
            // ratios below need their float suffix, because 1 / 800 in whole numbers would give 0.
            p.indexCurrent = bars; p.indexText = values;
            p.colorLevel1 = new ColorImage { colorImg = UIPalette.Cyan, ratio = 1f / 800f };
            p.colorLevel2 = new ColorImage { colorImg = UIPalette.Gold, ratio = 1f / 10000f };
        });
        return new Card(name.gameObject, tier, cards, cardGroup.gameObject, cardImage, ranks, lockMark.gameObject, info.gameObject);
    }

    /// <summary>
    /// Many values here are plain Buttons in a row, so a mix-up in the constructor call at the end
    /// of MainButtons compiles silently. Add a new button at the same position in both lists.
    /// </summary>
    sealed record Buttons(Button fight, Button upgrade, Button unlock, GameObject unlockGroup, Text cost, Text thunderCost, Button shop, Button spin,
        GameObject spinBadge, Text spinCount, Text spinTime, Button market, Button setting, Button back, Button info, Button offer, Button box, Button rank,
        Button deal, Button capture, Button leaderboard, Button loginBonus);

    static Buttons MainButtons(Canvas last)
    {
        var fight = last.Button("Fight", text: "FIGHT", anchor: Anchor.Bottom, x: 80, y: 150, w: 260, h: 90, size: 44, color: UIPalette.Orange);
        var upgrade = last.Button("Upgrade", text: "UPGRADE", anchor: Anchor.Bottom, x: -150, y: 155, w: 170, h: 80, size: 26, color: UIPalette.Green);
        // Has the same position and size as the FIGHT button, so the two take turns in one place.
        // It starts hidden, and the code that shows it has to hide FIGHT.
        var unlockGroup = last.Rect("BuyBtn", Anchor.Bottom, 80, 150, 260, 90);
        var unlock = unlockGroup.Button("BuyPlane", anchor: Anchor.Stretch, color: UIPalette.Gold);
        unlock.GetComponent<Image>()!.raycastTarget = true;
        unlockGroup.Image("Lock", MenuSprites.LOCK, Anchor.Left, 36, 0, 44, 44);
        var cost = MenuBuild.Outlined(unlockGroup.Label("Cost", Anchor.Center, 24, 0, 180, 60, size: 34, text: "UNLOCK"));
        // Plane 6's store price, shown in place of the unlock text while that plane is selected and locked.
        var thunderCost = MenuBuild.Outlined(unlockGroup.Label("ThunderCost", Anchor.Center, 24, 0, 180, 60, size: 34, text: ""));
        // Shares the exact place of the cost label, so only one of the two texts may be visible.
        // The ordinary cost is the one that starts on.
        thunderCost.gameObject.SetActive(false);
        unlockGroup.gameObject.SetActive(false);
        var bar = last.Panel("BottomBar", Anchor.StretchBottom, 0, 48, -20, 86, color: new Color(0.07f, 0.1f, 0.22f, 0.92f));
        // Keeps the five bar buttons to one size. Their centres are 106 apart and each is 92 wide,
        // which leaves gaps of 14.
        Button Small(string name, string caption, float x, Color c) =>
            bar.Button(name, text: caption, anchor: Anchor.Center, x: x, y: 0, w: 92, h: 64, size: 18, color: c);
        var back = Small("Back", "BACK", -212, MenuBuild.Red);
        var shop = Small("ItemShop", "SHOP", -106, UIPalette.Gold);
        var spin = Small("SpinWheel", "SPIN", 0, MenuBuild.Crystal);
        var badge = spin.transform.Rect("Badge", Anchor.TopRight, 4, 4, 30, 30);
        badge.gameObject.Add<Image>(i => { i.spriteName = MenuSprites.BADGE; i.color = MenuBuild.Red; });
        var spinCount = badge.Label("Count", Anchor.Stretch, size: 18, text: "1");
        // The wait for the next free spin, under the caption while no spin is left.
        var spinTime = spin.transform.Label("TimeSpin", Anchor.Bottom, 0, 2, 88, 18, size: 14, text: "", color: UIPalette.Gold);
        var market = Small("Market", "MARKET", 106, UIPalette.Cyan);
        var box = Small("Box", "BOXES", 212, UIPalette.Green);
        var setting = last.Button("Setting", text: "SET", anchor: Anchor.TopLeft, x: 40, y: -120, w: 64, h: 64, size: 18, color: UIPalette.Edge);
        var info = last.Button("Info", text: "INFO", anchor: Anchor.TopRight, x: -40, y: -120, w: 64, h: 64, size: 18, color: UIPalette.Edge);
        var offer = last.Button("LevelOffer", text: "OFFER", anchor: Anchor.TopRight, x: -40, y: -196, w: 64, h: 64, size: 16, color: UIPalette.Orange);
        // Below the launchers of the left column, and in the right column clear of the carousel's arrow.
        var rank = MenuBuild.SideButton(last, "Rank", "RANK", true, -424, MenuSprites.RANK, () => { });
        // The launchers at the sides are 64 high and step down by 76, which leaves 12 between
        // them: on the right INFO at -120, OFFER at -196, DEAL at -272, TOP at -348 and SHOT at
        // -424. Their click actions are empty because the real ones are attached later.
        var deal = MenuBuild.SideButton(last, "DailyOffer", "DEAL", false, -272, MenuSprites.DEAL, () => { });
        var capture = MenuBuild.SideButton(last, "CaptureScreen", "SHOT", false, -424, MenuSprites.CAMERA, () => { });
        // The platform leaderboard; the hangar binds it when it starts.
        var leaderboard = MenuBuild.SideButton(last, "Ranking", "TOP", false, -348, HudSprites.CROWN, () => { });
        // The login bonus seen again after it closed: beside the settings, clear of the carousel.
        var loginBonus = MenuBuild.SideButton(last, "LoginBonus", "BONUS", true, -120, RewardSprites.CALENDAR, () => { }, inset: 116);
        return new Buttons(fight, upgrade, unlock, unlockGroup.gameObject, cost, thunderCost, shop, spin, badge.gameObject, spinCount, spinTime, market, setting,
            back, info, offer, box, rank, deal, capture, leaderboard, loginBonus);
    }

    /// <summary>
    /// Unlike the records, this set is filled step by step, so its fields hold null until Dialogs
    /// reaches them. Read it only after Dialogs has returned.
    /// </summary>
    sealed class DialogSet
    {
        public GameObject quit = null!, recommend = null!, notEnough = null!, notiLock = null!, buyPlane = null!, notEnoughBuy = null!, unlockPlane = null!;
        public Button yesQuit = null!, noQuit = null!, buyEnergy = null!, yesBuy = null!, noBuy = null!, yesShop = null!, noShop = null!;
        public Button btnUnlock = null!, btnCloseUnlock = null!, okNotiLock = null!;
        public GameObject loadSaved = null!, conflict = null!;
        public Button btnLoadSaved = null!, btnCancelLoad = null!, conflictLocal = null!, conflictRemote = null!;
        public Text price = null!, notiText = null!;
        public readonly Dictionary<string, GameObject> others = new();
        /// <summary>
        /// An unknown name throws a KeyNotFoundException, so a misspelt panel shows up while the
        /// scene is built and not later as a null field.
        /// </summary>
        public GameObject Named(string name) => others[name];
    }

    static DialogSet Dialogs(Canvas canvas)
    {
        var d = new DialogSet();
        (d.quit, d.yesQuit, d.noQuit) = Question(canvas, "QuitPanel", "QUIT GAME?", "Leave the hangar and close the game?");
        var (recommend, rbox) = MenuBuild.Dialog(canvas, "PopupRecommend", "NEED ENERGY?", 460, 320);
        rbox.Image("Energy", MenuSprites.ENERGY, Anchor.Center, -90, 20, 90, 90);
        MenuBuild.Outlined(rbox.Label("Amount", Anchor.Center, 60, 20, 200, 60, size: 44, text: "+100", color: UIPalette.Green));
        d.buyEnergy = rbox.Button("BuyEnergy", anchor: Anchor.Bottom, y: 40, w: 220, h: 70, color: UIPalette.Green);
        d.buyEnergy.transform.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Left, 30, 0, 40, 40);
        // The price label is kept in the set so that the hangar can rewrite it, and 10 is only its
        // starting text. The amount label above is not kept, so a different amount of energy has
        // to be changed there too.
        d.price = MenuBuild.Outlined(d.buyEnergy.transform.Label("Price", Anchor.Center, 20, 0, 120, 50, size: 32, text: "10"));
        d.recommend = recommend;
        // The OK button is discarded because Notice already makes it close the pop-up, and nothing
        // more has to happen on that click.
        d.notEnough = Notice(canvas, "PopupNotEnough", "NOT ENOUGH CRYSTALS", "You need more crystals for this.", out _);
        d.notiLock = Notice(canvas, "PopupNotiLock", "SPACESHIP", "", out var ok);
        // This button is kept because Wire adds CloseNotiLock to it. That handler comes on top of
        // the closing that Notice has already attached.
        d.okNotiLock = ok;
        // Notice returns only the root and the button, so the message is found by path. Box is
        // named in MenuBuild.Dialog and Text in Notice, and renaming either would break this line.
        d.notiText = d.notiLock.transform.Find("Box/Text")!.GetComponent<Text>()!;
        (d.buyPlane, d.yesBuy, d.noBuy) = Question(canvas, "PopupBuyPlane", "BUY SPACESHIP?", "Unlock this spaceship for its price?");
        (d.notEnoughBuy, d.yesShop, d.noShop) = Question(canvas, "PopupNotEnoughBuy", "NOT ENOUGH", "Visit the shop for more?");
        (d.unlockPlane, d.btnUnlock, d.btnCloseUnlock) = Question(canvas, "PopupUnlockPlane", "UNLOCK", "Unlock this spaceship now?");
        // Not usable until the pop-up is opened for an unlock that is due (the hangar then marks it usable).
        d.btnUnlock.GetComponent<Image>()!.spriteName = ShopScreens.BUTTON_OFF;
        (string name, string title, string text)[] others =
        {
            ("PanelInfo", "PILOT", "Your pilot profile"),
            ("AchievementPanel", "ACHIEVEMENTS", "Rewards for your feats"), ("MarketPanel", "MARKET", "Trade gold for cards"),
            ("BoxPanel", "CARD BOXES", "Open boxes for plane cards"), ("DailyOfferPanel", "DAILY OFFER", "Today's special pack"),
            ("DailyRewardPanel", "LOGIN BONUS", "A gift for every day you fly"), ("PanelUpgradeRank", "RANK UP", "Spend cards to rank up"),
            ("SpinWheel", "LUCKY SPIN", "Spin for prizes"), ("PanelQuestDaily", "DAILY MISSIONS", "Today's missions"),
            ("PanelOnlineGift", "ONLINE GIFT", "A gift for staying online"),
        };
        // Each of the listed names has a builder in the MenuPanels table, so the titles and texts
        // given here appear only when that builder throws and the placeholder takes over.
        foreach (var (name, title, text) in others) d.others[name] = MenuPanels.Build(canvas, name, title, text);
        // The settings panel bypasses the MenuPanels table but is stored in the same dictionary,
        // since WireDialogs asks for it by name like the others.
        d.others["PanelSetting"] = SettingsScreens.Hangar(canvas);
        (d.loadSaved, d.btnLoadSaved, d.btnCancelLoad) = SettingsScreens.LoadSaved(canvas);
        (d.conflict, d.conflictLocal, d.conflictRemote) = SettingsScreens.Conflict(canvas);
        return d;
    }

    /// <summary>The box panel's parts the open-box tutorial points at, in the order it leads through them.</summary>
    static void WireBoxTargets(MenuEventListener m, GameObject? boxPanel)
    {
        var box = boxPanel ? boxPanel!.GetComponent<BoxController>() : null;
        // Without a BoxController, as when the titled placeholder was built, the listener's
        // tutorial targets are left as they were.
        if (!box) return;
        m.btnOpenBoxFree = (box!.btnGetCommon).Live()?.gameObject;
        m.btnOpenBoxFree2 = box.btnGetRare.Live()?.gameObject;
        m.btnAcceptBox = box.btnAccept.Live()?.gameObject;
        m.btnCloseBox = box.btnClose.Live()?.gameObject;
        m.cardRewardBox = box.panelReward;
    }

    static (GameObject root, Button yes, Button no) Question(Canvas canvas, string name, string title, string text)
    {
        // Made without a corner close button, so the player leaves only through YES or NO. Neither
        // has an action yet and neither closes the dialog by itself; the caller has to see that
        // both get a handler.
        var (root, box) = MenuBuild.Dialog(canvas, name, title, 440, 270, close: false);
        box.Label("Text", Anchor.Center, 0, 14, 400, 90, size: 24, text: text);
        var yes = box.Button("Yes", text: "YES", anchor: Anchor.Bottom, x: -100, y: 36, w: 160, h: 64, color: UIPalette.Green);
        var no = box.Button("No", text: "NO", anchor: Anchor.Bottom, x: 100, y: 36, w: 160, h: 64, color: MenuBuild.Red);
        return (root, yes, no);
    }

    static GameObject Notice(Canvas canvas, string name, string title, string text, out Button ok)
    {
        var (root, box) = MenuBuild.Dialog(canvas, name, title, 440, 260, close: false);
        box.Label("Text", Anchor.Center, 0, 14, 400, 90, size: 26, text: text);
        var go = root;
        // Closing is attached here, so a notice works without further wiring. Handlers added later
        // run in addition to this one.
        ok = box.Button("Ok", text: "OK", anchor: Anchor.Bottom, y: 36, w: 180, h: 64, onClick: () => go.SetActive(false));
        return root;
    }
}
