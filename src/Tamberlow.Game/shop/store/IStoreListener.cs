/*
 * TestStore calls OnInitialized before redelivering pending purchases, so ProcessPurchase can
 * arrive without a new buy.
 */
namespace Tamberlow;

/// <summary>What the store tells its listener.</summary>
public interface IStoreListener
{
    void OnInitialized();
    void OnInitializeFailed(StoreFailure reason, string? message);
    void ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(string productId, StoreFailure reason, string message);
}
