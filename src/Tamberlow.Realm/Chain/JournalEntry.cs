namespace Tamberlow.Realm.Chain;

/// <summary>One journalled transaction: the block it went into, that block's time, and its signed bytes.</summary>
internal sealed record JournalEntry(
    [property: System.Text.Json.Serialization.JsonPropertyName("b")] long Block,
    [property: System.Text.Json.Serialization.JsonPropertyName("t")] long Time,
    [property: System.Text.Json.Serialization.JsonPropertyName("raw")] string Raw);
