using System.Globalization;

namespace Nimbral.Engine;

/// <summary>
/// The values behind <see cref="PlayerPrefs"/> for one run, kept in "prefs.json" in the data folder.
/// The game never calls Save, so the store writes itself at the end of a frame in which it changed, at most
/// once per <see cref="AUTOSAVE_SECONDS"/> of real time (a change inside that wait is written when it ends),
/// and whenever the application pauses or quits.
/// </summary>
internal sealed class PrefsStore : IFrameSystem
{
    public const string FILE_NAME = "prefs.json";
    public const double AUTOSAVE_SECONDS = 2.0;

    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly TimeState time;
    bool pending;
    bool writeBlocked;
    double lastWriteAt = double.NegativeInfinity;

    /// <summary>Opens the temporary file of a save; tests make it fail midway.</summary>
    internal Func<string, Stream>? openTemp;

    PrefsStore(string? path, TimeState time)
    {
        this.path = path;
        this.time = time;
    }

    /// <summary>A store with no file, for code that runs outside a host.</summary>
    public static PrefsStore InMemory() => new(null, Runtime.Current.time);

    /// <summary>Opens this run's store from the data folder and has it save itself at the end of frames.</summary>
    public static PrefsStore OpenForRun(string folder)
    {
        var rt = Runtime.Current;
        var store = new PrefsStore(Path.Combine(folder, FILE_NAME), rt.time);
        store.Load();
        rt.services[typeof(PrefsStore)] = store;
        rt.systems.Add(store);
        return store;
    }

    public string? FilePath => path;

    void Load()
    {
        if (path is null || !File.Exists(path)) return;
        string? problem;
        try { problem = PrefsFile.Parse(File.ReadAllText(path), values); }
        catch (Exception e) { problem = "it could not be read (" + e.Message + ")"; }
        if (problem is not null) KeepAside(problem);
    }

    /// <summary>A damaged file is copied aside before anything can overwrite it; the readable entries carry on.</summary>
    void KeepAside(string problem)
    {
        var aside = AsideName(path!);
        try
        {
            File.Copy(path!, aside);
            Debug.LogError($"Preferences file {FILE_NAME} is damaged ({problem}); kept aside as {Path.GetFileName(aside)}; going on with the {values.Count} entries that could be read.");
            pending = true; // replace the damaged file with a sound one at the end of the first frame
        }
        catch (Exception e)
        {
            writeBlocked = true;
            Debug.LogError($"Preferences file {FILE_NAME} is damaged ({problem}) and could not be kept aside ({e.Message}); it is left untouched and preferences are not saved in this run.");
        }
    }

    static string AsideName(string path)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(name); n++) name = $"{path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        return name;
    }

    public void Set(string key, PrefValue v)
    {
        if (key is null) { Debug.LogWarning("PlayerPrefs: a value without a key was ignored."); return; }
        if (values.TryGetValue(key, out var old) && old.Same(v)) return;
        values[key] = v;
        pending = true;
    }

    public bool TryGet(string key, out PrefValue v)
    {
        if (key is not null) return values.TryGetValue(key, out v);
        v = default;
        return false;
    }

    public void Delete(string key) { if (key is not null && values.Remove(key)) pending = true; }
    public void DeleteAll() { if (values.Count > 0) pending = true; values.Clear(); }
    public IEnumerable<string> Keys => values.Keys;
    public bool HasPendingChanges => pending;

    /// <summary>Writes the file now; a failed write keeps the change pending for the next try.</summary>
    public void Save()
    {
        lastWriteAt = time.realtime;
        if (path is null || writeBlocked) { pending = false; return; }
        var bytes = PrefsFile.Format(values);
        var ok = openTemp is null ? AtomicFile.Write(path, bytes) : AtomicFile.Write(path, bytes, openTemp);
        pending = !ok;
    }

    void IFrameSystem.OnEndOfFrame()
    {
        if (pending && time.realtime - lastWriteAt >= AUTOSAVE_SECONDS - 1e-9) Save();
    }

    void IFrameSystem.OnPause(bool paused)
    {
        if (paused && pending) Save();
    }

    void IFrameSystem.OnQuit()
    {
        if (pending) Save();
    }
}
