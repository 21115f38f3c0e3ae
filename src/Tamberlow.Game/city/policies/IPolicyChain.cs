using System.Numerics;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;
using TB.Contracts.TamberPolicyOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The policy contracts' reads as the city-hall commands use them; each answers none when it fails. The game's own is
/// <see cref="PolicyUtility"/>, which also makes the calls that the city-hall orders send.
/// </summary>
public interface IPolicyChain
{
    Task<bool?> IsPolicyEnacted(BigInteger empireId, PolicyIDs policy);

    Task<GetPolicyAllDatasOutputDTO?> GetPolicyAllDatas();

    /// <summary>The policy in progress; a record whose id is 0 when nothing is.</summary>
    Task<GetPolicyInProgressOutputDTO?> GetPolicyInProgress(BigInteger empireId);

    Task<List<BigInteger>?> GetEnactedPolicies(BigInteger empireId);

    Task<GetPolicyPointBalancesOutputDTO?> GetPolicyPointBalance(BigInteger empireId);

    /// <summary>The total deposit at which an empire holding that many points earns the next one.</summary>
    Task<BigInteger?> GetNextLevelThreshold(BigInteger points);
}
