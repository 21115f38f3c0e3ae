using System.Numerics;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The building upgrader's reads as the upgrade commands use them; each answers none when it fails. The game's own is
/// <see cref="BuildingUpgraderUtility"/>, which also makes the calls that the upgrade orders send.
/// </summary>
public interface IUpgradeChain
{
    /// <summary>The ids of the empire's pending upgrades, oldest first.</summary>
    Task<List<BigInteger>?> UpgradesOfEmpire(BigInteger empireId);

    Task<GetUpgradeDataByIdOutputDTO?> GetUpgradeDataById(BigInteger upgradeId);

    Task<BigInteger?> GetLevelOfBuilding(BigInteger empireId, BigInteger townId, BuildingType type);

    /// <summary>Whether the upgrade's time is up on chain, so that it can be resolved.</summary>
    Task<bool?> IsUpgradeFinished(BigInteger upgradeId);

    /// <summary>The ids of the empire's towns; the capital, town id 0, is not among them.</summary>
    Task<List<BigInteger>?> TownsOfEmpire(BigInteger empireId);

    /// <summary>Every building level of one settlement, indexed by building type.</summary>
    Task<List<BigInteger>?> LevelOfAllBuildingsInSettlement(BigInteger empireId, BigInteger townId);
}
