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

    /// <summary>Time-out of one JSON-RPC request.</summary>
    public static TimeSpan RpcTimeout { get; set; } = TimeSpan.FromSeconds(15);

    static Web3? web3;
    static string? web3Key;

    /// <summary>The recovery phrase of the open wallet; empty until one is opened.</summary>
    public static string Mnemo { get; private set; } = "";

    /// <summary>The open account's address, "0x" and 40 hexadecimal digits; empty until one is opened.</summary>
    public static string ActiveWallet { get; private set; } = "";

    /// <summary>The open account's private key; kept in memory only, to build the chain client.</summary>
    public static string PrivateKey { get; private set; } = "";

    /// <summary>The BIP-39 passphrase of every derivation; a setting, empty by default as in any standard wallet.</summary>
    public static string SeedPassphrase { get; set; } = "";

    /// <summary>The one chain client, built on first use and again whenever the key has changed.</summary>
    public static IWeb3 Web3
    {
        get
        {
            var config = ChainConfig.Launch;
            if (web3 == null || web3Key != PrivateKey)
            {
                if (string.IsNullOrEmpty(PrivateKey)) throw new InvalidOperationException("No wallet is open.");
                var http = new HttpClient { Timeout = RpcTimeout };
                var client = new RpcClient(new Uri(config.URL), http);
                web3 = new Web3(new Account(PrivateKey, config.chainId), client);
                web3Key = PrivateKey;
            }
            web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
            return web3;
        }
    }

    /// <summary>Opens the account of a phrase by local derivation; a phrase that is no valid BIP-39 mnemonic fails with a format error.</summary>
    public static async Task<bool> RetrieveAccount(string phrase)
    {
        Log.Line("LocalRetrieveAccount");
        var (address, key) = await Task.Run(() => Derive(phrase, SeedPassphrase, 0));
        ActiveWallet = address;
        PrivateKey = key;
        Mnemo = phrase;
        return true;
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
