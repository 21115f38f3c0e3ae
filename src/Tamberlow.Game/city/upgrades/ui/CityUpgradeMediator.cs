using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The upgrade panels of the city page: a tap on a slot goes through the lock rules and the limit of two pending
/// upgrades to the building's preview and its popup, whose confirm starts the upgrade; a ready slot resolves and the
/// cancel button cancels. Every answer is applied to the settlement it concerns, whichever is selected meanwhile.
/// </summary>
public sealed class CityUpgradeMediator : Mediator
{
    public const string RefreshUpgradeItemAfterResolve = "REFRESH_UPGRADE_ITEM_AFTER_RESOLVE";
    public const string CheckMarketDataAfterUpgrade = "CHECK_MARKET_DATA_AFTER_UPGRADE";
    public new const string NAME = nameof(CityUpgradeMediator);
    public const string LimitText = "Finish current upgrades";
    public const string LockFormat = "Lv. {1} {2} {3} required to build {0}";

    readonly CitiesPanelView view;

    /// <summary>The settlement of each start sent and not yet answered, so a refusal clears the slot it was sent from.</summary>
    readonly List<(BigInteger Town, BuildingType Type)> starting = [];

    public CityUpgradeMediator(CitiesPanelView view) : base(NAME, view)
    {
        this.view = view;
        foreach (var item in view.CityUpgradeItems) item.SetCallback(OnStartUpgrade, OnResolveUpgrade, OnCancelUpgrade);
    }

    /// <summary>The upgrade popup last shown.</summary>
    public UpgradePopup? UpgradeConfirmPopup { get; private set; }

    static MyCitiesDataProxy? MyCities => TB_Facade.GetProxy<MyCitiesDataProxy>();

    static CityUpgradeSimpleProxy? Upgrades => TB_Facade.GetProxy<CityUpgradeSimpleProxy>();

    static BuildingLocation LocateBuilding() => new() { EmpireID = MyCitiesDataProxy.CapitalCityID, TownID = MyCities?.GetCurTownId() ?? 0 };

    /// <summary>The panel of the settlement a town id names; the capital's for 0.</summary>
    CityUpgradeItem? PanelOf(BigInteger town) => SlotOf(town) is int slot and >= 0 ? view.CityUpgradeItems[slot] : null;

    static int SlotOf(BigInteger town) => MyCities?.GetTownIndex((int)town) ?? -1;

    public override IList<string> ListNotificationInterests() =>
    [
        FirstSyncNames.UpgradesAnswer, BuildingUpgradeCommand.Callback, FinishBuildingUpgradeCommand.Callback,
        CancelBuildingUpgradeCommand.Callback, BuildingUpgradeCommand.StartBuildingUpgradeFailed, BuildModularBuildingMediator.BuildModularBuilding, BuildModularBuildingMediator.CheckModularBuildingInfoNotice,
        .. CivicUpgrades.All.Select(u => u.Answer),
    ];

    public override void HandleNotification(INotification notification)
    {
        Log.Line("!!!HandleNotification:" + notification.Name + " : " + notification);
        var resources = MyCities?.GetCapitalData()?.GetResources() ?? new BigInteger[CityData.ResourceCount];
        switch (notification.Name)
        {
            case BuildingUpgradeCommand.Callback when notification.Body is BuildingData record:
                OnStarted(record);
                break;
            case BuildingUpgradeCommand.StartBuildingUpgradeFailed when notification.Body is BuildingType type:
                ShowTrueState(TakeStarting(type) ?? MyCities?.GetCurTownId() ?? 0, type);
                break;
            case FinishBuildingUpgradeCommand.Callback when notification.Body is IReadOnlyList<BigInteger> finished:
                OnResolved(finished);
                break;
            case CancelBuildingUpgradeCommand.Callback:
                OnCancelled(notification.Body as BuildingData);
                break;
            case BuildModularBuildingMediator.CheckModularBuildingInfoNotice when notification.Body is CheckModularBuildingInfo request:
                OnStartUpgrade(request.type, request.forPanel);
                break;
            case BuildModularBuildingMediator.BuildModularBuilding when notification.Body is ModularBuildingUpgradeInfo info:
                view.cityBranchPanels[MyCitiesDataProxy.CurrentActiveIndex].HideCityUpgrade(false);
                StartBuildingUpgrade(info.Type);
                break;
            default:
                if (CivicUpgrades.ForAnswer(notification.Name) is { } upgrade && upgrade.Show(notification.Body) is { } shown)
                {
                    Preview(shown.Popup, upgrade.Type, shown.Cost, shown.Time, resources, p => p.SetBouns(upgrade.Type, shown.Values));
                }
                break;
        }
    }

    /// <summary>The start path: locks, the empire's limit of pending upgrades, then the building's preview.</summary>
    public void OnStartUpgrade(BuildingType type, bool forPanel)
    {
        // The modular panel only reads what its building gives, which neither a lock nor the queue stands in the way of.
        if (forPanel)
        {
            if (BuildingKinds.IsModular(type)) SendModularPreview(type, true);
            return;
        }
        if (CityUpgradeSimpleProxy.CheckBuildingLock(type))
        {
            var need = CityUpgradeSimpleProxy.GetLockData(type);
            PopupManager.ShowBuildingLockPopup(SpritesPoolManager.GetIconBuilding(type) ?? "", string.Format(CultureInfo.InvariantCulture, LockFormat,
                Util.AddSpace(type.ToString()), need.reqLv, need.reqType, need.reqStrIcon));
            return;
        }
        if ((Upgrades?.buildingDatas.Count ?? 0) >= CityUpgradeSimpleProxy.MaxPendingUpgrades)
        {
            CityNoticePopup.Show(LimitText);
            return;
        }
        if (type == BuildingType.EmptySlot)
        {
            view.cityBranchPanels[MyCitiesDataProxy.CurrentActiveIndex].HideCityUpgrade(true);
            SendNotification(BuildModularBuildingMediator.ShowModularBuildingSelection, BuildingType.EmptySlot);
        }
        else if (BuildingKinds.IsModular(type))
        {
            SendModularPreview(type, false);
        }
        else if (BuildingKinds.Table.PreviewOf(type) != null)
        {
            SendNotification(BuildingKinds.Table.PreviewOf(type)!, LocateBuilding());
        }
    }

    void SendModularPreview(BuildingType type, bool forPanel)
    {
        var where = LocateBuilding();
        SendNotification(CheckModularBuildingUpgradeCommand.Name, new ModularBuildingData
        {
            EmpireID = where.EmpireID,
            TownID = where.TownID,
            type = type,
            forPanel = forPanel,
            Param = ModularParam(type),
        });
    }

    /// <summary>What the building's effect read takes: the tiles of its terrain beside the selected settlement, the empire id, or 0.</summary>
    static int ModularParam(BuildingType type) => BuildingKinds.Table.InputOf(type) switch
    {
        ModularInput.Empire => MyCitiesDataProxy.CapitalCityID,
        ModularInput.Tiles => DetectNeighborsTile.DefineCountofeachTileType(
            DetectNeighborsTile.DetectNeighborTilesType(MyCities?.GetCurTileID() ?? 0), (int)EnumListExtensions.ModularBuildingIDsToTileTypeIDs(type)),
        _ => 0,
    };

    void Preview(UpgradePopup popup, BuildingType type, IReadOnlyList<BigInteger> cost, BigInteger time, IReadOnlyList<BigInteger> resources, Action<UpgradePopup> fill)
    {
        popup.SetPopup();
        popup.SetResourceCost(cost, resources);
        popup.SetTime(time);
        fill(popup);
        popup.OnConfirm = () => StartBuildingUpgrade(type);
        UpgradeConfirmPopup = popup;
    }

    /// <summary>Sends the start and shows the slot queued until the chain answers.</summary>
    public void StartBuildingUpgrade(BuildingType type)
    {
        var where = LocateBuilding();
        starting.Add((where.TownID, type));
        // Queued before the order goes, so a refusal that comes back at once finds the slot to give back.
        view.CityUpgradeItems[MyCitiesDataProxy.CurrentActiveIndex].SetStatus(BuildingItem.Status.Queue, type);
        SendNotification(BuildingUpgradeCommand.Name, new SendUpgradeData { Location = where, Type = type });
    }

    /// <summary>The town of the oldest unanswered start of that building, taken off the list; none when there is none.</summary>
    BigInteger? TakeStarting(BuildingType type)
    {
        int at = starting.FindIndex(s => s.Type == type);
        if (at < 0) return null;
        var town = starting[at].Town;
        starting.RemoveAt(at);
        return town;
    }

    void OnStarted(BuildingData record)
    {
        int at = starting.FindIndex(s => s.Type == record.Type && s.Town == record.TownID);
        if (at >= 0) starting.RemoveAt(at);
        var item = PanelOf(record.TownID);
        if (item != null)
        {
            if (BuildingKinds.Table.IsPlot(record.Type)) item.ModularBuilding?.SetPreviousType(record.Type);
            item.SetData(record, view.Clock());
            item.ActiveQueueIcon(Upgrades?.UpgradingCount(record.TownID, record.Type) ?? 0, record.Type);
            item.ShowCancelButton(record.Type);
        }
        SendNotification(OutSideUIMediator.SyncProgressor, record.TownID);
    }

    void OnResolveUpgrade(BuildingType type)
    {
        var town = MyCities?.GetCurTownId() ?? 0;
        SendNotification(FinishBuildingUpgradeCommand.Name, Upgrades?.LocateUpgradeIDs(town, type) ?? []);
        SendNotification(OutSideUIMediator.SyncProgressor, town);
        Log.Line("ResolveBuildingUpgrade");
    }

    /// <summary>Each finished upgrade leaves the queue and raises its own settlement's building.</summary>
    void OnResolved(IReadOnlyList<BigInteger> finished)
    {
        var upgrades = Upgrades;
        var myCities = MyCities;
        var records = finished.Select(id => upgrades?.ResolveData(id)).OfType<BuildingData>().ToList();
        foreach (var id in finished) upgrades?.RemoveBuildingData(id);
        foreach (var record in records)
        {
            int slot = SlotOf(record.TownID);
            if (slot < 0 || myCities?.GetDataByIndex(slot) is not { } settlement) continue;
            var item = view.CityUpgradeItems[slot];
            item.ActiveQueueIcon(upgrades?.UpgradingCount(record.TownID, record.Type) ?? 0, record.Type);
            if (BuildingKinds.Table.BuiltOf(record.Type) != null) SendNotification(BuildingKinds.Table.BuiltOf(record.Type)!, (BigInteger)MyCitiesDataProxy.CapitalCityID);
            if ((int)record.Type < settlement.BuildingsLv.Length) settlement.SetBuildingLevel(record.Type, record.BuildingLevel);
            // The map draws a town's plot from its modular record, so a building built there shows at once.
            if (settlement is TownData town && BuildingKinds.IsModular(record.Type)) town.SetModularBuildingLevel(record.Type, record.BuildingLevel);
            TB_Facade.GetProxy<CityDataTableProxy>()?.SetBuildingData(settlement.TileID, record.Type, record.BuildingLevel);
            item.UpdateLevel(record.Type, record.BuildingLevel);
            view.cityBranchPanels[slot].RefreshBuildingOnResolve(record.Type, record.BuildingLevel);
        }
        SendNotification(CityUpgradeMediator.RefreshUpgradeItemAfterResolve);
        SendNotification(RefreshBuildingModelCommand.NAME);
        TutorialManager.TriggerEvent(TriggerType.FinishBuildingUpgrade, "");
    }

    void OnCancelUpgrade(BuildingType type)
    {
        var ids = Upgrades?.LocateCancelUpgradeIDs(MyCities?.GetCurTownId() ?? 0, type);
        if (ids is not { Count: > 0 }) return;
        SendNotification(CancelBuildingUpgradeCommand.Name, ids[^1]);
    }

    void OnCancelled(BuildingData? record)
    {
        var town = record?.TownID ?? MyCities?.GetCurTownId() ?? 0;
        if (record != null) ShowTrueState(town, record.Type);
        SendNotification(OutSideUIMediator.SyncProgressor, town);
    }

    /// <summary>
    /// The slot of a building shows what the queue holds for it: its first record and its marks, or nothing. The
    /// settlement's cancel button then stands on its newest running upgrade, which may now be another building's.
    /// </summary>
    void ShowTrueState(BigInteger town, BuildingType type)
    {
        var item = PanelOf(town);
        var upgrades = Upgrades;
        var slot = item?.Slot(type);
        if (item == null || slot == null || upgrades == null) return;
        slot.ResetAllUI();
        var pending = upgrades.buildingDatas.Where(b => b.TownID == town && b.Type == type).ToList();
        if (pending.Count > 0)
        {
            slot.UpdateProgressor(pending[0], view.Clock());
            item.ActiveQueueIcon(pending.Count, type);
        }
        else if (EnumListExtensions.typeIsModularBuilding(type))
        {
            slot.CancelBuild();
        }
        if (upgrades.LocateCancelUpgrade(town) is { } cancellable) item.ShowCancelButton(cancellable.Type);
    }
}
