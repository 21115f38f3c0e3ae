using System.Text.Json.Serialization;

namespace Tamberlow;

/// <summary>One stored mail in the reply of the mail query.</summary>
public sealed class InboxItem
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";

    [JsonPropertyName("partitionKey")] public string PartitionKey { get; set; } = "";

    [JsonPropertyName("inboxData")] public InboxData InboxData { get; set; } = new();
}
