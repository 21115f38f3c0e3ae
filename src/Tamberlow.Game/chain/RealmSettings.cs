namespace Tamberlow;

/// <summary>Points the game at one realm: its node and contracts, and the addresses of its server functions.</summary>
public static class RealmSettings
{
    /// <summary>The realm.json in use; the player's caches belong to it.</summary>
    public static string? RealmFile { get; private set; }

    /// <summary>The address (host and port) of the realm this game joined; null for the realm that starts with the game.</summary>
    public static string? JoinedHost { get; private set; }

    /// <summary>
    /// Where a joined realm stands, for the start pages: its address, and whether that is another machine or this one
    /// (a loopback address: a host run beside the game).
    /// </summary>
    public static string WhereHosted(string joinedHost)
    {
        string host = Uri.TryCreate("http://" + joinedHost, UriKind.Absolute, out var address) ? address.Host : joinedHost;
        bool here = host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || (System.Net.IPAddress.TryParse(host.Trim('[', ']'), out var ip) && System.Net.IPAddress.IsLoopback(ip));
        return here ? $"at {joinedHost}, by a host on this machine apart from the game" : $"at {joinedHost}, not on this machine";
    }

    /// <summary>The address of the realm's remote configuration (the version check), when it has one.</summary>
    public static string RemoteConfigUrl { get; private set; } = "";

    /// <summary>The address of the outside marketplace's listing, when the realm names one.</summary>
    public static string MarketplaceUrl { get; private set; } = "";

    /// <summary>
    /// Reads a realm.json and applies it; a missing or malformed file fails with a sentence saying so. A realm that this
    /// game <paramref name="joined"/> (not the one it started) is its host's, named by the address of its chain.
    /// </summary>
    public static NetConfig Load(string realmFile, bool joined = false)
    {
        string json;
        try
        {
            json = File.ReadAllText(realmFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"The realm file {realmFile} could not be read: {e.Message}", e);
        }
        NetConfig config;
        try
        {
            config = NetConfig.FromRealmJson(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidOperationException($"The realm file {realmFile} is not a realm description.", e);
        }
        RealmFile = Path.GetFullPath(realmFile);
        Apply(config);
        JoinedHost = !joined ? null : Uri.TryCreate(config.URL, UriKind.Absolute, out var address) ? address.Authority : config.URL;
        return config;
    }

    public static void Apply(NetConfig config)
    {
        ChainConfig.Launch = config;
        TBWeb3.ResetAddresses();
        var server = config.server;
        FaucetServerUtility.checkAccountServerUrl = server.Get("checkAccount") ?? "";
        FaucetServerUtility.retrieveAccountServerUrl = server.Get("retrieveAccount") ?? "";
        InboxUtility.serverQueryUrl = server.Get("inboxQuery") ?? "";
        InboxUtility.serverSendUrl = server.Get("inboxWrite") ?? "";
        InboxUtility.serverUpdateUrl = server.Get("inboxUpdate") ?? "";
        IAPServerUtility.serverUrl = server.Get("receiptCheck") ?? "";
        IAPServerUtility.testStoreUrl = server.Get("testStore") ?? "";
        NetworkReachability.ProbeUrl = server.Get("probe") ?? "";
        RemoteConfigUrl = server.Get("remoteConfig") ?? "";
        MarketplaceUrl = server.Get("marketplace") ?? "";
        FaucetServerUtility.LocalServerOrigin = Uri.TryCreate(FaucetServerUtility.checkAccountServerUrl, UriKind.Absolute, out var uri)
            ? uri.GetLeftPart(UriPartial.Authority)
            : "";
    }
}
