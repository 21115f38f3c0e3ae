using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using TB.Contracts.TamberIAP.ContractDefinition;

namespace Tamberlow;

/// <summary>Sends a store receipt to the server's check, and reads which trinkets the last trinket boxes gave.</summary>
public static class IAPServerUtility
{
    public const string DevelopmentPath = "/api/SendRezcieptToCheckHttpTrigger";

    static readonly JsonSerializerOptions replyOptions = new() { PropertyNameCaseInsensitive = true, Converters = { new JsonStringEnumConverter<Validation>() } };

    /// <summary>Use the development address (no access code) instead of the realm's coded one.</summary>
    public static bool IsIAPLocalServer { get; private set; }

    public static string serverUrl { get; internal set; } = "";

    public static string ServerUrl => IsIAPLocalServer ? FaucetServerUtility.LocalServerOrigin + DevelopmentPath : serverUrl;

    /// <summary>
    /// Adds the empire and the chain version to the receipt and posts it, signed by the open wallet. A transport failure
    /// is a Failure verdict with the error text; a receipt that is not a JSON object, or a reply that is not JSON, fails.
    /// </summary>
    public static async Task<IAPResult> SendReceipt(string receipt, BigInteger empireId)
    {
        var body = JsonNode.Parse(receipt) as JsonObject ?? throw new FormatException("The store receipt is not a JSON object.");
        body["empireId"] = empireId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        body["chainVersion"] = ServerUtility.ChainVersion;
        var (failed, text) = await ServerUtility.Post(ServerUrl, body.ToJsonString(), GameServices.Current.Wallet.Signer);
        var result = failed
            ? new IAPResult { VerifyStatus = Validation.Failure, message = text }
            : JsonSerializer.Deserialize<IAPResult>(text, replyOptions) ?? throw new FormatException("The receipt check answered nothing.");
        Log.Line($"VerifyStatus: {result.VerifyStatus}");
        return result;
    }

    /// <summary>The realm's test store, which issues receipts for gold packs; empty when the realm sells none.</summary>
    public static string testStoreUrl { get; internal set; } = "";

    public static bool SellsPacks => testStoreUrl.Length > 0;

    /// <summary>The trinkets of the empire's last <paramref name="count"/> trinket boxes, in chain order.</summary>
    public static async Task<int[]> GetRewardTrinketId(int count)
    {
        if (count <= 0) return [];
        var reader = TBWeb3.GetEventHandler<TrinketBoxEventEventDTO>(GameServices.Current.Wallet.Web3, ContractType.TamberIAP);
        var filter = reader.CreateFilterInput<BigInteger>(MyCitiesDataProxy.CapitalCityID, BlockParameter.CreateEarliest(), BlockParameter.CreateLatest());
        var logs = await reader.GetAllChangesAsync(filter);
        return [.. logs.TakeLast(count).Select(l => (int)l.Event.GeneratedTrinket)];
    }
}
