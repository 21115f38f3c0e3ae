using System.Text.Json.Serialization;

namespace Tamberlow;

/// <summary>One mail between empires.</summary>
public sealed class InboxData
{
    [JsonPropertyName("MailId")] public string MailId { get; set; } = "";

    [JsonPropertyName("fromEmpireId")] public string FromEmpireId { get; set; } = "";

    [JsonPropertyName("toEmpireId")] public string ToEmpireId { get; set; } = "";

    [JsonPropertyName("title")] public string Title { get; set; } = "";

    [JsonPropertyName("message")] public string Message { get; set; } = "";

    [JsonPropertyName("time")] public string Time { get; set; } = "";

    [JsonPropertyName("status")] public string Status { get; set; } = "";

    /// <summary>
    /// Made on this device for a mail being sent, and the same for each try of it: the realm stores a mail once under its
    /// id, so a try after a lost answer does not deliver it twice. Never part of a stored mail's reply.
    /// </summary>
    [JsonIgnore] public string SendId { get; set; } = "";
}
