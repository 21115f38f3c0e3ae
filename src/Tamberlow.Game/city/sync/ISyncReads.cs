using System.Numerics;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberMarket.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;
using Viewer = TB.Contracts.TamberMilestonesViewer.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The chain reads of one sync pass. Each answers the read layer's success flag with its record; the game's own
/// implementation is <see cref="ChainSyncReads"/>, and tests put a scripted chain in its place.
/// </summary>
public interface ISyncReads
{
    Task<(bool Success, GetEmpireInfoOutputDTO? Output)> GetEmpireInfo(BigInteger empireId);

    Task<(bool Success, UpgradeCountOfSettlementOutputDTO? Output)> GetUpgradeCountOfSettlement(BigInteger empireId, BigInteger townId);

    /// <summary>Refreshes the chain-aligned clock; a failed read keeps the old offset.</summary>
    Task RefreshChainTime();

    Task<(bool Success, GetAllPendingOffersOfWorldOutputDTO? Output)> GetAllPendingOffersOfWorld(BigInteger worldId, BigInteger empireId);

    Task<(bool Success, GetAllPendingOffersOfEmpireOutputDTO? Output)> GetAllPendingOffersOfEmpire(BigInteger empireId);

    Task<(bool Success, GetAllActiveOffersOfEmpireOutputDTO? Output)> GetAllActiveOffersOfEmpire(BigInteger empireId);

    Task<Capitals.GetCapitalsOfWorldOutputDTO?> GetCapitalsOfWorld(BigInteger worldId);

    /// <summary>Every capital's building levels, packed, in the order of the world's capitals.</summary>
    Task<List<BigInteger>?> GetLevelOfAllBuildingsOfAllCapitals(BigInteger worldId);

    Task<Towns.GetTownsOfWorldOutputDTO?> GetTownsOfWorld(BigInteger worldId);

    /// <summary>Every razed town of every world in chain order; raises when the log read fails.</summary>
    Task<List<Towns.BurnEventDTO>> GetBurnEvents();

    /// <summary>The empire's dailies of the current cycle, for the quest badge.</summary>
    Task<(bool Success, Viewer.GetDailyMilestoneInfoOutputDTO? Output)> GetDailyMilestoneInfo(int empireId);

    /// <summary>Every threshold row of the empire's persistent milestones, for the quest badge.</summary>
    Task<(bool Success, Viewer.GetAllPersistentMilestoneInfoOutputDTO? Output)> GetPersistentMilestoneInfo(int empireId);
}
