namespace Nimbral;

/// <summary>One plane row of a level's card drop, as the level details fill it.</summary>
public partial class ItemRewardLevel : Behaviour
{
    public Image? imgIcon;
    public Text? txtNumber;
    public Text? txtName;
}
