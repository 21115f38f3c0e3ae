using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>Opens the workshop: reads its counters, the cosmetics and the trinkets, and opens the doors its level allows.</summary>
public sealed class WorkshopPanelMediator : Mediator
{
    public new const string NAME = nameof(WorkshopPanelMediator);

    readonly WorkshopPanelView view;

    public WorkshopPanelMediator(WorkshopPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            view.SetLevel(WorkshopState.Level);
            view.SetReady(0);
            SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
            SendNotification(ForgeNames.SyncWorkshopData);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "Workshop");
        });
        view.DoorChosen += kind => UIEvent.Send(WorkshopUi.CraftEvent(kind));
        view.ForgeButton.Clicked += () => UIEvent.Send(WorkshopUi.GoForge);
        view.GalleryButton.Clicked += () => UIEvent.Send(WorkshopUi.GoGallery);
    }

    public override IList<string> ListNotificationInterests() =>
        [ForgeNames.SyncWorkshopDataCallback, FirstSyncNames.TrinketsAnswer, SyncMyCityResourcesCommand.Callback];

    /// <summary>
    /// The workshop read comes first; its answer, good or not, starts the trinket and cosmetic reads, so the screens
    /// reached from here start from current holdings. A failed read leaves the ready badge hidden.
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ForgeNames.SyncWorkshopDataCallback:
                if (notification.Body is true && TB_Facade.GetProxy<WorkshopProxy>() is { } proxy) view.SetReady(proxy.GetWorkshopData().ForgeNum);
                AnalyticsManager.MarkStartTime(CheckOwnedTrinketsCommand.Name);
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                SendNotification(CheckOwnedTrinketsCommand.Name);
                SendNotification(CheckOwnedNFTsCommand.Name);
                break;
            case FirstSyncNames.TrinketsAnswer:
                AnalyticsManager.MarkEndTime(CheckOwnedTrinketsCommand.Name, false);
                break;
        }
        view.SetLevel(WorkshopState.Level);
    }
}
