namespace Nimbral;

/// <summary>The plane upgrade screen as the hangar opens it.</summary>
public partial class UIUpgradeControl : Behaviour
{
    public static UIUpgradeControl? instance;
    public void SetAnimationMain() { }
}
