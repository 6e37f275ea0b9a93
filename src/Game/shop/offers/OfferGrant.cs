namespace Nimbral;

/// <summary>What the offer packs grant: wallet and stock changes (through the wallet), plane unlocks and levels, hangar refreshes.</summary>
public static class OfferGrant
{
    public static void Gold(int amount) => Wallet.AddGold(amount);
    public static void Crystal(int amount) => Wallet.AddCrystal(amount);

    /// <summary>Missiles, support units and shields.</summary>
    public static void Items(int missiles, int support, int shields) => Wallet.AddItems(missiles, support, shields);

    /// <summary>Unlocks planes by id (1–12), in the order given.</summary>
    public static void Unlock(params int[] planes)
    {
        foreach (var p in planes) Constants.SetLockPlane(p - 1, 1);
    }

    /// <summary>Unlocks a plane and sets it to exactly <paramref name="level"/>, also when it was higher.</summary>
    public static void Plane(int plane, int level)
    {
        Unlock(plane);
        Constants.SetLevelPlane(plane - 1, level);
    }

    public static void CheckActive()
    {
        MenuEventListener.instance.Live()?.CheckActive();
    }

    public static void CheckItemContent()
    {
        MenuEventListener.instance.Live()?.CheckItemContent();
    }

    /// <summary>A store price text, or an empty label while the store controller is absent.</summary>
    public static string Price(Func<InAppPurchaseController, string> text) =>
        InAppPurchaseController.instance ? text(InAppPurchaseController.instance!) : "";

    public static void BuyPackage(string sku)
    {
        if (InAppPurchaseController.instance) InAppPurchaseController.instance!.BuyPackage(sku);
        else Debug.LogWarning("Store is not ready; pack '" + sku + "' was not bought.");
    }

    public static void BuyProductID(string sku)
    {
        if (InAppPurchaseController.instance) InAppPurchaseController.instance!.BuyProductID(sku);
        else Debug.LogWarning("Store is not ready; pack '" + sku + "' was not bought.");
    }
}
