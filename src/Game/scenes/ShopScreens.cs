namespace Nimbral;

/// <summary>The hangar's shop canvas (tabs, VIP and one-time offers, the four lists and their pop-ups) and the store's run-wide controllers.</summary>
public static class ShopScreens
{
    public const string VIP_ICON = "shop/vip", GIFT_ICON = "shop/gift", DISCOUNT = "shop/discount", PLANE_ICON = "shop/plane", BUTTON_OFF = "shop/button_off", BUTTON_ON = "shop/button_on";
    const string TAB_IDLE = "ShopTabIdie", TAB_MOVE = "ShopTabMove", LIST_IDLE = "ListItemShopIdie", LIST_MOVE = ShopSlide.OPEN_STATE;
    static Color Sheet => new(0.08f, 0.11f, 0.24f, 0.98f);
    /// <summary>Sorting order of the lists' canvas: above the shop (3) and the wallet bar (5).</summary>
    public const int LISTS_ORDER = 6;

    /// <summary>The store and VIP controllers, made once per run by the first scene that needs them.</summary>
    public static void EnsureServices(Scene scene)
    {
        if (!InAppPurchaseController.instance) scene.Create("InAppPurchaseController").AddComponent<InAppPurchaseController>();
        if (!VipController.instance) scene.Create("VipController").AddComponent<VipController>();
    }

    /// <summary>Builds the shop canvas, switched off; the hangar opens it. Store prices are copied in when the shop wakes.</summary>
    public static Canvas Build(Scene scene)
    {
        EnsureServices(scene);
        var canvas = scene.Canvas("ItemCanvas", SortingLayer.DEFAULT, 3);
        var shop = canvas.Panel("Shop", Anchor.Center, 0, -20, 510, 820);
        var title = MenuBuild.Outlined(shop.Label("Title", Anchor.Top, 0, -44, 440, 56, size: 40, text: "SHOP", color: UIPalette.Gold));
        shop.Button("Back", text: "BACK", onClick: () => MenuEventListener.instance.Live()?.Back2Click(), anchor: Anchor.TopLeft, x: 60, y: -44, w: 96, h: 52, size: 20, color: MenuBuild.Red);

        var vip = shop.Panel("Vip", Anchor.Top, 0, -100, 470, 160, color: new Color(0.23f, 0.13f, 0.42f));
        vip.Image("Icon", VIP_ICON, Anchor.Left, 30, 0, 110, 110);
        MenuBuild.Outlined(vip.Label("Name", Anchor.TopLeft, 170, -16, 280, 40, size: 28, text: "VIP 7 DAYS", color: UIPalette.Gold));
        vip.Label("About", Anchor.TopLeft, 170, -56, 280, 30, size: 18, text: "+100 crystals every day", color: UIPalette.Text);
        var vipBtn = vip.Button("Buy", anchor: Anchor.BottomRight, x: -24, y: 18, w: 140, h: 50, color: UIPalette.Green);
        var vipPrice = vipBtn.transform.Label("Price", Anchor.Stretch, size: 22, text: "");
        var vipCover = vip.Panel("Owned", Anchor.Stretch, color: new Color(0, 0, 0, 0.7f));
        MenuBuild.Outlined(vipCover.Label("Text", Anchor.Stretch, size: 30, text: "VIP ACTIVE", color: UIPalette.Gold));
        vipCover.gameObject.SetActive(false);

        var pack = shop.Panel("OneTimePurchase", Anchor.Top, 0, -276, 470, 130, color: new Color(0.35f, 0.16f, 0.1f));
        pack.Image("Icon", GIFT_ICON, Anchor.Left, 40, 0, 90, 90);
        // Name and contents above the price button, clear of it.
        MenuBuild.Outlined(pack.Label("Name", Anchor.TopLeft, 170, -8, 280, 36, size: 24, text: "STARTER OFFER", color: UIPalette.Orange));
        pack.Label("About", Anchor.TopLeft, 170, -44, 280, 26, size: 18, text: "10000 gold + items");
        var packBtn = pack.Button("Buy", anchor: Anchor.BottomRight, x: -24, y: 10, w: 140, h: 44, color: UIPalette.Green);
        var packPrice = packBtn.transform.Label("Price", Anchor.Stretch, size: 22, text: "");

        var item = Tab(shop, "ItemBtn", "ITEMS", HudSprites.MISSILE, -118, -424, UIPalette.Cyan);
        var gold = Tab(shop, "GoldBtn", "GOLD", MenuSprites.COIN, 118, -424, UIPalette.Gold);
        var crystal = Tab(shop, "CrystalBtn", "CRYSTALS", MenuSprites.CRYSTAL, -118, -540, MenuBuild.Crystal);
        var combo = Tab(shop, "ComboBtn", "PACKS", GIFT_ICON, 118, -540, UIPalette.Orange);
        var discount = shop.Image("Reduce10Percent", DISCOUNT, Anchor.Top, 210, -396, 76, 76).gameObject;
        discount.SetActive(false);
        var removeAds = shop.Button("RemoveAds", anchor: Anchor.Bottom, y: 40, w: 360, h: 64, color: UIPalette.Edge);
        removeAds.transform.Label("Text", Anchor.Left, 30, 0, 180, 50, size: 22, text: "REMOVE ADS");
        var adsPrice = removeAds.transform.Label("Price", Anchor.Right, -30, 0, 130, 50, size: 22, text: "", color: UIPalette.Gold);

        // The lists and their dimming sit on a canvas of their own above the wallet bar: the shop's tabs open them
        // inside the shop, and the wallet bar's "+" buttons open the same gold and crystal lists over the hangar.
        var sheets = scene.Canvas("ShopLists", SortingLayer.DEFAULT, LISTS_ORDER);
        var bg = sheets.Overlay("BgShop").gameObject;
        bg.SetActive(false);
        var holder = sheets.Rect("Lists", Anchor.Stretch);
        // The result pop-ups stay with the shop (elsewhere a result is told in the toast), drawn above its lists so a
        // purchase made from a list shows its result over that list.
        var popups = canvas.Rect("Popups", Anchor.Stretch);
        popups.AddSorting(SortingLayer.DEFAULT, LISTS_ORDER + 1);
        var lists = ShopLists.Build(holder, popups);
        lists.reduce = discount;
        lists.item.root.SetActive(false);
        lists.combo.root.SetActive(false);
        holder.gameObject.Add<UIListItem>(lists.Wire);

        canvas.gameObject.Add<UIItemControl>(c =>
        {
            c.listItem = lists.item.root; c.listGold = lists.gold.root; c.listCrystal = lists.crystal.root; c.listCombo = lists.combo.root;
            c.itemBtn = item; c.goldBtn = gold; c.crystalBtn = crystal; c.comboBtn = combo; c.vipBtn = vipBtn; c.btnOneTimePurchase = packBtn;
            c.ClosePopup1 = lists.item.close; c.ClosePopup2 = lists.gold.close; c.ClosePopup3 = lists.crystal.close; c.ClosePopup4 = lists.combo.close;
            c.bgShop = bg; c.textShop = title.gameObject; c.buyVip = vipPrice; c.buyRemoveAds = adsPrice; c.buyOneTimePurchase = packPrice;
            c.bgBlackVip = vipCover.gameObject; c.popUpOneTimePurchase = pack.gameObject; c.removeAdsBanner = removeAds.gameObject;
            c.totalShield = lists.totalShield; c.totalSupport = lists.totalSupport; c.totalRocket = lists.totalRocket;
        });
        removeAds.onClick.AddListener(() => UIListItem.instance.Live()?.RemoveAdsClick());
        canvas.gameObject.SetActive(false);
        return canvas;
    }

    static Button Tab(Component parent, string name, string caption, string icon, float x, float y, Color tint)
    {
        var b = parent.Button(name, anchor: Anchor.Top, x: x, y: y, w: 220, h: 100, color: tint * 0.75f);
        b.transform.Image("Icon", icon, Anchor.Left, 18, 0, 60, 60);
        MenuBuild.Outlined(b.transform.Label("Text", Anchor.Right, -12, 0, 130, 50, size: 24, text: caption));
        b.gameObject.Add<Animator>(a => a.AddState(TAB_IDLE).AddState(TAB_MOVE));
        return b;
    }

    /// <summary>A list: a hidden sheet under a title with a close button, opened by its animator.</summary>
    internal static (GameObject root, Image sheet, Button close) List(Component parent, string name, string title, float h)
    {
        var root = parent.Rect(name, Anchor.Stretch).gameObject;
        var sheet = root.transform.Panel("Sheet", Anchor.Center, 0, -40, 500, h, color: Sheet);
        MenuBuild.Outlined(sheet.Label("Title", Anchor.Top, 0, -40, 400, 50, size: 34, text: title, color: UIPalette.Gold));
        var close = sheet.Button("Close", text: "X", anchor: Anchor.TopRight, x: -34, y: -34, w: 52, h: 52, size: 26, color: MenuBuild.Red);
        sheet.gameObject.SetActive(false);
        root.Add<Animator>(a => a.AddState(LIST_IDLE).AddState(LIST_MOVE));
        root.Add<ShopSlide>(s => s.sheet = sheet.gameObject);
        return (root, sheet, close);
    }
}
