namespace Nimbral;

/// <summary>The box panel's pick list as the store grant opens it.</summary>
public partial class BoxController : Behaviour
{
    public static BoxController? instance;
    public GameObject? panelReward, panelRewardList;
}
