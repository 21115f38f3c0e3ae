using System.Numerics;

namespace Tamberlow;

/// <summary>Drives the move form: the army from the origin to the chosen own settlement, with the chain's time and food, then the order.</summary>
public sealed class BarrackMovementMediator : Mediator
{
    public new const string NAME = "BarrackMovementMediator";
    public const string SelectTarget = "CURRENT_SELECT_TARGET_CITY";

    readonly BarrackMovementView view;
    readonly ChainEstimate<ulong> time = new("OnCalculateTravelTime - Cancel"), food = new("OnCalculateFoodCost - Cancel");
    BarrackMovementConfirmPopup? movementConfrimPopup;
    int curTileID;

    public BarrackMovementMediator(BarrackMovementView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShowPanel);
        view.AddHideFinishedListener(() => SendNotification(UnitModelInfoMediator.HideCard));
        view.ensureButton.Clicked += OnConfirm;
        view.onSelectUnit += p => FormCards.Select(view, p);
        view.onCalculatetime += units =>
        {
            var army = units.ToList();
            time.Start(() => UnitMovementUtility.GetTravelTime(curTileID, targetTileID, army), s => { view.SetTimeCost((int)s); SendNotification(TabletKeyboardMediator.HideWaitingCircle); }, Waiting);
        };
        view.onCalculateFoodCost += units =>
        {
            var army = units.ToList();
            food.Start(() => UnitMovementUtility.GetTravelFoodCost(curTileID, targetTileID, army), amount =>
            {
                view.SetFoodCost(amount);
                view.CheckCondition(amount);
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
            }, Waiting);
        };
    }

    public int targetTileID { get; private set; }

    public override IList<string> ListNotificationInterests() => [SelectTarget];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is int tile) targetTileID = tile;
    }

    void Waiting()
    {
        view.ensureButton.Enabled = false;
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
    }

    void OnShowPanel()
    {
        view.ResetDisplay();
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        view.SetCurrentCity(cities?.GetDatas());
        curTileID = cities?.GetCurTileID() ?? MyCitiesDataProxy.CapitalTileID;
        if (cities?.GetDataByTileID(curTileID) is { } origin && cities.GetDataByTileID(targetTileID) is { } target) view.RefreshUI(origin, target);
    }

    void OnConfirm()
    {
        var counts = view.GetUnits();
        movementConfrimPopup = WarPopups.Show<BarrackMovementConfirmPopup>(BarrackMovementConfirmPopup.Template, queued: true, popup =>
        {
            popup.confrimButton.Clicked += OnPopupConfirm;
            popup.cancelButton.Clicked += popup.Close;
            popup.SetTexts(Enum.GetValues<UnitType>().ToDictionary(t => t, t => (int)counts[(int)t]), view);
            popup.SetFoodText(view.FoodText);
        });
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
