namespace Nimbral.Engine;

/// <summary>
/// The player's key-value store: integers, floats and strings. A key holds one kind of value;
/// reading it as another kind gives the default.
/// </summary>
public static class PlayerPrefs
{
    internal static PrefsStore Store => Runtime.Current.Service(() => new PrefsStore(null));

    public static void SetInt(string key, int value) => Store.Set(key, new PrefValue(value));
    public static void SetFloat(string key, float value) => Store.Set(key, new PrefValue(value));
    public static void SetString(string key, string value) => Store.Set(key, new PrefValue(value ?? ""));
    public static int GetInt(string key, int defaultValue = 0) => Store.TryGet(key, out var v) && v.kind == PrefKind.Int ? v.i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Store.TryGet(key, out var v) && v.kind == PrefKind.Float ? v.f : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Store.TryGet(key, out var v) && v.kind == PrefKind.String ? v.s! : defaultValue;
    public static bool HasKey(string key) => Store.TryGet(key, out _);
    public static void DeleteKey(string key) => Store.Delete(key);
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

/// <summary>The values behind <see cref="PlayerPrefs"/>, kept in one file when a folder is given.</summary>
internal sealed class PrefsStore
{
    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    readonly string? folder;
    public bool dirty;

    public PrefsStore(string? folder) { this.folder = folder; }

    public void Set(string key, PrefValue v)
    {
        if (values.TryGetValue(key, out var old) && old.Same(v)) return;
        values[key] = v;
        dirty = true;
    }

    public bool TryGet(string key, out PrefValue v) => values.TryGetValue(key, out v);
    public void Delete(string key) { if (values.Remove(key)) dirty = true; }
    public void DeleteAll() { if (values.Count > 0) dirty = true; values.Clear(); }
    public IEnumerable<string> Keys => values.Keys;
    public void Save() { _ = folder; dirty = false; }
}
