namespace Tamberlow;

/// <summary>One mail as the inbox shows it: the sender's capital name and crest from the world's table, and the server's item.</summary>
public sealed record InboxPanelItem(string FromCapitalName, CrestTypeData? CrestIcon, InboxItem InboxItem)
{
    public string MailId => InboxItem.Id;

    public InboxData Mail => InboxItem.InboxData;

    /// <summary>The sender as the rows show it: "Name[id]".</summary>
    public string SenderLine => FromCapitalName + "[" + Mail.FromEmpireId + "]";

    /// <summary>The time the server gave the mail, in Unix seconds.</summary>
    public long Time => long.Parse(Mail.Time, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
}
