namespace Tamberlow;

/// <summary>The contract roles; a role's name is the key of the contract address table.</summary>
public enum ContractType
{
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

/// <summary>Network presets; only <see cref="MATIC_TESTNET"/> changes behaviour.</summary>
public enum TestnetType
{
    ClientTestChain, GanacheGUI, GanacheCli, Rinkeby, SKALE_01, SKALE_02, TB_SKALE, SKALE_LOCAL, PRIVATE_SKALE,
    SKALE_SABIK, MATIC_TESTNET, SKALE_SABIK_V2, SKALE_SABIK_MTM, SKALE_NEBULA, Utterly_Unripe_Menkar, Denebula,
}
