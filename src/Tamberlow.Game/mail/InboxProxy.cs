using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The mail of the last fetch, by mail id in the order of the server's reply, each row with its sender's name and crest.
/// A mail whose sender or time cannot be read is left out, and the rest still show. A failed fetch keeps the list before.
/// </summary>
public sealed class InboxProxy : Proxy
{
    public new const string NAME = nameof(InboxProxy);

    readonly Dictionary<string, InboxPanelItem> ID2InboxItems = [];
    readonly List<string> order = [];
    readonly HashSet<string> readHere = [];

    public InboxProxy() : base(NAME) { }

    /// <summary>Whether the last fetch failed, so that the list is the one before it.</summary>
    public bool LastFetchFailed { get; private set; }

    /// <summary>Whether any fetch has succeeded in this run.</summary>
    public bool Fetched { get; private set; }

    public IEnumerable<InboxPanelItem> GetAllInboxItems() => order.Select(id => ID2InboxItems[id]);

    public InboxPanelItem? getInboxItem(string mailId) => ID2InboxItems.GetValueOrDefault(mailId);

    /// <summary>The mail still unread: written and not yet opened.</summary>
    public int UnreadCount => ID2InboxItems.Values.Count(IsUnread);

    public bool IsUnread(InboxPanelItem item) => Unread(item.Mail, item.MailId);

    /// <summary>Rebuilds the rows from a reply; none (a failed fetch) keeps the rows and marks the failure.</summary>
    public void FetchAllMails(IReadOnlyList<InboxItem?>? reply)
    {
        if (reply == null)
        {
            LastFetchFailed = true;
            return;
        }
        LastFetchFailed = false;
        Fetched = true;
        ID2InboxItems.Clear();
        order.Clear();
        var cities = TB_Facade.GetProxy<CityDataTableProxy>();
        foreach (var item in reply)
        {
            if (item?.InboxData is not { } mail || string.IsNullOrEmpty(item.Id) || ID2InboxItems.ContainsKey(item.Id)) continue;
            if (Sender(mail) is not { } sender)
            {
                Log.Error($"InboxProxy: skipped mail {item.Id}, whose sender or time is not a number");
                continue;
            }
            string name = cities?.GetCityNameByEmpireId(sender) ?? "";
            ID2InboxItems[item.Id] = new InboxPanelItem(name, cities?.GetCrestData(new BigInteger(sender)), item);
            order.Add(item.Id);
        }
    }

    /// <summary>
    /// How many mails of a reply would be unread rows, counted as a fetch keeps them (each id once, readable ones only),
    /// without taking the reply as the inbox's rows.
    /// </summary>
    public int UnreadIn(IReadOnlyList<InboxItem?> reply) =>
        reply.Where(item => item?.InboxData is { } mail && !string.IsNullOrEmpty(item.Id) && Sender(mail) != null)
            .DistinctBy(item => item!.Id)
            .Count(item => Unread(item!.InboxData!, item.Id!));

    /// <summary>The sender's empire of a readable mail: none when its sender or its time is not a number.</summary>
    static int? Sender(InboxData mail) =>
        int.TryParse(mail.FromEmpireId, NumberStyles.None, CultureInfo.InvariantCulture, out int sender)
        && long.TryParse(mail.Time, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? sender : null;

    bool Unread(InboxData mail, string mailId) => mail.Status == ((int)InboxStatus.Unread).ToString(CultureInfo.InvariantCulture) && !readHere.Contains(mailId);

    /// <summary>Drops a deleted mail.</summary>
    public void Forget(string mailId)
    {
        if (ID2InboxItems.Remove(mailId)) order.Remove(mailId);
    }

    /// <summary>Counts a mail as read from now on, whatever the server answered when it was fetched.</summary>
    public void MarkRead(string mailId) => readHere.Add(mailId);
}
