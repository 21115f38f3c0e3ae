using Nethereum.Signer;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Accounts;

/// <summary>The realm operator's private key: made at the first start, kept in a file only its owner can read.</summary>
internal static class OperatorKey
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
