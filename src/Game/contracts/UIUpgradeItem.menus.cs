namespace Nimbral;

/// <summary>The item upgrade screen's busy flag as the hangar's Back key reads it.</summary>
public partial class UIUpgradeItem : Behaviour
{
    public static UIUpgradeItem? instance;
    public bool isClick;
}
