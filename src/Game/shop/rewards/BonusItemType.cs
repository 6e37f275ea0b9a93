namespace Nimbral;

/// <summary>The kinds of login-bonus reward.</summary>
public enum BonusItemType
{
    gold = 0, crystal = 1, missle = 2, support = 3, shield = 4, energy = 5, aircraft = 6,
    cardYeallow = 7, cardRed = 8, cardEvil = 9, cardStarfall = 10,
}

/// <summary>How a day cell of the login bonus reads.</summary>
public enum DailyBonusItemStatus { claimed = 0, readyToClaim = 1, notClaim = 2 }

/// <summary>The positive amounts of a login-bonus reward, in the order the cells list them.</summary>
internal static class BonusAmounts
{
    /// <summary>The day cell's order: every kind but the aircraft.</summary>
    public static IEnumerable<(BonusItemType type, int count)> ForDay(BonusOption o) => Positive(
        (BonusItemType.gold, o.gold), (BonusItemType.crystal, o.crystal), (BonusItemType.missle, o.missle),
        (BonusItemType.support, o.support), (BonusItemType.shield, o.shield), (BonusItemType.energy, o.energy),
        (BonusItemType.cardYeallow, o.cardYeallow), (BonusItemType.cardRed, o.cardRed),
        (BonusItemType.cardEvil, o.cardEvil), (BonusItemType.cardStarfall, o.cardStarfall));

    /// <summary>The confirmation's order: wallet, stocks and the aircraft; cards are not listed.</summary>
    public static IEnumerable<(BonusItemType type, int count)> ForConfirm(BonusOption o) => Positive(
        (BonusItemType.gold, o.gold), (BonusItemType.crystal, o.crystal), (BonusItemType.missle, o.missle),
        (BonusItemType.support, o.support), (BonusItemType.shield, o.shield), (BonusItemType.energy, o.energy),
        (BonusItemType.aircraft, o.aircraft));

    static IEnumerable<(BonusItemType, int)> Positive(params (BonusItemType type, int count)[] all) => all.Where(a => a.count > 0);

    /// <summary>Fills cells from the first with <paramref name="amounts"/> and hides the cells left over.</summary>
    public static void Fill<T>(IReadOnlyList<T?> cells, IEnumerable<(BonusItemType type, int count)> amounts, Action<T, BonusItemType, int> set) where T : Component
    {
        int i = 0;
        foreach (var (type, count) in amounts)
        {
            if (i >= cells.Count) break;
            var cell = cells[i++];
            if (!cell) continue;
            cell!.gameObject.SetActive(true);
            set(cell, type, count);
        }
        for (; i < cells.Count; i++) Ui.Show(cells[i], false);
    }
}
