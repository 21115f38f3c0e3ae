using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;
using Ownership = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>The building upgrader and the building levels on the realm, through the wallet's one chain client.</summary>
public sealed class BuildingUpgraderUtility : IUpgradeChain
{
    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> StartUpgrade(BigInteger empireId, BigInteger townId, BuildingType type) =>
        TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberBuildingsUpgrader,
            new StartUpgradeFunction { EmpireId = empireId, TownId = townId, BuildingId = (int)type });

    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> FinishUpgrade(BigInteger upgradeId) =>
        TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new FinishUpgradeFunction { UpgradeId = upgradeId });

    public Task<(bool Success, string? Error, TransactionReceipt? Receipt)> CancelUpgrade(BigInteger upgradeId) =>
        TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new CancelUpgradeFunction { UpgradeId = upgradeId });

    public async Task<List<BigInteger>?> UpgradesOfEmpire(BigInteger empireId) =>
        (await TBWeb3.QueryDeserializingToObject<UpgradesOfEmpireFunction, UpgradesOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new UpgradesOfEmpireFunction { EmpireId = empireId })).Output?.ReturnValue1;

    public async Task<GetUpgradeDataByIdOutputDTO?> GetUpgradeDataById(BigInteger upgradeId) =>
        (await TBWeb3.QueryDeserializingToObject<GetUpgradeDataByIdFunction, GetUpgradeDataByIdOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsUpgrader, new GetUpgradeDataByIdFunction { UpgradeId = upgradeId })).Output;

    public async Task<BigInteger?> GetLevelOfBuilding(BigInteger empireId, BigInteger townId, BuildingType type) =>
        (await TBWeb3.QueryDeserializingToObject<Ownership.GetLevelOfBuildingFunction, Ownership.GetLevelOfBuildingOutputDTO>(
            WalletManager.Web3, ContractType.TamberBuildingsOwnership,
            new Ownership.GetLevelOfBuildingFunction { EmpireId = empireId, TownId = townId, BuildingId = (int)type })).Output?.ReturnValue1;
}
