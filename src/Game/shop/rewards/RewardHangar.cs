using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>What the reward screens ask of the hangar and the wallet, guarded for a hangar that is not there.</summary>
internal static class RewardHangar
{
    // Close times are whole seconds from a fixed local date, so a gap across midnight or days subtracts right.
    static readonly DateTime origin = new(2020, 1, 1);

    /// <summary>The device's local clock in whole seconds on a scale that carries the date.</summary>
    public static int NowSeconds() => (int)Math.Clamp((Clock.Now - origin).TotalSeconds, 0, int.MaxValue);

    /// <summary>Seconds from a stored close time to now; a close time in the future counts as no time.</summary>
    public static int SecondsSince(int closeTime) => Math.Max(0, NowSeconds() - closeTime);

    public static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static void UpdateText()
    {
        var m = MenuEventListener.instance;
        m.Live()?.UpdateText();
    }

    public static void CheckItemContent()
    {
        var m = MenuEventListener.instance;
        m.Live()?.CheckItemContent();
    }

    public static void Toast(string text) => GameToast.Show(text);

    public static void AddCards(int planeIndex, int count) =>
        Constants.SetCardCollectPlane(planeIndex, Constants.GetCardCollectPlane(planeIndex) + count);
}
