using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// What the own and the foreign inspector share: opening over a settlement and asking the chain, closing on
/// "HIDE_INSPECTOR", and filling the panel 0.35 s after the answer, but only with an answer for the tile it shows.
/// </summary>
public abstract class InspectorMediator<TView>(string name, TView view) : Mediator(name, view) where TView : InspectorView
{
    public const string Hide = MapScreens.HideInspector;

    /// <summary>The pause between the answer and the filled panel, so the loading indicator does not flicker.</summary>
    public const float FillDelay = 0.35f;

    protected readonly TView view = view;
    Timer? fillTimer;
    CityData? shown;

    /// <summary>The shown tile, 0 before the first opening.</summary>
    public int TileID { get; private set; }

    protected abstract string ShowName { get; }

    public override IList<string> ListNotificationInterests() => [ShowName, Hide, CheckInspectorInfoCommand.Callback];

    public override void OnRegister()
    {
        view.CloseClicked += () => SendNotification(Hide);
        view.RetryClicked += () =>
        {
            if (shown != null) Open(shown);
        };
    }

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case var n when n == ShowName:
                if (notification.Body is CityData city) Open(city);
                break;
            case Hide:
                if (view.IsShow()) view.Hide();
                break;
            case CheckInspectorInfoCommand.Callback:
                OnAnswer(notification.Body is true);
                break;
        }
    }

    void Open(CityData city)
    {
        TimerManager.ClearTimer(fillTimer);
        shown = city;
        TileID = city.TileID;
        Init(WorldPoint(city.TileID), city);
        view.Show();
        SendNotification(CheckInspectorInfoCommand.Name, TileID);
    }

    protected abstract void Init(Vector3 worldPoint, CityData city);

    protected abstract void Fill(InspectorData data);

    void OnAnswer(bool success)
    {
        var proxy = TB_Facade.GetProxy<InspectorProxy>();
        // Only the answer for the shown tile counts: a late one for a tile tapped before is dropped.
        if (!view.IsShow() || proxy == null || proxy.CheckedTileID != TileID) return;
        if (!success)
        {
            view.ShowError();
            return;
        }
        int tile = TileID;
        TimerManager.ClearTimer(fillTimer);
        fillTimer = TimerManager.SetTimeout(FillDelay, () =>
        {
            if (view.IsShow() && !view.IsHiding() && tile == TileID && proxy.InspectorData is { } data && data.TileID == tile) Fill(data);
        });
    }

    /// <summary>The tile's centre in the world: the table's point, in table units, times the world scale.</summary>
    static Vector3 WorldPoint(int tileId)
    {
        var table = EarthRaycaster.TileTable.Length > 0 ? EarthRaycaster.TileTable
            : TB_Facade.GetProxy<TileCoordinateDataTableProxy>()?.TileCoordinateDataTable ?? [];
        return tileId >= 0 && tileId < table.Length ? table[tileId].Position * GlobeMetrics.WorldScale : Vector3.Zero;
    }
}
