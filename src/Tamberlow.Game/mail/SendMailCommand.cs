namespace Tamberlow;

/// <summary>
/// "SEND_MAIL" (an <see cref="InboxData"/>): writes the mail behind the waiting popup and answers once the server took it;
/// a failure says so with try-again, and the composer keeps the draft.
/// </summary>
public sealed class SendMailCommand : SimpleCommand
{
    public const string WaitingText = "Sending your message...";
    public const string FailedText = "The message could not be sent. Your draft is kept; try again.";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is InboxData mail) Running = Run(mail);
    }

    async Task Run(InboxData mail)
    {
        var waiting = PopupManager.ShowWaitingPopupCustom(WaitingText);
        bool sent = await GameServices.Current.Inbox.Send(mail);
        PopupManager.Hide(waiting);
        if (!sent)
        {
            PopupManager.ShowErrorPopup(FailedText, () => Running = Run(mail));
            return;
        }
        SendNotification(MailNames.SendCallback, mail);
    }
}
