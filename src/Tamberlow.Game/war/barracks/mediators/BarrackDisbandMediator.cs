/*
 * Refills the disband form from the settlement slots as it shows, and turns its unit counts into
 * an order on confirm. The order is built before the popup opens, so what the popup's button sends
 * is the selection as it stood then.
 */
namespace Tamberlow;

/// <summary>Drives the disband form: units of the active settlement, a confirm popup with the capacity freed, then the order.</summary>
public sealed class BarrackDisbandMediator : BarrackFormMediator<BarrackDisbandView>
{
    public new const string NAME = "BarrackDisbandMediator";

    BarracksDisbandConfirmPopup? disbandConfrimPopup;

    public BarrackDisbandMediator(BarrackDisbandView view) : base(NAME, view)
    {
        view.actBack = () => UIEvent.Send(WarUi.GoHome);
    }

    protected override void OnShow()
    {
        view.ResetDisplay();
        view.SetCurrentCity(TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDatas());
        view.RefreshUI();
    }

    protected override void OnConfirm()
    {
        // While notOver is false, confirm does nothing: no popup opens and no order is built.
        if (!view.notOver) return;
        var counts = view.GetUnits();
        var table = TB_Facade.GetProxy<UnitDataTableProxy>();
        int freed = 0;
        var map = new Dictionary<UnitType, int>();
        for (int p = 0; p < counts.Count; p++)
        {
            // The position in the list is the UnitType value. With counts 3, 0, 2 and sizes 1, 4,
            // 5, freed becomes 3 + 0 + 10 = 13.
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
