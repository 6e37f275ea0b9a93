namespace Nimbral;

/// <summary>The shop panel's one-time-pack pop-up as the one-time pack hides it.</summary>
public partial class UIItemControl
{
    public GameObject? popUpOneTimePurchase;
}

/// <summary>The shop panel's tab animations and background as the recommendation pop-up opens a tab.</summary>
public partial class UIItemControl
{
    public Animator? animItemBtn, animListItem, animGoldBtn, animListGold, animCrystalBtn, animListCrystal;
    public GameObject? bgShop;
}
