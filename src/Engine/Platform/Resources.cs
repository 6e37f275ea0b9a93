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

    static readonly string[] extensions = [".json", ".txt", ""];

    static TextAsset? LoadText(string path)
    {
        if (!IsInsideRoot(path))
        {
            Debug.LogError($"Resources.Load refused '{Printable(path)}': asset paths stay inside the data folder.");
            return null;
        }
        var root = Path.GetFullPath(DataRoot);
        var relative = path.Replace('\\', '/'); // asset paths are written with either slash
        foreach (var ext in extensions)
        {
            var file = Path.GetFullPath(Path.Combine(root, relative + ext));
            if (!Within(root, file) || !File.Exists(file)) continue;
            try { return new TextAsset(File.ReadAllText(file), Path.GetFileName(relative)); }
            catch (Exception e)
            {
                Debug.LogError($"Resources.Load could not read '{Printable(path)}': {e.Message}");
                return null;
            }
        }
        Debug.LogWarning($"Resources.Load: no asset at '{Printable(path)}'");
        return null;
    }

    /// <summary>
    /// A relative path of plain names: no "..", no root, no drive or stream colon, no control characters.
    /// The resolved file is checked against the root again, so nothing outside it is ever opened.
    /// </summary>
    internal static bool IsInsideRoot(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (Path.IsPathRooted(path) || path.Contains(':') || path[0] is '/' or '\\' or '~') return false;
        if (path.Any(char.IsControl) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return false;
        foreach (var part in path.Split('/', '\\'))
            if (part == "..") return false;
        var root = Path.GetFullPath(DataRoot);
        return Within(root, Path.GetFullPath(Path.Combine(root, path)));
    }

    static bool Within(string root, string full)
    {
        var withSep = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(withSep, StringComparison.Ordinal);
    }

    /// <summary>The path as it may appear in the log: control characters cannot forge a line.</summary>
    static string Printable(string? path)
    {
        if (path is null) return "(none)";
        var clipped = path.Length > 120 ? path[..120] + "…" : path;
        return new string(clipped.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
