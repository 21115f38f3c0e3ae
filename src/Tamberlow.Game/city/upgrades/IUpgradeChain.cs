using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The building upgrader's calls as the upgrade commands use them. Reads answer none when they fail; sends answer the
/// chain layer's (success, error text, receipt) and raise a contract's refusal. The game's own is <see cref="BuildingUpgraderUtility"/>.
/// </summary>
public interface IUpgradeChain
{
    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> StartUpgrade(BigInteger empireId, BigInteger townId, BuildingType type);

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> FinishUpgrade(BigInteger upgradeId);

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> CancelUpgrade(BigInteger upgradeId);

    /// <summary>The ids of the empire's pending upgrades, oldest first.</summary>
    Task<List<BigInteger>?> UpgradesOfEmpire(BigInteger empireId);

    Task<GetUpgradeDataByIdOutputDTO?> GetUpgradeDataById(BigInteger upgradeId);

    Task<BigInteger?> GetLevelOfBuilding(BigInteger empireId, BigInteger townId, BuildingType type);
}
