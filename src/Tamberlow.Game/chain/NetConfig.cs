using System.Text.Json;

namespace Tamberlow;

/// <summary>Which chain the game talks to and where each of its contracts lives; read from a realm's realm.json.</summary>
public sealed class NetConfig
{
    public TestnetType testnetType { get; set; } = TestnetType.ClientTestChain;

    public string URL { get; set; } = "";

    public long chainId { get; set; }

    public bool IsLegacyMode { get; set; } = true;

    /// <summary>The faucet account's key for the local faucet mode; empty where the game server funds accounts.</summary>
    public string myPrivateKey { get; set; } = "";

    public ContractToAddress[] contractAddress { get; set; } = [];

    public ServerAddresses server { get; set; } = new();

    /// <summary>Reads a realm.json: node address, chain id, legacy flag, the address table and the server functions.</summary>
    public static NetConfig FromRealmJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var config = new NetConfig
        {
            URL = root.GetProperty("URL").GetString() ?? throw new FormatException("realm.json has no URL."),
            chainId = root.GetProperty("chainId").GetInt64(),
            IsLegacyMode = !root.TryGetProperty("IsLegacyMode", out var legacy) || legacy.GetBoolean(),
            myPrivateKey = root.TryGetProperty("myPrivateKey", out var faucet) ? faucet.GetString() ?? "" : "",
        };
        if (root.TryGetProperty("contractAddress", out var table))
            config.contractAddress = JsonSerializer.Deserialize<ContractToAddress[]>(table.GetRawText()) ?? [];
        if (root.TryGetProperty("server", out var server) && server.ValueKind == JsonValueKind.Object)
            foreach (var function in server.EnumerateObject())
                if (function.Value.ValueKind == JsonValueKind.String)
                    config.server.Functions[function.Name] = function.Value.GetString()!;
        return config;
    }
}
