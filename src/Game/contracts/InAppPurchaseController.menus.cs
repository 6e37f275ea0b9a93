namespace Nimbral;

/// <summary>The store controller's plane purchases and price texts as the hangar uses them.</summary>
public partial class InAppPurchaseController : Behaviour
{
    public static InAppPurchaseController? instance;
    public string textThunder = "";
    public string textPhoenixPlane = "";
    public void BuyPhoenixPlane() { }
    public void BuyPlane() { }
    public void RestorePurchases() { }
}
