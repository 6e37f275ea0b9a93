using System.Globalization;
using System.Text.RegularExpressions;

namespace Nimbral;

/// <summary>
/// A clock the player cannot move by changing the device clock: the time service's answer in milliseconds
/// since 1970 (carried as a float, about two minutes of resolution), else the device clock.
/// </summary>
public static partial class DateTimeUtil
{
    static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly Dictionary<string, string> headers = new()
    {
        ["Accept"] = "text/html, application/xhtml+xml, */*",
        ["User-Agent"] = "Mozilla/5.0 (compatible; MSIE 10.0; Windows NT 6.1; Trident/6.0)",
        ["Content-Type"] = "application/x-www-form-urlencoded",
    };

    [GeneratedRegex("\\btime=\"([^\"]*)\"")]
    private static partial Regex TimeAttribute();

    /// <summary>The network time; 0 when the service answers other than 200; the device clock when it can't be asked.</summary>
    public static float GetNistTimeInMilliseconds()
    {
        var service = TimeServiceSettings.Resolve();
        if (service.url.Length == 0) return DeviceMilliseconds(); // none configured: the device clock, quietly
        try
        {
            var url = service.url + "?lzbc=" + Uri.EscapeDataString(service.query);
            var answer = WebRequests.Get(url, 10f, headers);
            if (answer.error.Length > 0) throw new IOException(answer.error);
            if (answer.statusCode != 200) return 0f;
            var match = TimeAttribute().Match(answer.text);
            if (!match.Success) throw new FormatException("the time service's answer has no time attribute");
            var micros = long.Parse(match.Groups[1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
            var ms = (float)(micros / 1000.0);
            // A count beyond the dates a clock can show is a malformed answer, never a time to keep.
            if (!IsTime(ms)) throw new FormatException("the time service's answer is outside the representable dates");
            return ms;
        }
        catch (Exception e)
        {
            Debug.Log(e.Message);
            return DeviceMilliseconds();
        }
    }

    // A day short of the last representable date, so the local-time offset can never step past it.
    static readonly double lastMilliseconds = (DateTime.MaxValue.AddDays(-1) - epoch).TotalMilliseconds;

    /// <summary>Whether a value is a time: finite, above 0 and within the representable dates.</summary>
    public static bool IsTime(float milliseconds) => float.IsFinite(milliseconds) && milliseconds > 0f && milliseconds <= lastMilliseconds;

    // The device clock as true UTC milliseconds, right in every time zone.
    static float DeviceMilliseconds() => (float)(Clock.UtcNow - epoch).TotalMilliseconds;

    /// <summary>The network time in local time; the device's local time when there is none.</summary>
    public static DateTime GetCurrentTime() => NistTimeToDatetime(GetNistTimeInMilliseconds());

    /// <summary>A network time in local time; the device's local time when the value is no time (see <see cref="IsTime"/>).</summary>
    public static DateTime NistTimeToDatetime(float nistTimeInMilliseconds)
    {
        if (!IsTime(nistTimeInMilliseconds)) return Clock.Now;
        var utc = epoch.AddMilliseconds(nistTimeInMilliseconds);
        var offset = Clock.Now - Clock.UtcNow;
        return DateTime.SpecifyKind(utc + offset, DateTimeKind.Local);
    }
}

/// <summary>Where the time service is: the settings "timeServiceUrl" and "timeServiceQuery" (empty: the device clock).</summary>
public static class TimeServiceSettings
{
    public static readonly string URL_ENV = GameSettings.EnvironmentName("timeServiceUrl");
    public static readonly string QUERY_ENV = GameSettings.EnvironmentName("timeServiceQuery");

    /// <summary>The endpoint (empty: use the device clock) and its query value.</summary>
    public static (string url, string query) Resolve()
    {
        var url = GameSettings.Get("timeServiceUrl");
        var query = GameSettings.Get("timeServiceQuery");
        if (url.Length > 0 && !WebRequests.IsFetchable(url))
        {
            Debug.LogWarning("Time service: the configured address is not an http or https address; the device clock is used.");
            url = "";
        }
        return (url, query);
    }
}
