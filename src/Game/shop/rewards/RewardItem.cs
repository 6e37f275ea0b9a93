namespace Nimbral;

/// <summary>One reward of the login-bonus confirmation: picture and amount ("Evil Wings" for the aircraft).</summary>
public sealed class RewardItem : Behaviour
{
    public Image? icon;
    public Text? num;
    public Sprite? goldIcon, crystalIcon, missleIcon, shieldIcon, supportIcon, aircraftIcon,
        cardYeallowIcon, cardRedIcon, cardEvilIcon, cardStarfallIcon;

    public void SetInfo(BonusItemType type, int count)
    {
        Sprite? picture = type switch
        {
            BonusItemType.gold => goldIcon,
            BonusItemType.crystal => crystalIcon,
            BonusItemType.missle => missleIcon,
            BonusItemType.support => supportIcon,
            BonusItemType.shield => shieldIcon,
            BonusItemType.aircraft => aircraftIcon,
            BonusItemType.cardYeallow => cardYeallowIcon,
            BonusItemType.cardRed => cardRedIcon,
            BonusItemType.cardEvil => cardEvilIcon,
            BonusItemType.cardStarfall => cardStarfallIcon,
            _ => null,
        };
        // Energy has no picture here: the cell keeps the one it has.
        if (picture is not null && icon) icon!.sprite = picture;
        Ui.SetText(num, type == BonusItemType.aircraft ? "Evil Wings" : RewardHangar.Num(count));
    }
}
