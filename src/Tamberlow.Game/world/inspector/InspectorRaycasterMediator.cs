using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The tap router: a tapped capital or town opens the own or the foreign inspector, a genesis city its sale panel,
/// anything else closes the inspector. It also closes the inspector when the camera zooms far out or too close, and
/// when the pull-up drawer opens.
/// </summary>
public sealed class InspectorRaycasterMediator : Mediator
{
    public new const string NAME = nameof(InspectorRaycasterMediator);
    public const string ShowToTarget = "SHOW_INSPECTOR_TO_TARGET";
    public const string ShowGenesis = "SHOW_GENESIS_CITY_SALE_PANEL";

    /// <summary>Zoom fractions beyond which an open inspector closes, and the grace after opening for the close one.</summary>
    public const float FarFraction = 0.125f, CloseFraction = 0.01f, Grace = 1;

    readonly Action<int> onTap;

    public InspectorRaycasterMediator() : base(NAME)
    {
        onTap = OnClickTile;
        EarthRaycaster.OnClickOnAllTiles += onTap;
    }

    /// <summary>Seconds on a steady clock; the grace after a show is measured with it.</summary>
    public Func<double> Clock { get; set; } = () => Environment.TickCount64 / 1000.0;

    public double lastShowTime { get; private set; } = double.MinValue;

    public override IList<string> ListNotificationInterests() => [EarthCam.OnCameraDisChange, TB_UIDrawer.OpenedNotification, ShowToTarget];

    public override void OnRemove() => EarthRaycaster.OnClickOnAllTiles -= onTap;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case EarthCam.OnCameraDisChange when notification.Body is float fraction:
                if (fraction > FarFraction || (fraction < CloseFraction && Clock() - lastShowTime > Grace)) SendNotification(MapScreens.HideInspector);
                break;
            case TB_UIDrawer.OpenedNotification:
                SendNotification(MapScreens.HideInspector);
                break;
            case ShowToTarget when notification.Body is int tile:
                OnClickTile(tile);
                break;
        }
    }

    public void OnClickTile(int tileId)
    {
        var dynamic = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>()?.GetTileType(tileId);
        if (dynamic == null) return;
        CityData? settlement;
        switch (dynamic.Value)
        {
            case TileDetailTypeDynamic.Capital:
                settlement = TB_Facade.GetProxy<CityDataTableProxy>()?.GetCityData(tileId);
                break;
            case TileDetailTypeDynamic.Town:
                settlement = TB_Facade.GetProxy<TownDataProxy>()?.GetTownDataByTileID(tileId);
                break;
            case TileDetailTypeDynamic.Genesis:
                SendNotification(ShowGenesis, tileId);
                return;
            default:
                SendNotification(MapScreens.HideInspector);
                return;
        }
        if (settlement == null)
        {
            SendNotification(MapScreens.HideInspector);
            return;
        }
        if (CameraManager.Instance?.EarthCam is { } cam && cam.IsTooClose())
            SendNotification(CameraMoveToTargetCityHighCommand.NAME, settlement.TileID, "System.Int32");
        lastShowTime = Clock();
        bool mine = TB_Facade.GetProxy<MyCitiesDataProxy>()?.IsMyCityOrTown(tileId, MyCitiesDataProxy.FilterType.TileID) == true;
        SendNotification(mine ? InspectorMineMediator.Show : InspectorEnemyMediator.Show, settlement);
        bool capital = dynamic.Value == TileDetailTypeDynamic.Capital;
        AnalyticsManager.Custom((mine, capital) switch
        {
            (true, true) => "TAP_OWN_CAPITAL",
            (false, true) => "TAP_ENEMY_CAPITAL",
            (true, false) => "TAP_OWN_TOWN",
            _ => "TAP_ENEMY_TOWN",
        });
    }
}
