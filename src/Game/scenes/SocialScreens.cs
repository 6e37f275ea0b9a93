/*
 * Builds in code the pop-ups of the social services and the hangar's online-gift panel.
 * EnsureBuilt makes the data store and then the controller; BuildController puts a
 * SocialController on one canvas and passes both to the private builders, which bind buttons to
 * the controller's methods and store in its fields the objects it works with. That component
 * therefore has to exist before any dialog is built. OnlineGift stands apart from this chain: it
 * takes the hangar's canvas, puts a ReceiveEvent on the opening button and returns the panel.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>Sprite names of the social screens.</summary>
public static class SocialSprites
{
    public const string GIFT = "social/gift";
    public const string GIFT_READY = "social/gift_ready";
    public const string GIFT_OPEN = "social/gift_open";
    public const string RECEIVED = "social/received";
    public const string AVATAR = "social/avatar";
    public const string FACEBOOK = "social/facebook";
    public const string TWITTER = "social/twitter";
    public const string SPINNER = "social/spinner";
    /// <summary>
    /// Places count from zero, so the winner's medal is Medal(0), "social/medal0". The place is not
    /// range-checked; callers here keep it within 0 to 2.
    /// </summary>
    public static string Medal(int place) => "social/medal" + place.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The run-wide social services (social data store and social controller with its pop-ups) and the hangar's
/// online-gift panel. The first scene that needs the services makes them; they survive scene loads.
/// </summary>
public static class SocialScreens
{
    static readonly Color blue = new(0.23f, 0.35f, 0.7f);
    static readonly Color sky = new(0.2f, 0.62f, 0.95f);

    /// <summary>Makes the social data store and controller unless they already live.</summary>
    public static void EnsureBuilt(Scene scene)
    {
        // The two are tested separately, so if just one is missing only that one is made. The
        // store goes first, so it exists by the time the controller is built.
        if (!DataSocial.instance) BuildStore(scene);
        if (!SocialController.instance) BuildController(scene);
    }

    static void BuildStore(Scene scene) => scene.Create("DataSocial").Add<DataSocial>(d =>
    {
        // Planes are numbered from 1 but the array from 0: plane n is found at index n - 1.
        d.imagePlane = Enumerable.Range(1, LoadJsonUpgrade.PLANE_COUNT).Select(n => (Sprite?)Sprite.Named(MenuSprites.Plane(n))).ToArray();
        // Medals count from 0, so here the index is the place itself.
        d.imgRank = Enumerable.Range(0, 3).Select(p => (Sprite?)Sprite.Named(SocialSprites.Medal(p))).ToArray();
    });

    static void BuildController(Scene scene)
    {
        var canvas = scene.Canvas("SocialController", SortingLayer.CLOUD, 30);
        // Added with an empty setup because the builders below fill its fields. It can't come
        // later: handlers such as c.ClickBuyVideo are bound to this object as the buttons are
        // made, and binding to null throws.
        var c = canvas.gameObject.Add<SocialController>(_ => { });
        Enough(canvas, c);
        // Takes whatever instance is set at this moment, null included. EnsureBuilt skips this
        // method while the controller lives, so an offer controller made later isn't picked up
        // here.
        c.uiLevelOffer = UIPopupOfferController.instance;
        ShareScore(canvas, c);
        ChoseShare(canvas, c);
        ShareImage(canvas, c);
        ShareTwitter(canvas, c);
        LeaderBoard(canvas, c);
        Invite(canvas, c);
        // Opened when the not-enough offer's video has played; only its OK, which pays, closes it.
        var (reward, rbox) = MenuBuild.Dialog(canvas, "PopupReward", "REWARD", 420, 280, close: false);
        rbox.Label("Text", Anchor.Center, 0, 16, 380, 90, size: 24, text: "Thanks for watching!\nYour reward is ready.", color: UIPalette.Text);
        // Sits on the dialog's root and is added before the OK button, whose click is bound to its
        // ClickOk.
        var pay = reward.AddComponent<PopupRewardEnough>();
        rbox.Button("Ok", text: "OK", onClick: pay.ClickOk, anchor: Anchor.Bottom, y: 30, w: 200, h: 64, color: UIPalette.Green);
        c.popupReward = reward;
        var loading = canvas.Overlay("PanelLoading");
        loading.Image("Spinner", SocialSprites.SPINNER, Anchor.Center, 0, 20, 96, 96);
        loading.Label("Text", Anchor.Center, 0, -70, 400, 40, size: 26, text: "LOADING...", color: UIPalette.Muted);
        loading.gameObject.AddComponent<LoadingSocial>();
        loading.gameObject.SetActive(false);
        // The overlay is handed over switched off, so it shows only when something activates it
        // through this field.
        c.panelLoading = loading.gameObject;
    }

    /// <summary>
    /// One dialog serves several kinds of shortage, so the title is blank and the texts and icon
    /// are handed to the controller to fill. It is built with close: false and has its own button,
    /// which closes through ClosePanelGetFullEnergy.
    /// </summary>
    static void Enough(Canvas canvas, SocialController c)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelEnoughRecommend", "", 460, 520, close: false);
        var icon = box.Image("Icon", MenuSprites.ENERGY, Anchor.Top, 0, -40, 84, 84);
        var title = MenuBuild.Outlined(box.Label("Text", Anchor.Top, 0, -150, 420, 60, size: 24, color: UIPalette.Gold));
        var line1 = MenuBuild.Outlined(box.Label("Line1", Anchor.Top, 0, -210, 420, 40, size: 28));
        var line2 = box.Label("Line2", Anchor.Top, 0, -254, 420, 36, size: 22, color: UIPalette.Muted);
        // This button and the store button below have the same place and size, so with both active
        // they would lie on top of each other. Both objects go to the controller as btnVideo and
        // btnInApp so that they can be switched separately.
        var video = box.Button("Video", text: "WATCH VIDEO", onClick: c.ClickBuyVideo, anchor: Anchor.Bottom, y: 100, w: 260, h: 66, size: 24, color: UIPalette.Orange);
        var store = box.Button("Store", text: "BUY", onClick: c.ClickBuyInApp, anchor: Anchor.Bottom, y: 100, w: 260, h: 66, size: 24, color: UIPalette.Green);
        // A child of the store button, so the price hides together with it.
        var price = store.transform.Label("Price", Anchor.Right, -14, 0, 110, 40, size: 22, align: TextAnchor.MiddleRight);
        box.Button("Close", text: "CLOSE", onClick: c.ClosePanelGetFullEnergy, anchor: Anchor.Bottom, y: 22, w: 200, h: 60, size: 24, color: UIPalette.Edge);
        c.panelEnoughRecommend = root; c.imgEnough = icon; c.txtTitleEnough = title; c.txtContentEnough1 = line1; c.txtContentEngouh2 = line2;
        c.txtCostInApp = price; c.btnVideo = video.gameObject; c.btnInApp = store.gameObject;
        // Loaded once here, so changing the icon to energy, gold or crystal needs no lookup by
        // name. The icon itself starts as energy.
        c.spriteEnergy = Sprite.Named(MenuSprites.ENERGY); c.spriteGold = Sprite.Named(MenuSprites.COIN); c.spriteCrystal = Sprite.Named(MenuSprites.CRYSTAL);
    }

    /// <summary>
    /// A plain card rather than a dialog: it has no buttons and no close. The score label is its
    /// child, so switching the card on or off through panelShareScore takes the score along.
    /// </summary>
    static void ShareScore(Canvas canvas, SocialController c)
    {
        var card = canvas.Panel("PanelShareScore", Anchor.Top, 0, -200, 420, 120, color: UIPalette.Edge);
        card.raycastTarget = false; // shown for a screenshot only: taps go through to the battle
        card.Label("Caption", Anchor.Top, 0, -12, 400, 36, size: 22, text: "MY BEST SCORE", color: UIPalette.Muted);
        c.txtShareScore = MenuBuild.Outlined(card.Label("Score", Anchor.Bottom, 0, 12, 400, 56, size: 44, text: "0", color: UIPalette.Gold));
        card.gameObject.SetActive(false);
        c.panelShareScore = card.gameObject;
    }

    /// <summary>
    /// Turns on best fit with 15 as the floor; a caption too long even at that size is not shrunk
    /// further. Returns the same Text, so the call can wrap an assignment.
    /// </summary>
    static Text FitCaption(Text t)
    {
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 15;
        return t;
    }

    // A Facebook and a Twitter button with a crystal mark each, labelled by the given share-panel component.
    static void NetworkButtons(Image box, PanelChoseShare labels, Action facebook, Action twitter, float y)
    {
        // The buttons sit 50 above and below y. With y = -20 their centres are at 30 and -70, and
        // as each is 76 high a gap of 24 stays between them.
        var fb = box.Button("Facebook", onClick: facebook, anchor: Anchor.Center, x: 0, y: y + 50, w: 360, h: 76, color: blue);
        fb.transform.Image("Logo", SocialSprites.FACEBOOK, Anchor.Left, 14, 0, 52, 52);
        var tw = box.Button("Twitter", onClick: twitter, anchor: Anchor.Center, x: 0, y: y - 50, w: 360, h: 76, color: sky);
        tw.transform.Image("Logo", SocialSprites.TWITTER, Anchor.Left, 14, 0, 52, 52);
        // The caption has the room between the logo and the crystal mark, on one line: the box is too low for two,
        // so a long caption shrinks instead of wrapping.
        labels.txtFb = FitCaption(MenuBuild.Outlined(fb.transform.Label("Text", Anchor.Center, 7, 0, 234, 40, size: 24)));
        // The numbers follow from the 360 wide button: the logo ends at 14 + 52 = 66 and the
        // crystal begins at 360 - 12 - 40 = 308. That leaves 242 units centred on 187, which is 7
        // right of the middle; a width of 234 keeps 4 free on each side. Change the logo or
        // crystal and both numbers must follow.
        labels.txtTwitter = FitCaption(MenuBuild.Outlined(tw.transform.Label("Text", Anchor.Center, 7, 0, 234, 40, size: 24)));
        labels.iconFbCrystal = fb.transform.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Right, -12, 0, 40, 40).gameObject;
        labels.iconTwitterCrystal = tw.transform.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Right, -12, 0, 40, 40).gameObject;
    }

    static void ChoseShare(Canvas canvas, SocialController c)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelChoseShareFeed", "SHARE", 440, 340);
        var labels = root.AddComponent<PanelChoseShare>();
        // The Twitter login is called with 1 here and with 2 from the screenshot panel, so keep
        // the two numbers distinct when copying this code.
        NetworkButtons(box, labels, c.btShare, () => c.TwitterLogin(1), -20);
        c.panelChoseShareFeed = root;
    }

    static void ShareImage(Canvas canvas, SocialController c)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelShareShootScreen", "SHARE YOUR FLIGHT", 480, 720);
        // The close button is found by the name "Close" among the box's direct children. If it
        // were renamed, or the dialog built without it, this line would throw while the scene is
        // being built. AddListener adds to the handlers already on the button and doesn't replace
        // them.
        box.transform.Find("Close")!.GetComponent<Button>()!.onClick.AddListener(c.ClosePanelShareShootScreen);
        c.imageShareFb = box.Image("Screenshot", UIPalette.WHITE_SPRITE, Anchor.Top, 0, -90, 240, 320);
        c.textInputShareImg = box.InputField("Message", "Say something...", Anchor.Center, 0, -60, 400, 60, 22, 100);
        var labels = root.AddComponent<PanelShareImage>();
        // One Twitter click makes both calls, the login first. The -220 puts the button centres at
        // -170 and -270, below the message field.
        NetworkButtons(box, labels, c.shareScreenShootFB, () => { c.TwitterLogin(2); c.TweetWithImageByAPI(); }, -220);
        c.panelShareShootScreen = root;
    }

    static void ShareTwitter(Canvas canvas, SocialController c)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelShareTwitter", "TWEET", 460, 340);
        c.textInputShareTwitter = box.InputField("Message", "What's happening?", Anchor.Center, 0, 20, 400, 64, 24, 140);
        box.Button("Tweet", text: "TWEET", onClick: c.TweetByAPI, anchor: Anchor.Bottom, y: 30, w: 220, h: 68, color: sky);
        c.panelShareTwitter = root;
    }

    static void LeaderBoard(Canvas canvas, SocialController c)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelLeaderBoard", "FRIENDS", 500, 860);
        var content = box.Rect("Content", Anchor.Top, 0, -100, 460, 720);
        // Makes a fixed set of MAXI_ITEM rows once, up front. They are reused by being filled and
        // switched on, so a longer list needs a larger MAXI_ITEM.
        for (int i = 0; i < ParaSocial.MAXI_ITEM; i++)
        {
            // Rows are 72 apart and 66 high, leaving a gap of 6: row 0 is at -36, row 1 at -108,
            // row 2 at -180.
            var row = content.Panel("Row" + i.ToString(CultureInfo.InvariantCulture), Anchor.Top, 0, -36 - i * 72, 460, 66, color: UIPalette.Edge);
            // Half-transparent highlight over the whole row, made before the medal, picture and
            // texts so that it lies behind them. It takes no raycasts, as it would otherwise cover
            // the row for taps.
            var gold = row.Panel("Gold", Anchor.Stretch, color: new Color(1f, 0.78f, 0.2f, 0.5f));
            gold.raycastTarget = false;
            var item = row.gameObject.Add<ItemLeaderboardFb>(r =>
            {
                r.bgGlod = gold.gameObject;
                // Only medals 0 to 2 are used, so rows from the fourth on start with the third
                // medal: i = 5 gives Medal(2).
                r.imgRank = row.Image("Medal", SocialSprites.Medal(Math.Min(i, 2)), Anchor.Left, 28, 0, 44, 44);
                r.imgAvatar = row.Image("Avatar", SocialSprites.AVATAR, Anchor.Left, 84, 0, 52, 52);
                r.txtName = row.Label("Name", Anchor.Left, 210, 10, 140, 30, size: 22, align: TextAnchor.MiddleLeft);
                r.txtLevel = row.Label("Level", Anchor.Left, 210, -16, 140, 24, size: 18, align: TextAnchor.MiddleLeft, color: UIPalette.Muted);
                r.txtScore = MenuBuild.Outlined(row.Label("Score", Anchor.Right, -120, 0, 140, 36, size: 26, align: TextAnchor.MiddleRight, color: UIPalette.Gold));
                r.imgPlane = row.Image("Plane", MenuSprites.Plane(1), Anchor.Right, -30, 0, 50, 50);
            });
            item.gameObject.SetActive(false);
        }
        // Added after the loop, so the rows are already under content when the component receives
        // it.
        root.Add<HandlePanelLeaderBoard>(h => h.content = content);
        box.transform.Find("Close")!.GetComponent<Button>()!.onClick.AddListener(c.ClosePanelLeadboard);
        c.panelLeaderBoard = root;
    }

    /// <summary>
    /// The key for both registering and loading the row template; the two uses have to match.
    /// </summary>
    public const string INVITE_ROW = "Social/ItemInviteRandom";

    /// <summary>
    /// Registers a recipe that fills a given object, not a finished row.
    /// </summary>
    static void InviteRowTemplate() => Templates.Register(INVITE_ROW, go =>
    {
        // The rect comes first, because the placement and the row's children all hang on it.
        var rt = go.MakeRect();
        AnchorPlacement.Place(rt, Anchor.Top, 0, -40, 420, 70);
        go.Add<Image>(i => { i.spriteName = "ui/panel"; i.type = ImageType.Sliced; i.color = UIPalette.Edge; });
        go.Add<ItemInviteRandom>(r =>
        {
            r.avatar = rt.Image("Avatar", SocialSprites.AVATAR, Anchor.Left, 40, 0, 52, 52);
            // This name is the row's own Text field, not the object's name.
            r.name = rt.Label("Name", Anchor.Left, 170, 0, 180, 40, size: 24, align: TextAnchor.MiddleLeft);
            r.btToggle = rt.Toggle("Pick", "", anchor: Anchor.Right, x: -40, w: 56, h: 56);
        });
    });

    static void Invite(Canvas canvas, SocialController c)
    {
        // Has to run before the Resources.Load at the end of this method, which asks for the
        // template by the same key.
        InviteRowTemplate();
        var (root, box) = MenuBuild.Dialog(canvas, "PanelInviteFriendsRandom", "INVITE FRIENDS", 480, 760);
        // The content is twice as high as the 500 unit view, so it can scroll by 500.
        var list = box.ScrollView("List", Anchor.Top, 0, -90, 440, 500, contentH: 1000);
        box.Button("All", text: "ALL", onClick: c.AddAllInviteRandom, anchor: Anchor.Bottom, x: -140, y: 110, w: 150, h: 60, size: 24);
        box.Button("None", text: "NONE", onClick: c.RemoveAllInviteRandom, anchor: Anchor.Bottom, x: 140, y: 110, w: 150, h: 60, size: 24);
        box.Button("Invite", text: "INVITE", onClick: c.InviteRandom, anchor: Anchor.Bottom, y: 30, w: 240, h: 68, color: UIPalette.Green);
        box.transform.Find("Close")!.GetComponent<Button>()!.onClick.AddListener(c.InviteRandomClose);
        // No rows are made here. The controller gets the scroll content as their parent and the
        // template to make them from.
        c.panelInviteFriendsRandom = root; c.ScoreScrollListInviteRandom = list.content; c.itemInviteTemplate = Resources.Load<GameObject>(INVITE_ROW);
    }

    /// <summary>The hangar's online-gift panel, with its opening button and countdown label beside it on the canvas.</summary>
    public static GameObject OnlineGift(Canvas canvas)
    {
        // The opener joins the hangar's left column of launchers, on the hangar's own canvas when it has one.
        var at = MenuBuild.SceneCanvas(canvas, "LastCanvas");
        // The button may land on another canvas than the dialog, and it isn't a child of the
        // panel, so closing the panel leaves it and its countdown visible.
        var opener = at.Button("BtnOnlineGift", SocialSprites.GIFT, anchor: Anchor.TopLeft, x: 40, y: -348, w: 64, h: 64, color: Color.white);
        var time = MenuBuild.Outlined(opener.transform.Label("Time", Anchor.Bottom, 0, -14, 100, 24, size: 18, text: "", color: UIPalette.Gold));
        var (root, box) = MenuBuild.Dialog(canvas, "PanelOnlineGift", "ONLINE GIFT", 480, 600);
        // Lives on the opening button and not on the panel, so it stays active while the panel is
        // closed. It is kept in a variable because the claim buttons below call it.
        var gift = opener.gameObject.Add<ReceiveEvent>(r =>
        {
            r.gift = opener; r.panelOnlineGift = root; r.timeLabel = time;
            r.btnClose = box.transform.Find("Close")!.GetComponent<Button>();
            r.bgReceive = Sprite.Named(SocialSprites.GIFT_READY); r.bgUnreceive = Sprite.Named(SocialSprites.GIFT_OPEN);
        });
        for (int i = 0; i < ReceiveEvent.SLOTS; i++)
        {
            // The click handler needs a copy for each turn. A for loop has a single i, so handlers
            // capturing it would all pass its final value, SLOTS.
            var slot = i;
            // Three slots to a row, 140 apart across and 200 down. Slot 4 is column 1, row 1: x =
            // -140 + 140 = 0, y = 90 - 200 = -110.
            var (x, y) = (-140 + i % 3 * 140, 90 - i / 3 * 200);
            var frame = box.Image("Slot" + slot.ToString(CultureInfo.InvariantCulture), SocialSprites.GIFT, Anchor.Center, x, y, 110, 110);
            var reward = frame.transform.Label("Reward", Anchor.Bottom, 0, -26, 130, 26, size: 16, text: ShortReward(slot), color: UIPalette.Muted);
            reward.resizeTextForBestFit = true;
            reward.resizeTextMinSize = 11;
            var claim = frame.transform.Button("Claim", text: "OPEN", onClick: () => gift.btRcveiveGift(slot), anchor: Anchor.Bottom, y: -70, w: 110, h: 44, size: 20, color: UIPalette.Green);
            claim.gameObject.SetActive(false);
            var mark = frame.transform.Image("Received", SocialSprites.RECEIVED, Anchor.Center, 0, 0, 70, 70);
            mark.gameObject.SetActive(false);
            // The slot number is the shared index of all three arrays, of btRcveiveGift and of
            // Reward, so they must stay in step. Elements are only assigned here: ReceiveEvent has
            // to have made the arrays, with room for SLOTS entries.
            gift.btGift[slot] = claim; gift.itemGift[slot] = frame; gift.bgReceived[slot] = mark.gameObject;
        }
        return root;
    }

    /// <summary>
    /// Joins the non-zero amounts, gold first: 500 gold, 5 energy and no crystals give "500 GOLD +
    /// 5 ENERGY". If all three are zero the caption is empty.
    /// </summary>
    static string ShortReward(int slot)
    {
        // The tuple's order is crystals, energy, gold, unlike the caption's. Its last two values
        // are dropped, so a reward made up of those doesn't show in the caption.
        var (crystals, energy, gold, _, _) = ReceiveEvent.Reward(slot);
        var parts = new List<string>();
        if (gold > 0) parts.Add(gold.ToString(CultureInfo.InvariantCulture) + " GOLD");
        if (energy > 0) parts.Add(energy.ToString(CultureInfo.InvariantCulture) + " ENERGY");
        if (crystals > 0) parts.Add(crystals.ToString(CultureInfo.InvariantCulture) + " CRYSTAL");
        return string.Join(" + ", parts);
    }
}
