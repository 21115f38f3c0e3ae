using System.Globalization;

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
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(MailNames.FetchAll);
    }

    public override IList<string> ListNotificationInterests() => [MailNames.FetchAllCallback, MailNames.DeleteCallback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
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

/// <summary>
/// The composer: a reply or the inspector's mail button presets the addressee; Send asks, then sends, and only a mail the
/// server took leads back to the inbox. Back asks before the draft is thrown away; with a popup up, Back only closes it.
/// </summary>
public sealed class DraftMailPanelMediator : Mediator
{
    public new const string NAME = nameof(DraftMailPanelMediator);

    readonly DraftMailPanelView view;

    public DraftMailPanelMediator(DraftMailPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddHideListener(view.Clear);
        view.BackButton.Clicked += OnBack;
        view.OnSendButton = mail =>
        {
            string name = TB_Facade.GetProxy<CityDataTableProxy>()?.GetCityNameByEmpireId(
                System.Numerics.BigInteger.Parse(mail.ToEmpireId, CultureInfo.InvariantCulture)) ?? "";
            PopupManager.ShowSendMailConfirmPopup(name, () => SendNotification(MailNames.Send, mail));
        };
    }

    public override void OnRegister() => UIEvent.Sent += OnUiEvent;

    public override void OnRemove() => UIEvent.Sent -= OnUiEvent;

    // The frame's Back closes an open popup itself and sends no back event then.
    void OnUiEvent(string uiEvent)
    {
        if (uiEvent == Engine.Navigation.NavGraph.BackEvent && view.IsShow() && !view.IsHiding()) OnBack();
    }

    public void OnBack()
    {
        if (PopupManager.HasPopup())
        {
            PopupManager.HideAll();
            return;
        }
        PopupManager.ShowDiscardMailPopup(() => UIEvent.Send(MailNames.ShowInboxPanel));
    }

    public override IList<string> ListNotificationInterests() => [MailNames.ReplyMail, MailNames.FromInspector, MailNames.SendCallback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case MailNames.ReplyMail when notification.Body is InboxPanelItem item:
                view.SetRecepient(item);
                view.SubjectField.Text = MailText.ReplySubject(item.Mail.Title, DraftMailPanelView.MaxTitleLength);
                break;
            case MailNames.FromInspector when notification.Body is int empire:
                view.SetRecepient(empire);
                break;
            case MailNames.SendCallback when view.IsShow():
                UIEvent.Send(MailNames.ShowInboxPanel);
                break;
        }
    }
}
