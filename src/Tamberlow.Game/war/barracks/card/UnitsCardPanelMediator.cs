namespace Tamberlow;

/// <summary>
/// Opens the unit card's compact layout on the unit an order form selected, with its own model of the unit beside the
/// slots, shows the 3D unit in the clothing the empire wears, and closes both with the form. The compact layout is
/// filled always but shown only where no info card answers: with both up, the form's unit had its stats twice.
/// </summary>
public sealed class UnitsCardPanelMediator : Mediator
{
    public new const string NAME = "UnitsCardPanelMediator";

    readonly UnitsCardPanelView view;

    public UnitsCardPanelMediator(UnitsCardPanelView view) : base(NAME, view) => this.view = view;

    public override IList<string> ListNotificationInterests() => [UnitModelInfoMediator.ShowCard, UnitModelInfoMediator.HideCard, TB_UIDrawer.ProgressNotification];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case UnitModelInfoMediator.ShowCard when notification.Body is UnitData unit:
                var clothing = UnitModelInfoMediator.Clothing(unit.UnitType);
                view.SetData(unit, clothing.CityType.ToString());
                view.ChangeModel(unit.UnitType);
                if (!view.IsShow() && !(TB_Facade.GetInstance()?.HasMediator(UnitModelInfoMediator.NAME) ?? false)) view.Show();
                SendNotification(UnitModelViewMediator.ShowView);
                SendNotification(UnitModelViewMediator.ChangeModel, UnitModelData.Of(clothing));
                break;
            case UnitModelInfoMediator.HideCard:
                if (view.IsShow()) view.Hide();
                SendNotification(UnitModelViewMediator.HideView);
                break;
            case TB_UIDrawer.ProgressNotification when notification.Body is float visibility:
                view.SetDrawerProgress(visibility);
                break;
        }
    }
}
