using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;
using TB.Contracts.TamberPolicyOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>The policy contracts on the realm, through the wallet's one chain client.</summary>
public sealed class PolicyUtility : IPolicyChain
{
    public async Task<bool?> IsPolicyEnacted(BigInteger empireId, PolicyIDs policy) =>
        (await Read<IsPolicyEnactedFunction, IsPolicyEnactedOutputDTO>(ContractType.TamberPolicyOwnership,
            new() { EmpireId = empireId, PolicyId = (int)policy }))?.ReturnValue1;

    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> EnactingPolicy(BigInteger empireId, PolicyIDs policy) =>
        Send(ContractType.TamberPolicyEnactment, new StartEnactingPolicyFunction { EmpireId = empireId, PolicyToEnact = (int)policy });

    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> RescindingPolicy(BigInteger empireId, PolicyIDs policy) =>
        Send(ContractType.TamberPolicyEnactment, new StartRescindingPolicyFunction { EmpireId = empireId, PolicyToRescind = (int)policy });

    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> ResovlingPolicy(BigInteger empireId) =>
        Send(ContractType.TamberPolicyEnactment, new FinishPolicyInProgressFunction { EmpireId = empireId });

    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> ExchangePolicyPoint(BigInteger empireId, BigInteger gold) =>
        Send(ContractType.TamberPolicyOwnership, new DepositGoldFunction { EmpireId = empireId, GoldAmount = gold });

    public Task<GetPolicyAllDatasOutputDTO?> GetPolicyAllDatas() =>
        Read<GetPolicyAllDatasFunction, GetPolicyAllDatasOutputDTO>(ContractType.TamberPolicyEnactment, new());

    public Task<GetPolicyInProgressOutputDTO?> GetPolicyInProgress(BigInteger empireId) =>
        Read<GetPolicyInProgressFunction, GetPolicyInProgressOutputDTO>(ContractType.TamberPolicyEnactment, new() { EmpireId = empireId });

    public async Task<List<BigInteger>?> GetEnactedPolicies(BigInteger empireId) =>
        (await Read<GetEnactedPoliciesFunction, GetEnactedPoliciesOutputDTO>(ContractType.TamberPolicyOwnership, new() { EmpireId = empireId }))?.ReturnValue1;

    public Task<GetPolicyPointBalancesOutputDTO?> GetPolicyPointBalance(BigInteger empireId) =>
        Read<GetPolicyPointBalancesFunction, GetPolicyPointBalancesOutputDTO>(ContractType.TamberPolicyOwnership, new() { EmpireId = empireId });

    public async Task<BigInteger?> GetNextLevelThreshold(BigInteger points) =>
        (await Read<GetNextLevelThresholdFunction, GetNextLevelThresholdOutputDTO>(ContractType.TamberPolicyOwnership, new() { Points = points }))?.Threshold;

    static async Task<TOutput?> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : class, IFunctionOutputDTO, new() =>
        (await TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(WalletManager.Web3, role, call)).Output;

    static Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send<TFunction>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new() =>
        TBWeb3.TransactionWaitReceipts(WalletManager.Web3, role, call);
}
