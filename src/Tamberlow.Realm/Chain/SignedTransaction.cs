using System.Numerics;
using Nethereum.Model;

namespace Tamberlow.Realm.Chain;

/// <summary>The sender, nonce and gas of a signed transaction, and whether it creates a contract, read from its bytes.</summary>
internal sealed record SignedTransaction(string Sender, BigInteger Nonce, BigInteger GasLimit, BigInteger IntrinsicGas, bool CreatesContract)
{
    /// <summary>True when the gas limit cannot even pay for the transaction itself: the node would take it but never mine it.</summary>
    public bool Starved => GasLimit < IntrinsicGas;

    /// <summary>Decodes <paramref name="raw"/>, or refuses it as the node would refuse bytes it cannot read.</summary>
    public static SignedTransaction Read(string raw)
    {
        try
        {
            ISignedTransaction transaction = TransactionFactory.CreateTransaction(raw);
            string sender = Nethereum.Signer.TransactionVerificationAndRecovery.GetSenderAddress(raw);
            return transaction switch
            {
                LegacyTransactionChainId legacy => new(sender, Unsigned(legacy.Nonce), Unsigned(legacy.GasLimit),
                    Intrinsic(legacy.Data, !Creates(legacy.ReceiveAddress), 0, 0), Creates(legacy.ReceiveAddress)),
                // Signed for no chain, it could be replayed on any other: refused below.
                LegacyTransaction => throw new NodeRpcException(-32000, "The transaction names no chain id: sign it for this realm's chain."),
                Transaction1559 dynamic => Typed(sender, dynamic.Nonce, dynamic.GasLimit, dynamic.Data, dynamic.ReceiverAddress, dynamic.AccessList),
                Transaction2930 listed => Typed(sender, listed.Nonce, listed.GasLimit, listed.Data, listed.ReceiverAddress, listed.AccessList),
                Transaction7702 delegating => Typed(sender, delegating.Nonce, delegating.GasLimit, delegating.Data, delegating.ReceiverAddress, delegating.AccessList),
                // Read here, its gas and receiver would go unchecked.
                _ => throw new NodeRpcException(-32602, "The transaction's type is not offered by this realm."),
            };
        }
        catch (Exception error) when (error is not OutOfMemoryException and not NodeRpcException)
        {
            throw new NodeRpcException(-32602, "The transaction could not be decoded.");
        }
    }

    static SignedTransaction Typed(string sender, BigInteger? nonce, BigInteger? gasLimit, string? data, string? receiver, List<AccessListItem>? accessList) =>
        new(sender, nonce ?? 0, gasLimit ?? 0, Intrinsic(HexBytes(data), !string.IsNullOrEmpty(receiver), accessList?.Count ?? 0, accessList?.Sum(item => item.StorageKeys?.Count ?? 0) ?? 0),
            string.IsNullOrEmpty(receiver));

    static bool Creates(byte[]? receiver) => receiver is not { Length: > 0 };

    /// <summary>The gas a transaction costs before it runs a single instruction.</summary>
    static BigInteger Intrinsic(byte[]? data, bool hasReceiver, int accessAddresses, int accessKeys)
    {
        data ??= [];
        long gas = 21_000 + (2_400L * accessAddresses) + (1_900L * accessKeys);
        foreach (byte value in data)
            gas += value == 0 ? 4 : 16;
        if (!hasReceiver)
            gas += 32_000 + (2L * ((data.Length + 31) / 32));
        return gas;
    }

    static byte[] HexBytes(string? hex) =>
        string.IsNullOrEmpty(hex) ? [] : Convert.FromHexString(hex.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? hex[2..] : hex);

    static BigInteger Unsigned(byte[]? bytes) => new(bytes ?? [], isUnsigned: true, isBigEndian: true);
}
