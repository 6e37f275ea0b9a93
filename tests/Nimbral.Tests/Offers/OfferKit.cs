using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Offers;

/// <summary>The hangar with the offer schedule, a store with price texts, and stored offers set up as a test needs.</summary>
static class OfferKit
{
    /// <summary>27 Dec 2026, 12:00:00 local time.</summary>
    public static readonly DateTime Noon = new(2026, 12, 27, 12, 0, 0);

    public static PopupOfferController Schedule => PopupOfferController.instance!;
    public static UIPopupOfferController Views => UIPopupOfferController.Current!;

    public static TestGame Hangar(Action? setUp = null, DateTime? localNow = null)
    {
        var game = MenuKit.Open("Menu", setUp, localNow ?? Noon);
        Store();
        return game;
    }

    /// <summary>Taps the hangar's level-offer button and lets the pop-up scale in.</summary>
    public static void Open(TestGame game)
    {
        MenuKit.Tap(game, MenuEventListener.instance!.btnLevelOffer);
        game.Frames(20);
        Assert.True(MenuKit.Shown(Views.panelLeveOffer), "the level-offer pop-up did not open");
    }

    /// <summary>A store controller whose price texts name their products.</summary>
    public static InAppPurchaseController Store()
    {
        var store = InAppPurchaseController.instance ? InAppPurchaseController.instance! : new GameObject("Store").AddComponent<InAppPurchaseController>();
        InAppPurchaseController.instance = store;
        store.txtPack_Gold1 = "gold1 $"; store.txtPack_Gold2 = "gold2 $"; store.txtPack_Gold5 = "gold5 $"; store.txtPack_Gold10 = "gold10 $";
        store.txtOneTimePurchase = "onetime $"; store.txtPack_x2Gold = "x2 $"; store.txtPack_Gem2 = "gem2 $"; store.txtPriceTreasure = "treasure $";
        return store;
    }

    /// <summary>Stores position <paramref name="pack"/> as running since <paramref name="start"/> for <paramref name="duration"/> seconds.</summary>
    public static void Running(int pack, DateTime start, int duration)
    {
        PopupOfferController.SetOfferActived(pack, 1);
        PopupOfferController.SetOfferTimeNow(pack, (int)start.TimeOfDay.TotalSeconds);
        PopupOfferController.SetOfferDayActived(pack, start.Day);
        PopupOfferController.SetOfferTimeActived(pack, duration);
    }

    public static string Toast => DialogSocial.instance!.txtDialog!.text;
}
