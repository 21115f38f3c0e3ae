using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Drives the attack form: the target from the pick or the inspector, the army from the active settlement, the
/// chain's travel time and food after every change, a confirm popup with the mission hints, then the order.
/// </summary>
public sealed class BarrackAttackMediator : BarrackFormMediator<BarrackAttackView>
{
    public new const string NAME = "BarrackAttackMediator";
    public const string SelectEnemy = "CURRENT_SELECT_ENEMY_CITY";

    BarracksAttackConfirmPopup? attackConfrimPopup;
    SendMovementData sendMovementData;
    CityData? target;

    public BarrackAttackMediator(BarrackAttackView view) : base(NAME, view)
    {
        view.onCalculatetime += OnCalculateTime;
        view.onCalculateFoodCost += OnCalculateFoodCost;
    }

    public int currentEnemyTileID { get; private set; }

    public override IList<string> ListNotificationInterests() =>
        [SelectEnemy, CheckEnemyCityCommand.Callback, SyncMyCityResourcesCommand.Callback, EstimateMarchCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case SelectEnemy when notification.Body is int tile:
                currentEnemyTileID = tile;
                break;
            // A name read for an earlier pick that comes in late must not name the target picked since.
            case CheckEnemyCityCommand.Callback when notification.Body is CityData named && named.TileID == currentEnemyTileID:
                target = named;
                view.SetCitysName(named);
                break;
            case SyncMyCityResourcesCommand.Callback when notification.Body is CityData?[] slots:
                view.SetCurrentCity(slots);
                break;
            case EstimateMarchCommand.Callback when notification.Body is MarchEstimate { Ask.Form: NAME } estimate:
                OnEstimate(estimate);
                break;
        }
    }

    /// <summary>The selected settlement's units; the target keeps its name across showings.</summary>
    protected override void OnShow()
    {
        view.ResetDisplay();
        view.SetCurrentCity(TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDatas());
        if (target is { } known && known.TileID == currentEnemyTileID) view.SetCitysName(known);
    }

    static int OriginTile => TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex)?.TileID ?? MyCitiesDataProxy.CapitalTileID;

    void OnCalculateTime(List<BigInteger> units) => Estimate(EstimateKind.Time, units);

    void OnCalculateFoodCost(List<BigInteger> units) => Estimate(EstimateKind.Food, units);

    /// <summary>The form waits while the chain estimates the march; the answer of the latest question fills it.</summary>
    void Estimate(EstimateKind kind, List<BigInteger> units)
    {
        view.ensureButton.EnableUnless(BarrackUnitsViewBase.Estimating);
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(EstimateMarchCommand.Name, new MarchEstimateAsk(NAME, kind, OriginTile, currentEnemyTileID, [.. units]));
    }

    void OnEstimate(MarchEstimate estimate)
    {
        if (estimate.Ask.Kind == EstimateKind.Time) view.SetTimeCost((int)estimate.Value);
        else
        {
            view.SetFoodCost(estimate.Value);
            view.CheckCondition(estimate.Value);
        }
        SendNotification(TabletKeyboardMediator.HideWaitingCircle);
    }

    protected override void OnConfirm()
    {
        sendMovementData = new SendMovementData
        {
            isAttack = true,
            EmpireID = MyCitiesDataProxy.CapitalCityID,
            FromTile = OriginTile,
            ToTile = currentEnemyTileID,
            Units = [.. view.GetUnits()],
            Duration = view.TimeCost,
        };
        var popup = PopupManager.ShowBarrackAttackConfirm();
        attackConfrimPopup = popup;
        popup.SetTexts(sendMovementData, view);
        popup.SetFoodText(view.FoodText);
        popup.confrimButton.Clicked += OnPopupConfirm;
        popup.cancelButton.Clicked += popup.Close;
        popup.SetMissionTips(sendMovementData.Units);
    }

    void OnPopupConfirm()
    {
        attackConfrimPopup?.Close();
        SendNotification(SendAttackCommand.Name, sendMovementData.Copy());
        UIEvent.Send(WarUi.GoHome);
    }
}
