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
