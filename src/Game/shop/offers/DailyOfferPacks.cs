/*
 * Defines the daily-offer packs sold through the store, each fixing its own price text, buying
 * route and contents. GetPricePackage copies the store's text into pricePackage, or an empty label
 * while the store controller is absent. BuyPackageId only starts the purchase; handing out the
 * goods is the separate call to ResultDailyOffer.
 */
namespace Nimbral;

/// <summary>A daily-offer pack paid through the store.</summary>
public abstract class StoreDailyOffer : DailyOffer
{
    protected abstract string StorePrice(InAppPurchaseController store);

    public override void GetPricePackage() => pricePackage = OfferGrant.Price(StorePrice);

    public override void BuyPackageId(string skuID) => OfferGrant.BuyPackage(skuID);
}

public sealed class TreasurePack : StoreDailyOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPriceTreasure;

    public override void ResultDailyOffer()
    {
        OfferGrant.Gold(10000);
        OfferGrant.Crystal(200);
    }
}

public sealed class PowerupPack : StoreDailyOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPricePowerUp;
    public override void ResultDailyOffer() => OfferGrant.Items(20, 20, 20);
}

public sealed class GoldMinePack : StoreDailyOffer
{
    protected override string StorePrice(InAppPurchaseController s) => s.txtPriceGoldMine;
    /// <summary>
    /// Goes through BuyProductID instead of the inherited BuyPackage; both only log a warning while
    /// the store controller is absent.
    /// </summary>
    public override void BuyPackageId(string skuID) => OfferGrant.BuyProductID(skuID);

    public override void ResultDailyOffer()
    {
        OfferGrant.Gold(50000);
        Wallet.AddShields(20);
    }
}

public sealed class InvinviblePack : StoreDailyOffer
{
    /// <summary>
    /// The text is itself the stored key, so changing it would lose the flag on existing installs.
    /// </summary>
    public const string KEY_BOUGHT = "Check purchase unlock all";

    protected override string StorePrice(InAppPurchaseController s) => s.txtPriceInvinible;
    public override void BuyPackageId(string skuID) => OfferGrant.BuyProductID(skuID);

    public override void ResultDailyOffer()
    {
        // Plane 1 is left out; ids 2 to 12 become lock indexes 1 to 11.
        for (int p = 2; p <= 12; p++) OfferGrant.Unlock(p);
        PlayerPrefs.SetInt(KEY_BOUGHT, 1);
    }
}
