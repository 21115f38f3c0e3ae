namespace Tamberlow;

/// <summary>The mail's notifications and navigation events.</summary>
public static class MailNames
{
    public const string FetchAll = "FETCH_ALL_MAIL";
    public const string FetchAllCallback = "FETCH_ALL_MAIL_CALLBACK";

    /// <summary>The unread count of the sync pass's inbox read (an int), for the Mail badge alone.</summary>
    public const string UnreadCounted = "UNREAD_MAIL_COUNTED";
    public const string Send = "SEND_MAIL";
    public const string SendCallback = "SEND_MAIL_CALLBACK";
    public const string Delete = "DELETE_MAIL";
    public const string DeleteCallback = "DELETE_MAIL_CALLBACK";
    public const string MarkRead = "MARK_MAIL_READ";
    public const string ShowMail = "SHOW_MAIL";
    public const string ReplyMail = "REPLY_MAIL";
    public const string FromInspector = "SEND_MAIL_FROM_INSPECTOR";

    /// <summary>Navigation events: the inbox, the reader and the composer.</summary>
    public const string ShowInboxPanel = "ShowInboxPanel", ShowMailPanel = "ShowMailPanel", ShowDraftPanel = "ShowDraftPanel";

    /// <summary>Navigation nodes.</summary>
    public const string InboxPanel = "InboxPanel", MailPanel = "MailPanel", DraftMailPanel = "DraftMailPanel";
}
