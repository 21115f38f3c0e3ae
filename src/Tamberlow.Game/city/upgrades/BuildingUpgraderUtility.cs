/*
 * Builds the start, finish and cancel messages without sending them, which the order commands do
 * through Transact, and runs the reads as contract queries. It keeps no state. Each read unwraps
 * the query's Output and gives null when there is none, which callers take as a failed read. Ids
 * from UpgradesOfEmpire feed GetUpgradeDataById and IsUpgradeFinished.
 */
using System.Numerics;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;
using Ownership = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The building upgrader and the building levels on the realm, read through the wallet's one chain client, and the
/// upgrader's calls that the upgrade orders send.
/// </summary>
public sealed class BuildingUpgraderUtility : IUpgradeChain
{
    /// <summary>
    /// The enum's number goes on chain as the building id and is cast back in UpgradeRecords.From,
    /// so renumbering BuildingType would address other buildings.
    /// </summary>
    public static StartUpgradeFunction StartUpgrade(BigInteger empireId, BigInteger townId, BuildingType type) =>
        new() { EmpireId = empireId, TownId = townId, BuildingId = (int)type };

    public static FinishUpgradeFunction FinishUpgrade(BigInteger upgradeId) => new() { UpgradeId = upgradeId };

    public static CancelUpgradeFunction CancelUpgrade(BigInteger upgradeId) => new() { UpgradeId = upgradeId };

    /// <summary>
    /// An empty list means nothing is pending, null that the read failed; BuildingUpgradeCommand
    /// searches it from the end to meet the newest first.
    /// </summary>
    public async Task<List<BigInteger>?> UpgradesOfEmpire(BigInteger empireId) =>
        (await TBWeb3.QueryDeserializingToObject<UpgradesOfEmpireFunction, UpgradesOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new UpgradesOfEmpireFunction { EmpireId = empireId })).Output?.ReturnValue1;

    public async Task<GetUpgradeDataByIdOutputDTO?> GetUpgradeDataById(BigInteger upgradeId) =>
        (await TBWeb3.QueryDeserializingToObject<GetUpgradeDataByIdFunction, GetUpgradeDataByIdOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new GetUpgradeDataByIdFunction { UpgradeId = upgradeId })).Output;

    /// <summary>
    /// The nullable result keeps a failed read apart from level 0; on null the finish command
    /// leaves the record's level as it was.
    /// </summary>
    public async Task<BigInteger?> GetLevelOfBuilding(BigInteger empireId, BigInteger townId, BuildingType type) =>
        (await TBWeb3.QueryDeserializingToObject<Ownership.GetLevelOfBuildingFunction, Ownership.GetLevelOfBuildingOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsOwnership,
            new Ownership.GetLevelOfBuildingFunction { EmpireId = empireId, TownId = townId, BuildingId = (int)type })).Output?.ReturnValue1;

    /// <summary>
    /// CheckReadyUpgradeCommand skips an upgrade on false but ends its whole check on null.
    /// </summary>
    public async Task<bool?> IsUpgradeFinished(BigInteger upgradeId) =>
        (await TBWeb3.QueryDeserializingToObject<IsUpgradeFinishedFunction, IsUpgradeFinishedOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new IsUpgradeFinishedFunction { UpgradeId = upgradeId })).Output?.ReturnValue1;

    /// <summary>
    /// Town 0 is not listed, so CheckLevelOfAllBuildingsCommand tests for the capital before
    /// looking an id up here.
    /// </summary>
    public async Task<List<BigInteger>?> TownsOfEmpire(BigInteger empireId) =>
        (await TBWeb3.QueryDeserializingToObject<Towns.TownsOfEmpireFunction, Towns.TownsOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberTownOwnership, new Towns.TownsOfEmpireFunction { EmpireId = empireId })).Output?.TownIds;

    public async Task<List<BigInteger>?> LevelOfAllBuildingsInSettlement(BigInteger empireId, BigInteger townId) =>
        (await TBWeb3.QueryDeserializingToObject<Ownership.GetLevelOfAllBuildingsInSettlementFunction, Ownership.GetLevelOfAllBuildingsInSettlementOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsOwnership,
            new Ownership.GetLevelOfAllBuildingsInSettlementFunction { EmpireId = empireId, TownId = townId })).Output?.LevelOfAll;
}
