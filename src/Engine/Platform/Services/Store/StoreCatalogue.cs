namespace Nimbral.Engine;

/// <summary>One product the local store sells, with its texts as the store would localise them.</summary>
public sealed class StoreCatalogueItem
{
    public string id = "";
    public ProductType type;
    public string price = "";
    public string title = "";
    public string description = "";
}

/// <summary>What the local store sells: read from a JSON data file, or handed over whole by a test or the game.</summary>
public sealed class StoreCatalogue
{
    /// <summary>The data file the store reads when no catalogue is handed to it.</summary>
    public const string RESOURCE_PATH = "Store/catalogue";

    public List<StoreCatalogueItem> products = new();

    public StoreCatalogueItem? Find(string id) => products.FirstOrDefault(p => p.id == id);

    /// <summary>Reads the catalogue data file; a missing or broken file is logged once and sells nothing.</summary>
    public static StoreCatalogue Load(string path = RESOURCE_PATH)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
        {
            Debug.LogError($"Store catalogue '{path}' is missing; no product is on sale.");
            return new StoreCatalogue();
        }
        try
        {
            var read = JsonUtility.FromJson<StoreCatalogue>(asset.text);
            read.products ??= new List<StoreCatalogueItem>();
            read.products.RemoveAll(p => p is null || string.IsNullOrEmpty(p.id));
            return read;
        }
        catch (FormatException e)
        {
            Debug.LogError($"Store catalogue '{path}' could not be read ({e.Message}); no product is on sale.");
            return new StoreCatalogue();
        }
    }
}
