namespace Nimbral;

/// <summary>The VIP factors; stones apply the score factor.</summary>
public partial class VipController : Behaviour
{
    public static VipController? instance;
    public int x2Score = 1;
}
