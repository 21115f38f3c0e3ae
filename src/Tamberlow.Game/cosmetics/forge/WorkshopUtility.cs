/*
 * Queries the chain for an empire's smelting. SyncWorkshopData fetches the queue alone;
 * SyncForgeData starts with that same query, adds three more and hands the four results to
 * ForgeData.From. Each query is awaited before the next is sent.
 */
using Forge = TB.Contracts.TamberForge.ContractDefinition;

namespace Tamberlow;

/// <summary>The forge's reads for the player's empire.</summary>
public static class WorkshopUtility
{
    public static async Task<(bool Success, Forge.GetSmeltQueueOutputDTO? Queue)> SyncWorkshopData(System.Numerics.BigInteger empireId) =>
        await TBWeb3.QueryDeserializingToObject<Forge.GetSmeltQueueFunction, Forge.GetSmeltQueueOutputDTO>(
            GameServices.Current.Chain(), ContractType.TamberForge, new() { EmpireId = empireId });

    /// <summary>The queue, its limit, and the cost and time of one job; the state only when every read succeeded.</summary>
    public static async Task<ForgeData?> SyncForgeData(System.Numerics.BigInteger empireId)
    {
        var web3 = GameServices.Current.Chain();
        var (okQueue, queue) = await SyncWorkshopData(empireId);
        // Without a queue the method ends here and the other three queries are not sent.
        if (!okQueue || queue == null) return null;
        // The limit is asked of the buildings-effects contract, while queue, cost and time come
        // from the forge contract.
        var (okLimit, limit) = await TBWeb3.QueryDeserializingToObject<TB.Contracts.TamberBuildingsEffects.ContractDefinition.GetSmeltQueueLimitFunction,
            TB.Contracts.TamberBuildingsEffects.ContractDefinition.GetSmeltQueueLimitOutputDTO>(web3, ContractType.TamberBuildingsEffects, new() { EmpireId = empireId });
        var (okCost, cost) = await TBWeb3.QueryDeserializingToObject<Forge.GetSmeltCostFunction, Forge.GetSmeltCostOutputDTO>(
            web3, ContractType.TamberForge, new() { EmpireId = empireId });
        var (okTime, time) = await TBWeb3.QueryDeserializingToObject<Forge.GetSmeltSecondsFunction, Forge.GetSmeltSecondsOutputDTO>(
            web3, ContractType.TamberForge, new() { EmpireId = empireId });
        // These three are checked together once all have been asked. Null therefore means a failed
        // read, not an empty queue, and a partly filled state is not returned.
        if (!okLimit || limit == null || !okCost || cost == null || !okTime || time == null) return null;
        return ForgeData.From(queue, (int)limit.ReturnValue1, cost.Cost, (long)time.ReturnValue1);
    }
}
