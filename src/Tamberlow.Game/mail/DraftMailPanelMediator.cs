using System.Globalization;

namespace Tamberlow;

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
