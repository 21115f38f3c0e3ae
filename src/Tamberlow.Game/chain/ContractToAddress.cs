using System.Text.Json.Serialization;

namespace Tamberlow;

/// <summary>One entry of the contract address table: a role's name and the contract's address.</summary>
public sealed record ContractToAddress(
    [property: JsonPropertyName("contractName")] string contractName,
    [property: JsonPropertyName("address")] string address);
