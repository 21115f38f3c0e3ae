using NBitcoin;
using Nethereum.Signer;

namespace Tamberlow.Realm.Accounts;

/// <summary>The accounts of recovery phrases, derived exactly as the game derives them on the device.</summary>
internal static class AccountDerivation
{
    const string AccountPath = "m/44'/60'/0'/0/0";

    /// <summary>The account of <paramref name="phrase"/>, or null when it is no valid phrase (unknown word, bad length or checksum).</summary>
    public static DerivedAccount? FromPhrase(string phrase, string seedPassphrase)
    {
        Mnemonic mnemonic;
        try
        {
            mnemonic = new Mnemonic(phrase, Wordlist.English);
        }
        catch (FormatException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
        // The parser alone accepts a phrase with a wrong checksum.
        if (!mnemonic.IsValidChecksum)
            return null;
        byte[] key = mnemonic.DeriveExtKey(seedPassphrase).Derive(new KeyPath(AccountPath)).PrivateKey.ToBytes();
        var ethKey = new EthECKey(key, isPrivate: true);
        return new DerivedAccount(ethKey.GetPublicAddress(), "0x" + Convert.ToHexStringLower(key));
    }
}
