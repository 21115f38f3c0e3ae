namespace Tamberlow;

/// <summary>
/// Drives the bookmarks screen: each opening asks the chain for the details and fills the list with the answer; a row tap
/// flies the camera there and, once the flight ends, opens that settlement's inspector. Hiding or destroying the view
/// saves the bookmarks.
/// </summary>
public sealed class BookmarksMediator : Mediator
{
    public new const string NAME = nameof(BookmarksMediator);

    readonly BookmarksView view;
    bool triggerInspector;

    public BookmarksMediator(BookmarksView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideFinishedListener(() => SendNotification(BookmarkNames.Save));
        view.onDestroy += () => SendNotification(BookmarkNames.Save);
        view.onClickGrid = tile =>
        {
            triggerInspector = true;
            SendNotification(FirstSyncNames.MoveCameraToTarget, tile, "System.Int32");
        };
        view.onClickRemoveMark = tile => SendNotification(BookmarkNames.Remove, tile);
    }

    public override IList<string> ListNotificationInterests() => [BookmarkNames.CheckListCallback, SphereMoveCam.MoveComplete, BookmarkNames.RemoveCallback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case BookmarkNames.CheckListCallback:
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                if (notification.Body is true && TB_Facade.GetProxy<BookmarksProxy>() is { } proxy) view.RefreshData(proxy.GetDatas());
                break;
            case SphereMoveCam.MoveComplete when triggerInspector && notification.Body is int tile:
                triggerInspector = false;
                SendNotification(InspectorRaycasterMediator.ShowToTarget, tile);
                break;
            case BookmarkNames.RemoveCallback when notification.Body is int tile:
                view.RemoveItem(tile);
                break;
        }
    }

    void OnShow()
    {
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        view.Init();
        SendNotification(BookmarkNames.CheckList);
    }
}
