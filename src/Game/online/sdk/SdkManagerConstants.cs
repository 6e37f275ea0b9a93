namespace Zorv.Sdk;

/// <summary>The SDK's protocol: server base addresses (deployment settings) and request header names.</summary>
public static class SdkManagerConstants
{
    /// <summary>The sandbox server's base address (plain HTTP with its port), ending with a slash.</summary>
    public static string SERVER_SANDBOX_URL => WithSlash(Nimbral.GameSettings.GetAddress("sdkSandboxUrl"));
    /// <summary>The production server's base address (HTTPS), ending with a slash.</summary>
    public static string SERVER_REAL_URL => WithSlash(Nimbral.GameSettings.GetAddress("sdkRealUrl"));

    public const string HEADER_CLIENT_KEY = "X-Client-Key";
    public const string HEADER_SECRET_KEY = "X-Secret-Key";
    public const string HEADER_DEVICE_ID = "X-Device-Id";
    public const string HEADER_DEVICE_OS = "X-Device-Os";
    public const string HEADER_AUTH_TOKEN = "X-Auth-Token";

    internal static string WithSlash(string url) => url.Length == 0 || url.EndsWith('/') ? url : url + "/";
}
