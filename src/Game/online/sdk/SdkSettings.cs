using System.Text.Json;

namespace Zorv.Sdk;

/// <summary>
/// Deployment values of the online kits (server addresses, cache keys) from the shipped settings file,
/// each overridable by an environment variable. Values are never logged: some of them are keys.
/// </summary>
public static class SdkSettings
{
    const string FILE_NAME = "settings.json";

    /// <summary>The value of a setting: the environment variable when set, else the shipped one, else empty text.</summary>
    public static string Get(string key, string environmentVariable)
    {
        var env = Environment.GetEnvironmentVariable(environmentVariable);
        if (!string.IsNullOrEmpty(env)) return env;
        return Shipped(key);
    }

    /// <summary>A setting that must be an http or https address; anything else reads as empty text.</summary>
    public static string GetAddress(string key, string environmentVariable)
    {
        var url = Get(key, environmentVariable);
        if (url.Length == 0 || Nimbral.Engine.WebRequests.IsFetchable(url)) return url;
        Debug.LogWarning("Settings: '" + key + "' is not an http or https address and is ignored.");
        return "";
    }

    static string Shipped(string key)
    {
        var path = Path.Combine(Resources.DataRoot, FILE_NAME);
        try
        {
            if (!File.Exists(path)) return "";
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString() ?? ""
                : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning("Settings: " + FILE_NAME + " cannot be read (" + e.GetType().Name + "); '" + key + "' is empty.");
            return "";
        }
    }
}
