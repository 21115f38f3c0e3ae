using System.Text.Json.Serialization;

namespace Tamberlow.Realm.Mail;

/// <summary>The fields of one mail, every one a text, under the names the game reads.</summary>
internal sealed record MailData(
    [property: JsonPropertyName("MailId")] string MailId,
    [property: JsonPropertyName("fromEmpireId")] string FromEmpireId,
    [property: JsonPropertyName("toEmpireId")] string ToEmpireId,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("status")] string Status);
