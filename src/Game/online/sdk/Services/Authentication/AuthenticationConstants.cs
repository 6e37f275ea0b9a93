/*
 * Fixed names and numbers shared by the sign-in code. TokenController reads and writes the cached
 * entries under these keys, so renaming a key loses the sign-ins already stored on devices.
 */
namespace Zorv.Sdk.Services.Authentication;

/// <summary>Sign-in providers.</summary>
public enum AuthenticationProvider { GOOGLE = 1, GAME_CENTER = 2, FACEBOOK = 3, SYSTEM = 4 }

/// <summary>Routes, failure codes and cache keys of the authentication service.</summary>
public static class AuthenticationConstants
{
    /// <summary>
    /// Routes have no leading slash because the base addresses in SdkManagerConstants already end
    /// with one.
    /// </summary>
    public const string GET_ACCESS_TOKEN_ROUTE = "auth/token";
    public const string LINK_ACCOUNT_ROUTE = "auth/provider/link";
    public const string GET_ACCOUNT_LINK_CODE_ROUTE = "auth/code";
    public const string AUTHENTICATE_ACCOUNT_LINK_CODE_ROUTE = "auth/code/verify";
    public const int HTTP_BAD_REQUEST = 400;
    public const int HTTP_TIMEOUT = 408;
    public const string CACHED_ACCESS_TOKEN = "Zorv.Sdk.Services.Authentication_access_token";
    /// <summary>
    /// Holds text in the device's culture; TokenController reads unparsable text as a day ago,
    /// hence expired.
    /// </summary>
    public const string CACHED_EXPIRE_TIME = "Zorv.Sdk.Services.Authentication_expire_time";
    public const string CACHED_USER_ID = "Zorv.Sdk.Services.Authentication_user_id";
    /// <summary>Reserved; nothing reads or writes it.</summary>
    public const string CACHED_PROVIDER_KEY = "Zorv.Sdk.Services.Authentication_provider_key";
}
