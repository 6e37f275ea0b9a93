namespace Nimbral;

/// <summary>Reads one JSON table resource into its record type; every loader calls it inside its own guard.</summary>
public static class TableReader
{
    /// <summary>The table at <paramref name="path"/> (under the data folder, no extension); throws when it is missing or unreadable.</summary>
    public static T Read<T>(string path)
    {
        var asset = Resources.Load<TextAsset>(path) ?? throw new FileNotFoundException($"no text resource \"{path}\"");
        var record = JsonUtility.FromJson<T>(asset.text);
        return record ?? throw new InvalidDataException($"\"{path}\" holds no record");
    }

    /// <summary>Reads the table into <paramref name="field"/>; on failure logs one line and leaves the field as it was.</summary>
    public static bool ReadInto<T>(string path, ref T field)
    {
        try
        {
            field = Read<T>(path);
            return true;
        }
        catch (Exception e)
        {
            LogFailure(path, e);
            return false;
        }
    }

    /// <summary>The one line a loader writes when a table fails: which table and what went wrong.</summary>
    public static void LogFailure(string path, Exception e) =>
        Debug.LogError($"Table \"{path}\" failed: {e.GetType().Name}: {e.Message}");
}
