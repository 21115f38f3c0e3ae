using System.Text.Json.Serialization;

namespace Tamberlow.Realm.Mail;

/// <summary>One stored mail as the mail query answers it.</summary>
internal sealed record MailItem(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("partitionKey")] string PartitionKey,
    [property: JsonPropertyName("inboxData")] MailData InboxData);

/// <summary>The fields of one mail, every one a text, under the names the game reads.</summary>
internal sealed record MailData(
    [property: JsonPropertyName("MailId")] string MailId,
    [property: JsonPropertyName("fromEmpireId")] string FromEmpireId,
    [property: JsonPropertyName("toEmpireId")] string ToEmpireId,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("status")] string Status);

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
