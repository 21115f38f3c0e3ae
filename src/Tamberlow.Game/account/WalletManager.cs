using System.Globalization;
using System.Numerics;
using NBitcoin;
using Nethereum.JsonRpc.Client;
using Nethereum.Signer;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The player's wallet for the whole run: the recovery phrase, the account derived from it and the one chain client
/// through which every read and transaction goes. The phrase and the key are never logged.
/// </summary>
public static class WalletManager
{
    /// <summary>The BIP-44 path of the account, x being the account index.</summary>
    public const string DerivationPathPattern = "m/44'/60'/0'/0/x";

    static Web3? web3;
    static (string Key, string Url, long ChainId, HttpMessageHandler? Handler)? web3Key;

    /// <summary>The recovery phrase of the open wallet; empty until one is opened.</summary>
    public static string Mnemo { get; private set; } = "";

    /// <summary>The open account's address, "0x" and 40 hexadecimal digits; empty until one is opened.</summary>
    public static string ActiveWallet { get; private set; } = "";

    /// <summary>The open account's private key; kept in memory only, to build the chain client.</summary>
    public static string PrivateKey { get; private set; } = "";

    /// <summary>The BIP-39 passphrase of every derivation; a setting, empty by default as in any standard wallet.</summary>
    public static string SeedPassphrase => AppSettings.Instance.SeedPassphrase;

    /// <summary>The one chain client, built on first use and again whenever the key or the network settings have changed.</summary>
    public static IWeb3 Web3
    {
        get
        {
            var config = ChainConfig.Launch;
            var services = GameServices.Current;
            var wanted = (PrivateKey, config.URL, config.chainId, services.RpcHandler);
            if (web3 == null || web3Key != wanted)
            {
                if (string.IsNullOrEmpty(PrivateKey)) throw new InvalidOperationException("No wallet is open.");
                var http = services.RpcHandler is { } handler
                    ? new HttpClient(handler, disposeHandler: false) { Timeout = services.RpcTimeout }
                    : new HttpClient { Timeout = services.RpcTimeout };
                var client = new ChainRpcClient(new Uri(config.URL), http);
                web3 = new Web3(new Account(PrivateKey, config.chainId), client);
                web3Key = wanted;
            }
            web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
            return web3;
        }
    }

    /// <summary>The key file's name; a wallet exists when the key-store folder holds a file of exactly this name.</summary>
    public const string KeyFileName = "mnemo";

    /// <summary>The faucet's gift and the balance below which it is given, in ether.</summary>
    public const decimal FaucetAmount = 0.001m;

    static string? keystorePath;

    /// <summary>
    /// The key-store folder, with a trailing separator: the services' when they name one, else the player's data folder's,
    /// computed once.
    /// </summary>
    public static string KeystorePath =>
        GameServices.Current.KeystoreFolder ?? (keystorePath ??= Path.Combine(Util.DataPath, "keystore") + Path.DirectorySeparatorChar);

    public static string KeyFilePath => KeystorePath + KeyFileName;

    public static void CreateKeyStorePath() => Directory.CreateDirectory(KeystorePath);

    /// <summary>Whether a wallet of this device is open: its phrase is known and sealed in the key file.</summary>
    public static bool HoldsWallet => Mnemo.Length > 0 && ActiveWallet.Length > 0 && File.Exists(KeyFilePath);

    /// <summary>True when the key-store folder holds a file named exactly "mnemo" (letter case and extension count).</summary>
    public static async Task<bool> CheckKeystoreHasHDWallet()
    {
        var files = Directory.GetFiles(KeystorePath);
        return await Task.Run(() => files.Any(f => string.Equals(Path.GetFileName(f), KeyFileName, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Makes a new wallet on the device, writes its key file, opens its account and returns its phrase. The phrase never
    /// leaves the device: the game server is only asked to fund the account's address.
    /// </summary>
    public static async Task<string> CreateHDWallet()
    {
        string phrase = new Mnemonic(Wordlist.English, WordCount.Twelve).ToString();
        await CreateHDWalletFile(phrase);
        if (!await RetrieveAccount(Mnemo)) throw new FormatException("The new wallet's phrase is not valid.");
        return Mnemo;
    }

    /// <summary>Sets the phrase and seals it into the key file.</summary>
    public static async Task<bool> CreateHDWalletFile(string phrase)
    {
        Mnemo = phrase;
        await WriteToKeystoreFile();
        return true;
    }

    /// <summary>Opens the account of a phrase; false when the game server marks the phrase invalid, a format error when it is no valid mnemonic.</summary>
    public static async Task<bool> RetrieveAccount(string phrase)
    {
        var settings = AppSettings.Instance;
        if (!settings.useLocalFaucet && !settings.useLocalRetrieveAccount)
        {
            Log.Line("ServerRetrieveAccount");
            var reply = await FaucetServerUtility.RetrieveAccount(phrase)
                ?? throw new WalletNetworkException("The game server did not answer the account retrieval.");
            if (!reply.MnemoValid) return false;
            Open(reply.Address, reply.PrivateKey, phrase);
            return true;
        }
        Log.Line("LocalRetrieveAccount");
        var (address, key) = await Task.Run(() => Derive(phrase, SeedPassphrase, 0));
        Open(address, key, phrase);
        return true;
    }

    /// <summary>Reads the key file, opens its account and returns its address.</summary>
    public static async Task<string> ReadFromKeystoreFile()
    {
        var file = Directory.GetFiles(KeystorePath).FirstOrDefault(f => string.Equals(Path.GetFileName(f), KeyFileName, StringComparison.Ordinal))
            ?? throw new FileNotFoundException("The key-store folder holds no wallet.");
        var phrase = await Task.Run(() => KeyFile.Read(file, DeviceKey.Find));
        Mnemo = phrase;
        if (!await RetrieveAccount(phrase)) throw new FormatException("The stored phrase is not valid.");
        return ActiveWallet;
    }

    /// <summary>Seals the open wallet's phrase into the key file (after an import, and to replace an older plain file).</summary>
    public static async Task WriteToKeystoreFile()
    {
        var phrase = Mnemo;
        var path = KeyFilePath;
        await Task.Run(() => KeyFile.Write(path, phrase, DeviceKey.Find, DeviceKey.FindOrCreate));
    }

    /// <summary>The local faucet: tops the open account up with 0.001 ether when it holds less.</summary>
    public static async Task CheckBalanceAndSendETH()
    {
        var balance = await GetAccountBalance();
        Log.Line("eth_Balance: " + balance.ToString(CultureInfo.InvariantCulture));
        if (balance >= FaucetAmount) return;
        await Task.Delay(200);
        await TransferEthFrom();
        if (AppSettings.Instance.isDebugMode)
            Log.Line("eth_Balance_new: " + (await GetAccountBalance()).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sends 0.001 ether from the faucet account of the network settings, always as a legacy transaction.</summary>
    public static async Task TransferEthFrom()
    {
        var config = ChainConfig.Launch;
        if (string.IsNullOrEmpty(config.myPrivateKey)) throw new InvalidOperationException("The network settings name no faucet account.");
        using var http = new HttpClient { Timeout = GameServices.Current.RpcTimeout };
        var faucet = new Web3(new Account(config.myPrivateKey, config.chainId), new RpcClient(new Uri(config.URL), http));
        faucet.TransactionManager.UseLegacyAsDefault = true;
        await faucet.Eth.GetEtherTransferService().TransferEtherAndWaitForReceiptAsync(ActiveWallet, FaucetAmount);
    }

    static void Open(string address, string key, string phrase)
    {
        ActiveWallet = address;
        PrivateKey = key;
        Mnemo = phrase;
    }

    /// <summary>BIP-39 seed with the passphrase, then BIP-32 along m/44'/60'/0'/0/index.</summary>
    public static (string Address, string PrivateKey) Derive(string phrase, string passphrase, int index)
    {
        Mnemonic mnemonic;
        try
        {
            mnemonic = new Mnemonic(phrase, Wordlist.English);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or NotSupportedException)
        {
            throw new FormatException("The recovery phrase is not a valid phrase.", e);
        }
        if (!mnemonic.IsValidChecksum)
        {
            Log.Line(string.Format(System.Globalization.CultureInfo.InvariantCulture, "mnemonic Checksum {0}", false));
            throw new FormatException("The recovery phrase has a wrong checksum.");
        }
        var root = ExtKey.CreateFromSeed(mnemonic.DeriveSeed(passphrase));
        var path = new NBitcoin.KeyPath(DerivationPathPattern.Replace("x", index.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        byte[] secret = root.Derive(path).PrivateKey.ToBytes();
        try
        {
            var key = new EthECKey(secret, true);
            return (key.GetPublicAddress(), "0x" + Convert.ToHexStringLower(secret));
        }
        finally
        {
            Array.Clear(secret);
        }
    }

    /// <summary>The balance of the open account in ether.</summary>
    public static async Task<decimal> GetAccountBalance()
    {
        var wei = await Web3.Eth.GetBalance.SendRequestAsync(ActiveWallet);
        return Nethereum.Web3.Web3.Convert.FromWei(wei.Value);
    }

    /// <summary>Closes the open wallet (account reset and tests).</summary>
    public static void Close()
    {
        Mnemo = ActiveWallet = PrivateKey = "";
        web3 = null;
        web3Key = null;
    }

    internal static BigInteger ToWei(decimal ether) => Nethereum.Web3.Web3.Convert.ToWei(ether);
}
