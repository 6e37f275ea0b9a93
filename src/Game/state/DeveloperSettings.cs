namespace Nimbral;

/// <summary>
/// Developer switches, off in a shipped game: settings.json ("developerResetKey"), overridable by the
/// environment variable NIMBRAL_DEVELOPER_RESET_KEY ("1" or "true" on, anything else off).
/// </summary>
public static class DeveloperSettings
{
    public const string RESET_KEY_ENV = "NIMBRAL_DEVELOPER_RESET_KEY";

    sealed class Shipped
    {
        public bool developerResetKey = false;
    }

    /// <summary>Whether the title screen's F5 may delete every saved value.</summary>
    public static bool ResetKey()
    {
        var env = Environment.GetEnvironmentVariable(RESET_KEY_ENV);
        if (!string.IsNullOrEmpty(env)) return env == "1" || env.Equals("true", StringComparison.OrdinalIgnoreCase);
        try
        {
            var path = Path.Combine(Resources.DataRoot, ProfileSettings.FILE_NAME);
            return File.Exists(path) && JsonUtility.FromJson<Shipped>(File.ReadAllText(path)).developerResetKey;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Developer settings could not be read (" + e.Message + "); developer switches stay off.");
            return false;
        }
    }
}
