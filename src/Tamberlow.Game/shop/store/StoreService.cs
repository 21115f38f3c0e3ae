namespace Tamberlow;

/// <summary>A purchase that the store delivered: its product, its transaction and the receipt that proves it.</summary>
public sealed record StoreProduct(string Id, string TransactionId, string Receipt);

/// <summary>Why the store could not start or finish.</summary>
public enum StoreFailure { PurchasingUnavailable, UserCancelled, ProductUnavailable, Unknown }

/// <summary>What the store tells its listener.</summary>
public interface IStoreListener
{
    void OnInitialized();
    void OnInitializeFailed(StoreFailure reason, string? message);
    void ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(string productId, StoreFailure reason, string message);
}

/// <summary>
/// The platform's store of consumable products, as the game uses it: it starts, starts a purchase, delivers it, and
/// holds a delivered purchase pending, across restarts, until the game confirms it.
/// </summary>
public interface IStoreService
{
    void Initialize(IEnumerable<string> productIds, IStoreListener listener);
    void InitiatePurchase(string productId);
    void ConfirmPendingPurchase(StoreProduct product);
}
