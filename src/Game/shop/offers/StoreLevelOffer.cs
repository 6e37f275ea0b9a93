namespace Nimbral;

/// <summary>A level-offer pack paid through the store: its price is one of the store controller's price texts.</summary>
public abstract class StoreLevelOffer : LevelOffer
{
    protected abstract string StorePrice(InAppPurchaseController store);

    public override void GetPricePackage() => pricePackage = OfferGrant.Price(StorePrice);

    public override void BuyPackageId(string skuID) => OfferGrant.BuyPackage(skuID);
}

/// <summary>A level-offer pack that unlocks one plane at a set level.</summary>
public abstract class PlaneLevelOffer : StoreLevelOffer
{
    protected abstract int Plane { get; }
    protected abstract int Level { get; }

    public override void ResultDailyOffer()
    {
        OfferGrant.Plane(Plane, Level);
        OfferGrant.CheckActive();
    }
}
