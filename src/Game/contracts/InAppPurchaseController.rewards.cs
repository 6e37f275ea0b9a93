namespace Nimbral;

/// <summary>The store controller's mythical-box purchase and its price text as the box panel uses them.</summary>
public partial class InAppPurchaseController
{
    public string txtPriceBox3 = "";
    public void BuyBox3() { }
}
