namespace Nimbral;

/// <summary>The shop list's marks and pop-ups as the hangar reaches them.</summary>
public partial class UIListItem : Behaviour
{
    public static UIListItem? instance;
    public GameObject? reduce10Percent;
    public GameObject? popupSuccess;
    public GameObject? popupNotEnough;
    public Text? txtSuccessContent;
    public void CheckEnableButton() { }
}
