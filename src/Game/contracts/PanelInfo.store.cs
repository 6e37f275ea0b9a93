namespace Nimbral;

/// <summary>The player-info panel's VIP card as the VIP countdown hides it.</summary>
public partial class PanelInfo : Behaviour
{
    public static PanelInfo? instance;
    public GameObject? vipCard;
}
