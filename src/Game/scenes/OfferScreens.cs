/*
 * Builds the offer screens in code and hands the finished widgets to controller components by
 * setting their fields; when an offer opens, what it costs and how long it lasts is left to those
 * controllers. EnsureBuilt is the entry for level offers: it makes the schedule controller, then
 * one lasting canvas with a hangar panel and an after-battle panel, then links that pop-up to the
 * social controller. Both panels get their pages from Page, which reads the shared packs list by
 * position. The daily offer, plane banner and recommendation strip are separate builders that
 * attach to a canvas, view or pop-up given by the caller.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>
/// The offer screens: the level-offer schedule and its pop-up (kept for the whole run, so the hangar and the
/// battle's result screen share them) and the hangar's daily-offer panel.
/// </summary>
public static class OfferScreens
{
    public const string PAGE_SPRITE = "offer/page";
    public const string RIBBON_SPRITE = "offer/ribbon";
    public const string BANNER_PHOENIX = "offer/banner_11", BANNER_DARK_BUSTER = "offer/banner_12";
    public const int BANNER_W = 232, BANNER_H = 72;
    // Right of the login-bonus button, left of the info button.
    const float BANNER_X = 34f;
    /// <summary>
    /// Tied to the pack count so that iconIndex and listObjectOffer have the same length, and dot i
    /// belongs to page i.
    /// </summary>
    public const int ICON_COUNT = OfferPacks.LEVEL_OFFER_COUNT;
    /// <summary>Where a title sits on the ribbon (drawn 10 units above its board): on the middle of the ribbon's band.</summary>
    const float RIBBON_TITLE_Y = -6f;

    /// <summary>The packs' names and contents, read for the pages' labels.</summary>
    static readonly List<LevelOffer> packs = OfferPacks.LevelOffers();

    /// <summary>Makes the schedule and its pop-up once per run.</summary>
    public static void EnsureBuilt(Scene scene)
    {
        // Each part is guarded by its own instance, so calling this again from another screen adds
        // nothing, and one part can be made while the other already exists.
        if (!PopupOfferController.instance)
            scene.Create("PopupOfferController").Add<PopupOfferController>(c => c.levelOffer = OfferPacks.LevelOffers());
        if (!UIPopupOfferController.instance) BuildLevelOfferPopup(scene);
        // The link is filled only while it is empty, and only if a social controller exists; a
        // later call can still make it when that controller appears after the pop-up. It reads the
        // pop-up's instance right after the build, so the instance must be set by then.
        var social = SocialController.instance;
        if (social && !social!.uiLevelOffer) social.uiLevelOffer = UIPopupOfferController.instance;
    }

    static void BuildLevelOfferPopup(Scene scene)
    {
        var canvas = scene.Canvas("LevelOfferCanvas", SortingLayer.CLOUD, 35);
        // The component goes on with nothing configured, because the two builders below fill its
        // fields. Code that runs while it is being added can't count on any of those widgets.
        var ui = canvas.gameObject.Add<UIPopupOfferController>(u => { });
        // The canvas must outlive the scene it was made in: the controller keeps direct references
        // to these widgets, and the hangar and the result screen both use them.
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        BuildHangarPopup(canvas, ui);
        BuildAfterBattlePopup(canvas, ui);
    }

    /// <summary>
    /// Lays out the hangar's carousel. It needs three things to be seen after this: the panel
    /// active, its scale back above zero, and the inner PopupOffer active, since that one is
    /// switched off separately.
    /// </summary>
    static void BuildHangarPopup(Canvas canvas, UIPopupOfferController ui)
    {
        var panel = canvas.Overlay("PanelLeveOffer");
        ui.panelLeveOffer = panel.gameObject;
        var card = panel.Panel("Card", Anchor.Center, 0, 0, 500, 680, UIPalette.PANEL_SPRITE, UIPalette.Panel);
        card.Image("Ribbon", RIBBON_SPRITE, Anchor.Top, 0, 10, 420, 96);
        MenuBuild.Outlined(card.Label("Title", Anchor.Top, 0, RIBBON_TITLE_Y, 320, 50, size: 34, text: "SPECIAL OFFER", color: UIPalette.Text));
        var popup = card.Rect("PopupOffer", Anchor.Stretch);
        ui.popupOffer = popup.gameObject;
        var view = popup.ScrollView("Carousel", Anchor.Top, 0, -110, 440, 330, horizontal: true, vertical: false);
        // Alpha 0 hides the scroll view's own image while the Image component stays in place.
        view.GetComponent<Image>()!.color = new Color(0, 0, 0, 0);
        // With no edge limits and no coasting, the scroll view neither springs the content back
        // nor lets it drift on after a drag, so the resting position is left to the snap component
        // added below.
        view.movementType = ScrollRect.MovementType.Unrestricted;
        view.inertia = false;
        // The content is exactly one page in size, 440 by 330, the same numbers passed to Page.
        AnchorPlacement.Place(view.content!, Anchor.Center, 0, 0, 440, 330);
        ui.scrollTran = view.content!.transform;
        var group = card.Rect("Group", Anchor.Center);
        // The pages are parked under an inactive parent. Each page's own active flag stays on, so
        // a page appears as soon as it is moved under an active parent, with no SetActive on the
        // page itself.
        group.gameObject.SetActive(false);
        ui.groupTran = group.transform;
        for (int p = 0; p < OfferPacks.LEVEL_OFFER_COUNT; p++) ui.listObjectOffer.Add(Page(group, p, 440, 330));
        var prev = popup.Button("Prev", MenuSprites.ARROW, anchor: Anchor.Top, x: -215, y: -275, w: 56, h: 56, color: UIPalette.Cyan);
        // The same arrow picture serves both directions; a scale of -1 on x mirrors it.
        prev.transform.localScale = new Vector3(-1, 1, 1);
        var next = popup.Button("Next", MenuSprites.ARROW, anchor: Anchor.Top, x: 215, y: -275, w: 56, h: 56, color: UIPalette.Cyan);
        var icons = popup.Rect("Icons", Anchor.Top, 0, -455, 440, 20);
        for (int i = 0; i < ICON_COUNT; i++)
        {
            // Centres the row with a step of 19. Three dots would lie at -19, 0 and 19; four at
            // -28.5, -9.5, 9.5 and 28.5, which is why the division is by 2f: whole-number division
            // would shift an even row by half a step. The 440 wide holder has room for 23 dots (22
            // * 19 + 14 = 432).
            var icon = icons.Image("Icon" + i.ToString(CultureInfo.InvariantCulture), MenuSprites.NODE, Anchor.Center, (i - (ICON_COUNT - 1) / 2f) * 19f, 0, 14, 14);
            ui.iconIndex.Add(icon);
        }
        ui.colorSelect = UIPalette.Gold;
        ui.colorUnselect = new Color(1f, 1f, 1f, 0.3f);
        // Added after both arrows exist, since it takes their game objects; the arrows get no
        // click listener in this method.
        view.gameObject.Add<ScrollSnapRectOffer>(s => { s.prevButton = prev.gameObject; s.nextButton = next.gameObject; });
        card.Image("Clock", MenuSprites.ENERGY, Anchor.Bottom, -110, 150, 36, 36, UIPalette.Orange);
        ui.txtTime = card.Label("Time", Anchor.Bottom, 20, 150, 220, 44, size: 32, text: "00:00:00", color: UIPalette.Orange);
        ui.btnBuy = card.Button("Buy", anchor: Anchor.Bottom, y: 54, w: 260, h: 80, color: UIPalette.Green);
        ui.txtPrice = MenuBuild.Outlined(ui.btnBuy.transform.Label("Price", Anchor.Stretch, size: 34, text: ""));
        // The gold price lies over the same button as the plain price label. It starts hidden, and
        // showing it while the other label still has text would draw one over the other.
        var banner = ui.btnBuy.transform.Rect("GoldBanner", Anchor.Stretch);
        banner.Image("Coin", MenuSprites.COIN, Anchor.Left, 30, 0, 44, 44);
        ui.txtPriceBannerGold = MenuBuild.Outlined(banner.Label("Price", Anchor.Center, 24, 0, 180, 60, size: 32, text: "", color: UIPalette.Gold));
        ui.objTextBannerGold = banner.gameObject;
        banner.gameObject.SetActive(false);
        card.Button("Close", UIPalette.BUTTON_SPRITE, "X", () => ui.CloseOffer(), Anchor.TopRight, -4, -4, 56, 56, 26, MenuBuild.Red);
        popup.gameObject.SetActive(false);
        Closed(panel.gameObject);
    }

    /// <summary>
    /// Lays out two alternative boards, small and full, on one panel with one shared set of pages.
    /// Boards, backdrop and pages all start switched off, so the controller can turn on just the
    /// combination it needs.
    /// </summary>
    static void BuildAfterBattlePopup(Canvas canvas, UIPopupOfferController ui)
    {
        // The root is fully transparent because each layout has its own backdrop: BgDarkFull
        // behind the full board, BgSmall around the small one.
        var panel = canvas.Overlay("PanelLeveOfferFull", new Color(0, 0, 0, 0));
        ui.panelLeveOfferFull = panel.gameObject;
        var dark = panel.Overlay("BgDarkFull");
        ui.bgDarkFull = dark.gameObject;
        dark.gameObject.SetActive(false);

        // The small layout is a pop-up of its own: its dim backdrop holds its board, over whatever screen it opens on.
        var smallBack = panel.Overlay("BgSmall");
        var small = smallBack.Panel("Board", Anchor.Center, 0, 0, 480, 560, UIPalette.PANEL_SPRITE, UIPalette.Panel);
        small.Image("Ribbon", RIBBON_SPRITE, Anchor.Top, 0, 10, 420, 96);
        MenuBuild.Outlined(small.Label("Title", Anchor.Top, 0, RIBBON_TITLE_Y, 320, 50, size: 32, text: "LIMITED OFFER"));
        ui.txtTimeSmall = small.Label("Time", Anchor.Bottom, 0, 140, 300, 44, size: 30, text: "00:00:00", color: UIPalette.Orange);
        ui.btnBuySmall = small.Button("Buy", anchor: Anchor.Bottom, y: 40, w: 260, h: 80, color: UIPalette.Green);
        ui.txtPriceSmal = MenuBuild.Outlined(ui.btnBuySmall.transform.Label("Price", Anchor.Stretch, size: 34, text: ""));
        // This is the backdrop, not the board, so switching it takes both along. For the full
        // layout the board and its backdrop are two separate fields.
        ui.bgSmall = smallBack.gameObject;
        smallBack.gameObject.SetActive(false);

        var full = panel.Panel("BgFull", Anchor.Center, 0, 0, 520, 720, UIPalette.PANEL_SPRITE, UIPalette.Panel);
        full.Image("Ribbon", RIBBON_SPRITE, Anchor.Top, 0, 10, 460, 110);
        MenuBuild.Outlined(full.Label("Title", Anchor.Top, 0, -9, 350, 56, size: 38, text: "MEGA OFFER", color: UIPalette.Gold));
        ui.txtTimeFull = full.Label("Time", Anchor.Bottom, 0, 150, 300, 44, size: 32, text: "00:00:00", color: UIPalette.Orange);
        ui.btnBuyFull = full.Button("Buy", anchor: Anchor.Bottom, y: 44, w: 280, h: 84, color: UIPalette.Green);
        ui.txtPriceFull = MenuBuild.Outlined(ui.btnBuyFull.transform.Label("Price", Anchor.Stretch, size: 34, text: ""));
        var gold = ui.btnBuyFull.transform.Rect("TextGold", Anchor.Stretch);
        gold.Image("Coin", MenuSprites.COIN, Anchor.Left, 30, 0, 44, 44);
        ui.txtPriceGold = MenuBuild.Outlined(gold.Label("Price", Anchor.Center, 24, 0, 190, 60, size: 32, text: "", color: UIPalette.Gold));
        ui.objTextGold = gold.gameObject;
        gold.gameObject.SetActive(false);
        ui.bgFull = full.gameObject;
        full.gameObject.SetActive(false);

        // The pages are made after both boards and are children of the panel, so they draw above
        // whichever board is showing. Their parent is not a hidden group as in the hangar, so each
        // page has to be switched off itself.
        for (int p = 0; p < OfferPacks.LEVEL_OFFER_COUNT; p++)
        {
            var page = Page(panel, p, 440, 330, y: 40);
            page.gameObject.SetActive(false);
            ui.listObjectFull.Add(page);
        }
        // Each of the two boards has its own close in its corner.
        small.Button("Close", UIPalette.BUTTON_SPRITE, "X", () => ui.CloseOffer(), Anchor.TopRight, -4, -4, 56, 56, 26, MenuBuild.Red);
        full.Button("Close", UIPalette.BUTTON_SPRITE, "X", () => ui.CloseOffer(), Anchor.TopRight, -4, -4, 56, 56, 26, MenuBuild.Red);
        Closed(panel.gameObject);
    }

    /// <summary>Laid out as a close leaves it: hidden and shrunk, so opening grows it.</summary>
    static void Closed(GameObject panel)
    {
        // Activating the panel is not enough to show it; the opener must also bring the scale back
        // up from zero.
        panel.transform.localScale = Vector3.zero;
        panel.SetActive(false);
    }

    /// <summary>One pack's page: picture, name and contents.</summary>
    static ItemLevelOffer Page(Component parent, int p, float w, float h, float y = 0)
    {
        // Here p is a position in packs, not a pack id; the id is copied to the component below.
        // The list must hold at least LEVEL_OFFER_COUNT entries, or this throws while the pop-up
        // is being built.
        var pack = packs[p];
        var page = parent.Rect("Offer" + p.ToString(CultureInfo.InvariantCulture), Anchor.Center, 0, y, w, h);
        page.Image("Picture", PAGE_SPRITE, Anchor.Top, 0, -10, 300, 170);
        page.Image("Icon", PackIcon(p), Anchor.Top, 0, -50, 96, 96);
        var name = MenuBuild.Outlined(page.Label("Name", Anchor.Top, 0, -190, w - 20, 44, size: 30, text: pack.namePackage, color: UIPalette.Gold));
        // Invariant upper case gives the same letters whatever the device's language. A null
        // infoPackage would throw here.
        var info = page.Label("Info", Anchor.Top, 0, -240, w - 20, 80, size: 22, text: pack.infoPackage.ToUpperInvariant(), color: UIPalette.Text);
        return page.gameObject.Add<ItemLevelOffer>(i => { i.id = pack.id; i.txtName = name; i.txtInfo = info; });
    }

    /// <summary>
    /// Picks the icon by position in the pack list, so reordering the packs means changing this
    /// switch and PlaneOf together. Position 7 falls in the 6 to 11 range and gets the coin; 15
    /// matches no arm, so PlaneOf(15) gives 3 and the icon is Plane(3).
    /// </summary>
    static string PackIcon(int p) => p switch
    {
        0 or 12 => MenuSprites.CARD,
        13 or 14 => MenuSprites.CRYSTAL,
        >= 6 and <= 11 => MenuSprites.COIN,
        1 => MenuSprites.COIN,
        _ => MenuSprites.Plane(PlaneOf(p)),
    };

    /// <summary>
    /// Reached only through PackIcon's last arm. Positions 2 and 5 have no case of their own and
    /// get 9, as would any position past 21, so a newly added pack shows that plane rather than
    /// failing.
    /// </summary>
    static int PlaneOf(int p) => p switch { 3 or 21 => 12, 4 or 20 => 11, 15 => 3, 16 => 5, 17 => 6, 18 => 8, 19 => 10, _ => 9 };

    /// <summary>The hangar's daily-offer panel, laid out hidden; returns its root.</summary>
    public static GameObject BuildDailyOffer(Canvas canvas)
    {
        var root = canvas.Overlay("DailyOfferPanel");
        var card = root.Panel("Card", Anchor.Center, 0, 0, 500, 660, UIPalette.PANEL_SPRITE, UIPalette.Panel);
        card.Image("Ribbon", RIBBON_SPRITE, Anchor.Top, 0, 10, 420, 96);
        MenuBuild.Outlined(card.Label("Header", Anchor.Top, 0, RIBBON_TITLE_Y, 320, 50, size: 34, text: "DAILY OFFER"));
        var displays = new List<GameObject?>();
        string[] icons = [MenuSprites.COIN, MenuSprites.CARD, MenuSprites.COIN, MenuSprites.Plane(12)];
        // All four displays share one spot and start hidden, so only one should be on at a time.
        // Their order in the list follows icons, while the names count from 1: Display1 is index
        // 0.
        for (int i = 0; i < icons.Length; i++)
        {
            var show = card.Rect("Display" + (i + 1).ToString(CultureInfo.InvariantCulture), Anchor.Top, 0, -120, 300, 200);
            show.Image("Picture", PAGE_SPRITE, Anchor.Stretch);
            show.Image("Icon", icons[i], Anchor.Center, 0, 0, 120, 120);
            show.gameObject.SetActive(false);
            displays.Add(show.gameObject);
        }
        var title = MenuBuild.Outlined(card.Label("Title", Anchor.Top, 0, -340, 440, 50, size: 34, text: "", color: UIPalette.Gold));
        var content = card.Label("Content", Anchor.Top, 0, -392, 440, 70, size: 22, text: "", color: UIPalette.Text);
        card.Label("Ends", Anchor.Bottom, -70, 150, 160, 40, size: 22, text: "ENDS IN", color: UIPalette.Muted);
        var time = card.Label("Time", Anchor.Bottom, 70, 150, 160, 40, size: 28, text: "", color: UIPalette.Orange);
        var buy = card.Button("Buy", anchor: Anchor.Bottom, y: 54, w: 260, h: 80, color: UIPalette.Green);
        var price = MenuBuild.Outlined(buy.transform.Label("Price", Anchor.Stretch, size: 34, text: ""));
        // Runs after the labels and displays are made, because the component takes them all at
        // once. The buttons are wired afterwards, as their handlers are methods of the component
        // returned here.
        var offer = root.gameObject.Add<DailyBonusOffer>(d =>
        {
            d.listPackDailyOffer = OfferPacks.DailyOffers(); d.PackUnlockAllPlan = OfferPacks.UnlockAll();
            d.txtTilePack = title; d.txtContentPack = content; d.txtPricePack = price; d.txtTime = time; d.listObjDisplay = displays;
        });
        buy.onClick.AddListener(offer.BuyPackage);
        card.Button("Close", UIPalette.BUTTON_SPRITE, "X", offer.CloseBonus, Anchor.TopRight, -4, -4, 56, 56, 26, MenuBuild.Red);
        return root.gameObject;
    }

    /// <summary>
    /// The hangar's premium-plane banner, between its top buttons: tapping it shows that plane, its X hides it.
    /// It lies on the main view, so it chooses its plane again each time the player comes back to that view.
    /// </summary>
    public static NewPlanePromotion PlaneBanner(Component view)
    {
        var banner = view.Button("PlaneBanner", BANNER_PHOENIX, anchor: Anchor.Top, x: BANNER_X, y: -150, w: BANNER_W, h: BANNER_H, color: Color.white);
        // The words don't take touches, so a tap on them lands on the banner's own image.
        MenuBuild.Outlined(banner.transform.Label("Text", Anchor.Center, 26, 0, 130, 56, size: 21, text: "NEW SPACESHIP!", color: UIPalette.Gold))
            .raycastTarget = false;
        // The component receives the button's own Image, so a sprite it sets there changes the
        // picture the player taps.
        var promo = banner.gameObject.Add<NewPlanePromotion>(p =>
        {
            p.renderer = banner.GetComponent<Image>();
            p.phoenixPlaneBanner = Sprite.Named(BANNER_PHOENIX); p.DarkBusterPlaneBanner = Sprite.Named(BANNER_DARK_BUSTER);
        });
        banner.onClick.AddListener(promo.GotoPlane);
        // As a child of the banner, the X disappears together with it. It is a button of its own,
        // so tapping it runs ClickClose and not GotoPlane.
        banner.transform.Button("Close", UIPalette.BUTTON_SPRITE, "X", promo.ClickClose, Anchor.TopRight, 14, 14, 36, 36, 18, MenuBuild.Red);
        return promo;
    }

    /// <summary>Adds the ways out of a shortage under the hangar's recommendation pop-up: shop, video and invite.</summary>
    public static RecommendControl Recommend(GameObject popup)
    {
        var root = popup.transform;
        // The strip is a child of the pop-up, so it shows and hides with it. Its buttons are 136
        // wide and 148 apart, leaving gaps of 12; together they span 432 of the strip's 460.
        var strip = root.Panel("WaysOut", Anchor.Center, 0, -230, 460, 110, UIPalette.PANEL_SPRITE, UIPalette.Panel);
        var shop = strip.Button("Shop", text: "SHOP", anchor: Anchor.Center, x: -148, w: 136, h: 70, size: 24, color: UIPalette.Button);
        var video = strip.Button("Video", text: "VIDEO", anchor: Anchor.Center, x: 0, w: 136, h: 70, size: 24, color: UIPalette.Orange);
        var invite = strip.Button("Invite", text: "INVITE", anchor: Anchor.Center, x: 148, w: 136, h: 70, size: 24, color: UIPalette.Green);
        // The close button already belongs to the pop-up and is looked up by path. If Box or Close
        // is renamed, nothing fails here: close is null and btnClose is left without a button.
        var close = root.Find("Box/Close").Live()?.GetComponent<Button>();
        var control = popup.Add<RecommendControl>(r => { r.btnShop = shop; r.btnVideo = video; r.btnClose = close; r.popup = popup; });
        // Invite is wired here by a listener, while shop, video and close are handed to the
        // control as fields.
        invite.onClick.AddListener(control.OpenInvite);
        return control;
    }
}
