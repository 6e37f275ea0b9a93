namespace Nimbral.Engine;

/// <summary>A text resource.</summary>
public sealed class TextAsset(string text, string name)
{
    public string text { get; } = text;
    public string name { get; } = name;
    public byte[] bytes => System.Text.Encoding.UTF8.GetBytes(text);
    public override string ToString() => text;
}

/// <summary>Loads text assets from the data folder and templates by path.</summary>
public static class Resources
{
    /// <summary>The data folder: "data" beside the program.</summary>
    public static string DataRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>A text asset (path without extension, under the data folder) or a template; none when missing.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject)) return Templates.Get(path) as T;
        if (typeof(T) == typeof(TextAsset)) return LoadText(path) as T;
        Debug.LogError($"Resources.Load: unsupported type {typeof(T).Name} for '{path}'");
        return null;
    }

    static TextAsset? LoadText(string path)
    {
        foreach (var ext in new[] { ".json", ".txt", "" })
        {
            var file = Path.Combine(DataRoot, path + ext);
            if (File.Exists(file)) return new TextAsset(File.ReadAllText(file), Path.GetFileName(path));
        }
        Debug.LogWarning($"Resources.Load: no asset at '{path}'");
        return null;
    }
}
