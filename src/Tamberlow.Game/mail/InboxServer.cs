using System.Numerics;
using System.Text.Json;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The mail functions of the realm's server, signed with the open wallet.</summary>
public sealed class InboxServer : IInboxServer
{
    public async Task<IReadOnlyList<InboxItem?>?> Query(BigInteger empireId)
    {
        try
        {
            return await InboxUtility.QueryInbox(empireId);
        }
        catch (JsonException e)
        {
            Log.Error("The mail query's reply is not a list of mail", e);
            return null;
        }
    }

    public Task<bool> Send(InboxData mail) => InboxUtility.SendInbox(mail);

    public Task<bool> SetStatus(string mailId, InboxStatus status) => InboxUtility.UpdateInboxStatus(mailId, (int)status);
}
