using Zorv.Sdk;

namespace com.kelm.sdkminigame;

/// <summary>
/// The connectivity check: a fixed public page (a setting) is fetched and must carry a fixed marker (a setting)
/// within its first characters. Every failure reads as offline.
/// </summary>
public sealed class ConnectionManager : Behaviour
{
    public const int HEAD_LENGTH = 80;
    const float TIMEOUT_SECONDS = 10f;

    /// <summary>Online exactly when the checked page answers and carries the marker near its top.</summary>
    public bool CheckNetwork()
    {
        var marker = Nimbral.GameSettings.Get("connectivityMarker");
        var page = Nimbral.GameSettings.GetAddress("connectivityUrl");
        if (page.Length == 0 || marker.Length == 0) return false;
        var html = GetHtmlFromUri(page);
        return html.Length > 0 && html.Contains(marker, StringComparison.Ordinal);
    }

    /// <summary>The first 80 characters of the page, padded with NUL characters; empty text on any failure.</summary>
    public string GetHtmlFromUri(string resource)
    {
        try
        {
            // Only http and https addresses are fetched; anything else answers as a failure.
            var response = WebRequests.Get(resource, TIMEOUT_SECONDS);
            if (response.error.Length > 0 || response.statusCode < 200 || response.statusCode > 298) return "";
            var buffer = new char[HEAD_LENGTH];
            var body = response.text;
            body.CopyTo(0, buffer, 0, Math.Min(HEAD_LENGTH, body.Length));
            return new string(buffer);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Connectivity check failed (" + e.GetType().Name + ").");
            return "";
        }
    }
}
