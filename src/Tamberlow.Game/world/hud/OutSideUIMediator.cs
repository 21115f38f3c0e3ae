/*
 * Turns notifications into calls on OutSideUIView, which does the drawing. A slot change or a
 * resource sync stores the selected settlement from MyCitiesDataProxy in currentSelectMyCity, and
 * the rename handlers check that record and currentActiveCityIndex before they touch the name. The
 * first sync that finds both the selected settlement and the capital also opens the view. While
 * registered, the mediator lends its resource icons to the harvest popup and the bank screen as
 * targets.
 */
using System.Numerics;
using Tamberlow.Engine.Widgets;
using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Fills the HUD from the empire's notifications: the selected settlement's name and units, the capital's resources, the
/// unit capacity, the crest and the running upgrade of the selected settlement. A tap on the name flies to the settlement.
/// </summary>
public sealed class OutSideUIMediator : Mediator
{
    public new const string NAME = nameof(OutSideUIMediator);
    public const string SyncProgressor = "SYNC_OUTSIDE_UI_PROGRESSOR";
    public const string SyncCapacity = CheckUnitCapacityCommand.HudRedraw;
    public const string CheckCapacityTaken = FirstSyncNames.CheckUnitCapacityTaken;
    public const string HideExceptRes = "HIDE_UI_EXCEPT_RES";
    public const string ChangeCrest = "CHANGE_CREST_TYPE";

    /// <summary>The upgrade notifications after which the running upgrade is looked up again.</summary>
    static readonly string[] UpgradeChanges =
    [
        BuildingUpgradeCommand.Callback, CancelBuildingUpgradeCommand.Callback, FinishBuildingUpgradeCommand.Callback,
        FirstSyncNames.UpgradesAnswer,
    ];

    readonly OutSideUIView view;

    public OutSideUIMediator(OutSideUIView view) : base(NAME, view)
    {
        this.view = view;
        view.actTitle = OnTapName;
        // The units stay collapsed while the view opens and expand once it has finished. The name
        // is written again from the selected record, and is empty when none is selected.
        view.AddShowListener(() =>
        {
            view.UnitsInfoExpand(false);
            SendNotification(MainPanelMediator.LoginOnPlayerMainPanel);
            view.UpdateCityName(currentSelectMyCity?.CityName);
        });
        view.AddShowFinishedListener(() => view.UnitsInfoExpand(true));
    }

    /// <summary>The selected settlement: the capital's record or a town's.</summary>
    public CityData? currentSelectMyCity { get; private set; }

    /// <summary>The selected slot: 0 the capital, 1 to 6 the towns.</summary>
    public int currentActiveCityIndex { get; private set; }

    /// <summary>
    /// A new case in HandleNotification needs its name here too. The upgrade names are spread in
    /// from UpgradeChanges, so adding one to that array covers both places.
    /// </summary>
    public override IList<string> ListNotificationInterests() =>
    [
        SyncMyCityResourcesCommand.Callback, UpdateCurrentCityIndexCommand.Name, SyncProgressor, SyncCapacity,
        MainPanelMediator.ModifyCityNameCallback, ModifyTownNameCommand.Callback,
        FirstSyncNames.CrestAnswer, EquipNames.EquipCrestCallback, CheckEquippedNFTsOfAllEmpiresCommand.Callback, ChangeCrest, HideExceptRes,
        .. UpgradeChanges,
    ];

    public override void OnRegister()
    {
        view.SetCrestIcon(OwnCrest());
        // A harvest's yields fly to the resource icons of this HUD.
        HarvestResourcesResultPopup.IconTargets = IconCentres;
        BankScreenView.TargetGold = GoldIcon;
    }

    /// <summary>
    /// Each hook is cleared only while it still holds this mediator's own method. Delegates compare
    /// equal by target and method, so a hook another owner has set since stays in place.
    /// </summary>
    public override void OnRemove()
    {
        if (HarvestResourcesResultPopup.IconTargets == IconCentres) HarvestResourcesResultPopup.IconTargets = null;
        if (BankScreenView.TargetGold == GoldIcon) BankScreenView.TargetGold = null;
    }

    Widget GoldIcon() => GetIconTrans((int)ResourcesType.Gold);

    /// <summary>
    /// The centres are computed at each call, so they follow the icons' present place on screen.
    /// </summary>
    IReadOnlyList<Engine.Drawing.Point> IconCentres() => [.. GetIconTrans().Select(i => new Engine.Drawing.Point(i.ScreenRect.MidX, i.ScreenRect.MidY))];

    public override void HandleNotification(INotification notification)
    {
        // The proxy may be null, so each case either tolerates that or guards against it. A body
        // of another type than its case expects matches no case and changes nothing.
        var mine = TB_Facade.GetProxy<MyCitiesDataProxy>();
        switch (notification.Name)
        {
            case SyncMyCityResourcesCommand.Callback:
                OnSync(mine);
                break;
            case UpdateCurrentCityIndexCommand.Name when notification.Body is int slot:
                currentActiveCityIndex = slot;
                currentSelectMyCity = mine?.GetDataByIndex(slot);
                view.UpdateCityName(currentSelectMyCity?.CityName);
                view.UpdateUnits(currentSelectMyCity);
                // Without the proxy the lookup runs for town 0.
                ShowUpgrade(mine?.GetCurTownId() ?? 0);
                break;
            case SyncProgressor when notification.Body is BigInteger townId:
                ShowUpgrade(townId);
                break;
            // A boxed int does not match the BigInteger pattern above, so senders that pass a
            // plain int need this case; the number then converts implicitly.
            case SyncProgressor when notification.Body is int townNumber:
                ShowUpgrade(townNumber);
                break;
            case SyncCapacity when mine != null:
                view.UpdateCapacity((int)mine.UnitCapacityTaken, (int)mine.UnitCapacity);
                break;
            case MainPanelMediator.ModifyCityNameCallback when notification.Body is Capital.SetCapitalNameFunction call:
                // The name is taken from the call itself, and only when the renamed capital is the
                // one on display. With slot 2 selected, a capital rename leaves the shown name
                // alone.
                if (currentActiveCityIndex == 0 && currentSelectMyCity != null && call.CapitalId == currentSelectMyCity.CityID) view.UpdateCityName(call.CityName);
                break;
            case ModifyTownNameCommand.Callback when notification.Body is Towns.SetTownNameFunction call:
                if (currentActiveCityIndex >= 1 && currentSelectMyCity is TownData town && call.TownId == town.TownId) view.UpdateCityName(call.TownName);
                break;
            case ChangeCrest when notification.Body is CrestTypeData crest:
                view.SetCrestIcon(crest);
                break;
            case FirstSyncNames.CrestAnswer or EquipNames.EquipCrestCallback or CheckEquippedNFTsOfAllEmpiresCommand.Callback:
                view.SetCrestIcon(OwnCrest());
                break;
            case HideExceptRes when notification.Body is bool hide:
                view.HideUIExceptRes(hide);
                break;
            // The names sit in an array, not in constants, so they are matched by a guard instead
            // of a constant pattern.
            case var name when UpgradeChanges.Contains(name):
                ShowUpgrade(mine?.GetCurTownId() ?? 0);
                break;
        }
    }

    void OnSync(MyCitiesDataProxy? mine)
    {
        currentSelectMyCity = mine?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex);
        // Until both the selected settlement and the capital have data, nothing is drawn and the
        // view stays closed.
        if (mine != null && currentSelectMyCity != null && mine.GetCapitalData() != null)
        {
            view.UpdateResources(mine.GetCityResources());
            view.UpdateUnits(currentSelectMyCity);
            // The name is written only on the sync that opens the view; later syncs refresh
            // resources and units and leave the name to the slot and rename cases.
            if (!view.IsShow())
            {
                view.UpdateCityName(currentSelectMyCity.CityName);
                view.Show();
            }
        }
        // Sent after every sync, even one that drew nothing.
        SendNotification(CheckCapacityTaken, new BigInteger(MyCitiesDataProxy.CapitalCityID));
    }

    /// <summary>
    /// A missing proxy gives null, which the view shows as the idle icon.
    /// </summary>
    void ShowUpgrade(BigInteger town) =>
        view.SetUpgradingBuilding(TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.TownUpgradeDataForOutsideUI(town));

    void OnTapName()
    {
        var mine = TB_Facade.GetProxy<MyCitiesDataProxy>();
        // Without the proxy there is no tile to fly to, and the tap is not counted either.
        if (mine == null) return;
        SendNotification(CameraMoveToTargetCityCommand.NAME, mine.GetTileID(MyCitiesDataProxy.CurrentActiveIndex), "System.Int32");
        AnalyticsManager.Custom("TAP_CITY_NAME_TO_ZOOM");
    }

    /// <summary>The six resource icons, where resources fly to.</summary>
    public IReadOnlyList<Widget> GetIconTrans() => view.icons;

    /// <summary>
    /// The index is the number of a ResourcesType, as GoldIcon passes it; one outside the list
    /// throws.
    /// </summary>
    public Widget GetIconTrans(int index) => view.icons[index];

    /// <summary>The player's crest as the world's crest table holds it; the free crest until one is read.</summary>
    static CrestTypeData? OwnCrest() =>
        TB_Facade.GetInstance() == null ? null : TB_Facade.GetProxy<CityDataTableProxy>()?.GetCrestData(MyCitiesDataProxy.CapitalCityID);
}
