/*
 * Keeps the seven-slot city page in step with the game's data. Notifications bring in settlement
 * records, ready counts, building types and levels, which are passed to the panel and the upgrade
 * item of their slot; clicks on a panel go out as commands or UI events. The selected slot is not
 * stored here but read from MyCitiesDataProxy.CurrentActiveIndex, so a change of settlement must
 * update that index before anything is refreshed. OnShow is the common refresh, run when the view
 * shows and after paging.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Ties the city page to the selected settlement, the sync pass's settlement array and the upgrade queue: paging in a
/// ring, each panel's content, the harvest button of each settlement and the building screens opened from it.
/// </summary>
public sealed class CitiesPanelMediator : Mediator
{
    public const string OnHarvestRes = "ON_HARVEST_RES";
    public const string CheckLevelOfAllBuildingsCallback = "CHECK_LEVEL_OF_ALL_BUILDINGS_CALLBACK";
    public new const string NAME = nameof(CitiesPanelMediator);

    readonly CitiesPanelView view;
    List<CityData> citydatas = [];

    public CitiesPanelMediator(CitiesPanelView view) : base(NAME, view)
    {
        this.view = view;
        foreach (var panel in view.cityBranchPanels)
        {
            var p = panel;
            p.onPanelChange = OnPanelChange;
            // The panel raises this on the way back from its upgrade content, so the ready count
            // on the badge is asked for afresh.
            p.OnUpgradeClick = () => SendNotification(CheckReadyUpgradesCountOfSettlementCommand.Name, new List<BigInteger> { MyCitiesDataProxy.CapitalCityID, SelectedTown });
            p.OnResouceClick = () => SendNotification(CitiesPanelMediator.OnHarvestRes, MyCities?.GetCurTileID() ?? 0);
            // Only the capital's upgrade content, panel 0, triggers this tutorial event.
            p.OnContentShown = upgrade =>
            {
                if (upgrade && p.PanelID == 0) TutorialManager.TriggerEvent(TriggerType.OpenUI, "CityBuildingUpgrade");
            };
            foreach (var item in p.Buildings) item.Opened += Open;
        }
        MarkScreens();
        view.AddShowListener(OnShow);
        view.AddShowFinishedListener(OnShown);
    }

    /// <summary>
    /// The proxies are looked up at each use and may be missing, so callers handle null;
    /// SelectedTown then falls back to 0.
    /// </summary>
    static MyCitiesDataProxy? MyCities => TB_Facade.GetProxy<MyCitiesDataProxy>();

    static CityUpgradeSimpleProxy? Upgrades => TB_Facade.GetProxy<CityUpgradeSimpleProxy>();

    static int Selected => MyCitiesDataProxy.CurrentActiveIndex;

    static BigInteger SelectedTown => MyCities?.GetCurTownId() ?? 0;

    public override IList<string> ListNotificationInterests() =>
    [
        SyncMyCityResourcesCommand.Callback, OwnEmpireSync.RemovedTown, CheckReadyUpgradesCountOfSettlementCommand.Callback, CheckModularBuildingTypeCommand.Callback,
        HarvestResourcesAllCommand.ShowResourceButton, HarvestResourcesAllCommand.Callback, CityUpgradeMediator.RefreshUpgradeItemAfterResolve,
        CitiesPanelMediator.CheckLevelOfAllBuildingsCallback, OwnEmpireSync.MyTownDestoryed,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case SyncMyCityResourcesCommand.Callback when notification.Body is CityData?[] slots:
                Refresh(slots);
                break;
            // Only losing the town on screen sends the player back to the capital; the index, the
            // panel and the UI event are all moved to slot 0 together.
            case OwnEmpireSync.RemovedTown when notification.Body is int slot && slot == view.Shown:
                SendNotification(UpdateCurrentCityIndexCommand.Name, 0);
                view.ShowPanel(0);
                UIEvent.Send(CityScreens.GoCity(0));
                break;
            case CheckReadyUpgradesCountOfSettlementCommand.Callback when notification.Body is BigInteger ready:
                view.CityUpgradeItems[Selected].SetComplete((int)ready);
                // The progressor is synced from here only when at least one upgrade is ready.
                if (ready > 0) SendNotification(OutSideUIMediator.SyncProgressor, SelectedTown);
                break;
            case CheckModularBuildingTypeCommand.Callback when notification.Body is BuildingType type:
                view.CityUpgradeItems[Selected].ModularBuilding?.SetPreviousType(type);
                view.cityBranchPanels[Selected].RefreshModularBuildingUI(type);
                // Must follow the refresh above, which may change the type of the modular entry
                // and with it whether a screen is registered.
                MarkScreens();
                // Building types index the level array, so a type beyond its end leaves the shown
                // level as it is.
                if (MyCities?.GetDataByIndex(Selected) is { } record && (int)type < record.BuildingsLv.Length)
                    view.CityUpgradeItems[Selected].ModularBuilding?.RefreshLevel(record.BuildingsLv[(int)type]);
                break;
            case HarvestResourcesAllCommand.ShowResourceButton:
                RefreshHarvestButtons();
                break;
            case HarvestResourcesAllCommand.Callback:
                RefreshHarvestButtons();
                break;
            case CityUpgradeMediator.RefreshUpgradeItemAfterResolve:
                RefreshUpgrades();
                break;
            case CitiesPanelMediator.CheckLevelOfAllBuildingsCallback when notification.Body is int[] levels:
                view.cityBranchPanels[Selected].SetBuildingLevel(levels);
                view.CityUpgradeItems[Selected].RefreshAllLevel(levels);
                break;
        }
    }

    /// <summary>The settlements of the last array, the ring for their count, and every panel's content and tile map.</summary>
    void Refresh(CityData?[] slots)
    {
        citydatas = [.. slots.OfType<CityData>()];
        // The ring counts filled slots only, while the loop below goes by slot number, so record i
        // always lands on panel i.
        SetupCitiesPanelAmount(citydatas.Count);
        for (int i = 0; i < slots.Length && i < view.cityBranchPanels.Count; i++)
        {
            // An empty slot is skipped and its panel keeps what it last showed.
            if (slots[i] is not { } record) continue;
            var panel = view.cityBranchPanels[i];
            panel.RefreshUI(record);
            panel.SetTileMap(DetectNeighborsTile.DetectNeighborTilesType(record.TileID));
        }
        RefreshHarvestButtons();
    }

    /// <summary>A ring of n panels: each pages to its neighbours, the last back to the capital.</summary>
    void SetupCitiesPanelAmount(int n)
    {
        MyCities?.SetCapitalAmount(n);
        for (int p = 0; p < view.cityBranchPanels.Count; p++)
        {
            // With n = 3, panel 0 has neighbours 2 and 1, panel 1 has 0 and 2, and panel 2 has 1
            // and 0. With n = 1 both neighbours are 0 and paging is hidden. Panels past the ring
            // point to the capital.
            if (p < n) view.cityBranchPanels[p].SetNeighbours(p == 0 ? n - 1 : p - 1, p + 1 < n ? p + 1 : 0, n > 1);
            else view.cityBranchPanels[p].SetNeighbours(0, 0, n > 1);
        }
    }

    void OnPanelChange(int slot)
    {
        // Sent first, because OnShow reads the selected index again and would otherwise show the
        // old settlement.
        SendNotification(UpdateCurrentCityIndexCommand.Name, slot);
        view.ShowPanel(slot);
        UIEvent.Send(CityScreens.GoCity(slot));
        OnShow();
    }

    /// <summary>A harvest button is on while its settlement may be harvested: labelled, and not resting after a harvest.</summary>
    void RefreshHarvestButtons()
    {
        var myCities = MyCities;
        foreach (var panel in view.cityBranchPanels)
        {
            int tile = myCities?.GetTileID(panel.PanelID) ?? 0;
            // A tile missing from CanHarvest counts as not ready.
            panel.ResourceSwitch = Harvester.CanHarvest.TryGetValue(tile, out bool ready) && ready;
            // The remaining rest becomes the hover text of a disabled button: 90 seconds left
            // reads "2 min", and 0 reads as waiting for the settlement to be on the map.
            panel.HarvestReadyIn(ready ? 0 : HarvestRest.Left(tile));
        }
    }

    /// <summary>A building's entry opens its screen once a screen is registered for it.</summary>
    void MarkScreens()
    {
        foreach (var panel in view.cityBranchPanels)
            foreach (var entry in panel.Buildings) entry.HasScreen = entry.Type == BuildingType.EmptySlot || CityScreens.EventOf(entry.Type) != null;
    }

    void OnShow()
    {
        // Screens may be registered after the constructor ran, so the entries are marked again at
        // each show.
        MarkScreens();
        var myCities = MyCities;
        if (myCities == null) return;
        int slot = Selected;
        view.ShowPanel(slot);
        SendNotification(FirstSyncNames.MoveCameraToTarget, myCities.GetCurTileID(), "System.Int32");
        // The capital in slot 0 has no modular plot, so only towns ask which building stands
        // there.
        if (slot > 0) SendNotification(CheckModularBuildingTypeCommand.Name, SelectedTown);
        RefreshUpgrades();
        RefreshHarvestButtons();
    }

    void OnShown()
    {
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "CityPanelFirst");
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "CityPanel");
        // OnContentShown fires only when the content is switched; this covers a page that opens
        // with the capital's upgrade content already showing.
        if (Selected == 0 && view.cityBranchPanels[0].UpgradeShown) TutorialManager.TriggerEvent(TriggerType.OpenUI, "CityBuildingUpgrade");
    }

    /// <summary>The selected settlement's levels, its queued upgrades on their slots, cancel and queue marks, and its ready count.</summary>
    void RefreshUpgrades()
    {
        var myCities = MyCities;
        var upgrades = Upgrades;
        // Both proxies are needed; without either, the slots stay as they are.
        if (myCities == null || upgrades == null) return;
        int slot = Selected;
        var town = SelectedTown;
        var item = view.CityUpgradeItems[slot];
        if (myCities.GetDataByIndex(slot) is { } record)
        {
            view.cityBranchPanels[slot].SetBuildingLevel(record.BuildingsLv);
            item.RefreshAllLevel(record.BuildingsLv);
        }
        // The count arrives later through the CheckReadyUpgradesCountOfSettlementCommand callback,
        // which puts it on the badge.
        SendNotification(CheckReadyUpgradesCountOfSettlementCommand.Name, new List<BigInteger> { MyCitiesDataProxy.CapitalCityID, town });
        SendNotification(OutSideUIMediator.SyncProgressor, town);
        // Read once, so that all queued upgrades are measured against the same moment, on the same
        // clock the view ticks its slots with.
        long now = view.Clock();
        foreach (var data in upgrades.townUpgradeData((int)town))
        {
            int at = myCities.GetTownIndex((int)data.TownID);
            // An upgrade whose town is not among the player's slots has no item to show it on.
            if (at < 0) continue;
            view.CityUpgradeItems[at].SetData(data, now);
        }
        if (upgrades.LocateCancelUpgrade(town) is { } cancellable) item.ShowCancelButton(cancellable.Type);
        item.ActiveQueueIcon(upgrades.UpgradingCounts(town));
    }

    /// <summary>A building's screen; the empty plot of a town leads to its upgrade panel, where it is built.</summary>
    void Open(BuildingType type)
    {
        // Types without a registered screen do nothing here.
        if (type == BuildingType.EmptySlot) view.cityBranchPanels[Selected].ShowUpgrade(true);
        else if (CityScreens.EventOf(type) is { } uiEvent) UIEvent.Send(uiEvent);
    }
}
