using System.Text.Json.Serialization;

namespace Tamberlow.Realm.Mail;

/// <summary>One stored mail as the mail query answers it.</summary>
internal sealed record MailItem(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("partitionKey")] string PartitionKey,
    [property: JsonPropertyName("inboxData")] MailData InboxData);
