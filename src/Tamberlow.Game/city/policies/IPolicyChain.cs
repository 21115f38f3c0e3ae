using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;
using TB.Contracts.TamberPolicyOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The policy contracts as the city-hall commands use them. Reads answer none when they fail; sends answer the chain
/// layer's (success, error text, receipt) and raise a contract's refusal. The game's own is <see cref="PolicyUtility"/>.
/// </summary>
public interface IPolicyChain
{
    Task<bool?> IsPolicyEnacted(BigInteger empireId, PolicyIDs policy);

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> EnactingPolicy(BigInteger empireId, PolicyIDs policy);

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> RescindingPolicy(BigInteger empireId, PolicyIDs policy);

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> ResovlingPolicy(BigInteger empireId);

    /// <summary>Deposits gold (millionths) for policy points.</summary>
    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> ExchangePolicyPoint(BigInteger empireId, BigInteger gold);

    Task<GetPolicyAllDatasOutputDTO?> GetPolicyAllDatas();

    /// <summary>The policy in progress; a record whose id is 0 when nothing is.</summary>
    Task<GetPolicyInProgressOutputDTO?> GetPolicyInProgress(BigInteger empireId);

    Task<List<BigInteger>?> GetEnactedPolicies(BigInteger empireId);

    Task<GetPolicyPointBalancesOutputDTO?> GetPolicyPointBalance(BigInteger empireId);

    /// <summary>The total deposit at which an empire holding that many points earns the next one.</summary>
    Task<BigInteger?> GetNextLevelThreshold(BigInteger points);
}
