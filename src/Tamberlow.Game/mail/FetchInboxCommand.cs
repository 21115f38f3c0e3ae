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
