namespace Nimbral;

/// <summary>One reward of a login-bonus day cell: picture, amount and, for cards, the plane's name.</summary>
public sealed class BonusMiniItem : Behaviour
{
    public Image? icon;
    public Text? num;
    /// <summary>The plane name of a card reward (hides the object name on purpose: it is the label).</summary>
    public new Text? name;
    public Sprite? goldIcon, crystalIcon, missleIcon, shieldIcon, supportIcon, energyIcon, aircraftIcon,
        cardYeallowIcon, cardRedIcon, cardEvilIcon, cardStarfallIcon;

    public void SetInfo(BonusItemType type, int count)
    {
        var (picture, label) = type switch
        {
            BonusItemType.gold => (goldIcon, ""),
            BonusItemType.crystal => (crystalIcon, ""),
            BonusItemType.missle => (missleIcon, ""),
            BonusItemType.support => (supportIcon, ""),
            BonusItemType.shield => (shieldIcon, ""),
            BonusItemType.energy => (energyIcon, ""),
            BonusItemType.aircraft => (aircraftIcon, ""),
            BonusItemType.cardYeallow => (cardYeallowIcon, "Mic 21 Shockwave"),
            BonusItemType.cardRed => (cardRedIcon, "Waco 10 Thunder"),
            BonusItemType.cardEvil => (cardEvilIcon, "Cessna Mustang"),
            BonusItemType.cardStarfall => (cardStarfallIcon, "Spirit Dark"),
            _ => ((Sprite?)null, (string?)null),
        };
        if (label is not null)
        {
            if (icon) { icon!.sprite = picture; icon.SetNativeSize(); }
            Ui.SetText(name, label);
        }
        Ui.SetText(num, RewardHangar.Num(count));
    }
}
