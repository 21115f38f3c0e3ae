/*
 * Leads a town's plot from the choice of building to the build order, step by step through
 * notifications. SHOW_MODULAR_BUILDING_SELECTION opens the choice popup and asks which buildings
 * may be built; the answer marks its buttons. Picking one asks for its info, the answer opens the
 * build popup, and confirming that sends BUILD_MODULAR_BUILDING. A rebuild joins the same path
 * after a confirm popup. The popup and buildingType are kept between the steps, and the panel
 * touched is the one at MyCitiesDataProxy.CurrentActiveIndex.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>
/// A town's modular plot: the choice of building, with the ones whose policy is missing marked, the build popup with
/// its cost and production, and the rebuild of a standing building into another, which takes effect once built.
/// </summary>
public sealed class BuildModularBuildingMediator : Mediator
{
    public new const string NAME = nameof(BuildModularBuildingMediator);

    readonly CitiesPanelView view;

    public BuildModularBuildingMediator(CitiesPanelView view) : base(NAME, view)
    {
        this.view = view;
        foreach (var item in view.CityUpgradeItems)
            foreach (var slot in item.buildings) slot.ActRebuild += OnRebuild;
    }

    /// <summary>The building standing in the plot when the choice opened; EmptySlot for an empty plot.</summary>
    public BuildingType buildingType { get; private set; } = BuildingType.EmptySlot;

    public ModularBuildingPopup? popup { get; private set; }

    /// <summary>
    /// PureMVC delivers only the names listed here, so a new case in HandleNotification needs its
    /// name added as well.
    /// </summary>
    public override IList<string> ListNotificationInterests() =>
    [
        "SHOW_MODULAR_BUILDING_SELECTION", CheckModularBuildingsCanBeBuiltCommand.Name + "_CALLBACK",
        CheckModularBuildingUpgradeCommand.Name + "_CALLBACK", ResetModularBuildingLevelCommand.Name + "_CALLBACK",
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "SHOW_MODULAR_BUILDING_SELECTION" when notification.Body is BuildingType standing:
                ShowSelection(standing);
                break;
            case CheckModularBuildingsCanBeBuiltCommand.Name + "_CALLBACK" when notification.Body is IReadOnlyList<bool> flags && popup != null:
                // SetPolicyChain enables a building whose flag is set, so the standing one must be
                // marked after it; the other way round, a standing Farm with its flag set could be
                // chosen again.
                popup.SetPolicyChain(flags);
                popup.SetExsistBuilding(buildingType);
                break;
            // The modular panel's own request is answered under the same name with forPanel true;
            // without this filter, showing that panel would open a build popup.
            case CheckModularBuildingUpgradeCommand.Name + "_CALLBACK" when notification.Body is ModularBuildingUpgradeInfo { forPanel: false } info:
                ShowBuild(info);
                break;
            case ResetModularBuildingLevelCommand.Name + "_CALLBACK":
                int slot = MyCitiesDataProxy.CurrentActiveIndex;
                view.CityUpgradeItems[slot].ModularBuilding?.RebuildModularBuilding();
                view.cityBranchPanels[slot].RefreshModularBuildingUI(BuildingType.EmptySlot);
                break;
        }
    }

    void ShowSelection(BuildingType standing)
    {
        buildingType = standing;
        // Kept in a local so that closing the popup restores the panel it was opened for, even if
        // another settlement is selected by then.
        int slot = MyCitiesDataProxy.CurrentActiveIndex;
        popup = PopupManager.ShowModularBuildingPopup();
        popup.OnSelect += type => SendNotification("CHECK_MODULAR_BUILDING_INFO", new CheckModularBuildingInfo { type = type, forPanel = false });
        popup.onDestroy += () => view.cityBranchPanels[slot].HideCityUpgrade(false);
        // Asked last, because the answer is dropped while popup is null and may come back before
        // this call returns.
        SendNotification(CheckModularBuildingsCanBeBuiltCommand.Name, (BigInteger)MyCitiesDataProxy.CapitalCityID);
    }

    void ShowBuild(ModularBuildingUpgradeInfo info)
    {
        // The popup is given the capital's resources, whichever town builds; with no capital data
        // to read it gets zeros, one for each resource.
        var resources = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData()?.GetResources() ?? new BigInteger[CityData.ResourceCount];
        var build = PopupManager.ShowModularBuildingInfoPopup(addToPopupQueue: true);
        build.SetPopup();
        build.SetModularBuilding(info, resources);
        build.SetProduction(info.Type, info.productionSpeed, info.productionYield, info.extraGold);
        build.OnConfirm = () => SendNotification("BUILD_MODULAR_BUILDING", info);
    }

    /// <summary>The standing building stays shown until another is built in its place.</summary>
    void OnRebuild(BuildingType standing)
    {
        var confirm = PopupManager.ShowRebuildConfirmPopup(addToPopupQueue: true);
        confirm.setIcon(standing);
        confirm.OnConfirm += () => SendNotification("SHOW_MODULAR_BUILDING_SELECTION", standing);
    }
}
