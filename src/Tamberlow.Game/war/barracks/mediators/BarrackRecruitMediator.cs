/*
 * Collects unit counts for recruiting and sends them as a minting order for the current town.
 * OnShow resets the view, then loads the settlements and unit costs before the refresh. Confirming
 * goes through a popup: OnConfirm fills it, and OnPopupConfirm builds the order from the view's
 * units and the current town.
 */
using Minter = TB.Contracts.TamberUnitMinter.ContractDefinition;

namespace Tamberlow;

/// <summary>Drives the recruit form: costs from the unit table, a confirm popup, then the order; Back and the order lead to the barracks home.</summary>
public sealed class BarrackRecruitMediator : BarrackFormMediator<BarrackRecruitView>
{
    public new const string NAME = " BarrackRecruitMediatorV2 ";

    BarrackRecruitConfirmPopup? recruitConfrimPopup;

    public BarrackRecruitMediator(BarrackRecruitView view) : base(NAME, view)
    {
        view.actBack = OnClickBackButton;
    }

    protected override void OnShow()
    {
        view.ResetDisplay();
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        view.SetCurrentCity(cities?.GetDatas());
        var table = TB_Facade.GetProxy<UnitDataTableProxy>();
        // The list index is cast to UnitType, so the table's rows must follow the enum's numeric
        // order: row 0 prices the unit with value 0. Without a table no cost is set here.
        if (table != null)
            for (int i = 0; i < table.unitDataList.Count; i++) view.SetUnitCost((UnitType)i, table.unitDataList[i].UnitsCost);
        view.RefreshUI();
    }

    protected override void OnSelectUnit(int position)
    {
        FormCards.Select(view, position);
        TutorialManager.TriggerEvent(TriggerType.BarrackRecruitSelectUnit, position.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnConfirm()
    {
        // While the view reports notOver as false, the press does nothing and no popup opens.
        if (!view.notOver) return;
        var counts = view.GetUnits();
        var popup = PopupManager.ShowBarrackRecruitConfirm();
        recruitConfrimPopup = popup;
        popup.SetTexts(Enum.GetValues<UnitType>().ToDictionary(t => t, t => (int)counts[(int)t]), view);
        popup.SetFoodText(view.FoodText);
        popup.confrimButton.Clicked += OnPopupConfirm;
        popup.cancelButton.Clicked += popup.Close;
    }

    void OnPopupConfirm()
    {
        recruitConfrimPopup?.Close();
        // The units are read from the view again here, before GoHome leaves the form. The town id
        // falls back to 0 when the cities proxy is missing.
        var order = new Minter.StartMintingFunction
        {
            EmpireId = MyCitiesDataProxy.CapitalCityID,
            TownId = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCurTownId() ?? 0,
            Units = [.. view.GetUnits()],
        };
        SendNotification(RecruitCommandV2.Name, order);
        UIEvent.Send(WarUi.GoHome);
    }

    void OnClickBackButton() => UIEvent.Send(WarUi.GoHome);
}
