namespace Tamberlow;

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
