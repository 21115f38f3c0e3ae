using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>"FETCH_ALL_MAIL": reads the player's inbox into <see cref="InboxProxy"/> and answers whether the server answered.</summary>
public sealed class FetchInboxCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        var reply = await GameServices.Current.Inbox.Query(MyCitiesDataProxy.CapitalCityID);
        var proxy = TB_Facade.GetProxy<InboxProxy>();
        proxy?.FetchAllMails(reply);
        SendNotification(MailNames.FetchAllCallback, reply != null);
    }
}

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

/// <summary>
/// "DELETE_MAIL" (a mail id, or a list of them): marks each deleted on the server in order and answers per mail. The first
/// failure stops there with try-again for the mail left; their rows stay.
/// </summary>
public sealed class DeleteMailCommand : SimpleCommand
{
    public const string WaitingText = "Deleting...";
    public const string FailedText = "The messages could not be deleted; they stay in your inbox. Try again.";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        IReadOnlyList<string> ids = notification.Body switch
        {
            string id => [id],
            IReadOnlyList<string> list => list,
            _ => [],
        };
        if (ids.Count > 0) Running = Run(ids);
    }

    async Task Run(IReadOnlyList<string> ids)
    {
        var waiting = PopupManager.ShowWaitingPopupCustom(WaitingText);
        for (int i = 0; i < ids.Count; i++)
        {
            if (!await GameServices.Current.Inbox.SetStatus(ids[i], InboxStatus.Delete))
            {
                PopupManager.Hide(waiting);
                var left = ids.Skip(i).ToList();
                PopupManager.ShowErrorPopup(FailedText, () => Running = Run(left));
                return;
            }
            TB_Facade.GetProxy<InboxProxy>()?.Forget(ids[i]);
            SendNotification(MailNames.DeleteCallback, ids[i]);
        }
        PopupManager.Hide(waiting);
    }
}

/// <summary>"MARK_MAIL_READ" (a mail id): counts the mail read here at once and tells the server, which a failure only logs.</summary>
public sealed class MarkMailReadCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        if (notification.Body is not string id || TB_Facade.GetProxy<InboxProxy>() is not { } proxy || proxy.getInboxItem(id) is not { } item || !proxy.IsUnread(item)) return;
        proxy.MarkRead(id);
        _ = Tell(id);
    }

    static async Task Tell(string id)
    {
        if (!await GameServices.Current.Inbox.SetStatus(id, InboxStatus.Read)) Log.Line($"The mail {id} could not be marked read on the server");
    }
}
