using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Drives the settle form after the planet's settle pick chose a tile: the expedition's army with its one Settler,
/// the chain's travel time, a confirm popup, then the order.
/// </summary>
public sealed class SettlerChooseUnitsMediator : BarrackFormMediator<SettlerChooseUnitsView>
{
    public new const string NAME = "SettlerChooseUnitsMediator";
    public const string ProspectingTileData = "PROSPECTING_TILE_DATA";

    Engine.Views.Popup? prospectingPopup;
    SendMovementData sendMovementData;

    public SettlerChooseUnitsMediator(SettlerChooseUnitsView view) : base(NAME, view)
    {
        // No waiting circle here, and the ensure button is left as it is.
        view.onCalculatetime += units =>
            SendNotification(EstimateMarchCommand.Name, new MarchEstimateAsk(NAME, EstimateKind.Time, OriginTile, TargetTile, [.. units]));
    }

    /// <summary>The tile, its yields and the order, as the settle pick sent them.</summary>
    public List<object>? prospectingData { get; private set; }

    int TargetTile => prospectingData is [int tile, ..] ? tile : 0;

    static int OriginTile => TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex)?.TileID ?? MyCitiesDataProxy.CapitalTileID;

    public override IList<string> ListNotificationInterests() => [SyncMyCityResourcesCommand.Callback, ProspectingTileData, MintTownCommand.Callback, EstimateMarchCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        // The new town stands: the form's popups go and the player is back on the main panel.
        if (notification.Name == MintTownCommand.Callback)
        {
            PopupManager.HideAll();
            if (GraphManager.Instance != null) GoToNode.ExitToMain(sendUIEvent: false);
        }
        else if (notification.Name == ProspectingTileData && notification.Body is IEnumerable<object> data)
        {
            prospectingData = [.. data];
            UIEvent.Send(WarUi.GoSettler);
        }
        else if (notification.Body is MarchEstimate { Ask.Form: NAME } estimate) view.SetTimeCost((int)estimate.Value);
        else if (notification.Body is CityData?[] slots) view.SetCurrentCity(slots);
    }

    protected override void OnShow()
    {
        view.ResetDisplay();
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        view.SetLeftCityName(cities?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex)?.CityName);
        view.SetRightCityName("Tile " + TargetTile.ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.SetCurrentCity(cities?.GetDatas());
    }

    protected override void OnConfirm()
    {
        sendMovementData = new SendMovementData
        {
            EmpireID = MyCitiesDataProxy.CapitalCityID,
            FromTile = OriginTile,
            ToTile = TargetTile,
            Units = [.. view.GetUnits()],
        };
        if (prospectingData is { Count: >= 3 }) prospectingData[2] = sendMovementData.Copy();
        if (prospectingData is [_, HarvestData yield, ..])
        {
            prospectingPopup = PopupManager.ShowSettleConfirm(sendMovementData, yield, view.TimeText ?? "", OnPopupConfirm, () => prospectingPopup?.Close());
            return;
        }
        var counts = view.GetUnits();
        var popup = PopupManager.ShowBarrackMovementConfirm();
        prospectingPopup = popup;
        popup.SetTexts(Enum.GetValues<UnitType>().ToDictionary(t => t, t => (int)counts[(int)t]), view);
        popup.cancelButton.Clicked += popup.Close;
        popup.confrimButton.Clicked += OnPopupConfirm;
    }

    void OnPopupConfirm()
    {
        SendNotification(SendMovementCommand.Name, sendMovementData.Copy());
        prospectingPopup?.Close();
        UIEvent.Send(WarUi.GoHome);
    }
}
