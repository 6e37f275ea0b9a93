namespace Nimbral;

/// <summary>The rank screen's refresh as a card unlock calls it.</summary>
public partial class UpgradeRankController : Behaviour
{
    public static UpgradeRankController? instance;
    public void SetInfo() { }
}
