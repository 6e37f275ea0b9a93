namespace Nimbral;

/// <summary>The seven-day login-bonus view; this file holds its table.</summary>
public partial class DailyBonus : Behaviour
{
    public static DailyBonus? instance;

    /// <summary>Day d of the cycle is element d − 1; unset until the table is read.</summary>
    public List<BonusItemTemplate>? dailyBonusData;

    /// <summary>Reads "Json/DailyBonus"; a failure is logged and the list keeps its previous value.</summary>
    public void LoadDailyBonusData() => TableReader.ReadInto("Json/DailyBonus", ref dailyBonusData);
}
