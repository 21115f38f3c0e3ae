using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Gateway;

/// <summary>
/// The only door to the realm's node: JSON-RPC reads and signed transactions, singly or batched.
/// Reads and estimates see the realm's clock; transactions go through the journal, and only the operator's may create a contract. What one read may cost is bounded:
/// calls run with at most the limits' gas and no state overrides, and a read that overruns its time has wedged the node,
/// which is ended and started again.
/// </summary>
internal sealed class RpcGateway(LocalChain chain, RealmLimits allLimits, Func<IReadOnlyList<ContractAddress>> contracts, string operatorAddress, ILogger logger)
{
    readonly RealmLimits.ReadLimits limits = allLimits.Reads;

    public const int MaxBodyBytes = 1 << 20;

    /// <summary>
    /// A refused body is still read to its end, up to this size, before the refusal is sent: a connection closed while
    /// its client is still sending is reset, and the client would see a broken pipe instead of the answer.
    /// </summary>
    const int MaxDrainBytes = 8 << 20;
    public const int MaxBatch = 100;

    /// <summary>Parsed item by item, so that a request that names a key twice is refused alone and its batch goes on.</summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    readonly ErrorLog errors = new(logger);

    /// <summary>Calls that run contract code at once in the node, so that a caller's loop cannot take all of its threads.</summary>
    readonly SemaphoreSlim running = new(2, 2);

    /// <summary>Each caller's share of the node's time for such calls, so that a looping client slows only itself.</summary>
    readonly CallShares shares = new();

    /// <summary>Who sent a request: its address and its connection, for the shares of the node's time.</summary>
    readonly record struct Caller(System.Net.IPAddress? Address, string Connection);

    /// <summary>
    /// When set, the next signed transaction ends the realm as a crash would, either as it arrives (before the journal)
    /// or once it is in a block, before its answer leaves; the request's connection is cut without an answer.
    /// </summary>
    public (bool AfterMined, Action Kill)? KillAtNextTransaction { get; set; }

    public async Task HandleAsync(HttpContext context)
    {
        try
        {
            await HandleCoreAsync(context);
        }
        catch (RealmKilledException)
        {
            context.Abort();
        }
    }

    async Task HandleCoreAsync(HttpContext context)
    {
        CancellationToken cancel = context.RequestAborted;
        // The gateway bounds the body itself, and reads a refused one to its end (see MaxDrainBytes).
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = MaxDrainBytes;
        if (context.Request.Headers.ContainsKey("Origin"))
        {
            // A web page in the player's browser must not reach the realm's chain.
            await WriteAsync(context, StatusCodes.Status403Forbidden, Error(null, -32600, "Requests from web pages are refused."));
            return;
        }
        if (context.Request.ContentLength > MaxBodyBytes)
        {
            await RefuseOversizedAsync(context);
            return;
        }

        var lane = new Caller(context.Connection.RemoteIpAddress, context.Connection.Id);
        if (await ReadBodyAsync(context.Request, cancel) is not var (body, length))
        {
            await RefuseOversizedAsync(context);
            return;
        }
        // The node's results that the answer forwards as they came, given back once it is written.
        using var leases = new AnswerLeases();
        try
        {
            await AnswerBodyAsync(context, body.AsMemory(0, length), lane, leases, cancel);
        }
        finally
        {
            // The document over the body is disposed by now: nothing reads the pooled bytes after this.
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    async Task AnswerBodyAsync(HttpContext context, ReadOnlyMemory<byte> body, Caller lane, AnswerLeases leases, CancellationToken cancel)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body);
        }
        catch (JsonException)
        {
            await WriteAsync(context, StatusCodes.Status400BadRequest, Error(null, -32700, "The request is not JSON."));
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind == JsonValueKind.Array)
            {
                int count = document.RootElement.GetArrayLength();
                if (count == 0 || count > MaxBatch)
                {
                    await WriteAsync(context, StatusCodes.Status400BadRequest, Error(null, -32600, $"A batch holds 1 to {MaxBatch} requests."));
                    return;
                }
                var answers = new JsonArray();
                foreach (JsonElement single in document.RootElement.EnumerateArray())
                    answers.Add(await AnswerAsync(single, lane, leases, cancel));
                await WriteAsync(context, StatusCodes.Status200OK, answers);
                return;
            }
            JsonObject answer = await AnswerAsync(document.RootElement, lane, leases, cancel);
            int status = answer["error"]?["code"]?.GetValue<int>() == -32600 ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK;
            await WriteAsync(context, status, answer);
        }
    }

    Task<JsonObject> AnswerAsync(JsonElement element, Caller lane, AnswerLeases leases, CancellationToken cancel)
    {
        JsonNode? request;
        try
        {
            request = JsonNode.Parse(element.GetRawText(), documentOptions: Strict);
        }
        catch (JsonException)
        {
            return Task.FromResult(Error(null, -32600, "A request names the same key twice."));
        }
        return AnswerAsync(request, lane, leases, cancel);
    }

    /// <summary>Reads the rest of a body over the limit, unless it is larger still, then answers the refusal.</summary>
    static async Task RefuseOversizedAsync(HttpContext context)
    {
        if (context.Request.ContentLength is null or <= MaxDrainBytes)
        {
            byte[] chunk = new byte[16384];
            try
            {
                while (await context.Request.Body.ReadAsync(chunk, context.RequestAborted) > 0)
                {
                    // Discarded.
                }
            }
            catch (Exception error) when (error is BadHttpRequestException or IOException or OperationCanceledException)
            {
                // Larger than the drain bound, or the client gave up: the connection is cut as before.
            }
        }
        await WriteAsync(context, StatusCodes.Status413PayloadTooLarge, Error(null, -32600, $"The request is larger than {MaxBodyBytes} bytes."));
    }

    /// <summary>
    /// The request's body in a buffer of the shared pool, which the caller gives back, and its length; null when it
    /// passes <see cref="MaxBodyBytes"/>. A pass sends a hundred calls and more: each no longer leaves a buffer and a
    /// copy of its body behind.
    /// </summary>
    static async Task<(byte[] Buffer, int Length)?> ReadBodyAsync(HttpRequest request, CancellationToken cancel)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(4096);
        int length = 0;
        try
        {
            while (true)
            {
                if (length == buffer.Length)
                {
                    byte[] larger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, MaxBodyBytes + 1));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                int read = await request.Body.ReadAsync(buffer.AsMemory(length), cancel);
                if (read == 0)
                    return (buffer, length);
                length += read;
                if (length > MaxBodyBytes)
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                    return null;
                }
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    async Task<JsonObject> AnswerAsync(JsonNode? request, Caller lane, AnswerLeases leases, CancellationToken cancel)
    {
        if (request is not JsonObject call || call["method"] is not JsonValue methodValue || !methodValue.TryGetValue(out string? method))
            return Error(null, -32600, "Each request must be a JSON-RPC object with a method.");
        JsonNode? id = call["id"]?.DeepClone();
        if (!AllowedMethods.IsAllowed(method))
            return Error(id, -32601, $"The method {method} is not offered by this realm.");
        JsonArray parameters = call["params"] switch
        {
            null => [],
            JsonArray array => (JsonArray)array.DeepClone(),
            _ => [],
        };
        if (call["params"] is not null and not JsonArray)
            return Error(id, -32602, "The params of a request must be a list.");

        try
        {
            if (method == AllowedMethods.SendRawTransaction)
            {
                if (parameters.Count != 1 || parameters[0] is not JsonValue raw || !raw.TryGetValue(out string? bytes) || !bytes.StartsWith("0x", StringComparison.Ordinal))
                    return Error(id, -32602, "eth_sendRawTransaction takes one 0x-prefixed signed transaction.");
                SignedTransaction transaction = SignedTransaction.Read(bytes);
                if (transaction.GasLimit > allLimits.Transactions.Gas)
                    return Error(id, -32000, $"The transaction asks for more than {allLimits.Transactions.Gas:N0} gas, the most that one transaction of this realm may use.");
                // A contract of a player's own could run anything inside a callback of the realm's contracts, with the
                // gas of a call into them: only the operator deploys.
                if (transaction.CreatesContract && !string.Equals(transaction.Sender, operatorAddress, StringComparison.OrdinalIgnoreCase))
                    return Error(id, -32000, "Only the realm's operator may deploy contracts on this realm.");
                var kill = KillAtNextTransaction;
                KillAtNextTransaction = null;
                Die(kill, afterMined: false);
                string hash = await chain.SendRawTransactionAsync(bytes, cancel);
                Die(kill, afterMined: true);
                return Result(id, hash);
            }
            if (method is "eth_call" or "eth_estimateGas" or "eth_createAccessList")
            {
                if (Bounded(method, parameters, out BigInteger cap) is string refusal)
                    return Error(id, -32602, refusal);
                bool givenCap = parameters[0]!["gas"]!.GetValue<string>() == Hex.FromBigInteger(cap);
                if (method != "eth_createAccessList")
                    parameters = AtRealmTime(parameters);
                JsonObject answer = await shares.RunAsync(lane.Address, lane.Connection, async () =>
                {
                    await running.WaitAsync(cancel);
                    try
                    {
                        return await ForwardAsync(id, method, parameters, leases, cancel);
                    }
                    finally
                    {
                        running.Release();
                    }
                }, cancel);
                return givenCap ? SaidOutOfGas(answer, cap) : answer;
            }
            return await ForwardAsync(id, method, parameters, leases, cancel);
        }
        catch (NodeRpcException error)
        {
            var answer = Error(id, error.Code, error.Message);
            if (error.Detail is not null)
                answer["error"]!["data"] = error.Detail.DeepClone();
            return answer;
        }
        catch (HttpRequestException)
        {
            return Error(id, -32000, "The realm's node is not answering; try again.");
        }
        catch (ReadOverrunException)
        {
            return Error(id, -32000, $"The read took longer than {limits.Seconds} s and was ended.");
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or System.Text.Json.JsonException)
        {
            errors.Write("A request to the realm's node failed", error);
            return Error(id, -32603, "The realm could not serve this request; try again.");
        }
    }

    /// <summary>
    /// Bounds a call that runs contract code to the limits' gas, and refuses state overrides, with which a caller could
    /// make any address run any code; answers the refusal, or null when the call may go.
    /// </summary>
    string? Bounded(string method, JsonArray parameters, out BigInteger cap)
    {
        cap = 0;
        if (parameters.Count < 1 || parameters[0] is not JsonObject call)
            return $"{method} takes a call object first.";
        if (parameters.Count > 2 && parameters[2] is JsonObject { Count: > 0 } or (not null and not JsonObject))
            return "State overrides are not offered by this realm.";
        if (method == "eth_createAccessList" && parameters.Count > 2)
            return "eth_createAccessList takes a call and a block.";
        cap = IsRealmContract(call["to"]) ? limits.Gas : limits.ForeignGas;
        BigInteger gas = cap;
        if (call["gas"] is JsonValue asked)
        {
            if (!asked.TryGetValue(out string? text) || !TryQuantity(text, out gas))
                return "The gas of a call must be a 0x-prefixed quantity.";
        }
        call["gas"] = Hex.FromBigInteger(BigInteger.Min(gas, cap));
        return null;
    }

    /// <summary>
    /// A call that ran out of all the gas that the realm gives one is answered so in a sentence, not in the node's own
    /// words: the caller may not know that the realm cut the gas it asked for.
    /// </summary>
    static JsonObject SaidOutOfGas(JsonObject answer, BigInteger cap)
    {
        if (answer["error"] is not JsonObject error || error["message"] is not JsonValue said || !said.TryGetValue(out string? message))
            return answer;
        if (!message.Contains("outofgas", StringComparison.OrdinalIgnoreCase) && !message.Contains("out of gas", StringComparison.OrdinalIgnoreCase)
            && !message.Contains("exceeds allowance", StringComparison.OrdinalIgnoreCase))
            return answer;
        error["message"] = $"The call needs more than {cap:N0} gas, the most that this realm gives one call.";
        return answer;
    }

    /// <summary>True when a call goes to one of the realm's own contracts, whose code the realm knows.</summary>
    bool IsRealmContract(JsonNode? to) =>
        to is JsonValue value && value.TryGetValue(out string? address)
        && contracts().Any(contract => string.Equals(contract.Address, address, StringComparison.OrdinalIgnoreCase));

    static bool TryQuantity(string text, out BigInteger value)
    {
        value = BigInteger.Zero;
        return text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) && text.Length is > 2 and <= 66
            && BigInteger.TryParse(string.Concat("0", text.AsSpan(2)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Raised when a read overran its time limit and its node was ended.</summary>
    sealed class ReadOverrunException : Exception;

    static void Die((bool AfterMined, Action Kill)? kill, bool afterMined)
    {
        if (kill is not { } armed || armed.AfterMined != afterMined)
            return;
        armed.Kill();
        throw new RealmKilledException();
    }

    /// <summary>Raised where a killed realm stops, so that its request ends without an answer.</summary>
    sealed class RealmKilledException : Exception;

    /// <summary>Runs a call in a block at the realm's clock, since time at "latest" stands still while nothing is mined.</summary>
    JsonArray AtRealmTime(JsonArray parameters)
    {
        if (parameters.Count < 1)
            return parameters;
        // A block named by number, hash or object is read as it stood; only the head moves with the clock.
        bool atHead = parameters.Count < 2 || parameters[1] is null
            || (parameters[1] is JsonValue value && value.TryGetValue(out string? tag) && tag is "latest" or "pending");
        if (!atHead)
            return parameters;
        JsonNode transaction = parameters[0]!.DeepClone();
        JsonNode state = parameters.Count > 2 && parameters[2] is JsonObject overrides ? overrides.DeepClone() : new JsonObject();
        JsonObject block = parameters.Count > 3 && parameters[3] is JsonObject blockOverrides ? (JsonObject)blockOverrides.DeepClone() : [];
        block["time"] = Hex.FromLong(chain.ReadTime);
        return [transaction, "latest", state, block];
    }

    async Task<JsonObject> ForwardAsync(JsonNode? id, string method, JsonArray parameters, AnswerLeases leases, CancellationToken cancel)
    {
        var request = new JsonObject { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = method, ["params"] = parameters };
        for (int attempt = 0; ; attempt++)
        {
            NodeRpc node = await chain.ReaderAsync(cancel);
            // A read sent now would wait in the node behind the block of a transaction under way: it waits here instead,
            // outside its time limit, which bounds only what the read itself takes.
            await chain.WritesDoneAsync().WaitAsync(cancel);
            try
            {
                JsonObject answer;
                using (var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel))
                {
                    limit.CancelAfter(TimeSpan.FromSeconds(limits.Seconds));
                    try
                    {
                        answer = await node.ForwardAsync((JsonObject)request.DeepClone(), leases, limit.Token);
                    }
                    catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
                    {
                        chain.EndWedged(node);
                        throw new ReadOverrunException();
                    }
                }
                if (attempt < 3 && IsHeadRace(answer))
                {
                    // A block was mined while the node resolved "latest" for this read: asked again, it reads the new head.
                    await Task.Delay(20, cancel);
                    continue;
                }
                answer["id"] = id?.DeepClone();
                return answer;
            }
            catch (HttpRequestException) when (attempt < 3)
            {
                // The node may have died a moment ago: the next reader starts it again.
                await Task.Delay(200, cancel);
            }
        }
    }

    /// <summary>The node's answer to a read at the head whose block was replaced by a newer one on the way.</summary>
    static bool IsHeadRace(JsonObject answer) =>
        answer["error"] is JsonObject error && error["message"] is JsonValue message && message.TryGetValue(out string? text)
        && text.StartsWith("BlockOutOfRangeError", StringComparison.Ordinal);

    static JsonObject Result(JsonNode? id, JsonNode? result) => new() { ["jsonrpc"] = "2.0", ["id"] = id, ["result"] = result };

    static JsonObject Error(JsonNode? id, int code, string message) =>
        new() { ["jsonrpc"] = "2.0", ["id"] = id, ["error"] = new JsonObject { ["code"] = code, ["message"] = message } };

    /// <summary>
    /// Writes the answer to the response as it is serialised, through pooled buffers: a long read's answer (a page of a
    /// world's records is hundreds of kilobytes of hex) is never made into one text of twice its size first.
    /// </summary>
    static async Task WriteAsync(HttpContext context, int status, JsonNode body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await JsonSerializer.SerializeAsync(context.Response.Body, body, cancellationToken: context.RequestAborted);
    }
}
