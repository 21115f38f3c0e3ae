using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The sync pass's quiet read of the inbox for the Mail badge: a fresh query's unread count, with the mail opened here
/// counted read, goes to the badge alone. The inbox's rows and page are left as they are, and a failed query only logs
/// and leaves the badge as it was.
/// </summary>
public static class UnreadMailRead
{
    public static async Task Run()
    {
        if (TB_Facade.GetProxy<InboxProxy>() is not { } proxy || MyCitiesDataProxy.CapitalCityID <= 0) return;
        var reply = await GameServices.Current.Inbox.Query(MyCitiesDataProxy.CapitalCityID);
        if (reply == null)
        {
            Log.Line("The inbox could not be read for the mail badge; it keeps its count.");
            return;
        }
        TB_Facade.SendNtf(MailNames.UnreadCounted, proxy.UnreadIn(reply));
    }
}
