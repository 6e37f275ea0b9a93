/*
 * Sells planes for gold instead of store money: buying spends the price, then has the offer
 * controller complete the sale, which calls back into ResultDailyOffer for the unlock. Each pack
 * sets its price, its plane and its answer to a shortfall.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>A level-offer pack bought with gold: pays and completes at once, no store involved.</summary>
public abstract class GoldPricedLevelOffer : LevelOffer
{
    protected abstract int Cost { get; }
    protected abstract int Plane { get; }

    /// <summary>Answers a shortfall; nothing is paid.</summary>
    protected abstract void NotEnoughGold();

    public override void GetPricePackage() => pricePackage = Cost.ToString(CultureInfo.InvariantCulture);

    public override void BuyPackageId(string skuID)
    {
        // A false result ends the purchase before anything is granted. The skuID plays no part, as
        // these packs have an empty one.
        if (!Wallet.SpendGold(Cost)) { NotEnoughGold(); return; }
        // The controller grants its levelOfferPackage, not this object, so this pack has to be the
        // selected one when buying starts.
        PopupOfferController.instance.Live()?.BuySuccessLevelOffer();
    }

    public override void ResultDailyOffer()
    {
        OfferGrant.Unlock(Plane);
        OfferGrant.CheckActive();
    }
}

public sealed class PackDark1 : GoldPricedLevelOffer
{
    protected override int Cost => 200000;
    protected override int Plane => 12;

    protected override void NotEnoughGold()
    {
        // Closes the offer before the message opens; the Phoenix pack leaves its offer open and
        // only shows a dialog.
        UIPopupOfferController.Current.Live()?.CloseOffer();
        PopupManager.instance.Live()?.ShowPopup("MESSAGE", "You not enough gold to buy this package!\nBUY MORE?", TYPE_POPUP.NOT_ENOUGH_GOLD);
    }
}

public sealed class PackPhoenix1 : GoldPricedLevelOffer
{
    protected override int Cost => 300000;
    protected override int Plane => 11;

    protected override void NotEnoughGold() => DialogSocial.instance.Live()?.ShowDialog("NOT ENOUGH GOLD!");
}
