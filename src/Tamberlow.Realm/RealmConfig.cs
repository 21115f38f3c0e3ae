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
