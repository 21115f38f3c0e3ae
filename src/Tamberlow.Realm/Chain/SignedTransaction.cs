using System.Numerics;
using Nethereum.Model;

namespace Tamberlow.Realm.Chain;

/// <summary>The sender and nonce of a signed transaction, read from its bytes.</summary>
internal sealed record SignedTransaction(string Sender, BigInteger? Nonce)
{
    /// <summary>Decodes <paramref name="raw"/>, or refuses it as the node would refuse bytes it cannot read.</summary>
    public static SignedTransaction Read(string raw)
    {
        try
        {
            ISignedTransaction transaction = TransactionFactory.CreateTransaction(raw);
            string sender = Nethereum.Signer.TransactionVerificationAndRecovery.GetSenderAddress(raw);
            BigInteger? nonce = transaction switch
            {
                LegacyTransactionChainId legacy => Unsigned(legacy.Nonce),
                LegacyTransaction legacy => Unsigned(legacy.Nonce),
                Transaction1559 dynamic => dynamic.Nonce,
                Transaction2930 accessList => accessList.Nonce,
                _ => null,
            };
            return new SignedTransaction(sender, nonce);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new NodeRpcException(-32602, "The transaction could not be decoded.");
        }
    }

    static BigInteger Unsigned(byte[]? bytes) => new(bytes ?? [], isUnsigned: true, isBigEndian: true);
}
