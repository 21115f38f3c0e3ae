/*
 * Declares what the settlement part of the game adds to the program, through overrides of
 * GameFeature. Commands pairs names with factories, CreateProxies makes the data holders those
 * commands can look up, and the remaining overrides supply screens, their mediators and a main
 * panel entry. The class holds no state and does no settlement work itself: the members are
 * tables, built anew on each read or call. A harvest, for example, runs in
 * HarvestResourcesAllCommand, which finds its tile's label through a proxy created here.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The empire's settlements: the world sync, harvests, building upgrades, modular buildings, the city hall's policies,
/// minting and naming, with the city page and the building screens.
/// </summary>
public sealed class CityFeature : GameFeature
{
    /// <summary>
    /// The key is the command's Name constant, which can differ from its class name:
    /// HarvestResourcesAllCommand is listed as "START_HARVEST_RESOURCES_ALL". Factories rather than
    /// instances matter because a command may keep the state of one run in its fields, as that one
    /// does with its result. The entries of CivicUpgrades.Reads are appended last.
    /// </summary>
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (SyncCitiesTownsDataCommand.Name, () => new SyncCitiesTownsDataCommand()),
        (ShowResourcesGOBJCommand.Name, () => new ShowResourcesGOBJCommand()),
        (HarvestResourcesAllCommand.Name, () => new HarvestResourcesAllCommand()),
        (BuildingUpgradeCommand.Name, () => new BuildingUpgradeCommand()),
        (FinishBuildingUpgradeCommand.Name, () => new FinishBuildingUpgradeCommand()),
        (CancelBuildingUpgradeCommand.Name, () => new CancelBuildingUpgradeCommand()),
        (CheckBuildingUpgradesOfEmpireCommand.Name, () => new CheckBuildingUpgradesOfEmpireCommand()),
        (CheckWarehouseCapacityCommand.Name, () => new CheckWarehouseCapacityCommand()),
        (CheckReadyUpgradesCountOfSettlementCommand.Name, () => new CheckReadyUpgradesCountOfSettlementCommand()),
        (CheckReadyUpgradeCommand.Name, () => new CheckReadyUpgradeCommand()),
        (CheckLevelOfAllBuildingsCommand.Name, () => new CheckLevelOfAllBuildingsCommand()),
        (CheckPolicyInfoCommand.Name, () => new CheckPolicyInfoCommand()),
        (CheckPolicyEnactedCommand.Name, () => new CheckPolicyEnactedCommand()),
        (EnactPolicyCommand.Name, () => new EnactPolicyCommand()),
        (RescindPolicyCommand.Name, () => new RescindPolicyCommand()),
        (ResolvePolicyInProgressCommand.Name, () => new ResolvePolicyInProgressCommand()),
        (ExchangePolicyPointCommand.Name, () => new ExchangePolicyPointCommand()),
        (CheckPolicyPointBalanceOrderCommand.Name, () => new CheckPolicyPointBalanceOrderCommand()),
        (CheckCityhallInfoMacroCommand.Name, () => new CheckCityhallInfoMacroCommand()),
        (CheckCityhallPolicyPointMacroCommand.Name, () => new CheckCityhallPolicyPointMacroCommand()),
        (CheckCapitalCityCommand.Name, () => new CheckCapitalCityCommand()),
        (SyncMyCityResourcesCommand.Name, () => new SyncMyCityResourcesCommand()),
        (UpdateCurrentCityIndexCommand.Name, () => new UpdateCurrentCityIndexCommand()),
        (MintCapitalCommand.Name, () => new MintCapitalCommand()),
        (MintTownCommand.Name, () => new MintTownCommand()),
        (PickACapitalTileIDCommand.Name, () => new PickACapitalTileIDCommand()),
        (ModifyCityNameCommand.Name, () => new ModifyCityNameCommand()),
        (ModifyTownNameCommand.Name, () => new ModifyTownNameCommand()),
        (CheckModularBuildingUpgradeCommand.Name, () => new CheckModularBuildingUpgradeCommand()),
        (CheckModularBuildingTypeCommand.Name, () => new CheckModularBuildingTypeCommand()),
        (CheckModularBuildingsCanBeBuiltCommand.Name, () => new CheckModularBuildingsCanBeBuiltCommand()),
        (ResetModularBuildingLevelCommand.Name, () => new ResetModularBuildingLevelCommand()),
        .. CivicUpgrades.Reads,
    ];

    /// <summary>
    /// HarvestResourcesAllCommand reads ResourceLabelShowOnTileProxy to find a tile's label;
    /// without that proxy the lookup gives null and a new harvest is refused.
    /// </summary>
    public override IEnumerable<IProxy> CreateProxies() =>
    [
        new ResourceLabelShowOnTileProxy(),
        new CityUpgradeSimpleProxy(),
        new PolicyProxy(),
    ];

    /// <summary>
    /// CityUi.AddTo fills two separate parameters, so the argument order matters.
    /// </summary>
    public override ScreenSet Screens => new(CityUi.Mediators, CityUi.AddTo, CityUi.AddTo, CityGallery.Pages);

    /// <summary>
    /// Harvester is added here because it is not taken from the screen set; mediators added to
    /// CityUi.Mediators arrive through Screens.
    /// </summary>
    public override IEnumerable<MediatorEntry> ScreenMediators => [.. Screens.Mediators, new(Harvester.NAME, _ => new Harvester())];

    public override IEnumerable<MainPanelEntry> MainPanelEntries => [new("City", "City", GameIcons.City, CityScreens.GoToCity, CityScreens.CityPanel)];
}
