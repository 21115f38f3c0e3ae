namespace Tamberlow;

/// <summary>
/// Drives the strike-first form: the units that sally from the active settlement against the besieging army of the
/// row that opened it. The form is left through the Back that the order sends when it has finished.
/// </summary>
public sealed class BarrackStrikeMediator : BarrackFormMediator<BarrackStrikeView>
{
    public new const string NAME = "BarrackStrikeMediator";
    public const string OnClickStrikeFirst = "ON_CLICK_STRIKE_FIRST";
    public const string AlreadySallied = "This movement has already been sallied.";

    BarracksStrikeConfirmPopup? StrikeConfirmPopup;

    public BarrackStrikeMediator(BarrackStrikeView view) : base(NAME, view)
    {
        view.actBack = () => UIEvent.Send(WarUi.GoHome);
    }

    /// <summary>The besieging army of the row that opened the form.</summary>
    public UnitMovementData? movementData { get; private set; }

    public override IList<string> ListNotificationInterests() => [OnClickStrikeFirst];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is not BarracksRow { Movement: { } army }) return;
        movementData = army;
        UIEvent.Send(WarUi.GoStrike);
    }

    protected override void OnShow()
    {
        // The limits are those of the besieged settlement, whichever is selected.
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        view.ActingSlot = movementData == null ? null
            : movementData.toTown == 0 ? 0
            : Enumerable.Range(1, MyCitiesDataProxy.SlotCount - 1).FirstOrDefault(i => cities?.GetTownData(i)?.TownId == movementData.toTown, 0);
        view.ResetDisplay();
        view.SetCurrentCity(TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDatas());
        view.RefreshUI();
    }

    /// <summary>An army no longer in the movement cache has been answered already.</summary>
    protected override void OnConfirm() => OnConfirm(movementData);

    void OnConfirm(UnitMovementData? movement)
    {
        if (!view.notOver) return;
        // The cache tells, not the row: the form also works while the barracks list is hidden.
        if (movement == null || TB_Facade.GetProxy<BarracksMovementDataProxy>()?.FindMovementById(movement.movementID) == null)
        {
            PopupManager.ShowErrorPopup(AlreadySallied);
            return;
        }
        var popup = PopupManager.ShowStrikeFirstPopupConfirm();
        StrikeConfirmPopup = popup;
        popup.SetUpCityInfo(movement.fromEmpireName, capital: false, own: false);
        popup.SetUpUnitsInfo(movement.units);
        popup.SetDownCityInfo(movement.toEmpireName, capital: true, own: true);
        movement.toTileUnits = [.. view.GetUnits().Select(u => (int)u)];
        popup.SetDownUnitsInfo(movement.toTileUnits);
        popup.ConfrimButton.Clicked += () =>
        {
            popup.Close();
            OnClickStrikeFirstConfirm(movement);
        };
    }

    void OnClickStrikeFirstConfirm(UnitMovementData movement) =>
        SendNotification(StrikeFirstCommand.Name, new StrikeFirstMissionData
        {
            resolveInfo = new ResolveInfo { index = movement.movementID },
            missionData = new MissionData { EmpireId = MyCitiesDataProxy.CapitalCityID, TownId = movement.toTown, Units = [.. movement.toTileUnits] },
        });
}
