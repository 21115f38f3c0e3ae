using Tamberlow.Engine.Core;

namespace Tamberlow;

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
