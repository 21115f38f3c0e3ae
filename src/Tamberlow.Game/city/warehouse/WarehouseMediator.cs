/*
 * Hands storage limits and settlement amounts to the view, picking the case by the body's type,
 * not the notification's name.
 */
namespace Tamberlow;

/// <summary>The warehouse screen follows the storage limits and the capital's stored resources.</summary>
public sealed class WarehouseMediator : Mediator
{
    public new const string NAME = nameof(WarehouseMediator);

    readonly WarehouseView view;

    public WarehouseMediator(WarehouseView view) : base(NAME, view) => this.view = view;

    public override IList<string> ListNotificationInterests() => [FirstSyncNames.WarehouseAnswer, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Body)
        {
            case WarehouseCapacityData limits:
                // Stored only; SetText writes them at the next settlement answer or show.
                view.SetTotal(limits.GetCapacity());
                break;
            // An empty array or a null first slot matches no case and changes nothing.
            case CityData?[] { Length: > 0 } slots when slots[0] is { } capital:
                view.UpdateResources(capital);
                view.SetText();
                break;
        }
    }
}
