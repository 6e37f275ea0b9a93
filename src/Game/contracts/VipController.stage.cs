namespace Nimbral;

/// <summary>The VIP factors enemies apply to their coins and score.</summary>
public partial class VipController : Behaviour
{
    public static VipController? instance;
    public int x2Gold = 1;
    public int x2Score = 1;
}
