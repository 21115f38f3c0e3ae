using System.Numerics;

namespace Tamberlow.Realm.Samples;

/// <summary>A transaction of a realm's creation with its nonce taken, waiting to be signed with the others of its block.</summary>
internal sealed record CreationTransaction(CreationSigner Signer, string To, string Data, long Gas, BigInteger Wei, long Nonce)
{
    public string Sign() => Signer.Sign(this);
}
