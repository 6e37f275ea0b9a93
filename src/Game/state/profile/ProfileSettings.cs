using System.Text;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>The password and salt of the saved profile: one pair for the current and the legacy profile.</summary>
public readonly record struct ProfileKeys(string password, string salt);

/// <summary>
/// Reads the profile's password and salt from the shipped settings file (data/settings.json), which the
/// environment variables may override. The values are never logged.
/// </summary>
public static class ProfileSettings
{
    const string PASSWORD_KEY = "profilePassword";
    const string SALT_KEY = "profileSalt";
    public static readonly string PASSWORD_ENV = GameSettings.EnvironmentName(PASSWORD_KEY);
    public static readonly string SALT_ENV = GameSettings.EnvironmentName(SALT_KEY);
    const int MIN_SALT_BYTES = 8;

    /// <summary>The pair to use; none when no usable pair is configured (the profile then lives in memory only).</summary>
    public static ProfileKeys? Resolve()
    {
        var shipped = ReadShipped();
        var envPassword = GameSettings.FromEnvironment(PASSWORD_KEY);
        var envSalt = GameSettings.FromEnvironment(SALT_KEY);
        if (string.IsNullOrEmpty(envPassword) && string.IsNullOrEmpty(envSalt)) return shipped;
        var chosen = new ProfileKeys(
            !string.IsNullOrEmpty(envPassword) ? envPassword : shipped?.password ?? "",
            !string.IsNullOrEmpty(envSalt) ? envSalt : shipped?.salt ?? "");
        if (SaltLongEnough(chosen.salt)) return chosen;
        Debug.LogError($"Profile settings: the salt from {SALT_ENV} is shorter than 8 bytes and is refused; the shipped settings are used.");
        return shipped;
    }

    /// <summary>Builds the encryption of a pair; without a usable pair, one that keeps entries in memory only.</summary>
    internal static T BuildEncryption<T>(string? password, string? saltKey, Func<string, string, T> build, Func<T> detached)
    {
        if (password is null || saltKey is null || !SaltLongEnough(saltKey))
        {
            Debug.LogError("Profile: no usable password and salt; saved values are left untouched and this run keeps its values in memory only.");
            return detached();
        }
        return build(password, saltKey);
    }

    static bool SaltLongEnough(string salt) => Encoding.UTF8.GetByteCount(salt) >= MIN_SALT_BYTES;

    static ProfileKeys? ReadShipped()
    {
        var password = GameSettings.Shipped(PASSWORD_KEY);
        var salt = GameSettings.Shipped(SALT_KEY);
        if (password is null || salt is null)
        {
            Debug.LogError($"Profile settings: {GameSettings.FILE_NAME} lacks {PASSWORD_KEY} or {SALT_KEY}.");
            return null;
        }
        if (SaltLongEnough(salt)) return new ProfileKeys(password, salt);
        Debug.LogError($"Profile settings: the salt in {GameSettings.FILE_NAME} is shorter than 8 bytes and is refused.");
        return null;
    }
}
