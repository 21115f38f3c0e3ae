namespace Tamberlow.Game.Tests.Account;

/// <summary>
/// Base of tests that use the wallet: a fresh key-store folder and device-key places under a temporary folder,
/// no open wallet, and the local settings (phrases made and derived on this machine).
/// </summary>
[Collection(AppStateCollection.Name)]
public abstract class WalletTest : AppStateTest
{
    protected WalletTest()
    {
        Folder = Directory.CreateTempSubdirectory("tamberlow-wallet-").FullName;
        WalletManager.Close();
        GameServices.Current = GameServices.Current with { KeystoreFolder = Path.Combine(Folder, "keystore") + Path.DirectorySeparatorChar };
        WalletManager.CreateKeyStorePath();
        GameServices.Current = GameServices.Current with { DeviceKeyStore = null };
        GameServices.Current = GameServices.Current with { DeviceKeyFile = new OwnerOnlyFileStore(Path.Combine(Folder, "device-key")) };
        AppSettings.Use(new AppSettings { useLocalFaucet = true });
    }

    protected const string Vector = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about";
    protected const string VectorAddress = "0x9858EfFD232B4033E47d90003D41EC34EcaEda94";

    protected string Folder { get; }

    public override void Dispose()
    {
        WalletManager.Close();
        AppSettings.Forget();
        Directory.Delete(Folder, recursive: true);
        base.Dispose();
    }
}
