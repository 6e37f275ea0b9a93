namespace Nimbral;

/// <summary>Developer switches, off in a shipped game (settings.json, or their environment variables).</summary>
public static class DeveloperSettings
{
    const string RESET_KEY = "developerResetKey";
    public static readonly string RESET_KEY_ENV = GameSettings.EnvironmentName(RESET_KEY);

    /// <summary>Whether the title screen's F5 may delete every saved value.</summary>
    public static bool ResetKey() => GameSettings.Flag(RESET_KEY);
}
