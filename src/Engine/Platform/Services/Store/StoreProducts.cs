namespace Nimbral.Engine;

/// <summary>What a product is to the store: bought again and again, owned for good, or renewed.</summary>
public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>A product's identity: the game's id, the id the store knows it by, and its type.</summary>
public sealed class ProductDefinition(string id, string storeSpecificId, ProductType type)
{
    public string id { get; } = id;
    public string storeSpecificId { get; } = storeSpecificId;
    public ProductType type { get; } = type;
}

/// <summary>A product's texts as the store shows them in the player's language and currency.</summary>
public sealed class ProductMetadata(string localizedPriceString, string localizedTitle, string localizedDescription)
{
    public string localizedPriceString { get; } = localizedPriceString;
    public string localizedTitle { get; } = localizedTitle;
    public string localizedDescription { get; } = localizedDescription;
}

/// <summary>One product of the store's catalogue as the game sees it after initialisation.</summary>
public sealed class Product
{
    internal Product(ProductDefinition definition, ProductMetadata metadata, bool availableToPurchase)
    {
        this.definition = definition;
        this.metadata = metadata;
        this.availableToPurchase = availableToPurchase;
    }

    public ProductDefinition definition { get; }
    public ProductMetadata metadata { get; }
    /// <summary>False for a product the game registered but the store's catalogue does not sell.</summary>
    public bool availableToPurchase { get; }
    /// <summary>True once the store holds a receipt: an owned non-consumable, or a purchase of this run.</summary>
    public bool hasReceipt => receipt is not null;
    public string? receipt { get; internal set; }
    public string? transactionID { get; internal set; }
}

/// <summary>The products of an initialised store, in the order the game registered them.</summary>
public sealed class ProductCollection
{
    readonly Product[] products;
    readonly Dictionary<string, Product> byId = new(StringComparer.Ordinal);

    internal ProductCollection(IEnumerable<Product> products)
    {
        this.products = products.ToArray();
        foreach (var p in this.products) byId.TryAdd(p.definition.id, p);
    }

    /// <summary>The product with the game's id, or none.</summary>
    public Product? WithID(string? id) => id is not null && byId.TryGetValue(id, out var p) ? p : null;

    public Product[] all => products.ToArray();
}

/// <summary>The products a game registers before initialising the store.</summary>
public sealed class StoreConfiguration
{
    readonly List<ProductDefinition> products = new();

    /// <summary>Adds a product (the store-specific id is the same as the game's unless given).</summary>
    public StoreConfiguration AddProduct(string id, ProductType type, string? storeSpecificId = null)
    {
        if (string.IsNullOrEmpty(id)) { Debug.LogWarning("Store: a product without an id was not registered."); return this; }
        if (products.Any(p => p.id == id)) return this;
        products.Add(new ProductDefinition(id, storeSpecificId ?? id, type));
        return this;
    }

    public IReadOnlyList<ProductDefinition> Products => products;
}
