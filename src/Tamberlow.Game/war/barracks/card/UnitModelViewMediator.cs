/*
 * Turns notifications into calls on the 3D unit view and sends none itself. Show and hide are
 * guarded by the view's own state, so a second ShowView for the same card, as when both card
 * mediators answer ShowCard, does nothing. The look and the drawer progress pass unguarded,
 * whether or not the view is up, and a body of another type is ignored.
 */
namespace Tamberlow;

/// <summary>Shows, hides and changes the 3D unit beside the unit card, and sizes it with the drawer.</summary>
public sealed class UnitModelViewMediator : Mediator
{
    public new const string NAME = "UnitModelViewMediator";
    public const string ShowView = "SHOW_UNITS_MODEL_VIEW", HideView = "HIDE_UNITS_MODEL_VIEW", ChangeModel = "CHANGE_UNIT_MODEL_TO_UNITS_MODEL_VIEW";

    readonly UnitModelView view;

    public UnitModelViewMediator(UnitModelView view) : base(NAME, view) => this.view = view;

    public override IList<string> ListNotificationInterests() => [ShowView, HideView, ChangeModel, TB_UIDrawer.ProgressNotification];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ShowView when !view.IsShow():
                view.Show();
                break;
            case HideView when view.IsShow():
                view.Hide();
                break;
            case ChangeModel when notification.Body is UnitModelData look:
                view.ChangeModel(look);
                break;
            case TB_UIDrawer.ProgressNotification when notification.Body is float visibility:
                view.SetDrawerProgress(visibility);
                break;
        }
    }
}
