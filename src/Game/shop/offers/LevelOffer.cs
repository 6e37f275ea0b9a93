namespace Nimbral;

/// <summary>
/// A level-offer pack: shown in the level-offer pop-up and the shop's pack slots, on sale for <see cref="time"/>
/// seconds once started. The class decides where its price comes from, how buying starts and what it grants.
/// </summary>
public abstract class LevelOffer
{
    public int id;
    public string sku = "";
    public string namePackage = "";
    public string infoPackage = "";
    public float time;
    public string pricePackage = "";

    /// <summary>Refreshes <see cref="pricePackage"/>.</summary>
    public abstract void GetPricePackage();

    /// <summary>Starts buying; store packs grant only when the store reports the purchase complete.</summary>
    public abstract void BuyPackageId(string skuID);

    /// <summary>Grants the pack's contents.</summary>
    public abstract void ResultDailyOffer();
}

/// <summary>A daily-offer pack of the daily-offer panel; always paid through the store.</summary>
public abstract class DailyOffer
{
    /// <summary>1-based: names the pack in the rotation and its display object id − 1.</summary>
    public int id;
    public string sku = "";
    public string namePackage = "";
    public string infoPackage = "";
    public string pricePackage = "";

    public abstract void GetPricePackage();
    public abstract void BuyPackageId(string skuID);
    public abstract void ResultDailyOffer();
}
