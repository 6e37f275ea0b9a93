namespace Nimbral.Tests.Shop;

/// <summary>Opens the hangar with the store ready and drives purchases as a player would.</summary>
static class ShopKit
{
    public static InAppPurchaseController Iap => InAppPurchaseController.instance!;

    public static TestGame Hangar(Action? setUp = null, DateTime? localNow = null)
    {
        var game = Menus.MenuKit.Open("Menu", setUp, localNow);
        Assert.True(game.RunUntil(() => Iap.IsInitialized(), maxFrames: 20));
        return game;
    }

    /// <summary>Buys one product through the store and lets its answer arrive.</summary>
    public static void Buy(TestGame game, string sku)
    {
        Iap.BuyProductID(sku);
        game.Frames(3);
    }

    /// <summary>Opens the hangar's shop as the player does.</summary>
    public static UIItemControl OpenShop(TestGame game)
    {
        Menus.MenuKit.Tap(game, MenuEventListener.instance!.itemShop);
        game.Frames(2);
        return UIItemControl.instance!;
    }

    /// <summary>Turns the hangar's carousel with its arrow until plane <paramref name="plane"/> is the selected one.</summary>
    public static void SelectPlane(TestGame game, int plane)
    {
        var next = EngineObject.FindObjectOfType<ScrollSnapRect>()!.nextButton;
        for (int i = 0; i < 12 && Constants.currentPlane.Value != plane; i++)
        {
            Menus.MenuKit.Tap(game, next);
            game.Frames(30);
        }
        Assert.Equal(plane, Constants.currentPlane.Value);
    }

    /// <summary>The shop tab and row that sell a store product, for the products the shop's lists sell.</summary>
    static readonly Dictionary<string, (string tab, int row)> listRows = new()
    {
        [InAppPurchaseController.SKU_CRYSTAL1] = ("CrystalBtn", 0), [InAppPurchaseController.SKU_CRYSTAL2] = ("CrystalBtn", 1),
        [InAppPurchaseController.SKU_CRYSTAL3] = ("CrystalBtn", 2), [InAppPurchaseController.SKU_ENERGY1] = ("CrystalBtn", 3),
        [InAppPurchaseController.SKU_ENERGY2] = ("CrystalBtn", 4), [InAppPurchaseController.SKU_ENERGY3] = ("CrystalBtn", 5),
    };

    /// <summary>The shop, opened with the hangar's button unless it is open.</summary>
    public static UIItemControl Shop(TestGame game)
    {
        var shop = UIItemControl.instance;
        return shop && shop!.isActiveAndEnabled ? shop : OpenShop(game);
    }

    static readonly Dictionary<string, string> tabLists = new()
    {
        ["ItemBtn"] = "ListItem", ["GoldBtn"] = "ListGold", ["CrystalBtn"] = "ListCrystal", ["ComboBtn"] = "ListCombo",
    };

    /// <summary>
    /// Presses the buy button of a row of the shop list that <paramref name="tab"/> opens, opening the shop and the
    /// list when they are not on the screen; false when that row is not there to press (hidden or covered).
    /// </summary>
    public static bool PressRow(TestGame game, string tab, int row)
    {
        Shop(game);
        var id = tabLists[tab] + "/Sheet/Row" + row.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Buy";
        if (!PlayThrough.Steps.Press(game, id))
        {
            if (!PlayThrough.Steps.Press(game, tab)) return false;
            PlayThrough.Steps.Settle(game);
            if (!PlayThrough.Steps.Press(game, id)) return false;
        }
        game.Frames(3);
        return true;
    }

    /// <summary>Whether a button of the shop sells the store product.</summary>
    public static bool Sells(string sku) => listRows.ContainsKey(sku) || sku == InAppPurchaseController.SKU_REMOVE_ADS
        || sku == InAppPurchaseController.SKU_VIP || sku == InAppPurchaseController.SKU_ONE_TIME_PURCHSE;

    /// <summary>
    /// Buys a store product with the shop button that sells it (opening the shop first) and lets the store's
    /// answer arrive; false, with nothing pressed, when no shop button sells it.
    /// </summary>
    public static bool BuyInShop(TestGame game, string sku)
    {
        if (!Sells(sku)) return false;
        bool row = listRows.TryGetValue(sku, out var at);
        var shop = Shop(game);
        if (row) Assert.True(PressRow(game, at.tab, at.row), "no row to buy " + sku);
        else if (sku == InAppPurchaseController.SKU_VIP) Menus.MenuKit.Tap(game, shop.vipBtn);
        else if (sku == InAppPurchaseController.SKU_ONE_TIME_PURCHSE) Menus.MenuKit.Tap(game, shop.btnOneTimePurchase);
        else Menus.MenuKit.Tap(game, shop.removeAdsBanner!.GetComponent<Button>());
        game.Frames(3);
        return true;
    }

    public static string SuccessText => UIListItem.instance!.txtSuccessContent!.text;

    /// <summary>Puts the level offer at <paramref name="position"/> on sale from now, as a battle's end does.</summary>
    public static void OnSale(int position)
    {
        var now = Clock.Now;
        PopupOfferController.SetOfferActived(position, 1);
        PopupOfferController.SetOfferTimeNow(position, now.Hour * 3600 + now.Minute * 60 + now.Second);
        PopupOfferController.SetOfferTimeActived(position, 7200);
        PopupOfferController.SetOfferDayActived(position, now.Day);
    }

    /// <summary>Opens the hangar's level offers with its button; the one on sale is the chosen pack.</summary>
    public static UIPopupOfferController OpenLevelOffer(TestGame game)
    {
        Menus.MenuKit.Tap(game, MenuEventListener.instance!.btnLevelOffer);
        game.Frames(20); // the pop-up grows in
        var ui = UIPopupOfferController.Current!;
        Assert.True(ui.IsShown);
        return ui;
    }
}
