/*
 * Sends the queries whose answers a sync pass applies, and keeps no state of its own between
 * calls. The pass starts nearly all of them together and awaits them later, so no method here may
 * count on another having finished. Queries go either through the private generic helper at the
 * end or through the market, milestone and town utilities, while the world's capitals and their
 * levels are gathered page by page. Failure reaches the caller in different forms: a success flag
 * beside the output, a null result, or an exception from the event log.
 */
using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberMarket.ContractDefinition;
using Buildings = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;
using Viewer = TB.Contracts.TamberMilestonesViewer.ContractDefinition;

namespace Tamberlow;

/// <summary>The sync pass's reads against the realm, through the wallet's one chain client.</summary>
public sealed class ChainSyncReads : ISyncReads
{
    public Task<(bool Success, GetEmpireInfoOutputDTO? Output)> GetEmpireInfo(BigInteger empireId) =>
        Read<GetEmpireInfoFunction, GetEmpireInfoOutputDTO>(ContractType.TamberHelperFunctions, new() { EmpireId = empireId });

    /// <summary>
    /// The sync pass sends town id 0 when the capital is selected or the selected slot holds no
    /// town.
    /// </summary>
    public Task<(bool Success, UpgradeCountOfSettlementOutputDTO? Output)> GetUpgradeCountOfSettlement(BigInteger empireId, BigInteger townId) =>
        Read<UpgradeCountOfSettlementFunction, UpgradeCountOfSettlementOutputDTO>(
            ContractType.TamberBuildingsUpgrader, new() { EmpireId = empireId, TownId = townId });

    public Task RefreshChainTime() => TimeHelper.GetCurrentTimeOnBlockchain();

    public Task<(bool Success, Viewer.GetDailyMilestoneInfoOutputDTO? Output)> GetDailyMilestoneInfo(int empireId) =>
        MilestoneUtility.GetDailyMilestoneInfo(empireId);

    public Task<(bool Success, Viewer.GetAllPersistentMilestoneInfoOutputDTO? Output)> GetPersistentMilestoneInfo(int empireId) =>
        MilestoneUtility.GetPersistentMilestoneInfo(empireId);

    public Task<(bool Success, GetAllPendingOffersOfWorldOutputDTO? Output)> GetAllPendingOffersOfWorld(BigInteger worldId, BigInteger empireId) =>
        MarketUtility.GetAllPendingOffersOfWorld(worldId, empireId);

    public Task<(bool Success, GetAllPendingOffersOfEmpireOutputDTO? Output)> GetAllPendingOffersOfEmpire(BigInteger empireId) =>
        MarketUtility.GetAllPendingOffersOfEmpire(empireId);

    public Task<(bool Success, GetAllActiveOffersOfEmpireOutputDTO? Output)> GetAllActiveOffersOfEmpire(BigInteger empireId) =>
        MarketUtility.GetAllActiveOffersOfEmpire(empireId);

    /// <summary>
    /// Joins the pages into one whole-world record. The lambda passes on the output alone, so the
    /// paging code never sees a page's success flag.
    /// </summary>
    public Task<Capitals.GetCapitalsOfWorldOutputDTO?> GetCapitalsOfWorld(BigInteger worldId) =>
        WorldPages.Capitals(async (start, count) => (await Read<Capitals.GetCapitalsOfWorldPageFunction, Capitals.GetCapitalsOfWorldPageOutputDTO>(
            ContractType.TamberCapitalDataManager, new() { WorldId = worldId, Start = start, Count = count })).Output);

    /// <summary>
    /// The levels carry no capital id and are matched to capitals by position, so page order must
    /// be kept.
    /// </summary>
    public async Task<List<BigInteger>?> GetLevelOfAllBuildingsOfAllCapitals(BigInteger worldId)
    {
        AnalyticsManager.MarkStartTime("GetLevelOfAllBuildingsOfAllCapitals");
        var levels = await WorldPages.CapitalLevels(async (start, count) => (await Read<Buildings.GetLevelOfAllBuildingsOfCapitalsPageFunction, Buildings.GetLevelOfAllBuildingsOfCapitalsPageOutputDTO>(
            ContractType.TamberBuildingsOwnership, new() { WorldId = worldId, Start = start, Count = count })).Output);
        AnalyticsManager.MarkEndTime("GetLevelOfAllBuildingsOfAllCapitals", report: false);
        return levels;
    }

    /// <summary>
    /// Drops the success flag: a null output is what makes the pass keep its present towns instead
    /// of applying new ones.
    /// </summary>
    public async Task<Towns.GetTownsOfWorldOutputDTO?> GetTownsOfWorld(BigInteger worldId) => (await CitiesTownsUtility.GetTownsOfWorld(worldId)).Output;

    public async Task<List<Towns.BurnEventDTO>> GetBurnEvents()
    {
        var events = TBWeb3.GetEventHandler<Towns.BurnEventDTO>(WalletManager.Web3, ContractType.TamberTownOwnership);
        // Every world's razed towns: decoded off the main thread, as the other reads are.
        var logs = await Task.Run(() => events.GetAllChangesAsync(events.CreateFilterInput()));
        // Only the decoded events are kept, without block or log position, so the list's order is
        // all that still tells which came first.
        return [.. logs.Select(l => l.Event)];
    }

    /// <summary>
    /// The client is taken from the wallet manager at each call, so a replaced one serves the next
    /// read.
    /// </summary>
    static Task<(bool Success, TOutput? Output)> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new() =>
        TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(WalletManager.Web3, role, call);
}
