using System.Numerics;
using Nethereum.Hex.HexTypes;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Signer;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;

namespace Tamberlow.Realm.Accounts;

/// <summary>The operator's sends, one at a time: deployments and top-ups, each answered once it is mined.</summary>
internal sealed class OperatorWallet
{
    static readonly TimeSpan ReceiptTimeout = TimeSpan.FromMinutes(2);
    const int NonceAttempts = 3;
    readonly SemaphoreSlim sends = new(1, 1);
    readonly Account account;

    public OperatorWallet(EthECKey key, long chainId, string rpcUrl)
    {
        account = new Account(key, chainId);
        Web3 = new Web3(account, rpcUrl);
        Web3.TransactionManager.UseLegacyAsDefault = true;
    }

    public Web3 Web3 { get; }
    public string Address => account.Address;

    public Task<BigInteger> BalanceOfAsync(string address) =>
        Web3.Eth.GetBalance.SendRequestAsync(address).ContinueWith(task => task.Result.Value, TaskScheduler.Default);

    /// <summary>Deploys <paramref name="creationCode"/> and answers the new contract's address.</summary>
    public async Task<string> DeployAsync(string creationCode, CancellationToken cancel)
    {
        TransactionReceipt receipt = await SendAsync(new TransactionInput { Data = creationCode }, cancel);
        return receipt.ContractAddress ?? throw new RealmException("A deployment was mined without a contract address.");
    }

    /// <summary>Calls <paramref name="to"/> with <paramref name="data"/>; a refusal names the call by <paramref name="description"/>.</summary>
    public async Task CallAsync(string to, string data, string description, CancellationToken cancel)
    {
        try
        {
            await SendAsync(new TransactionInput { To = to, Data = data }, cancel);
        }
        catch (Exception error) when (error is Nethereum.JsonRpc.Client.RpcResponseException or RealmException)
        {
            throw new RealmException($"The operator's call {description} failed: {error.Message}", error);
        }
    }

    /// <summary>Sends <paramref name="wei"/> to <paramref name="to"/> and answers once the transfer is mined.</summary>
    public Task<TransactionReceipt> TransferAsync(string to, BigInteger wei, CancellationToken cancel) =>
        SendAsync(new TransactionInput { To = to, Value = new HexBigInteger(wei) }, cancel);

    async Task<TransactionReceipt> SendAsync(TransactionInput input, CancellationToken cancel)
    {
        await sends.WaitAsync(cancel);
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(ReceiptTimeout);
            input.From = account.Address;
            input.Gas = await Web3.Eth.TransactionManager.EstimateGasAsync(input);
            input.GasPrice = await Web3.Eth.GasPrice.SendRequestAsync();
            TransactionReceipt receipt;
            for (int attempt = 1; ; attempt++)
            {
                // The nonce is read afresh for every send, so that a refused one leaves no gap behind. A local realm's
                // developer tools sign with the same key: a send whose nonce one of theirs took first was refused before
                // it ran, and is signed again with the next.
                input.Nonce = await Web3.Eth.Transactions.GetTransactionCount.SendRequestAsync(account.Address, BlockParameter.CreatePending());
                try
                {
                    receipt = await Web3.Eth.TransactionManager.SendTransactionAndWaitForReceiptAsync(input, timeout.Token);
                    break;
                }
                catch (Nethereum.JsonRpc.Client.RpcResponseException error) when (attempt < NonceAttempts && error.Message.Contains("nonce too low", StringComparison.OrdinalIgnoreCase))
                {
                }
            }
            if (receipt.Status?.Value != 1)
                throw new RealmException($"The operator's transaction {receipt.TransactionHash} failed on chain.");
            return receipt;
        }
        finally
        {
            sends.Release();
        }
    }
}
