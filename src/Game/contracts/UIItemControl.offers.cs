namespace Nimbral;

/// <summary>The shop panel's one-time-pack pop-up as the one-time pack hides it.</summary>
public partial class UIItemControl
{
    public GameObject? popUpOneTimePurchase;
}
