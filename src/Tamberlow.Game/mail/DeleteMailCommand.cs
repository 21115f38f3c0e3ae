namespace Tamberlow;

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
