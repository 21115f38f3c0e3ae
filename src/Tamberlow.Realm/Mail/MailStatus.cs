namespace Tamberlow.Realm.Mail;

/// <summary>The statuses of a mail, sent as the decimal text of their value.</summary>
internal enum MailStatus
{
    Init = 0,
    Draft = 1,
    Unread = 2,
    Read = 3,
    Delete = 4,
    Error = 5,
}
