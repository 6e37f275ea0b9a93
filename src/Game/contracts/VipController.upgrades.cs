namespace Nimbral;

/// <summary>The VIP time text as the info panel refreshes it.</summary>
public partial class VipController
{
    public void SetTextTime() { }
}
