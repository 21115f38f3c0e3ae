namespace Tamberlow;

/// <summary>Opens the unit card on the unit an order form selected, in the clothing the empire wears, and closes it with the form.</summary>
public sealed class UnitModelInfoMediator : Mediator
{
    public new const string NAME = "UnitModelInfoMediator";
    public const string ShowCard = "SHOW_UNITS_CARD", HideCard = "HIDE_UNITS_CARD";

    readonly UnitModelInfoView view;

    public UnitModelInfoMediator(UnitModelInfoView view) : base(NAME, view) => this.view = view;

    public override IList<string> ListNotificationInterests() => [ShowCard, HideCard];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == ShowCard && notification.Body is UnitData unit)
        {
            // Nothing equipped is the standard clothing.
            view.SetData(unit, "Standard");
            if (!view.IsShow()) view.Show();
        }
        else if (notification.Name == HideCard && view.IsShow()) view.Hide();
    }
}
