namespace Nimbral.Engine;

/// <summary>
/// The player's key-value store: integers, floats and strings. A key holds one kind of value;
/// reading it as another kind gives the default.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The store of this run; each host opens it from the data folder when it starts.</summary>
    internal static PrefsStore Store => Runtime.Current.Service(() => PrefsStore.InMemory());

    /// <summary>Stores an integer under the key (written to disk at the end of the frame).</summary>
    public static void SetInt(string key, int value) => Store.Set(key, new PrefValue(value));
    /// <summary>Stores a float under the key; it reads back bit for bit.</summary>
    public static void SetFloat(string key, float value) => Store.Set(key, new PrefValue(value));
    /// <summary>Stores a text under the key (null is stored as empty text).</summary>
    public static void SetString(string key, string value) => Store.Set(key, new PrefValue(value ?? ""));
    /// <summary>The integer under the key, or the default when the key is absent or holds another kind.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.TryGet(key, out var v) && v.kind == PrefKind.Int ? v.i : defaultValue;
    /// <summary>The float under the key, or the default when the key is absent or holds another kind.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.TryGet(key, out var v) && v.kind == PrefKind.Float ? v.f : defaultValue;
    /// <summary>The text under the key, or the default when the key is absent or holds another kind.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.TryGet(key, out var v) && v.kind == PrefKind.String ? v.s! : defaultValue;
    /// <summary>Whether the key holds a value of any kind.</summary>
    public static bool HasKey(string key) => Store.TryGet(key, out _);
    /// <summary>Removes the key and its value.</summary>
    public static void DeleteKey(string key) => Store.Delete(key);
    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes the store to disk now.</summary>
    public static void Save() => Store.Save();
}

internal enum PrefKind { Int, Float, String }

internal readonly struct PrefValue
{
    public readonly PrefKind kind;
    public readonly int i;
    public readonly float f;
    public readonly string? s;
    public PrefValue(int v) { kind = PrefKind.Int; i = v; f = 0; s = null; }
    public PrefValue(float v) { kind = PrefKind.Float; i = 0; f = v; s = null; }
    public PrefValue(string v) { kind = PrefKind.String; i = 0; f = 0; s = v; }
    public bool Same(PrefValue o) => kind == o.kind && i == o.i && f.Equals(o.f) && s == o.s;
}
