using System.Numerics;
using Nethereum.Signer;
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Samples;

/// <summary>One account's transactions for a realm's creation, with fixed gas and a nonce counted here.</summary>
internal sealed class CreationSigner
{
    readonly EthECKey key;
    readonly long chainId;
    readonly BigInteger gasPrice;
    long nonce;

    CreationSigner(EthECKey key, long chainId, BigInteger gasPrice, long nonce)
    {
        this.key = key;
        this.chainId = chainId;
        this.gasPrice = gasPrice;
        this.nonce = nonce;
    }

    public string Address => key.GetPublicAddress();

    public static async Task<CreationSigner> OpenAsync(EthECKey key, LocalChain chain, long chainId, CancellationToken cancel)
    {
        NodeRpc rpc = await chain.ReaderAsync(cancel);
        long price = await rpc.CallNumberAsync("eth_gasPrice", [], cancel);
        long nonce = await rpc.CallNumberAsync("eth_getTransactionCount", [key.GetPublicAddress(), "latest"], cancel);
        // Twice the price of now: the base fee may rise a little over a creation's blocks.
        return new CreationSigner(key, chainId, new BigInteger(price) * 2, nonce);
    }

    /// <summary>The wei that <paramref name="transactions"/> of up to <paramref name="gas"/> each can cost.</summary>
    public BigInteger CostOf(int transactions, long gas) => gasPrice * gas * transactions;

    /// <summary>The next transaction of this account, to be signed later; each call takes the next nonce.</summary>
    public CreationTransaction Next(string to, string data, long gas, BigInteger wei = default) => new(this, to, data, gas, wei, nonce++);

    /// <summary>The signed bytes of <paramref name="transaction"/>, in hex.</summary>
    public string Sign(CreationTransaction transaction) =>
        "0x" + new LegacyTransactionSigner().SignTransaction(key.GetPrivateKeyAsBytes(), new BigInteger(chainId), transaction.To,
            transaction.Wei, new BigInteger(transaction.Nonce), gasPrice, new BigInteger(transaction.Gas), transaction.Data);
}
