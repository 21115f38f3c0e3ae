namespace Tamberlow.Realm.Server;

/// <summary>The server functions that the game calls with an access code, each with its development and cloud path.</summary>
internal sealed record ServerFunction(string Name, string DevelopmentPath, string CloudPath, params string[] FormerPaths)
{
    public static readonly ServerFunction CheckAccount = new("checkAccount", "/api/CheckAccountHTTPTrigger", "/api/checkaccounthttptrigger");
    public static readonly ServerFunction RetrieveAccount = new("retrieveAccount", "/api/RetrieveAccountHttpTrigger", "/api/retrieveaccounthttptrigger");
    public static readonly ServerFunction InboxQuery = new("inboxQuery", "/api/InboxQueryComosHttpTrigger", "/api/inboxquerycomoshttptrigger");
    public static readonly ServerFunction InboxWrite = new("inboxWrite", "/api/InboxWriteHttpTrigger", "/api/inboxwritehttptrigger");
    public static readonly ServerFunction InboxUpdate = new("inboxUpdate", "/api/InboxUpdateHttpTrigger", "/api/inboxupdatehttptrigger");

    /// <summary>The receipt check answers at its path and at the misspelt ones that earlier builds of the game call.</summary>
    public static readonly ServerFunction ReceiptCheck = new("receiptCheck", "/api/SendReceiptToCheckHttpTrigger", "/api/sendreceipttocheckhttptrigger",
        "/api/sendrezcieptttocheckhttptrigger", "/api/sendrezciepttocheckhttptrigger");
    public static readonly ServerFunction TestStore = new("testStore", "/api/TestStoreReceiptHttpTrigger", "/api/teststorereceipthttptrigger");

    public static readonly IReadOnlyList<ServerFunction> All = [CheckAccount, RetrieveAccount, InboxQuery, InboxWrite, InboxUpdate, ReceiptCheck, TestStore];

    /// <summary>Paths of the open pages, which need no access code.</summary>
    public const string RemoteConfigPath = "/api/remoteconfig";
    public const string ProbePath = "/probe";
    public const string MarketplacePath = "/api/v1/assets";
    public const string RpcPath = "/rpc";
}
