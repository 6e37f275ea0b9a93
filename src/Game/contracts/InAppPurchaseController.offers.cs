/*
 * Adds the offer packs' price texts and purchase calls to the same partial class that serves the
 * hangar, the box panel and the not-enough offer, so member names must stay unique across them.
 */
namespace Nimbral;

/// <summary>The store controller's purchase entry points and pack price texts as the offer packs use them.</summary>
public partial class InAppPurchaseController
{
    public string txtOneTimePurchase = "", txtPack_x2Gold = "", txtPack_Unlock5 = "", txtPack_UnlockAll8 = "";
    public string txtPack_Gold1 = "", txtPack_Gold2 = "", txtPack_Gold5 = "", txtPack_Gold10 = "", txtPack_Gold_x5Item = "";
    public string txtPack_Gem2 = "", txtPack_Gem5 = "";
    public string txtPack_SharpBlade2 = "", txtPack_Nightmare4 = "", txtPack_Thunder8 = "", txtPack_Starfall5 = "";
    public string txtPack_DeathWing3 = "", txtPack_Phoenix8 = "", txtPack_Dark8 = "";
    public string txtPriceTreasure = "", txtPricePowerUp = "", txtPriceGoldMine = "", txtPriceInvinible = "";

    /// <summary>
    /// Callers pick the product by id, unlike BuyBox3 or BuyGoldCheap1.
    /// </summary>
    public void BuyPackage(string productId) { }
    public void BuyProductID(string productId) { }
}
