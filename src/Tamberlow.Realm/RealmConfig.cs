using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlow.Realm;

/// <summary>What a host gives to players: where the chain and the server functions are, and no key.</summary>
public sealed class RealmConfig
{
    [JsonPropertyName("URL")]
    public string Url { get; set; } = "";

    [JsonPropertyName("chainId")]
    public long ChainId { get; set; }

    [JsonPropertyName("IsLegacyMode")]
    public bool IsLegacyMode { get; set; } = true;

    [JsonPropertyName("contractAddress")]
    public List<ContractAddress> ContractAddress { get; set; } = [];

    [JsonPropertyName("server")]
    public RealmServer Server { get; set; } = new();

    /// <summary>The address of <paramref name="contractName"/>, or null when the realm has no such contract.</summary>
    public string? AddressOf(string contractName) =>
        ContractAddress.FirstOrDefault(entry => entry.ContractName == contractName)?.Address;

    public static RealmConfig Read(string path) =>
        JsonSerializer.Deserialize<RealmConfig>(File.ReadAllText(path), JsonOptions)
        ?? throw new RealmException($"{path} holds no realm.");

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    internal static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
}

/// <summary>One deployed contract: the name under which the game looks it up, and its address.</summary>
public sealed class ContractAddress
{
    [JsonPropertyName("contractName")]
    public string ContractName { get; set; } = "";

    [JsonPropertyName("address")]
    public string Address { get; set; } = "";
}

/// <summary>The addresses of the server functions, each with its access code where it needs one.</summary>
public sealed class RealmServer
{
    [JsonPropertyName("checkAccount")]
    public string CheckAccount { get; set; } = "";

    [JsonPropertyName("retrieveAccount")]
    public string RetrieveAccount { get; set; } = "";

    [JsonPropertyName("inboxQuery")]
    public string InboxQuery { get; set; } = "";

    [JsonPropertyName("inboxWrite")]
    public string InboxWrite { get; set; } = "";

    [JsonPropertyName("inboxUpdate")]
    public string InboxUpdate { get; set; } = "";

    [JsonPropertyName("remoteConfig")]
    public string RemoteConfig { get; set; } = "";

    [JsonPropertyName("probe")]
    public string Probe { get; set; } = "";

    [JsonPropertyName("marketplace")]
    public string Marketplace { get; set; } = "";
}
