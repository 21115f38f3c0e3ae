using System.Globalization;
using System.Numerics;
using Microsoft.AspNetCore.Http;
using Nethereum.Util;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Server;

namespace Tamberlow.Realm.Accounts;

/// <summary>
/// The account check (top up a wallet made on the device), and the account retrieval that an older game asked to derive a
/// phrase's account, which now refuses: the game derives it on the device, and the realm never sees a phrase or a key.
/// </summary>
internal sealed class AccountFunctions(OperatorWallet operatorWallet, FaucetLedger ledger, RealmLimits.FaucetLimits limits, Func<long> wallClock)
{
    /// <summary>Top-ups go one at a time, so that a wallet's balance is read only once the last top-up is mined.</summary>
    readonly SemaphoreSlim topUps = new(1, 1);

    /// <summary>Tops the request's wallet up, within the faucet's limits, and answers its balance.</summary>
    public async Task<IResult> CheckAccountAsync(FunctionRequest request)
    {
        string wallet = request.Text("wallet") ?? "";
        if (wallet.Length == 0)
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "Send the address of a wallet made on the device: the realm makes no phrases.");
        if (!AddressUtil.Current.IsValidEthereumAddressHexFormat(wallet))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "The wallet is not an address.");

        CancellationToken cancel = request.Context.RequestAborted;
        BigInteger balance;
        await topUps.WaitAsync(cancel);
        try
        {
            balance = await operatorWallet.BalanceOfAsync(wallet);
            BigInteger gasPrice = (await operatorWallet.Web3.Eth.GasPrice.SendRequestAsync()).Value;
            BigInteger amount = FundingPolicy.TopUp(balance, gasPrice, limits.TopUpToWei);
            if (!amount.IsZero)
            {
                if (ledger.TryRecord(wallet, RequestingAddress(request), amount, wallClock(), limits) is string refusal)
                    return FunctionRequest.Refuse(StatusCodes.Status429TooManyRequests, refusal);
                await operatorWallet.TransferAsync(wallet, amount, cancel);
                balance = await operatorWallet.BalanceOfAsync(wallet);
            }
        }
        catch (Exception error) when (error is HttpRequestException or RealmException or TaskCanceledException or Nethereum.JsonRpc.Client.RpcResponseException or AggregateException)
        {
            return FunctionRequest.Refuse(StatusCodes.Status503ServiceUnavailable, "The realm's chain could not fund the wallet; try again.");
        }
        finally
        {
            topUps.Release();
        }
        return FunctionRequest.Reply(new { EthBalance = balance.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>The network address that asked: the faucet's limits of one address count by it (IPv6 by its /64, which one host is given).</summary>
    static string RequestingAddress(FunctionRequest request)
    {
        System.Net.IPAddress? address = request.Context.Connection.RemoteIpAddress;
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            byte[] bytes = address.GetAddressBytes();
            Array.Clear(bytes, 8, 8);
            address = new System.Net.IPAddress(bytes);
        }
        return address.ToString();
    }

    /// <summary>Refuses, without reading the body: a phrase never leaves the device.</summary>
    public static IResult RetrieveAccount() =>
        FunctionRequest.Refuse(StatusCodes.Status410Gone, "The realm derives no accounts: the game derives a phrase's account on the device. Send no phrase to any server.");
}
