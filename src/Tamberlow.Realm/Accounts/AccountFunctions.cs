using System.Globalization;
using System.Numerics;
using Microsoft.AspNetCore.Http;
using Nethereum.Util;
using Tamberlow.Realm.Server;

namespace Tamberlow.Realm.Accounts;

/// <summary>
/// The account check (make or top up a wallet) and the account retrieval (derive a phrase's account).
/// No phrase or key is ever logged or stored here.
/// </summary>
internal sealed class AccountFunctions(OperatorWallet operatorWallet, string seedPassphrase)
{
    /// <summary>With the empty wallet, makes a new funded account and answers its phrase; otherwise tops the wallet up.</summary>
    public async Task<IResult> CheckAccountAsync(FunctionRequest request)
    {
        string wallet = request.Text("wallet") ?? "";
        string phrase = "";
        if (wallet.Length == 0)
        {
            phrase = AccountDerivation.NewPhrase();
            wallet = AccountDerivation.FromPhrase(phrase, seedPassphrase)!.Address;
        }
        else if (!AddressUtil.Current.IsValidEthereumAddressHexFormat(wallet))
        {
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "The wallet is not an address.");
        }

        BigInteger balance;
        try
        {
            balance = await TopUpAsync(wallet, request.Context.RequestAborted);
        }
        catch (Exception error) when (error is HttpRequestException or RealmException or TaskCanceledException or Nethereum.JsonRpc.Client.RpcResponseException)
        {
            return FunctionRequest.Refuse(StatusCodes.Status503ServiceUnavailable, "The realm's chain could not fund the wallet; try again.");
        }
        return FunctionRequest.Reply(new { Mnemo = phrase, EthBalance = balance.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>Answers the account of the request's phrase, and whether the phrase is valid.</summary>
    public async Task<IResult> RetrieveAccountAsync(FunctionRequest request)
    {
        DerivedAccount? account = AccountDerivation.FromPhrase(request.Text("mnemo") ?? "", seedPassphrase);
        if (account is null)
            return FunctionRequest.Reply(new { MnemoValid = false, Address = "", PrivateKey = "", EthBalance = "" });
        string balance = "";
        try
        {
            balance = (await operatorWallet.BalanceOfAsync(account.Address)).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is HttpRequestException or Nethereum.JsonRpc.Client.RpcResponseException or AggregateException)
        {
            // The balance is informative only; the account is what the caller asked for.
        }
        return FunctionRequest.Reply(new { MnemoValid = true, account.Address, account.PrivateKey, EthBalance = balance });
    }

    /// <summary>Sends the wallet what it lacks and answers its balance once the transfer is mined.</summary>
    async Task<BigInteger> TopUpAsync(string wallet, CancellationToken cancel)
    {
        BigInteger balance = await operatorWallet.BalanceOfAsync(wallet);
        BigInteger gasPrice = (await operatorWallet.Web3.Eth.GasPrice.SendRequestAsync()).Value;
        BigInteger amount = FundingPolicy.TopUp(balance, gasPrice);
        if (amount.IsZero)
            return balance;
        await operatorWallet.TransferAsync(wallet, amount, cancel);
        return await operatorWallet.BalanceOfAsync(wallet);
    }
}
