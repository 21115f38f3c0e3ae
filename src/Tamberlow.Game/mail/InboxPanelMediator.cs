/*
 * Connects the inbox view to the mail commands and the popups. A showing empties the view and
 * sends the fetch request; the answer comes back as a notification, on which the rows are built
 * from InboxProxy. Deletion runs the same way, with one callback for each mail the server has
 * marked, so rows go one by one.
 */
namespace Tamberlow;

/// <summary>The inbox: each showing fetches the mail; a row opens the reader; Delete asks, then deletes the selected mail.</summary>
public sealed class InboxPanelMediator : Mediator
{
    public new const string NAME = nameof(InboxPanelMediator);

    readonly InboxPanelView view;

    public InboxPanelMediator(InboxPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            view.OnShow();
            Fetch();
        });
        view.RetryButton.Clicked += Fetch;
        view.SendMailButton.Clicked += () => UIEvent.Send(MailNames.ShowDraftPanel);
        view.OnItemClick = item =>
        {
            SendNotification(MailNames.ShowMail, item);
            UIEvent.Send(MailNames.ShowMailPanel);
        };
        view.OnDeleteClick = ids => PopupManager.ShowDeleteMailPopup(ids.Count, () => SendNotification(MailNames.Delete, ids));
    }

    void Fetch()
    {
        // The circle goes up before the request, so that even an immediate answer finds it there
        // to hide.
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(MailNames.FetchAll);
    }

    public override IList<string> ListNotificationInterests() => [MailNames.FetchAllCallback, MailNames.DeleteCallback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            // An answer that arrives while the page is not shown is ignored; the next showing
            // fetches again. A body of false marks a failed fetch, and the view then shows its
            // try-again row above whatever mail the proxy holds.
            case MailNames.FetchAllCallback when view.IsShow():
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                if (TB_Facade.GetProxy<InboxProxy>() is { } proxy)
                    view.SetData(proxy.GetAllInboxItems(), proxy.IsUnread, GameServices.Current.UtcNow().ToUnixTimeSeconds(), notification.Body is false);
                break;
            case MailNames.DeleteCallback when notification.Body is string id:
                view.DeleteMail(id);
                break;
        }
    }
}
