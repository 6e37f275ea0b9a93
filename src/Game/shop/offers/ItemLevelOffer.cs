namespace Nimbral;

/// <summary>One page of the level-offer pop-up; the schedule writes its info text.</summary>
public sealed class ItemLevelOffer : Behaviour
{
    public int id;
    public Text? txtName;
    public Text? txtInfo;
}
