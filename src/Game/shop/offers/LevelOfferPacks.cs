/*
 * Holds the store-paid level offers that grant gold, crystals, items, double gold or groups of
 * planes. Each pack names the store text for its price and, in ResultDailyOffer, what a completed
 * purchase gives. BuySuccessLevelOffer calls that method and saves afterwards, so the packs don't
 * save themselves; some refresh the hangar once their grants are written.
 */
namespace Nimbral;

public sealed class PackOneTimePurchase : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtOneTimePurchase;

    public override void ResultDailyOffer()
    {
        OfferGrant.Gold(10000);
        Wallet.AddRockets(10);
        // Cards are kept by plane index, id − 1, so 2 is Sharp Blade, plane 3. The 200 are added
        // to the present count: 50 becomes 250.
        Constants.SetCardCollectPlane(2, Constants.GetCardCollectPlane(2) + 200);
        if (UIItemControl.instance && UIItemControl.instance!.popUpOneTimePurchase) UIItemControl.instance.popUpOneTimePurchase!.SetActive(false);
        // CheckShowOffer reads this flag and puts the pack on sale only while it is 0.
        Constants.SetOneTimePurchase(1);
        OfferGrant.CheckItemContent();
    }
}

public sealed class PackX2Gold : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_x2Gold;
    /// <summary>
    /// A flag, not an amount: granting it twice leaves the same 1.
    /// </summary>
    public override void ResultDailyOffer() => Constants.SetX2Gold(1);
}

public sealed class PackUnlock5 : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Unlock5;

    public override void ResultDailyOffer()
    {
        // These are ids, not indexes: Unlock subtracts 1, so they write lock indexes 7, 8, 4, 9
        // and 3. A plane already unlocked just gets its 1 again.
        OfferGrant.Unlock(8, 9, 5, 10, 4);
        OfferGrant.CheckActive();
    }
}

public sealed class PackUnlockAll8 : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_UnlockAll8;

    public override void ResultDailyOffer()
    {
        // One array feeds both the unlock and the levels, so the two steps cannot name different
        // planes.
        int[] planes = [8, 9, 5, 10, 4];
        OfferGrant.Unlock(planes);
        // SetLevelPlane takes the index, hence p − 1: plane 8 is written at 7.
        foreach (var p in planes) Constants.SetLevelPlane(p - 1, 8);
        OfferGrant.CheckActive();
    }
}

/// <summary>A store pack of gold, with or without crystals and items.</summary>
public abstract class GoldLevelOffer : StoreLevelOffer
{
    protected abstract int Gold { get; }
    public override void ResultDailyOffer() => OfferGrant.Gold(Gold);
}

public sealed class PackGold1 : GoldLevelOffer
{
    protected override int Gold => 10000;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold1;
}

public sealed class PackGold2 : GoldLevelOffer
{
    protected override int Gold => 20000;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold2;
}

public sealed class PackGold3 : GoldLevelOffer
{
    protected override int Gold => 30000;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold2;
}

public sealed class PackGold4 : GoldLevelOffer
{
    protected override int Gold => 100000;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold5;
}

public sealed class PackGold5 : GoldLevelOffer
{
    protected override int Gold => 250000;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold5;
}

public sealed class PackGold6 : GoldLevelOffer
{
    protected override int Gold => 500000;
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold10;
}

public sealed class PackGoldX5Item : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gold_x5Item;

    public override void ResultDailyOffer()
    {
        OfferGrant.Gold(25000);
        // Five each of missiles, support units and shields, in that order.
        OfferGrant.Items(5, 5, 5);
    }
}

public sealed class PackGem2 : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gem2;
    /// <summary>
    /// The amount is repeated as plain text in the pack list's info, so the two must be changed
    /// together.
    /// </summary>
    public override void ResultDailyOffer() => OfferGrant.Crystal(280);
}

public sealed class PackGem5 : StoreLevelOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPack_Gem5;
    public override void ResultDailyOffer() => OfferGrant.Crystal(870);
}
