namespace Tamberlow;

/// <summary>The reader: shows the mail last opened and counts it read; Reply presets the composer, Delete asks first.</summary>
public sealed class MailPanelMediator : Mediator
{
    public new const string NAME = nameof(MailPanelMediator);

    readonly MailPanelView view;
    InboxPanelItem? shown;

    public MailPanelMediator(MailPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            if (shown != null) view.SetPanel(shown);
        });
        view.OnReplyClick = item =>
        {
            SendNotification(MailNames.ReplyMail, item);
            UIEvent.Send(MailNames.ShowDraftPanel);
        };
        view.OnDeleteClick = id => PopupManager.ShowDeleteMailConfirmPopup(() =>
        {
            SendNotification(MailNames.Delete, id);
            UIEvent.Send(MailNames.ShowInboxPanel);
        });
    }

    public override IList<string> ListNotificationInterests() => [MailNames.ShowMail];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is not InboxPanelItem item) return;
        shown = item;
        view.SetPanel(item);
        SendNotification(MailNames.MarkRead, item.MailId);
    }
}
