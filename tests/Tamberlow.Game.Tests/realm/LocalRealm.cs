using Tamberlow.Realm;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>A local realm in a temporary folder, with the game pointed at it and a funded wallet open.</summary>
internal sealed class LocalRealm : IAsyncDisposable
{
    LocalRealm(string folder, RealmHost host)
    {
        Folder = folder;
        Host = host;
    }

    public string Folder { get; }

    public RealmHost Host { get; private set; }

    public static async Task<LocalRealm> StartAsync()
    {
        string folder = Directory.CreateTempSubdirectory("tamberlow-game-realm-").FullName;
        var host = await RealmHost.StartAsync(new RealmHostOptions { DataDirectory = folder, Empty = true, TestStore = true });
        RealmSettings.Load(host.RealmFilePath);
        return new LocalRealm(folder, host);
    }

    /// <summary>A new account made here, as the game makes it, funded by the realm's account check and opened in the wallet.</summary>
    public static async Task OpenNewWallet()
    {
        await WalletManager.RetrieveAccount(new NBitcoin.Mnemonic(NBitcoin.Wordlist.English, NBitcoin.WordCount.Twelve).ToString());
        var reply = await FaucetServerUtility.CheckBalanceAndSendETH(WalletManager.ActiveWallet);
        Assert.False(string.IsNullOrEmpty(reply?.EthBalance), "The realm funded no account.");
    }

    public async Task StopAsync() => await Host.StopAsync();

    /// <summary>Starts the stopped realm again on its own folder, where it keeps its chain, keys and port.</summary>
    public async Task RestartAsync() =>
        Host = await RealmHost.StartAsync(new RealmHostOptions { DataDirectory = Folder, Empty = true, TestStore = true });

    public async ValueTask DisposeAsync()
    {
        await Host.StopAsync();
        WalletManager.Close();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
