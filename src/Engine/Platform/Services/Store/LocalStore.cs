/*
 * Sells catalogue products to a game, which initialises the store with definitions, asks for
 * purchases or restores, and hears back through its listener or callback. Answers are queued
 * through Later, so a callback never runs inside the call that asked. FinishInitialize sets the
 * listener and the collection, and purchases are ignored until then. One purchase at a time is
 * held in inFlight, from InitiatePurchase until Answer, which records ownership before Deliver
 * passes the product to the listener.
 */
using System.Globalization;

namespace Nimbral.Engine;

/// <summary>
/// The store of this build: sells the products of a local catalogue, remembers the non-consumables in its own
/// file and answers every request on a later frame. Headless runs answer from <see cref="script"/>; on the
/// desktop a purchase that the script does not decide asks the player on a confirm sheet.
/// </summary>
public sealed class LocalStore : IStoreService, IStoreController, IExtensionProvider, IRestoreExtension
{
    /// <summary>The answers to give next (tests queue them).</summary>
    public readonly StoreScript script = new();
    /// <summary>How restores answer; by default as the running platform does.</summary>
    public RestoreMode restoreMode = DefaultRestoreMode(Application.platform);
    /// <summary>Frames between a request and its answer (at least one).</summary>
    public int answerFrames = 1;

    StoreCatalogue? catalogue;
    readonly string folder;
    StoreOwnership? ownership;
    /// <summary>
    /// Set together with the collection, and only by a successful initialisation; a later failed
    /// one leaves both as they were.
    /// </summary>
    IStoreListener? listener;
    ProductCollection? collection;
    Product? inFlight;
    readonly List<Product> awaitingConfirmation = new();
    int transactions;

    /// <summary>A store selling <paramref name="catalogue"/> (else the catalogue data file), owning into <paramref name="folder"/> (else the data folder).</summary>
    public LocalStore(StoreCatalogue? catalogue = null, string? folder = null)
    {
        this.catalogue = catalogue;
        this.folder = folder ?? Application.persistentDataPath;
    }

    public static RestoreMode DefaultRestoreMode(RuntimePlatform platform) =>
        platform is RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer ? RestoreMode.Replay : RestoreMode.Report;

    public bool IsInitialized => collection is not null;
    public StoreCatalogue Catalogue => catalogue ??= StoreCatalogue.Load();
    StoreOwnership Ownership => ownership ??= new StoreOwnership(folder);

    /// <summary>The ids the player owns for good.</summary>
    public IReadOnlyList<string> OwnedIds => Ownership.Owned.Select(o => o.id).ToArray();

    /// <summary>Purchases the game answered as pending and has not confirmed yet.</summary>
    public IReadOnlyList<Product> AwaitingConfirmation => awaitingConfirmation;

    // ---- Initialisation ----

    public void Initialize(IStoreListener listener, StoreConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // The definitions are copied now, so products added to the configuration before the answer
        // frame are not seen. A null configuration becomes an empty list, which ends in
        // NoProductsAvailable unless the script gives another failure.
        var defs = configuration?.Products.ToArray() ?? [];
        Later(() => FinishInitialize(listener, defs));
    }

    void FinishInitialize(IStoreListener asking, ProductDefinition[] defs)
    {
        var failure = script.NextInitialization();
        var products = defs.Select(MakeProduct).ToArray();
        if (failure is null && !products.Any(p => p.availableToPurchase)) failure = InitializationFailureReason.NoProductsAvailable;
        if (failure is { } reason)
        {
            Debug.Log("Store: initialisation failed: " + reason);
            asking.OnInitializeFailed(reason);
            return;
        }
        // Both fields are set before the callback, so the game may start a purchase from inside
        // OnInitialized.
        listener = asking;
        collection = new ProductCollection(products);
        Debug.Log($"Store: initialised with {products.Count(p => p.availableToPurchase).ToString(CultureInfo.InvariantCulture)} products on sale.");
        asking.OnInitialized(this, this);
    }

    Product MakeProduct(ProductDefinition def)
    {
        var item = Catalogue.Find(def.storeSpecificId) ?? Catalogue.Find(def.id);
        var meta = item is null ? new ProductMetadata("", "", "") : new ProductMetadata(item.price, item.title, item.description);
        // A product is on sale only if the catalogue has it with the same type: a non-consumable
        // listed there as a consumable is still created, with the catalogue's texts, but cannot be
        // bought.
        var product = new Product(def, meta, item is not null && item.type == def.type);
        if (def.type != ProductType.Consumable && Ownership.Find(def.id) is { } owned)
        {
            product.receipt = owned.receipt;
            product.transactionID = owned.transactionId;
        }
        return product;
    }

    // ---- Purchases ----

    public ProductCollection products => collection ?? new ProductCollection([]);

    /// <summary>
    /// An unknown id gets a placeholder product that is not for sale, so it passes through the same
    /// checks and the listener is told ProductUnavailable if no other purchase is running.
    /// </summary>
    public void InitiatePurchase(string productId) =>
        InitiatePurchase(products.WithID(productId) ?? new Product(new ProductDefinition(productId ?? "", productId ?? "", ProductType.Consumable), new ProductMetadata("", "", ""), false));

    public void InitiatePurchase(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        // Captured here so that the answer goes to the listener set when the purchase was asked,
        // even if another initialisation replaces it meanwhile.
        var asking = listener;
        if (asking is null) { Debug.LogWarning($"Store: purchase of '{product.definition.id}' asked before initialisation; ignored."); return; }
        if (inFlight is not null) { Later(() => Fail(asking, product, PurchaseFailureReason.ExistingPurchasePending)); return; }
        var known = products.WithID(product.definition.id);
        if (known is null || !known.availableToPurchase) { Later(() => Fail(asking, product, PurchaseFailureReason.ProductUnavailable)); return; }
        // A queued script answer skips this check, so the script can decide the outcome even for
        // an owned product.
        if (known.definition.type == ProductType.NonConsumable && Ownership.Owns(known.definition.id) && !script.HasPurchase)
        {
            Later(() => Fail(asking, known, PurchaseFailureReason.DuplicateTransaction));
            return;
        }

        // Taken before any answer is queued, so a second request in the same frame already meets
        // ExistingPurchasePending.
        inFlight = known;
        Debug.Log($"Store: purchasing '{known.definition.id}'.");
        if (!script.HasPurchase && Services.HasWindow)
        {
            // The sheet's choice is queued as well: with answerFrames at 1, a tap in frame 50
            // reaches the listener in frame 51, and inFlight stays taken until then.
            OverlayHost.Current.Show(new PurchaseSheet(known, bought =>
                Later(() => Answer(asking, known, bought ? new PurchaseOutcome(PurchaseOutcomeKind.Success) : new PurchaseOutcome(PurchaseOutcomeKind.Failure, PurchaseFailureReason.UserCancelled)))));
            return;
        }
        var outcome = script.NextPurchase();
        // inFlight stays set here, and only Answer clears it, so every later purchase on this
        // store fails with ExistingPurchasePending.
        if (outcome.kind == PurchaseOutcomeKind.NoAnswer) { Debug.Log($"Store: purchase of '{known.definition.id}' is waiting for the store."); return; }
        Later(() => Answer(asking, known, outcome));
    }

    void Answer(IStoreListener asking, Product product, PurchaseOutcome outcome)
    {
        // Cleared before the listener is called, so the game can start its next purchase from
        // inside the callback.
        if (ReferenceEquals(inFlight, product)) inFlight = null;
        if (outcome.kind == PurchaseOutcomeKind.Failure) { Fail(asking, product, outcome.reason); return; }
        var transaction = "LT-" + (++transactions).ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..12];
        product.transactionID = transaction;
        product.receipt = $"{{\"Store\":\"LocalStore\",\"TransactionID\":\"{transaction}\",\"Payload\":\"{product.definition.storeSpecificId}\"}}";
        if (product.definition.type != ProductType.Consumable)
            Ownership.Add(new OwnedProduct { id = product.definition.id, transactionId = transaction, receipt = product.receipt });
        Debug.Log($"Store: '{product.definition.id}' purchased (transaction {transaction}).");
        // Delivery comes last: the product already carries its receipt and a non-consumable is
        // recorded as owned, so a listener that throws here does not undo the purchase.
        Deliver(asking, product);
    }

    void Deliver(IStoreListener asking, Product product)
    {
        var result = asking.ProcessPurchase(new PurchaseEventArgs(product));
        if (result == PurchaseProcessingResult.Pending && !awaitingConfirmation.Contains(product)) awaitingConfirmation.Add(product);
    }

    static void Fail(IStoreListener asking, Product product, PurchaseFailureReason reason)
    {
        Debug.Log($"Store: purchase of '{product.definition.id}' failed: {reason}.");
        asking.OnPurchaseFailed(product, reason);
    }

    public void ConfirmPendingPurchase(Product product) => awaitingConfirmation.Remove(product);

    // ---- Restore ----

    public T? GetExtension<T>() where T : class => this as T;

    public void RestoreTransactions(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Later(() => FinishRestore(callback));
    }

    void FinishRestore(Action<bool> callback)
    {
        // State is checked on the answer frame, so a restore asked right after Initialize can
        // succeed, as that answer was queued first. An uninitialised store fails before
        // NextRestore is called, so no scripted answer is used up.
        if (listener is null || collection is null || !script.NextRestore())
        {
            Debug.Log("Store: restore failed.");
            callback(false);
            return;
        }
        var restored = 0;
        foreach (var product in collection.all)
        {
            if (product.definition.type == ProductType.Consumable || Ownership.Find(product.definition.id) is not { } owned) continue;
            product.receipt = owned.receipt;
            product.transactionID = owned.transactionId;
            restored++;
            // Replay sends each owned product through ProcessPurchase before the callback; Report
            // only refreshes the receipts. Finding nothing owned still counts as success.
            if (restoreMode == RestoreMode.Replay) Deliver(listener, product);
        }
        Debug.Log($"Store: restore found {restored.ToString(CultureInfo.InvariantCulture)} owned products.");
        callback(true);
    }

    void Later(Action answer) => ServiceQueue.Later(answer, answerFrames);
}
