namespace Nimbral;

/// <summary>One reward row of a level's details: icon, count and name.</summary>
public sealed class ItemRewardLevel : Behaviour
{
    public Image? imgIcon;
    public Text? txtNumber;
    public Text? txtName;
}
