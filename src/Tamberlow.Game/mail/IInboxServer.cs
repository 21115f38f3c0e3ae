using System.Numerics;

namespace Tamberlow;

/// <summary>The server's three mail functions as the mail commands use them; every answer says whether the call worked.</summary>
public interface IInboxServer
{
    /// <summary>The mail addressed to the empire; none when the server could not be asked or gave no list.</summary>
    Task<IReadOnlyList<InboxItem?>?> Query(BigInteger empireId);

    Task<bool> Send(InboxData mail);

    Task<bool> SetStatus(string mailId, InboxStatus status);
}
