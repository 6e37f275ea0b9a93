namespace Nimbral.Engine;

public enum PurchaseOutcomeKind { Success, Failure, NoAnswer }

/// <summary>How one purchase ends.</summary>
public readonly record struct PurchaseOutcome(PurchaseOutcomeKind kind, PurchaseFailureReason reason = PurchaseFailureReason.Unknown);

/// <summary>
/// The answers the local store gives next, in order; when a queue is empty the store answers as a working
/// store would (initialisation and restores succeed, a purchase goes through).
/// </summary>
public sealed class StoreScript
{
    readonly Queue<InitializationFailureReason?> initializations = new();
    readonly Queue<PurchaseOutcome> purchases = new();
    readonly Queue<bool> restores = new();

    public StoreScript InitializeSucceeds() { initializations.Enqueue(null); return this; }
    public StoreScript InitializeFails(InitializationFailureReason reason) { initializations.Enqueue(reason); return this; }
    public StoreScript PurchaseSucceeds() { purchases.Enqueue(new PurchaseOutcome(PurchaseOutcomeKind.Success)); return this; }
    public StoreScript PurchaseFails(PurchaseFailureReason reason) { purchases.Enqueue(new PurchaseOutcome(PurchaseOutcomeKind.Failure, reason)); return this; }
    /// <summary>The next purchase never answers, like a payment stuck at the store.</summary>
    public StoreScript PurchaseNeverAnswers() { purchases.Enqueue(new PurchaseOutcome(PurchaseOutcomeKind.NoAnswer)); return this; }
    public StoreScript RestoreAnswers(bool result) { restores.Enqueue(result); return this; }

    internal InitializationFailureReason? NextInitialization() => initializations.Count > 0 ? initializations.Dequeue() : null;
    internal bool HasPurchase => purchases.Count > 0;
    internal PurchaseOutcome NextPurchase() => purchases.Count > 0 ? purchases.Dequeue() : new PurchaseOutcome(PurchaseOutcomeKind.Success);
    internal bool NextRestore() => restores.Count == 0 || restores.Dequeue();
}
