namespace com.kelm.sdkminigame;

/// <summary>
/// Byte files of the mini-SDK (cached pictures). Paths must lie inside the persistent data folder; any other
/// path is refused, so a stored or downloaded name can never reach another file. File errors go to the caller.
/// </summary>
public static class FileHandler
{
#pragma warning disable IDE1006 // the kit's given operation names
    public static bool isExist(string path) => Inside(path, out var full) && File.Exists(full);

    public static byte[] readBytes(string path) => File.ReadAllBytes(Checked(path));

    /// <summary>Creates or overwrites the file.</summary>
    public static void writeBytes(string path, byte[] data)
    {
        var full = Checked(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, data);
    }
#pragma warning restore IDE1006

    static string Checked(string path) =>
        Inside(path, out var full) ? full : throw new UnauthorizedAccessException("Only files in the game's data folder are read or written.");

    static bool Inside(string? path, out string full)
    {
        full = "";
        if (string.IsNullOrEmpty(path) || path.Any(char.IsControl)) return false;
        try
        {
            var root = Path.GetFullPath(Application.persistentDataPath);
            full = Path.GetFullPath(path);
            var rootWithSlash = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
            return full.StartsWith(rootWithSlash, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }
}
