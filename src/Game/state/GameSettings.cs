using System.Text;
using System.Text.Json;

namespace Nimbral;

/// <summary>
/// Deployment values (keys, server and page addresses) from the shipped settings file data/settings.json. Each one
/// can be overridden by an environment variable named after it: "fanPageUrl" by NIMBRAL_FAN_PAGE_URL. Values are never
/// logged: some of them are keys.
/// </summary>
public static class GameSettings
{
    public const string FILE_NAME = "settings.json";

    /// <summary>The environment variable that overrides a setting: NIMBRAL_ and the key's words in capitals.</summary>
    public static string EnvironmentName(string key)
    {
        var sb = new StringBuilder("NIMBRAL_", 8 + key.Length * 2);
        for (int i = 0; i < key.Length; i++)
        {
            var c = key[i];
            var boundary = i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(key[i - 1])));
            if (boundary) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>The value of a setting: its environment variable when set, else the shipped one, else empty text.</summary>
    public static string Get(string key) => FromEnvironment(key) ?? Shipped(key) ?? "";

    /// <summary>The setting's environment override, or none when the variable is unset or empty.</summary>
    public static string? FromEnvironment(string key)
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentName(key));
        return string.IsNullOrEmpty(env) ? null : env;
    }

    /// <summary>A setting that must be an http or https address; anything else reads as empty text.</summary>
    public static string GetAddress(string key)
    {
        var url = Get(key);
        if (url.Length == 0 || WebRequests.IsFetchable(url)) return url;
        Debug.LogWarning("Settings: '" + key + "' is not an http or https address and is ignored.");
        return "";
    }

    /// <summary>A switch: on when its variable or its shipped value is true ("1" or "true" in a variable).</summary>
    public static bool Flag(string key)
    {
        var env = FromEnvironment(key);
        if (env is not null) return env == "1" || env.Equals("true", StringComparison.OrdinalIgnoreCase);
        return ShippedElement(key) is { ValueKind: JsonValueKind.True };
    }

    /// <summary>The shipped value of a setting; none when the file lacks it or cannot be read (logged).</summary>
    public static string? Shipped(string key) => ShippedElement(key) is { ValueKind: JsonValueKind.String } v ? v.GetString() : null;

    static JsonElement? ShippedElement(string key)
    {
        var path = Path.Combine(Resources.DataRoot, FILE_NAME);
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var v) ? v.Clone() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning("Settings: " + FILE_NAME + " cannot be read (" + e.GetType().Name + "); '" + key + "' is not set.");
            return null;
        }
    }
}
