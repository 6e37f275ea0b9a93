/*
 * Supplies the store tests with known products and a recording listener. A test first calls
 * UseStore, which puts a LocalStore into use as the store service, then Initialized, which starts
 * the Store and steps frames until the probe holds a controller. Purchases made through that
 * controller come back to the probe, whose lists the tests compare with what they expect.
 */
namespace Nimbral.Tests.Engine;

/// <summary>A small catalogue and a listener that notes every answer of the store with its frame.</summary>
static class StoreFixture
{
    public const string REMOVE_ADS = "com.test.removeads";
    public const string CRYSTALS = "com.test.crystal20";
    public const string PLANE = "com.test.phoenix";
    /// <summary>
    /// Configured below but absent from the catalogue, so a test can ask for a product the store
    /// knows of and cannot sell.
    /// </summary>
    public const string NOT_SOLD = "com.test.notsold";

    public static StoreCatalogue Catalogue() => new()
    {
        products =
        {
            new StoreCatalogueItem { id = REMOVE_ADS, type = ProductType.NonConsumable, price = "0.99 USD", title = "Remove ads" },
            new StoreCatalogueItem { id = CRYSTALS, type = ProductType.Consumable, price = "1,99 €", title = "20 crystals" },
            new StoreCatalogueItem { id = PLANE, type = ProductType.NonConsumable, price = "9.99 USD", title = "Phoenix" },
        },
    };

    public static StoreConfiguration Configuration() => new StoreConfiguration()
        .AddProduct(REMOVE_ADS, ProductType.NonConsumable)
        .AddProduct(CRYSTALS, ProductType.Consumable)
        .AddProduct(PLANE, ProductType.NonConsumable)
        .AddProduct(NOT_SOLD, ProductType.Consumable);

    /// <summary>A local store over the fixture catalogue, in use for the running world.</summary>
    public static LocalStore UseStore(RestoreMode mode = RestoreMode.Report)
    {
        var store = new LocalStore(Catalogue()) { restoreMode = mode };
        Services.Use<IStoreService>(store);
        return store;
    }

    /// <summary>Starts the store and steps until it answers.</summary>
    public static StoreProbe Initialized(TestGame game)
    {
        var probe = new StoreProbe();
        Store.Initialize(probe, Configuration());
        // The answer comes on a later frame, so the controller is still null right after the call;
        // five frames without one fail the test.
        Assert.True(game.RunUntil(() => probe.controller is not null, maxFrames: 5));
        return probe;
    }
}

sealed class StoreProbe : IStoreListener
{
    /// <summary>
    /// Stays null until OnInitialized runs; tests wait on it as the sign of success.
    /// </summary>
    public IStoreController? controller;
    public IExtensionProvider? extensions;
    public readonly List<string> events = new();
    public readonly List<Product> processed = new();
    public readonly List<(string id, PurchaseFailureReason reason)> failures = new();
    public readonly List<int> frames = new();
    public Action? onInitializeFailed;

    /// <summary>
    /// Adds to both lists together, so frames[i] is the frame on which events[i] arrived.
    /// </summary>
    void Note(string e) { events.Add(e); frames.Add(Time.frameCount); }

    /// <summary>
    /// The note comes before the callback, so a callback that retries at once finds this failure
    /// already recorded.
    /// </summary>
    public void OnInitializeFailed(InitializationFailureReason error) { Note("failed:" + error); onInitializeFailed?.Invoke(); }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent)
    {
        Note("bought:" + purchaseEvent.purchasedProduct.definition.id);
        processed.Add(purchaseEvent.purchasedProduct);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason)
    {
        Note("fail:" + product.definition.id);
        failures.Add((product.definition.id, failureReason));
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Note("initialised");
        this.controller = controller;
        this.extensions = extensions;
    }
}
