using System.Globalization;
using System.Runtime.InteropServices;

namespace Nimbral.Engine;

/// <summary>What the game may ask about the device it runs on.</summary>
public interface IDeviceInfo
{
    string deviceModel { get; }
    string deviceName { get; }
    string manufacturer { get; }
    /// <summary>The device's own stable id; empty where the platform gives none.</summary>
    string deviceUniqueIdentifier { get; }
    /// <summary>The advertising id; empty where there is none.</summary>
    string advertisingId { get; }
    string operatingSystem { get; }
    string operatingSystemVersion { get; }
    /// <summary>The system's language by its English name ("English", "French", …).</summary>
    string systemLanguage { get; }
}

/// <summary>
/// This computer as a device. Headless runs answer fixed values, so tests read the same on every machine;
/// the desktop reads the machine. Neither has a device id or an advertising id.
/// </summary>
public sealed class LocalDeviceInfo : IDeviceInfo
{
    public string deviceModel { get; set; }
    public string deviceName { get; set; }
    public string manufacturer { get; set; }
    public string deviceUniqueIdentifier { get; set; } = "";
    public string advertisingId { get; set; } = "";
    public string operatingSystem { get; set; }
    public string operatingSystemVersion { get; set; }
    public string systemLanguage { get; set; }

    public LocalDeviceInfo(bool readMachine)
    {
        if (readMachine)
        {
            deviceModel = RuntimeInformation.OSArchitecture + " computer";
            deviceName = Environment.MachineName;
            manufacturer = "";
            operatingSystem = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
            operatingSystemVersion = Environment.OSVersion.Version.ToString();
            var culture = CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture) culture = culture.Parent;
            systemLanguage = culture == CultureInfo.InvariantCulture || culture.EnglishName.Length == 0 ? "English" : culture.EnglishName;
        }
        else
        {
            deviceModel = "Headless";
            deviceName = "headless";
            manufacturer = "";
            operatingSystem = "Headless";
            operatingSystemVersion = "1.0";
            systemLanguage = "English";
        }
    }
}

/// <summary>The device of the running world.</summary>
public static class DeviceInfo
{
    public static IDeviceInfo Service => Services.Get<IDeviceInfo>(static () => new LocalDeviceInfo(Services.HasWindow));

    public static RuntimePlatform platform => Application.platform;
    public static string deviceModel => Service.deviceModel;
    public static string deviceName => Service.deviceName;
    public static string manufacturer => Service.manufacturer;
    public static string deviceUniqueIdentifier => Service.deviceUniqueIdentifier;
    public static string advertisingId => Service.advertisingId;
    public static string operatingSystem => Service.operatingSystem;
    public static string operatingSystemVersion => Service.operatingSystemVersion;
    public static string systemLanguage => Service.systemLanguage;
    public static int screenWidth => Screen.width;
    public static int screenHeight => Screen.height;
    public static ScreenOrientation orientation => Screen.orientation;

    /// <summary>Asks for the advertising id; the answer arrives on a later frame.</summary>
    public static void RequestAdvertisingId(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var id = advertisingId;
        ServiceQueue.Later(() => callback(id));
    }
}
