using System.Collections;

namespace Nimbral;

/// <summary>
/// Every real-money purchase of the game: registers the products with the store, starts purchases by id,
/// grants what the store reports as bought, keeps the localised prices and restores on Apple platforms.
/// </summary>
public partial class InAppPurchaseController : Behaviour, IStoreListener
{
    public static InAppPurchaseController? instance;
#pragma warning disable IDE1006 // the store handles keep the names the store's documentation gives them
    IStoreController? m_StoreController;
    IExtensionProvider? m_StoreExtensionProvider;
#pragma warning restore IDE1006
    /// <summary>The platform the restore asks about; the running one unless a scene says otherwise.</summary>
    public RuntimePlatform platform = Application.platform;
    // One initialisation at a time: a second request while the store is still answering would register twice.
    bool initializing;
    // While the game's own restore runs, owned items the store replays are granted by the restore alone.
    bool restoring;
    int failedAttempts;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        if (m_StoreController is null) InitializePurchasing();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void InitializePurchasing()
    {
        if (IsInitialized() || initializing) return;
        var configuration = new StoreConfiguration();
        foreach (var (id, type) in products) configuration.AddProduct(id, type);
        initializing = true;
        Store.Initialize(this, configuration);
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        initializing = false;
        failedAttempts = 0;
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        foreach (var product in controller.products.all) SetPrice(product.definition.id, product.metadata.localizedPriceString);
    }

    /// <summary>Tries again without limit, but waits longer after each failure so a missing store is not asked every frame.</summary>
    public void OnInitializeFailed(InitializationFailureReason error)
    {
        initializing = false;
        failedAttempts++;
        if (!isActiveAndEnabled) { InitializePurchasing(); return; }
        StartCoroutine(RetryLater(RetryDelay(failedAttempts)));
    }

    /// <summary>Seconds before the next attempt after <paramref name="failures"/> failures: 1, 2, 4 … up to a minute.</summary>
    public static float RetryDelay(int failures) => Mathf.Min(60f, Mathf.Pow(2f, Mathf.Max(0, failures - 1)));

    IEnumerator RetryLater(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        InitializePurchasing();
    }

    public void BuyRemoveAds() => BuyProductID(SKU_REMOVE_ADS);
    public void BuyCrystal1() => BuyProductID(SKU_CRYSTAL1);
    public void BuyCrystal2() => BuyProductID(SKU_CRYSTAL2);
    public void BuyCrystal3() => BuyProductID(SKU_CRYSTAL3);
    public void BuyEnergy1() => BuyProductID(SKU_ENERGY1);
    public void BuyEnergy2() => BuyProductID(SKU_ENERGY2);
    public void BuyEnergy3() => BuyProductID(SKU_ENERGY3);
    public void BuyPlane() => BuyProductID(SKU_PLANE1);
    public void BuyPhoenixPlane() => BuyProductID(SKU_PLANE_PHOENIX);
    public void BuyDarkBusterPlane() => BuyProductID(SKU_PLANE_DARKBUSTER);
    public void BuyGoldCheap1() => BuyProductID(SKU_GOLD_CHEAP1);
    public void BuyGoldCheap2() => BuyProductID(SKU_GOLD_CHEAP2);
    public void BuyGoldCheap3() => BuyProductID(SKU_GOLD_CHEAP3);
    public void BuyCrystalCheap1() => BuyProductID(SKU_CRYSTAL_CHEAP1);
    public void BuyCrystalCheap2() => BuyProductID(SKU_CRYSTAL_CHEAP2);
    public void BuyCrystalCheap3() => BuyProductID(SKU_CRYSTAL_CHEAP3);
    public void BuyEnergyCheap() => BuyProductID(SKU_ENERGY_CHEAP);
    public void BuyCombo1() => BuyProductID(SKU_COMBO1);
    public void BuyCombo2() => BuyProductID(SKU_COMBO2);
    public void BuyCombo3() => BuyProductID(SKU_COMBO3);
    public void BuyCombo4() => BuyProductID(SKU_COMBO4);
    public void BuyCombo5() => BuyProductID(SKU_COMBO5);
    public void BuyCombo6() => BuyProductID(SKU_COMBO6);
    public void BuyVip() => BuyProductID(SKU_VIP);
    public void BuyBox3() => BuyProductID(SKU_BOX3);
    public void BuyPackOneTimePurchase() => BuyProductID(SKU_ONE_TIME_PURCHSE);
    public void BuyPackage(string sku) => BuyProductID(sku);

    /// <summary>Starts the purchase of one product; before the store is ready it only starts the store.</summary>
    public void BuyProductID(string productId)
    {
        if (!IsInitialized()) { InitializePurchasing(); return; }
        var product = m_StoreController!.products.WithID(productId);
        if (product is null || !product.availableToPurchase) return;
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.definition.id));
        m_StoreController.InitiatePurchase(product);
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent)
    {
        var product = purchaseEvent.purchasedProduct;
        if (restoring && product.definition.type != ProductType.Consumable)
        {
            Debug.Log("ProcessPurchase: '" + product.definition.id + "' replayed by the restore; the restore grants it.");
            return PurchaseProcessingResult.Complete;
        }
        if (!FirstAnswer(product.transactionID))
        {
            Debug.Log("ProcessPurchase: transaction of '" + product.definition.id + "' was granted before; not again.");
            return PurchaseProcessingResult.Complete;
        }
        try { Grant(purchaseEvent.purchasedProduct.definition.id); }
        catch (Exception e) { Debug.LogError("ProcessPurchase: the grant of '" + purchaseEvent.purchasedProduct.definition.id + "' failed: " + e.Message); }
        return PurchaseProcessingResult.Complete;
    }

    const string GRANTED_TRANSACTIONS = "GrantedTransactions";
    const int KEPT_TRANSACTIONS = 64;

    // The store may answer one transaction more than once (a re-delivery after a restart, a repeated callback):
    // the last transactions granted are kept so that each is granted once.
    static bool FirstAnswer(string? transactionId)
    {
        if (string.IsNullOrEmpty(transactionId)) return true;
        var kept = PlayerPrefs.GetString(GRANTED_TRANSACTIONS, "").Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (kept.Contains(transactionId)) return false;
        kept.Add(transactionId);
        if (kept.Count > KEPT_TRANSACTIONS) kept.RemoveRange(0, kept.Count - KEPT_TRANSACTIONS);
        PlayerPrefs.SetString(GRANTED_TRANSACTIONS, string.Join('\n', kept));
        return true;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) =>
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.definition.storeSpecificId, failureReason));

    public void RestorePurchases()
    {
        if (!IsInitialized()) { Debug.Log("RestorePurchases FAIL. Not initialized."); return; }
        if (platform is RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer)
        {
            Debug.Log("RestorePurchases started ...");
            var apple = m_StoreExtensionProvider!.GetExtension<IRestoreExtension>();
            if (apple is null) { Debug.Log("RestorePurchases FAIL. The store offers no restore."); return; }
            restoring = true;
            apple.RestoreTransactions(OnRestored);
        }
        else
        {
            Debug.Log("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
        }
    }

    void OnRestored(bool result)
    {
        restoring = false;
        if (result) RestoreGrants();
        Debug.Log("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore.");
    }
}
