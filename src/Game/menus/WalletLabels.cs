using System.Globalization;

namespace Nimbral;

/// <summary>The wallet and energy-countdown labels the hangar and the level map share.</summary>
internal static class WalletLabels
{
    /// <summary>Shows the saved gold, crystals and energy; a full energy bar hides the countdown.</summary>
    public static void Show(Text? gold, Text? crystal, Text? energy, Text? counter)
    {
        if (gold) gold!.text = Constants.GetGold().ToString(CultureInfo.InvariantCulture);
        if (crystal) crystal!.text = Constants.GetCrystal().ToString(CultureInfo.InvariantCulture);
        var e = Constants.GetEnergy();
        if (energy) energy!.text = e.ToString(CultureInfo.InvariantCulture);
        if (e >= Constants.MAX_ENERGY_REGEN && counter) counter!.gameObject.SetActive(false);
    }

    /// <summary>Shows "mm:ss" of the seconds to the next energy while energy is below the cap.</summary>
    public static void Counter(Text? counter, int time)
    {
        if (!counter) return;
        if (Constants.energyToPlay.Value >= Constants.MAX_ENERGY_REGEN) { counter!.gameObject.SetActive(false); return; }
        counter!.gameObject.SetActive(true);
        counter.text = CountdownText.MinutesSeconds(time);
    }
}
