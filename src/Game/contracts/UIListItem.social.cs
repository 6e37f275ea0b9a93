namespace Nimbral;

/// <summary>The shop list's discount as a social reward turns it on.</summary>
public partial class UIListItem
{
    public void ShowReduce10() { }
    public void SetCost() { }
}
