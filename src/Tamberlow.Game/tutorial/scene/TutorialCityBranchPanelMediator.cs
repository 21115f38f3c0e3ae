/*
 * Shows the demo village on the first city panel and turns the player's clicks into notifications;
 * the callbacks that come back redraw the panel from the proxy. The barracks passes through a
 * fixed order: OnStartUpgrade opens the popup, its confirmation runs StartUpgrade, and collecting
 * the finished upgrade runs OnResolveUpgrade. Two flags carry that progress, and Redraw and OnOpen
 * depend on them to keep the barracks closed until it is collected.
 */
namespace Tamberlow;

/// <summary>
/// The story's city page on the game's own city panel: the demo village with its harvest, the barracks as its one
/// upgrade (its popup, its time, its collection) and the barracks building that opens the story's barracks.
/// </summary>
public sealed class TutorialCityBranchPanelMediator : Mediator
{
    public new const string NAME = "TutorialCityBranchPanelMediator";

    readonly CitiesPanelView view;
    readonly CityBranchPanel panel;
    /// <summary>
    /// Confirmed bars a second upgrade popup; build is set only on collection and unlocks the level
    /// and the screen. Neither is ever set back.
    /// </summary>
    bool barracksBuild, barracksConfirmed;

    public TutorialCityBranchPanelMediator(CitiesPanelView view) : base(NAME, view)
    {
        this.view = view;
        panel = view.cityBranchPanels[0];
        // The demo's clock also stamps the upgrade record, so progress is measured on the same
        // time; system time serves only while no proxy is registered.
        view.Clock = () => Demo?.Now() ?? TimeHelper.GetCurrentUnixTimeSeconds();
        view.AddShowListener(OnShow);
        panel.OnResouceClick = () => SendNotification(TutorialSceneNames.HarvestResource, true);
        panel.cityUpgradeItem.SetCallback(OnStartUpgrade, OnResolveUpgrade, _ => { });
        panel.cityUpgradeItem.OnProgressComplete += type => SendNotification(TutorialSceneNames.UpgradeProgressComplete, type);
        foreach (var item in panel.Buildings) item.Opened += OnOpen;
    }

    static TutorialConstProxy? Demo => TB_Facade.GetProxy(TutorialConstProxy.NAME) as TutorialConstProxy;

    Engine.Widgets.Widget? ReturnButton => panel.Root.Find("CitiesPanelView/0/UpgradeReturn");

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.HarvestResourceCallback, TutorialSceneNames.ResolveBuildingUpgradeCallback];

    public override void HandleNotification(INotification notification)
    {
        Redraw();
        if (notification.Name == TutorialSceneNames.HarvestResourceCallback) panel.ResourceSwitch = true;
        else if (notification.Body is BuildingType type) panel.cityUpgradeItem.SetStatus(BuildingItem.Status.Complete, type);
    }

    void OnShow()
    {
        view.ShowPanel(0);
        panel.SetNeighbours(0, 0, false);
        Redraw();
        panel.ResourceSwitch = true;
        SendNotification(TutorialSceneNames.UpdateOutsideResource);
        if (TutorialMainUI.Instance is { } story) story.BackAction = null;
    }

    /// <summary>The village as it stands: its levels, with the barracks built only once collected.</summary>
    void Redraw()
    {
        if (Demo is not { } demo) return;
        // A copy, because the levels forced below are for display only; written into the city
        // itself they would upset UpgradeBuilding, which adds one to the stored level.
        var levels = (int[])demo.City.BuildingsLv.Clone();
        levels[(int)BuildingType.Warehouse] = 1;
        if (!barracksBuild) levels[(int)BuildingType.Barracks] = 0;
        demo.City.CityName ??= TutorialConstProxy.PlayerName;
        panel.RefreshUI(demo.City);
        panel.SetBuildingLevel(levels);
        panel.cityUpgradeItem.RefreshAllLevel(levels);
        foreach (var item in panel.Buildings) item.HasScreen = item.Type == BuildingType.Barracks && barracksBuild;
    }

    void OnStartUpgrade(BuildingType type, bool _)
    {
        if (type != BuildingType.Barracks || barracksConfirmed || Demo is not { } demo) return;
        if (ReturnButton is { } back) back.Enabled = false;
        var popup = PopupManager.ShowBarracksUpgradePopup();
        popup.SetPopup();
        popup.SetTitle(BuildingType.Barracks, "Barracks");
        popup.SetResourceCost(demo.BarracksUpgradeCost, demo.City.GetResources());
        // Only the popup's text: the real window is set by StartBuildingUpgrade from
        // UpgradeSeconds.
        popup.SetTime(3);
        popup.SetBouns(BuildingType.Barracks, 0, 0);
        popup.OnConfirm = () =>
        {
            barracksConfirmed = true;
            StartUpgrade(BuildingType.Barracks);
            AnalyticsTrigger.TriggerCustomEvent("BRT_09_TAP_BARRACKS_CONFIRM");
        };
        // Closed without confirming: the way back to the buildings opens again.
        popup.AddHideListener(() =>
        {
            // Once confirmed, the button stays disabled through the upgrade until OnResolveUpgrade
            // enables it.
            if (!barracksConfirmed && ReturnButton is { } back) back.Enabled = true;
        });
    }

    void StartUpgrade(BuildingType type)
    {
        // Sent before the record is read, since the record gets its start and end only when the
        // upgrade is started in the proxy; SetData needs both.
        SendNotification(TutorialSceneNames.StartBuildingUpgrade, type);
        if (Demo?.GetBuildingData(type) is { } record) panel.cityUpgradeItem.SetData(record, view.Clock());
    }

    void OnResolveUpgrade(BuildingType type)
    {
        panel.cityUpgradeItem.UpdateLevel(type, 1);
        // Must come before the notification below: its callback runs Redraw, which would still
        // draw the barracks at level 0 and without a screen if the flag were unset.
        if (type == BuildingType.Barracks) barracksBuild = true;
        if (ReturnButton is { } back) back.Enabled = true;
        SendNotification(TutorialSceneNames.ResolveBuildingUpgrade, type);
        AnalyticsTrigger.TriggerCustomEvent("BRT_10_TAP_BARRACKS_UPGRADE_COMPLETE");
    }

    void OnOpen(BuildingType type)
    {
        if (type == BuildingType.Barracks && barracksBuild) TutorialMainUI.Instance?.Open(TutorialMainUI.Instance.Barracks);
    }
}
