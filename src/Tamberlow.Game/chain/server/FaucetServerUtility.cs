using System.Text.Json;

namespace Tamberlow;

/// <summary>The two account functions of the game server: account check with funding, and account retrieval.</summary>
public static class FaucetServerUtility
{
    public const string CheckAccountDevelopmentPath = "/api/CheckAccountHTTPTrigger";
    public const string RetrieveAccountDevelopmentPath = "/api/RetrieveAccountHttpTrigger";

    /// <summary>Use the development addresses (no access code) instead of the realm's coded ones.</summary>
    public static bool IsFaucetLocalServer { get; private set; }

    /// <summary>Origin of the development function host, e.g. http://127.0.0.1:PORT.</summary>
    public static string LocalServerOrigin { get; internal set; } = "";

    public static string checkAccountServerUrl { get; internal set; } = "";

    public static string retrieveAccountServerUrl { get; internal set; } = "";

    public static string CheckAccountServerUrl => IsFaucetLocalServer ? LocalServerOrigin + CheckAccountDevelopmentPath : checkAccountServerUrl;

    public static string RetrieveAccountServerUrl => IsFaucetLocalServer ? LocalServerOrigin + RetrieveAccountDevelopmentPath : retrieveAccountServerUrl;

    /// <summary>Asks the server to top up the wallet of this address, which the device made.</summary>
    public static Task<CheckAccountResult?> CheckBalanceAndSendETH(string wallet) =>
        ServerUtility.Post<CheckAccountResult>(CheckAccountServerUrl, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            [ServerUtility.WALLET] = wallet,
            [ServerUtility.CHAIN_VERSION] = ServerUtility.ChainVersion,
        }));

    public static Task<RetrieveAccountResult?> RetrieveAccount(string mnemo) =>
        ServerUtility.Post<RetrieveAccountResult>(RetrieveAccountServerUrl, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            [ServerUtility.MNEMO] = mnemo,
            [ServerUtility.CHAIN_VERSION] = ServerUtility.ChainVersion,
        }));
}
