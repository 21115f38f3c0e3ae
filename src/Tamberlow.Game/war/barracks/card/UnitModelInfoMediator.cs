namespace Tamberlow;

/// <summary>
/// Opens the unit card on the unit an order form selected, with the unit in 3D beside it in the clothing the empire
/// wears for its type, and closes both with the form.
/// </summary>
public sealed class UnitModelInfoMediator : Mediator
{
    public new const string NAME = "UnitModelInfoMediator";
    public const string ShowCard = "SHOW_UNITS_CARD", HideCard = "HIDE_UNITS_CARD";
    public const string ShowInfo = "SHOW_UNITS_MODEL_INFO_VIEW", HideInfo = "HIDE_UNITS_MODEL_INFO_VIEW", FillInfo = "CHANGE_UNIT_MODEL_INFO_TO_UMIV";

    readonly UnitModelInfoView view;

    public UnitModelInfoMediator(UnitModelInfoView view) : base(NAME, view) => this.view = view;

    public override IList<string> ListNotificationInterests() => [ShowCard, HideCard, ShowInfo, HideInfo, FillInfo];

    /// <summary>What the empire wears for a unit type; nothing equipped wears Standard in Tan.</summary>
    public static ClothingTypeData Clothing(UnitType type) =>
        TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedClothingData(type) ?? new ClothingTypeData(type);

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ShowCard when notification.Body is UnitData unit:
                SendNotification(ShowInfo);
                SendNotification(FillInfo, unit);
                SendNotification(UnitModelViewMediator.ShowView);
                SendNotification(UnitModelViewMediator.ChangeModel, UnitModelData.Of(Clothing(unit.UnitType)));
                break;
            case HideCard:
                SendNotification(HideInfo);
                SendNotification(UnitModelViewMediator.HideView);
                break;
            case ShowInfo when !view.IsShow():
                view.Show();
                break;
            case HideInfo when view.IsShow():
                view.Hide();
                break;
            case FillInfo when notification.Body is UnitData unit:
                view.SetData(unit, Clothing(unit.UnitType).CityType.ToString());
                break;
        }
    }
}
