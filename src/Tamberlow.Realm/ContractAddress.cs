using System.Text.Json.Serialization;

namespace Tamberlow.Realm;

/// <summary>One deployed contract: the name under which the game looks it up, and its address.</summary>
public sealed class ContractAddress
{
    [JsonPropertyName("contractName")]
    public string ContractName { get; set; } = "";

    [JsonPropertyName("address")]
    public string Address { get; set; } = "";
}
