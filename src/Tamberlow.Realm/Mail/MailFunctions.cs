/*
 * Answers three mail calls by turning a request's text fields into checked values, proving through
 * RefuseUnlessOwnerAsync that the signer owns the empire concerned, and only then returning or
 * changing mail in the MailStore. That gate gives a refusal to pass on, or null to proceed, and
 * its null also spends the signature. The hourly count and the used signatures live in the store,
 * not here. Two clocks are in play: wallClock, in seconds, stamps mails and bounds the hour, while
 * the system's UTC clock, in milliseconds, judges signatures.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Server;

namespace Tamberlow.Realm.Mail;

/// <summary>
/// Mail query, write and status change. Every call is signed by a wallet, and the chain must say that the
/// wallet owns the empire that the call speaks for. An empire sends a bounded number of mails an hour, only to empires
/// that exist, and a query answers the newest mails of an inbox up to a limit. A mail may carry a send id made on the
/// sender's device: sent again under it, after an answer that was lost, it is answered as stored and not stored twice.
/// Mail is never logged.
/// </summary>
internal sealed class MailFunctions(MailStore store, EmpireOwnership ownership, RealmLimits.MailLimits limits, Func<long> wallClock)
{
    const long Hour = 3600;

    public const int MaxTitleLength = 200;
    public const int MaxMessageLength = 4000;
    public const int MaxSendIdLength = 64;

    /// <summary>Empire ids are token ids: 256-bit numbers.</summary>
    static readonly BigInteger MaxEmpireId = (BigInteger.One << 256) - 1;

    /// <summary>
    /// fromEmpireId names the inbox's owner here, not a sender: the store matches it against the
    /// addressee of each mail.
    /// </summary>
    public async Task<IResult> QueryAsync(FunctionRequest request)
    {
        if (!TryEmpire(request.Text("fromEmpireId"), out string empire))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "fromEmpireId must be an empire id.");
        if (await RefuseUnlessOwnerAsync(request, empire) is IResult refusal)
            return refusal;
        return FunctionRequest.Reply(store.Inbox(empire, limits.InboxQuery));
    }

    public async Task<IResult> WriteAsync(FunctionRequest request)
    {
        if (!TryEmpire(request.Text("fromEmpireId"), out string from))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "fromEmpireId must be an empire id.");
        if (!TryEmpire(request.Text("toEmpireId"), out string to))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "toEmpireId must be an empire id.");
        string title = request.Text("title") ?? "";
        string message = request.Text("message") ?? "";
        if (title.Length > MaxTitleLength || message.Length > MaxMessageLength)
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, $"A title holds at most {MaxTitleLength} characters and a message {MaxMessageLength}.");
        string? statusText = request.Text("status");
        MailStatus status = MailStatus.Unread;
        if (!string.IsNullOrEmpty(statusText) && !TryStatus(statusText, out status))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "status must be a mail status from 0 to 5.");
        // Null means a mail without an id, which the store cannot recognise when it is sent again;
        // an empty text is not null and is refused.
        string? sendId = request.Text("sendId");
        if (sendId is not null && !IsSendId(sendId))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, $"sendId must be 1 to {MaxSendIdLength} letters, digits or dashes.");
        // Comes after the field checks, so that a malformed mail does not use up its signature.
        if (await RefuseUnlessOwnerAsync(request, from) is IResult refusal)
            return refusal;
        string? addressee;
        try
        {
            addressee = await ownership.OwnerOfAsync(BigInteger.Parse(to, CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is HttpRequestException or Nethereum.JsonRpc.Client.RpcClientUnknownException or Nethereum.JsonRpc.Client.RpcClientTimeoutException)
        {
            // The sender's check has already recorded this request as used, so trying again takes
            // a new time and signature; the same sendId may stay, as nothing was stored.
            return FunctionRequest.Refuse(StatusCodes.Status503ServiceUnavailable, "The realm's chain cannot be reached to find the addressee; try again.");
        }
        if (addressee is null)
            return FunctionRequest.Refuse(StatusCodes.Status404NotFound, $"There is no empire {to}.");
        long now = wallClock();
        // The store looks for the sendId before it counts, so a repeat is answered even when the
        // empire is at its limit. It counts mails with a time above now - Hour: at now = 10000 a
        // mail from 6400 no longer counts and one from 6401 does. The last arm is OverLimit.
        return store.Write(from, to, title, message, sendId, now, status, limits.SentPerHour, now - Hour, out MailItem? mail) switch
        {
            MailWritten.Stored or MailWritten.Repeated => FunctionRequest.Reply(mail!),
            MailWritten.IdTaken => FunctionRequest.Refuse(StatusCodes.Status409Conflict, "That sendId was given to another mail of this empire; send this one under an id of its own."),
            _ => FunctionRequest.Refuse(StatusCodes.Status429TooManyRequests, $"An empire sends at most {limits.SentPerHour} mails an hour; try again later."),
        };
    }

    public async Task<IResult> UpdateAsync(FunctionRequest request)
    {
        // The id must be a JSON string: a number, or a Query that is no object, leaves null, which
        // the parse below refuses.
        string? idText = request.Json.TryGetProperty("Query", out JsonElement query) && query.ValueKind == JsonValueKind.Object
            && query.TryGetProperty("id", out JsonElement id) && id.ValueKind == JsonValueKind.String
            ? id.GetString()
            : null;
        if (!long.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out long mailId))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "Query.id must be a mail id.");
        if (!TryStatus(request.Text("status"), out MailStatus status))
            return FunctionRequest.Refuse(StatusCodes.Status400BadRequest, "status must be a mail status from 0 to 5.");
        // Read before the signature is checked, because the mail itself tells which empire must
        // have signed: its addressee, not its sender.
        MailItem? mail = store.Find(mailId);
        if (mail is null)
            return FunctionRequest.Refuse(StatusCodes.Status404NotFound, "There is no such mail.");
        if (await RefuseUnlessOwnerAsync(request, mail.InboxData.ToEmpireId) is IResult refusal)
            return refusal;
        store.SetStatus(mailId, status);
        // Read again because the item found above still holds the old status. The row is still
        // there, as the store marks mail deleted by status and removes none.
        return FunctionRequest.Reply(store.Find(mailId)!);
    }

    /// <summary>Checks the request's signature, its freshness, that it is not a replay, and that its signer owns <paramref name="empire"/>.</summary>
    async Task<IResult?> RefuseUnlessOwnerAsync(FunctionRequest request, string empire)
    {
        IHeaderDictionary headers = request.Context.Request.Headers;
        string? timeText = headers[SignedRequest.TimeHeader];
        string? signature = headers[SignedRequest.SignatureHeader];
        if (string.IsNullOrEmpty(signature) || !long.TryParse(timeText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long time))
            return FunctionRequest.Refuse(StatusCodes.Status401Unauthorized, "Mail calls must be signed by the empire's wallet.");
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // A request may be dated 300,000 ms ahead and so stay fresh for 600,000 ms after its first
        // use: used at 0 with time 300,000, it passes here until 600,000. Used keys are therefore
        // kept for twice the skew; a shorter memory would let it be replayed.
        if (Math.Abs(now - time) > SignedRequest.MaxSkewMilliseconds)
            return FunctionRequest.Refuse(StatusCodes.Status401Unauthorized, "The request's signature is stale; check the device's clock.");
        // Recovery yields some address for nearly any well-formed signature, so a changed path,
        // time or body usually shows up as a foreign signer in the owner comparison below, not as
        // null here.
        string? signer = SignedRequest.Recover(request.Context.Request.Path.Value ?? "", time, request.Body, signature);
        if (signer is null)
            return FunctionRequest.Refuse(StatusCodes.Status401Unauthorized, "The request's signature is not valid.");
        string? owner;
        try
        {
            owner = await ownership.OwnerOfAsync(BigInteger.Parse(empire, CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is HttpRequestException or Nethereum.JsonRpc.Client.RpcClientUnknownException or Nethereum.JsonRpc.Client.RpcClientTimeoutException)
        {
            // Nothing has been recorded yet, so the same signed request can be sent again while
            // its time is fresh.
            return FunctionRequest.Refuse(StatusCodes.Status503ServiceUnavailable, "The realm's chain cannot be reached to check the empire's owner; try again.");
        }
        // The recovered address is in mixed-case checksum form, so letter case must not decide.
        if (owner is null || !string.Equals(owner, signer, StringComparison.OrdinalIgnoreCase))
            return FunctionRequest.Refuse(StatusCodes.Status403Forbidden, "The signing wallet does not own that empire.");
        // Recorded last, so that a refused request does not spend a signature; by its signer and what was signed, so that
        // the same request under another encoding of its signature is a replay too.
        if (!store.UseRequest(SignedRequest.UseKey(signer, request.Context.Request.Path.Value ?? "", time, request.Body), now, now - (2 * SignedRequest.MaxSkewMilliseconds)))
            return FunctionRequest.Refuse(StatusCodes.Status401Unauthorized, "The request was already used once.");
        return null;
    }

    static bool TryEmpire(string? text, out string empire)
    {
        empire = "";
        if (!BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out BigInteger id) || id < 1 || id > MaxEmpireId)
            return false;
        // Written back without leading zeros, so 007 and 7 are one empire: the store compares ids
        // as text, and two spellings would split an inbox and its hourly count.
        empire = id.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    static bool IsSendId(string text) =>
        text.Length is > 0 and <= MaxSendIdLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');

    static bool TryStatus(string? text, out MailStatus status)
    {
        status = MailStatus.Init;
        // IsDefined is needed because the cast takes any number: 3 gives Read, while 6 parses but
        // is refused.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || !Enum.IsDefined((MailStatus)value))
            return false;
        status = (MailStatus)value;
        return true;
    }
}
