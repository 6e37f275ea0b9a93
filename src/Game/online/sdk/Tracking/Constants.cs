/*
 * Gathers the fixed names of the tracking protocol beside addresses that come from the game
 * settings. The address members are properties, so the settings lookup runs at each access, not
 * once when the type loads. The two tracking addresses also pass through
 * SdkManagerConstants.WithSlash, while the install-referrer addresses are returned just as the
 * settings give them.
 */
namespace Zorv.Sdk.Tracking;

/// <summary>The tracking service's protocol: addresses (deployment settings), routes, cache keys and headers.</summary>
public static class Constants
{
    public static string TRACKING_SANDBOX_URL => SdkManagerConstants.WithSlash(Nimbral.GameSettings.GetAddress("trackingSandboxUrl"));
    public static string TRACKING_RELEASE_URL => SdkManagerConstants.WithSlash(Nimbral.GameSettings.GetAddress("trackingReleaseUrl"));
    /// <summary>The install-referrer pages used on iOS.</summary>
    public static string INSTALL_REFERRER_SANDBOX_URL => Nimbral.GameSettings.GetAddress("installReferrerSandboxUrl");
    public static string INSTALL_REFERRER_RELEASE_URL => Nimbral.GameSettings.GetAddress("installReferrerReleaseUrl");

    public const string TRACKING_EVENT_ROUTE = "sdk/app/activity";
    public const string TRACKING_FIRST_INSTALL_ROUTE = "sdk/app/firstinstall";

    public const string CACHE_ACCOUNT_NAME_KEY = "Zorv.Sdk.Tracking_AccountName";
    public const string CACHE_ACCOUNT_ID_KEY = "Zorv.Sdk.Tracking_AccountId";
    public const string CACHE_INSTALL_REFERRER_KEY = "Zorv.Sdk.Tracking_Utm";
    public const string FIRST_OPEN_KEY = "Zorv.Sdk.Tracking_FirstOpen";

    public const string CLIENT_ID_HEADER = "client_id";
    public const string CONTENT_TYPE_HEADER = "Content-Type";
    public const string USER_AGENT_HEADER = "USER-AGENT";
    public const string ACCEPT_LANGUAGE_HEADER = "ACCEPT-LANGUAGE";
    public const string CONTENT_LENGTH_HEADER = "Content-Length";

    public const string PAYMENT_TYPE_EXTEND = "GAME_PAYMENT_UPDATE";

    /// <summary>
    /// The numbers are written out and 2 has no name, so a new member needs its own explicit value.
    /// The default value 0 names no device here, whereas in ActivityType 0 is OTHER.
    /// </summary>
    public enum DeviceType { WEB = 1, IOS = 3, ANDROID = 4 }

    public enum ActivityType
    {
        OTHER = 0, FIRST_OPEN = 1, OPEN_APP = 2, CLOSE_APP = 3, APP_CRASH = 4, CLICK = 5,
        PAYMENT = 6, INSTALLED = 7, LOGIN_KELM = 8, LOGIN_GOOGLE = 9, LOGIN_FB = 10,
    }
}
