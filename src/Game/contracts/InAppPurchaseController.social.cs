/*
 * Gives each energy, gold and crystal pack of the not-enough offer its own parameterless purchase
 * method, paired by name with a price text, as textGoldCheap2 is with BuyGoldCheap2.
 */
namespace Nimbral;

/// <summary>The store packs and price texts that the not-enough offer sells.</summary>
public partial class InAppPurchaseController
{
    public string textEnergyCheap = "", textGoldCheap1 = "", textGoldCheap2 = "", textGoldCheap3 = "";
    public string textCrystalCheap1 = "", textCrystalCheap2 = "", textCrystalCheap3 = "";
    public void BuyEnergyCheap() { }
    public void BuyGoldCheap1() { }
    public void BuyGoldCheap2() { }
    public void BuyGoldCheap3() { }
    public void BuyCrystalCheap1() { }
    public void BuyCrystalCheap2() { }
    public void BuyCrystalCheap3() { }
}
