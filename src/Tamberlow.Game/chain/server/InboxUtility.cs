using System.Numerics;
using System.Text.Json;

namespace Tamberlow;

/// <summary>Mail between empires through the server's three mail functions; every call is signed by the open wallet.</summary>
public static class InboxUtility
{
    public const string QueryDevelopmentPath = "/api/InboxQueryComosHttpTrigger";
    public const string SendDevelopmentPath = "/api/InboxWriteHttpTrigger";
    public const string UpdateDevelopmentPath = "/api/InboxUpdateHttpTrigger";

    /// <summary>Always false: the mail functions use the realm's coded addresses.</summary>
    public static bool IsLocal { get; } = false;

    public static string serverQueryUrl { get; internal set; } = "";

    public static string serverSendUrl { get; internal set; } = "";

    public static string serverUpdateUrl { get; internal set; } = "";

    public static string QueryUrl => serverQueryUrl;

    public static string SendUrl => serverSendUrl;

    public static string UpdateUrl => serverUpdateUrl;

    static ServerUtility.HeaderWriter Signed => GameServices.Current.Wallet.Signer;

    /// <summary>The mail addressed to the empire, newest first; nothing when the call failed.</summary>
    public static Task<List<InboxItem>?> QueryInbox(BigInteger empireId) =>
        ServerUtility.Post<List<InboxItem>>(QueryUrl, Body(("fromEmpireId", empireId.ToString(System.Globalization.CultureInfo.InvariantCulture))), Signed);

    /// <summary>Writes a mail, under its send id when it has one; answers whether the server took it (or had taken it before).</summary>
    public static async Task<bool> SendInbox(InboxData mail)
    {
        List<(string, string)> fields = [("fromEmpireId", mail.FromEmpireId), ("toEmpireId", mail.ToEmpireId), ("title", mail.Title), ("message", mail.Message), ("status", mail.Status)];
        if (mail.SendId.Length > 0) fields.Add(("sendId", mail.SendId));
        var (failed, _) = await ServerUtility.Post(SendUrl, Body([.. fields]), Signed);
        return !failed;
    }

    /// <summary>Changes a mail's status (4 deletes it); answers whether the server took it.</summary>
    public static async Task<bool> UpdateInboxStatus(string mailId, int status)
    {
        string body = JsonSerializer.Serialize(new
        {
            Query = new { id = mailId, partitionKey = mailId },
            status = status.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        var (failed, _) = await ServerUtility.Post(UpdateUrl, body, Signed);
        return !failed;
    }

    static string Body(params (string Key, string Value)[] fields)
    {
        var ordered = new Dictionary<string, string>();
        foreach (var (key, value) in fields) ordered[key] = value;
        return JsonSerializer.Serialize(ordered);
    }
}
