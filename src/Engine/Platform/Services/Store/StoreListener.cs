namespace Nimbral.Engine;

/// <summary>Why the store could not start.</summary>
public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>Why a purchase did not complete.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid,
    UserCancelled, PaymentDeclined, DuplicateTransaction, Unknown,
}

/// <summary>What the game answers for a delivered purchase: done, or to be confirmed later.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>A purchase the store delivers to the game.</summary>
public sealed class PurchaseEventArgs(Product purchasedProduct)
{
    public Product purchasedProduct { get; } = purchasedProduct;
}

/// <summary>Receives the store's answers, always on a later frame than the call that asked.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason error);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent);
    void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason);
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
}

/// <summary>The running store: its catalogue and purchases.</summary>
public interface IStoreController
{
    ProductCollection products { get; }
    /// <summary>Starts a purchase; the answer arrives later through the listener.</summary>
    void InitiatePurchase(Product product);
    void InitiatePurchase(string productId);
    /// <summary>Completes a purchase the game answered as pending.</summary>
    void ConfirmPendingPurchase(Product product);
}

/// <summary>The platform's own store features.</summary>
public interface IExtensionProvider
{
    T? GetExtension<T>() where T : class;
}

/// <summary>Restoring earlier purchases, as the Apple platforms offer it.</summary>
public interface IRestoreExtension
{
    /// <summary>Restores the owned products; the callback tells whether the restore went through.</summary>
    void RestoreTransactions(Action<bool> callback);
}

/// <summary>An in-app store.</summary>
public interface IStoreService
{
    /// <summary>Starts the store with the game's products; the listener hears the result on a later frame.</summary>
    void Initialize(IStoreListener listener, StoreConfiguration configuration);
}

/// <summary>How a platform restores: by delivering the owned purchases again, or by only reporting the outcome.</summary>
public enum RestoreMode { Replay, Report }
