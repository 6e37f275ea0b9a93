using System.Text;
using System.Text.Json;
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
    public const string FILE_NAME = "settings.json";
    public const string PASSWORD_ENV = "NIMBRAL_PROFILE_PASSWORD";
    public const string SALT_ENV = "NIMBRAL_PROFILE_SALT";
    const int MIN_SALT_BYTES = 8;

    /// <summary>The pair to use; none when no usable pair is configured (the profile then lives in memory only).</summary>
    public static ProfileKeys? Resolve()
    {
        var shipped = ReadShipped();
        var envPassword = Environment.GetEnvironmentVariable(PASSWORD_ENV);
        var envSalt = Environment.GetEnvironmentVariable(SALT_ENV);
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
        var path = Path.Combine(Resources.DataRoot, FILE_NAME);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("profilePassword", out var p) && p.ValueKind == JsonValueKind.String
                && root.TryGetProperty("profileSalt", out var s) && s.ValueKind == JsonValueKind.String)
            {
                var keys = new ProfileKeys(p.GetString()!, s.GetString()!);
                if (SaltLongEnough(keys.salt)) return keys;
                Debug.LogError($"Profile settings: the salt in {FILE_NAME} is shorter than 8 bytes and is refused.");
                return null;
            }
            Debug.LogError($"Profile settings: {FILE_NAME} lacks profilePassword or profileSalt.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"Profile settings: {FILE_NAME} cannot be read ({e.GetType().Name}).");
        }
        return null;
    }
}
