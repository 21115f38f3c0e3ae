using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The store client of the gold packs. Each delivered purchase stays pending in the store until the realm's receipt
/// check has answered Success; only then is it confirmed. The game never adds the gold itself.
/// </summary>
public sealed class IAPManager : IStoreListener
{
    public const string InitAnswer = "IAP_INIT_CALLBACK", VerifyReceipt = "IAP_VERIFY_RECEIPT", VerifyAnswer = VerifyReceipt + "_CALLBACK";
    /// <summary>A purchase that the store itself failed or that the player cancelled: the body is whether it was cancelled.</summary>
    public const string PurchaseFailed = "IAP_PURCHASE_FAILED";
    public const string TimeoutReason = "Timeout";
    public const float InitTimeoutSeconds = 10;

    public static readonly string[] productIds = ["gold_0", "gold_1", "gold_2", "gold_3", "gold_4", "gold_5"];

    static IAPManager? instance;
    static bool isInited;

    IStoreService? store;
    Timer? timer;

    public static IAPManager Instance => instance ??= new IAPManager();

    public static bool TEST_MODE => AppSettings.Instance.isBetaVersion;

    public static bool IsInited => isInited;

    /// <summary>Forgets the store, as a new run would (tests).</summary>
    internal static void Reset()
    {
        TimerManager.ClearTimer(instance?.timer);
        instance = null;
        isInited = false;
    }

    public static void InitializePurchasing()
    {
        var manager = Instance;
        if (isInited)
        {
            TB_Facade.SendNtf(InitAnswer, true, "true");
            return;
        }
        TimerManager.ClearTimer(manager.timer);
        manager.timer = TimerManager.SetTimeout(InitTimeoutSeconds, () =>
        {
            if (isInited) return;
            Log.Line("In-App Purchasing initialize failed: " + TimeoutReason);
            TB_Facade.SendNtf(InitAnswer, TimeoutReason, "false");
        });
        manager.store = GameServices.Current.Store();
        manager.store.Initialize(productIds, manager);
    }

    public void BuyGold(string productId)
    {
        if (!isInited || store == null)
        {
            Log.Error("BuyGold error: IAP not inited!");
            return;
        }
        store.InitiatePurchase(productId);
    }

    public void OnVerifyReceipt(bool success, StoreProduct product)
    {
        TB_Facade.SendNtf(VerifyAnswer, success);
        if (success) ConfirmPending(product);
        else Log.Line($"Purchase failed - Product: '{product.Id}', FailureReason: {StoreFailure.Unknown}, Message: Purchase VerifyReceipt failed!");
    }

    /// <summary>Closes a purchase in the store. The receipt is a bearer proof, so only the product is logged.</summary>
    public void ConfirmPending(StoreProduct? product)
    {
        if (product == null || store == null)
        {
            Log.Error("Purchase ConfirmPending error: product null!");
            return;
        }
        store.ConfirmPendingPurchase(product);
        Log.Line("Purchase Complete - Product: " + product.Id);
    }

    public void OnInitialized()
    {
        Log.Line("In-App Purchasing successfully initialized");
        isInited = true;
        TB_Facade.SendNtf(InitAnswer, true, "true");
        TimerManager.ClearTimer(timer);
    }

    public void OnInitializeFailed(StoreFailure reason, string? message)
    {
        Log.Line($"In-App Purchasing initialize failed: {reason}" + (message is { Length: > 0 } ? " More details: " + message : ""));
        TB_Facade.SendNtf(InitAnswer, reason.ToString(), "false");
        TimerManager.ClearTimer(timer);
    }

    public void ProcessPurchase(StoreProduct product)
    {
        Log.Line("Purchase Pending - Product: " + product.Id);
        TB_Facade.SendNtf(VerifyReceipt, product);
    }

    public void OnPurchaseFailed(string productId, StoreFailure reason, string message)
    {
        Log.Line($"Purchase failed - Product: '{productId}', FailureReason: {reason}, Message: {message}");
        TB_Facade.SendNtf(PurchaseFailed, reason == StoreFailure.UserCancelled);
    }
}
