namespace Tamberlow;

/// <summary>Drives the disband form: units of the active settlement, a confirm popup with the capacity freed, then the order.</summary>
public sealed class BarrackDisbandMediator : Mediator
{
    public new const string NAME = "BarrackDisbandMediator";

    readonly BarrackDisbandView view;
    BarracksDisbandConfirmPopup? disbandConfrimPopup;

    public BarrackDisbandMediator(BarrackDisbandView view) : base(NAME, view)
    {
        this.view = view;
        view.ensureButton.Clicked += OnConfirm;
        view.actBack = () => UIEvent.Send(WarUi.GoHome);
        view.AddShowListener(OnShow);
        view.AddHideListener(() => SendNotification(UnitModelInfoMediator.HideCard));
        view.onSelectUnit += p => FormCards.Select(view, p);
    }

    void OnShow()
    {
        view.ResetDisplay();
        view.SetCurrentCity(TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDatas());
        view.RefreshUI();
    }

    void OnConfirm()
    {
        if (!view.notOver) return;
        var counts = view.GetUnits();
        var table = TB_Facade.GetProxy<UnitDataTableProxy>();
        int freed = 0;
        var map = new Dictionary<UnitType, int>();
        for (int p = 0; p < counts.Count; p++)
        {
            map[(UnitType)p] = (int)counts[p];
            freed += (int)(table?.GetData((UnitType)p).Size ?? 0) * (int)counts[p];
        }
        var order = new MissionData
        {
            EmpireId = MyCitiesDataProxy.CapitalCityID,
            TownId = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetTownData(MyCitiesDataProxy.CurrentActiveIndex)?.TownId ?? 0,
            Units = [.. counts.Select(c => (int)c)],
        };
        var popup = PopupManager.ShowBarrackDisbandConfirm();
        disbandConfrimPopup = popup;
        popup.SetTexts(map, view);
        popup.confrimButton.Clicked += () =>
        {
            popup.Close();
            SendNotification(DisbandCommand.Name, order);
            UIEvent.Send(WarUi.GoHome);
        };
        popup.cancelButton.Clicked += popup.Close;
        popup.SetUnitCost(freed);
        popup.SetFromCityName(view.LeftName);
    }
}
