namespace Nimbral;

/// <summary>The shop panel's tabs as the message pop-up and the hangar's Back key reach them.</summary>
public partial class UIItemControl : Behaviour
{
    public static UIItemControl? instance;
    public GameObject? listCombo;
    public GameObject? listItem;
    public void GoldClick() { }
    public void CrystalClick() { }
    public void ItemClick() { }
    public void CloseCombo() { }
    public void CloseItem() { }
}
