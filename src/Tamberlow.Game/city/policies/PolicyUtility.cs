/*
 * Wraps the two policy contracts. The instance methods are reads that go through Read and yield
 * null on failure; the static methods only build call messages, which the order commands pass to
 * Transact. Enacted state, points and thresholds are read from the ownership contract, definitions
 * and the policy in progress from the enactment contract.
 */
using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;
using TB.Contracts.TamberPolicyOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>The policy contracts on the realm, read through the wallet's one chain client, and the calls that the city-hall orders send.</summary>
public sealed class PolicyUtility : IPolicyChain
{
    /// <summary>
    /// Three outcomes: true, false, or null when the read gave no output. Callers must not treat
    /// null as false, or a failed read would look like a policy not yet enacted.
    /// </summary>
    public async Task<bool?> IsPolicyEnacted(BigInteger empireId, PolicyIDs policy) =>
        (await Read<IsPolicyEnactedFunction, IsPolicyEnactedOutputDTO>(ContractType.TamberPolicyOwnership,
            new() { EmpireId = empireId, PolicyId = (int)policy }))?.ReturnValue1;

    public static StartEnactingPolicyFunction EnactingPolicy(BigInteger empireId, PolicyIDs policy) => new() { EmpireId = empireId, PolicyToEnact = (int)policy };

    public static StartRescindingPolicyFunction RescindingPolicy(BigInteger empireId, PolicyIDs policy) => new() { EmpireId = empireId, PolicyToRescind = (int)policy };

    /// <summary>
    /// Takes no policy id, so the caller has to read the policy in progress beforehand to know what
    /// was finished.
    /// </summary>
    public static FinishPolicyInProgressFunction ResolvingPolicy(BigInteger empireId) => new() { EmpireId = empireId };

    /// <summary>Deposits gold (millionths) for policy points, on the ownership contract.</summary>
    public static DepositGoldFunction ExchangePolicyPoint(BigInteger empireId, BigInteger gold) => new() { EmpireId = empireId, GoldAmount = gold };

    public Task<GetPolicyAllDatasOutputDTO?> GetPolicyAllDatas() =>
        Read<GetPolicyAllDatasFunction, GetPolicyAllDatasOutputDTO>(ContractType.TamberPolicyEnactment, new());

    public Task<GetPolicyInProgressOutputDTO?> GetPolicyInProgress(BigInteger empireId) =>
        Read<GetPolicyInProgressFunction, GetPolicyInProgressOutputDTO>(ContractType.TamberPolicyEnactment, new() { EmpireId = empireId });

    /// <summary>
    /// An empty list means no policy is enacted; null means the read failed.
    /// </summary>
    public async Task<List<BigInteger>?> GetEnactedPolicies(BigInteger empireId) =>
        (await Read<GetEnactedPoliciesFunction, GetEnactedPoliciesOutputDTO>(ContractType.TamberPolicyOwnership, new() { EmpireId = empireId }))?.ReturnValue1;

    public Task<GetPolicyPointBalancesOutputDTO?> GetPolicyPointBalance(BigInteger empireId) =>
        Read<GetPolicyPointBalancesFunction, GetPolicyPointBalancesOutputDTO>(ContractType.TamberPolicyOwnership, new() { EmpireId = empireId });

    /// <summary>
    /// The lifted access keeps a failed read as null instead of a threshold of 0.
    /// </summary>
    public async Task<BigInteger?> GetNextLevelThreshold(BigInteger points) =>
        (await Read<GetNextLevelThresholdFunction, GetNextLevelThresholdOutputDTO>(ContractType.TamberPolicyOwnership, new() { Points = points }))?.Threshold;

    /// <summary>
    /// The class constraint lets a missing output be null, which the callers' null-conditional
    /// access depends on.
    /// </summary>
    static async Task<TOutput?> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : class, IFunctionOutputDTO, new() =>
        (await TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(WalletManager.Web3, role, call)).Output;
}
