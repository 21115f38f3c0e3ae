using System.Text.Json;
using System.Text.Json.Nodes;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The desktop's store: no money changes hands. A purchase asks the realm for a receipt, then shows a sheet with Buy
/// and Cancel; Buy delivers the purchase, Cancel drops the receipt. A delivered purchase stays in the pending file of
/// the player's folder until it is confirmed, and every start delivers the pending ones again. A realm that issues no
/// receipts sells no packs: the store does not start there.
/// </summary>
public sealed class TestStore(Func<string, Task<StoreProduct?>> issueReceipt, string pendingFile) : IStoreService
{
    public const string NotSoldText = "Gold packs are not sold in this realm.";

    IStoreListener? listener;
    readonly List<StoreProduct> pending = [];

    /// <summary>The pending file in the player's folder.</summary>
    public static string PendingFilePath => Path.GetFullPath(Path.Combine(Util.DataPath, "store-pending.json"));

    /// <summary>The store of the realm in the settings, with its pending file in the player's folder.</summary>
    public static TestStore ForRealm() => new(RequestReceipt, PendingFilePath);

    public IReadOnlyList<StoreProduct> Pending => pending;

    /// <summary>
    /// Asks the realm's test store for the receipt of a pack for the player's empire, signed by the open wallet; none
    /// when the realm refuses or cannot be reached. The receipt is the store's reply as it stands.
    /// </summary>
    public static async Task<StoreProduct?> RequestReceipt(string productId)
    {
        var body = new JsonObject
        {
            ["empireId"] = MyCitiesDataProxy.CapitalCityID.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["productId"] = productId,
        };
        var (failed, text) = await ServerUtility.Post(IAPServerUtility.testStoreUrl, body.ToJsonString(), GameServices.Current.Wallet.Signer);
        if (failed || JsonNode.Parse(text) is not JsonObject receipt || receipt["TransactionID"]?.GetValue<string>() is not { } transaction) return null;
        return new StoreProduct(productId, transaction, text);
    }

    public void Initialize(IEnumerable<string> productIds, IStoreListener listener)
    {
        this.listener = listener;
        if (!IAPServerUtility.SellsPacks)
        {
            listener.OnInitializeFailed(StoreFailure.PurchasingUnavailable, NotSoldText);
            return;
        }
        pending.Clear();
        pending.AddRange(Load());
        listener.OnInitialized();
        foreach (var product in pending.ToList()) listener.ProcessPurchase(product);
    }

    public void InitiatePurchase(string productId) => _ = Purchase(productId);

    async Task Purchase(string productId)
    {
        StoreProduct? product;
        try
        {
            product = await issueReceipt(productId);
        }
        catch (Exception e)
        {
            Log.Error("TestStore receipt failed", e);
            product = null;
        }
        if (product == null)
        {
            listener?.OnPurchaseFailed(productId, StoreFailure.ProductUnavailable, "The realm issued no receipt.");
            return;
        }
        ShopPopups.ShowTestStoreSheet(productId, () =>
        {
            pending.Add(product);
            Save();
            listener?.ProcessPurchase(product);
        }, () => listener?.OnPurchaseFailed(productId, StoreFailure.UserCancelled, "The purchase was cancelled."));
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        pending.RemoveAll(p => p.TransactionId == product.TransactionId);
        Save();
    }

    List<StoreProduct> Load()
    {
        try
        {
            return File.Exists(pendingFile) ? JsonSerializer.Deserialize<List<StoreProduct>>(File.ReadAllText(pendingFile)) ?? [] : [];
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("TestStore pending purchases unreadable", e);
            return [];
        }
    }

    /// <summary>A crash leaves the old list or the new one whole, so that no delivered purchase is forgotten.</summary>
    void Save() => Tamberlow.Engine.Storage.AtomicFile.WriteAllText(pendingFile, JsonSerializer.Serialize(pending));
}
