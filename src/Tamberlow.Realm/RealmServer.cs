using System.Text.Json.Serialization;

namespace Tamberlow.Realm;

/// <summary>The addresses of the server functions, each with its access code where it needs one.</summary>
public sealed class RealmServer
{
    [JsonPropertyName("checkAccount")]
    public string CheckAccount { get; set; } = "";

    [JsonPropertyName("retrieveAccount")]
    public string RetrieveAccount { get; set; } = "";

    [JsonPropertyName("inboxQuery")]
    public string InboxQuery { get; set; } = "";

    [JsonPropertyName("inboxWrite")]
    public string InboxWrite { get; set; } = "";

    [JsonPropertyName("inboxUpdate")]
    public string InboxUpdate { get; set; } = "";

    [JsonPropertyName("receiptCheck")]
    public string ReceiptCheck { get; set; } = "";

    /// <summary>The test store's receipts; empty when the realm sells no gold packs.</summary>
    [JsonPropertyName("testStore")]
    public string TestStore { get; set; } = "";

    [JsonPropertyName("remoteConfig")]
    public string RemoteConfig { get; set; } = "";

    [JsonPropertyName("probe")]
    public string Probe { get; set; } = "";

    [JsonPropertyName("marketplace")]
    public string Marketplace { get; set; } = "";
}
