using System.Text;

namespace Nimbral.Engine;

/// <summary>A product the player owns for good, as the store remembers it.</summary>
public sealed class OwnedProduct
{
    public string id = "";
    public string transactionId = "";
    public string receipt = "";
}

/// <summary>The file's record.</summary>
public sealed class OwnedProducts
{
    public List<OwnedProduct> owned = new();
}

/// <summary>
/// The non-consumables the player bought, kept in "store.json" beside the preferences and apart from them,
/// as a real store keeps them on its servers: wiping the preferences leaves them there to be restored.
/// </summary>
internal sealed class StoreOwnership
{
    public const string FILE_NAME = "store.json";

    readonly string path;
    readonly List<OwnedProduct> owned = new();
    bool writeBlocked;

    public StoreOwnership(string folder)
    {
        path = Path.Combine(folder, FILE_NAME);
        Load();
    }

    public IReadOnlyList<OwnedProduct> Owned => owned;
    public bool Owns(string id) => owned.Any(o => o.id == id);
    public OwnedProduct? Find(string id) => owned.FirstOrDefault(o => o.id == id);

    public void Add(OwnedProduct product)
    {
        if (Owns(product.id)) return;
        owned.Add(product);
        Save();
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonUtility.FromJson<OwnedProducts>(File.ReadAllText(path));
            if (read.owned is not null) owned.AddRange(read.owned.Where(o => o is not null && !string.IsNullOrEmpty(o.id)));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            KeepAside(e.Message);
        }
    }

    /// <summary>A damaged file is copied aside before anything can overwrite it.</summary>
    void KeepAside(string problem)
    {
        var aside = path + ".corrupt-" + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Copy(path, aside, overwrite: false);
            Debug.LogError($"Store file {FILE_NAME} is damaged ({problem}); kept aside as {Path.GetFileName(aside)}; no purchase is remembered as owned.");
        }
        catch (Exception e)
        {
            writeBlocked = true;
            Debug.LogError($"Store file {FILE_NAME} is damaged ({problem}) and could not be kept aside ({e.Message}); it is left untouched in this run.");
        }
    }

    void Save()
    {
        if (writeBlocked) return;
        var record = new OwnedProducts { owned = owned.ToList() };
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonUtility.ToJson(record, prettyPrint: true)));
    }
}
