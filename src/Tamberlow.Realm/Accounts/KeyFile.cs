using Nethereum.Signer;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Accounts;

/// <summary>A private key of the realm (the operator's, a sample empire's): made at first use, kept in a file only its owner can read.</summary>
internal static class KeyFile
{
    public static EthECKey LoadOrCreate(string path)
    {
        if (File.Exists(path))
            return new EthECKey(File.ReadAllText(path).Trim());
        EthECKey key = EthECKey.GenerateKey();
        AtomicFile.WriteText(path, key.GetPrivateKey(), ownerOnly: true);
        return key;
    }
}
