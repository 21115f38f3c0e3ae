/*
 * Lists the roles by which code picks a contract; the bookmark comparison, for one, passes
 * TamberUnitMovement to its query. Because the name serves as the table key, renaming a member
 * means renaming its entry there too.
 */
namespace Tamberlow;

/// <summary>The contract roles; a role's name is the key of the contract address table.</summary>
public enum ContractType
{
    /// <summary>
    /// Values count up from 0 in this order, TamberPlanet being 6, so a member inserted midway
    /// shifts the later ones.
    /// </summary>
    TamberAirdrops, TamberBank, TamberCapitalOwnership, TamberCapitalMinter, TamberCapitalData, TamberCapitalDataManager,
    TamberPlanet, TamberHarvester, TamberHarvesterCore, TamberResourceOwnership, TamberResourceCapacity, TamberTileValidator,
    TamberUnitCapacity, TamberUnitMinter, TamberUnitOwnership, TamberUnitMovement, TamberUnitBattle, TamberUnitQueue,
    TamberUnitTypeData, TamberMarket, TamberMarketCapacity, TamberTownOwnership, TamberMissions, TamberMissionsTwo,
    TamberMissionsCore, TamberHelperFunctions, TamberForge, TamberBuildingsOwnership, TamberBuildingsUpgrader,
    TamberBuildingsEffects, TamberPolicyEnactment, TamberPolicyOwnership, TamberArchitectureCrafter,
    TamberArchitecturesOwnership, TamberClothingCrafter, TamberClothingOwnership, TamberTrinketCrafter,
    TamberTrinketOwnership, TamberCrestCrafter, TamberCrestsOwnership, TamberBorderCrafter, TamberBordersOwnership,
    TamberNFTHelper, TamberIAP, TamberRarity, TamberMilestonesData, TamberMilestonesViewer, TamberNFTMarket,
    ExternalContracts, TamberBatcher,
}
