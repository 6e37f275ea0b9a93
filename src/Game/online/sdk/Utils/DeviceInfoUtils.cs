namespace Zorv.Sdk;

/// <summary>
/// The device questions of the SDK's server headers and tracking. The Android answers come through the
/// platform's Android bridge; where there is none, each read logs one error and answers empty text.
/// </summary>
public static class DeviceInfoUtils
{
    /// <summary>The last advertising id received.</summary>
    public static string adsId = "";
    /// <summary>The listener of the pending advertising-id request.</summary>
    public static Action<string>? onGetAdsId;

    static DeviceInfoUtils() => GameHost.RegisterStaticReset(static () => { adsId = ""; onGetAdsId = null; });

    public static string GetDeviceManufacturer() => AndroidRead(() => AndroidBridge.GetStaticField("android.os.Build", "MANUFACTURER"));

    /// <summary>Always "Android": the SDK names no other system.</summary>
    public static string GetOperatingSystem() => "Android";

    public static string GetOperatingSystemVersion() => AndroidRead(() => AndroidBridge.GetStaticField("android.os.Build$VERSION", "RELEASE"));

    /// <summary>The secure id ("android_id" of the secure settings).</summary>
    public static string GetDeviceId() => AndroidRead(() => AndroidBridge.SecureSetting("android_id"));

    /// <summary>Asks for the advertising id; a newer request replaces the listener of an older one.</summary>
    public static void StartGetAdsId(Action<string>? callback)
    {
        onGetAdsId = callback;
        DeviceInfo.RequestAdvertisingId(id =>
        {
            adsId = id ?? "";
            var listener = onGetAdsId;
            onGetAdsId = null;
            listener?.Invoke(adsId);
        });
    }

    public static string GetAdsId() => adsId;

    static string AndroidRead(Func<string> read)
    {
        try { return read(); }
        catch (Exception e)
        {
            Debug.LogError("DeviceInfoUtils: " + e.Message);
            return "";
        }
    }

    /// <summary>The platform's Android bridge; this build runs on no Android device, so it has none.</summary>
    static class AndroidBridge
    {
        public static string GetStaticField(string className, string field) =>
            throw new PlatformNotSupportedException("no Android bridge for " + className + "." + field + " on this platform");

        public static string SecureSetting(string name) =>
            throw new PlatformNotSupportedException("no Android bridge for the secure setting " + name + " on this platform");
    }
}
