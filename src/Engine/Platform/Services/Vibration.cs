using System.Globalization;

namespace Nimbral.Engine;

/// <summary>The device's vibration motor: this build has none, so each buzz is recorded and logged.</summary>
public static class Vibration
{
    sealed class Record { public readonly List<long> buzzes = new(); }

    static Record R => Runtime.Current.Service(static () => new Record());

    /// <summary>Vibrates for the given milliseconds.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        R.buzzes.Add(milliseconds);
        Debug.Log($"Vibrate {milliseconds.ToString(CultureInfo.InvariantCulture)} ms");
    }

    /// <summary>The buzzes of this run, in milliseconds, oldest first.</summary>
    public static IReadOnlyList<long> History => R.buzzes;
}
