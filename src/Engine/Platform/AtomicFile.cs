namespace Nimbral.Engine;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file beside it, reach the disk,
/// and only then take the target's name. A failure on the way leaves the previous file as it was.
/// </summary>
public static class AtomicFile
{
    static Stream OpenTemp(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Writes the bytes to the path atomically; false (and one log line) when it could not.</summary>
    public static bool Write(string path, byte[] bytes) => Write(path, bytes, OpenTemp);

    /// <summary>The same, with the temporary file opened by <paramref name="openTemp"/> (tests make it fail midway).</summary>
    internal static bool Write(string path, byte[] bytes, Func<string, Stream> openTemp)
    {
        var temp = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = openTemp(temp))
            {
                stream.Write(bytes, 0, bytes.Length);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not write {Path.GetFileName(path)}; the previous copy is kept: {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
