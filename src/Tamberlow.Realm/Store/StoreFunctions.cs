using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Tamberlow.Realm.Accounts;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Mail;
using Tamberlow.Realm.Server;

namespace Tamberlow.Realm.Store;

/// <summary>
/// The realm's test store and its receipt check. The store issues a receipt for a gold pack to the wallet that owns the
/// empire, sealed with the realm's receipt key; no money changes hands. The check opens the seal, refuses a receipt
/// that is forged or issued to another empire, and grants the pack's gold on chain once per receipt: it answers Success
/// only after the grant is mined, and Success again, without a second grant, for a receipt already paid. Receipts are
/// bearer proofs and are never logged. An empire is issued and granted at most the limits' packs an hour, counted while
/// the host runs: each grant is a transaction that the operator pays.
/// </summary>
internal sealed class StoreFunctions(
    OperatorWallet operatorWallet, EmpireOwnership ownership, Func<string?> shopAddress, byte[] receiptKey,
    IReadOnlyDictionary<string, long> packs, RealmLimits.StoreLimits limits, Func<long> wallClock)
{
    public const string StoreName = "TestStore";
    const long Hour = 3600;
    readonly SemaphoreSlim grants = new(1, 1);

    /// <summary>When each empire was last issued receipts and granted packs, within the last hour (Unix seconds).</summary>
    readonly Dictionary<BigInteger, Queue<long>> issued = [], granted = [];

    /// <summary>A receipt for a pack of the empire that the signing wallet owns.</summary>
    public async Task<IResult> IssueAsync(FunctionRequest request)
    {
        string? empire = request.Text("empireId"), product = request.Text("productId");
        if (!BigInteger.TryParse(empire, NumberStyles.None, CultureInfo.InvariantCulture, out BigInteger empireId) || empireId < 1)
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "empireId must be an empire id.");
        if (product is null || !packs.ContainsKey(product))
            return FunctionRequest.Refuse(StatusCodes.Status404NotFound, "There is no such gold pack.");
        if (await RefuseUnlessOwnerAsync(request, empireId) is IResult refusal)
            return refusal;
        if (!TryCount(issued, empireId))
            return FunctionRequest.Refuse(StatusCodes.Status429TooManyRequests, $"The test store gives an empire {limits.PacksPerHour} packs an hour; try again later.");
        string transaction = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        string payload = $"{transaction}|{product}|{empireId.ToString(CultureInfo.InvariantCulture)}";
        return FunctionRequest.Reply(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transaction,
            ["productId"] = product,
            ["receiptEmpireId"] = empireId.ToString(CultureInfo.InvariantCulture),
            ["Payload"] = Seal(payload),
        });
    }

    /// <summary>The receipt check: Success once the pack's gold is granted, PossibleHack for a forged or foreign receipt.</summary>
    public async Task<IResult> CheckAsync(FunctionRequest request)
    {
        string? empire = request.Text("empireId");
        if (!BigInteger.TryParse(empire, NumberStyles.None, CultureInfo.InvariantCulture, out BigInteger empireId) || empireId < 1)
            return Verdict("Failure", "", "empireId must be an empire id.");
        string? transaction = request.Text("TransactionID"), product = request.Text("productId"), issuedTo = request.Text("receiptEmpireId");
        string expected = Seal($"{transaction}|{product}|{issuedTo}");
        if (transaction is null || product is null || issuedTo is null || request.Text("Payload") is not string seal
            || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(seal), Encoding.ASCII.GetBytes(expected)) || !packs.TryGetValue(product, out long gold))
            return Verdict("PossibleHack", empire!, "This receipt was not issued by the realm's store.");
        if (issuedTo != empireId.ToString(CultureInfo.InvariantCulture))
            return Verdict("PossibleHack", empire!, "This receipt belongs to another empire.");
        if (shopAddress() is not string shop)
            return Verdict("Failure", empire!, "The realm has no shop.");
        byte[] id = Nethereum.Util.Sha3Keccack.Current.CalculateHash(Encoding.UTF8.GetBytes(StoreName + ":" + transaction));
        await grants.WaitAsync();
        try
        {
            if (!await GrantedAsync(shop, id))
            {
                if (!TryCount(granted, empireId))
                    return Verdict("Failure", empire!, $"The test store grants an empire {limits.PacksPerHour} packs an hour; try this receipt again later.");
                var call = new GrantGoldPackFunction { EmpireId = empireId, Receipt = id, Gold = gold };
                await operatorWallet.CallAsync(shop, "0x" + Convert.ToHexStringLower(call.GetCallData()), "grantGoldPack", CancellationToken.None);
            }
        }
        catch (RealmException error)
        {
            return Verdict("Failure", empire!, error.Message);
        }
        finally
        {
            grants.Release();
        }
        return Verdict("Success", empire!, "The gold is granted.");
    }

    /// <summary>Counts one more for <paramref name="empireId"/> unless it had the hour's packs; false when it had.</summary>
    bool TryCount(Dictionary<BigInteger, Queue<long>> times, BigInteger empireId)
    {
        long now = wallClock();
        lock (times)
        {
            foreach (BigInteger old in times.Where(pair => pair.Value.All(time => time <= now - Hour)).Select(pair => pair.Key).ToList())
                times.Remove(old);
            if (!times.TryGetValue(empireId, out Queue<long>? recent))
                times[empireId] = recent = new Queue<long>();
            while (recent.Count > 0 && recent.Peek() <= now - Hour)
                recent.Dequeue();
            if (recent.Count >= limits.PacksPerHour)
                return false;
            recent.Enqueue(now);
            return true;
        }
    }

    async Task<bool> GrantedAsync(string shop, byte[] id) =>
        await operatorWallet.Web3.Eth.GetContractQueryHandler<ReceiptGrantedFunction>().QueryAsync<bool>(shop, new ReceiptGrantedFunction { Receipt = id });

    async Task<IResult?> RefuseUnlessOwnerAsync(FunctionRequest request, BigInteger empireId)
    {
        string? signer = StoreSignature.Signer(request);
        if (signer is null)
            return FunctionRequest.Refuse(StatusCodes.Status401Unauthorized, "Store calls must be signed by the empire's wallet.");
        string? owner;
        try
        {
            owner = await ownership.OwnerOfAsync(empireId);
        }
        catch (Exception error) when (error is HttpRequestException or Nethereum.JsonRpc.Client.RpcClientUnknownException or Nethereum.JsonRpc.Client.RpcClientTimeoutException)
        {
            return FunctionRequest.Refuse(StatusCodes.Status503ServiceUnavailable, "The realm's chain cannot be reached to check the empire's owner; try again.");
        }
        return owner is not null && string.Equals(owner, signer, StringComparison.OrdinalIgnoreCase)
            ? null
            : FunctionRequest.Refuse(StatusCodes.Status403Forbidden, "The signing wallet does not own that empire.");
    }

    string Seal(string payload) => Convert.ToHexStringLower(HMACSHA256.HashData(receiptKey, Encoding.UTF8.GetBytes(payload)));

    static IResult Verdict(string status, string empire, string message) =>
        FunctionRequest.Reply(new Dictionary<string, string> { ["VerifyStatus"] = status, ["service"] = StoreName, ["empireId"] = empire, ["message"] = message });

    [Function("grantGoldPack")]
    sealed class GrantGoldPackFunction : FunctionMessage
    {
        [Parameter("uint256", "_empireId", 1)]
        public BigInteger EmpireId { get; set; }

        [Parameter("bytes32", "_receipt", 2)]
        public byte[] Receipt { get; set; } = [];

        [Parameter("uint256", "_gold", 3)]
        public BigInteger Gold { get; set; }
    }

    [Function("receiptGranted", "bool")]
    sealed class ReceiptGrantedFunction : FunctionMessage
    {
        [Parameter("bytes32", "", 1)]
        public byte[] Receipt { get; set; } = [];
    }
}

/// <summary>The wallet signature of a store call, in the headers that mail calls carry; fresh within the same skew.</summary>
internal static class StoreSignature
{
    public static string? Signer(FunctionRequest request)
    {
        IHeaderDictionary headers = request.Context.Request.Headers;
        string? signature = headers[SignedRequest.SignatureHeader];
        if (string.IsNullOrEmpty(signature) || !long.TryParse(headers[SignedRequest.TimeHeader], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long time))
            return null;
        if (Math.Abs(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - time) > SignedRequest.MaxSkewMilliseconds)
            return null;
        return SignedRequest.Recover(request.Context.Request.Path.Value ?? "", time, request.Body, signature);
    }
}
