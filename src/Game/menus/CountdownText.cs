using System.Globalization;

namespace Nimbral;

/// <summary>The countdown texts of the menus, in one place so every timer reads the same.</summary>
public static class CountdownText
{
    /// <summary>"mm:ss" of <paramref name="seconds"/> (minutes may run past 99).</summary>
    public static string MinutesSeconds(int seconds) =>
        TwoDigits(seconds / 60) + ":" + TwoDigits(seconds % 60);

    /// <summary>Hours, minutes and seconds as "00:00:00", or as "h:m:s" without leading zeros.</summary>
    public static string HoursMinutesSeconds(float seconds, bool leadingZeros)
    {
        int h = (int)(seconds / 3600f);
        int m = (int)((seconds - 3600f * h) / 60f);
        int s = (int)(seconds - 3600f * h - 60f * m);
        return string.Format(CultureInfo.InvariantCulture, leadingZeros ? "{0:00}:{1:00}:{2:00}" : "{0}:{1}:{2}", h, m, s);
    }

    /// <summary>A number of at least two digits ("07", "12", "123").</summary>
    public static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
