/*
 * Holds the two ends of a troop move and turns the selected units into estimates and finally an
 * order. The target arrives by notification before the form is shown; OnShow then fixes the origin
 * and fills the view. Each unit selection asks for time and food through Estimate, and the answers
 * come back to HandleNotification. OnConfirm only opens a popup, and its confirm button sends the
 * order.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>Drives the move form: the army from the origin to the chosen own settlement, with the chain's time and food, then the order.</summary>
public sealed class BarrackMovementMediator : BarrackFormMediator<BarrackMovementView>
{
    public new const string NAME = "BarrackMovementMediator";
    public const string SelectTarget = "CURRENT_SELECT_TARGET_CITY";

    BarrackMovementConfirmPopup? movementConfrimPopup;
    /// <summary>
    /// Set in OnShow and then used by both the estimates and the order, so they share one origin
    /// while the form is open.
    /// </summary>
    int curTileID;

    public BarrackMovementMediator(BarrackMovementView view) : base(NAME, view, cardLeavesOnceHidden: true)
    {
        view.onCalculatetime += units => Estimate(EstimateKind.Time, units);
        view.onCalculateFoodCost += units => Estimate(EstimateKind.Food, units);
    }

    public int targetTileID { get; private set; }

    public override IList<string> ListNotificationInterests() => [SelectTarget, EstimateMarchCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Body)
        {
            case int tile when notification.Name == SelectTarget:
                targetTileID = tile;
                break;
            // The settle form listens to the same callback, so the form name inside the question
            // decides whose answer this is.
            case MarchEstimate { Ask.Form: NAME } estimate:
                if (estimate.Ask.Kind == EstimateKind.Time) view.SetTimeCost((int)estimate.Value);
                else
                {
                    view.SetFoodCost(estimate.Value);
                    // Only the food answer runs the condition check, since it needs the food cost.
                    view.CheckCondition(estimate.Value);
                }
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                break;
        }
    }

    /// <summary>The form waits while the chain estimates the march; the answer of the latest question fills it.</summary>
    void Estimate(EstimateKind kind, List<BigInteger> units)
    {
        view.ensureButton.EnableUnless(BarrackUnitsViewBase.Estimating);
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(EstimateMarchCommand.Name, new MarchEstimateAsk(NAME, kind, curTileID, targetTileID, [.. units]));
    }

    protected override void OnShow()
    {
        view.ResetDisplay();
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        view.SetCurrentCity(cities?.GetDatas());
        // Without a cities proxy the capital's tile serves as origin; the lookup below then fails
        // too, and RefreshUI is skipped.
        curTileID = cities?.GetCurTileID() ?? MyCitiesDataProxy.CapitalTileID;
        if (cities?.GetDataByTileID(curTileID) is { } origin && cities.GetDataByTileID(targetTileID) is { } target) view.RefreshUI(origin, target);
    }

    protected override void OnConfirm()
    {
        var counts = view.GetUnits();
        var popup = PopupManager.ShowBarrackMovementConfirm();
        movementConfrimPopup = popup;
        popup.confrimButton.Clicked += OnPopupConfirm;
        popup.cancelButton.Clicked += popup.Close;
        // Counts are indexed by the numeric value of UnitType, so GetUnits must hold an entry for
        // each enum value.
        popup.SetTexts(Enum.GetValues<UnitType>().ToDictionary(t => t, t => (int)counts[(int)t]), view);
        popup.SetFoodText(view.FoodText);
    }

    void OnPopupConfirm()
    {
        movementConfrimPopup?.Close();
        SendNotification(SendMovementCommand.Name, new SendMovementData
        {
            isAttack = false,
            Units = [.. view.GetUnits()],
            EmpireID = MyCitiesDataProxy.CapitalCityID,
            FromTile = curTileID,
            ToTile = targetTileID,
        });
        UIEvent.Send(WarUi.GoHome);
    }
}
