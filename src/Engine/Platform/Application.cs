namespace Nimbral.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer, Headless }

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>The running application: quitting, frame rate, platform, links.</summary>
public static class Application
{
    internal static bool quitRequested;
    internal static Func<string, bool>? urlOpener;
    internal static bool headless = true;

    /// <summary>The frame rate the desktop loop caps to; several battle moves are fixed per frame.</summary>
    public static int targetFrameRate { get; set; } = 60;
    public static bool runInBackground { get; set; }
    public static bool isPlaying => true;
    public static bool isFocused { get; internal set; } = true;
    public static string identifier => "com.deduzadizor.nimbral";
    public static string productName => "Nimbral";
    public static string companyName => "Deduzadizor";
    public static string version => "1.0.0";
    public static bool isMobilePlatform => false;
    public static bool isEditor => false;
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.NotReachable;

    public static RuntimePlatform platform =>
        headless ? RuntimePlatform.Headless
        : OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>The folder for the player's files (preferences, cached pictures).</summary>
    public static string persistentDataPath => DataFolders.Persistent;

    /// <summary>Asks the host to end the run at the end of this frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>
    /// Opens an http, https or mailto link in the system's own application. Anything else is refused and logged.
    /// The link goes to the opener as one argument, never through a shell.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!IsOpenable(url))
        {
            Debug.LogWarning("OpenURL refused a link that is not http, https or mailto.");
            return false;
        }
        if (urlOpener is null) { Debug.Log("OpenURL: " + url); return true; }
        try { return urlOpener(url); }
        catch (Exception e) { Debug.LogError("OpenURL failed: " + e.Message); return false; }
    }

    internal static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        // A mail link may carry its address percent-escaped (%40 for the at sign), which Uri does not parse.
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return url.Length > 7 && !url.Any(char.IsWhiteSpace);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }
}

/// <summary>Where the player's files live: NIMBRAL_DATA_DIR, else the platform's user data folder.</summary>
public static class DataFolders
{
    public const string ENV_VAR = "NIMBRAL_DATA_DIR";
    internal static string? overridePath;

    public static string Persistent
    {
        get
        {
            if (!string.IsNullOrEmpty(overridePath)) return overridePath;
            var env = Environment.GetEnvironmentVariable(ENV_VAR);
            if (!string.IsNullOrEmpty(env)) return env;
            string baseDir;
            if (OperatingSystem.IsLinux())
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            }
            else baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(baseDir, "Nimbral");
        }
    }
}
