using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Gateway;

/// <summary>
/// The only door to the realm's node: JSON-RPC reads and signed transactions, singly or batched.
/// Reads and estimates see the realm's clock; transactions go through the journal.
/// </summary>
internal sealed class RpcGateway(LocalChain chain, ILogger logger)
{
    public const int MaxBodyBytes = 1 << 20;
    public const int MaxBatch = 100;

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
        if (context.Request.Headers.ContainsKey("Origin"))
        {
            // A web page in the player's browser must not reach the realm's chain.
            await WriteAsync(context, StatusCodes.Status403Forbidden, Error(null, -32600, "Requests from web pages are refused."));
            return;
        }
        if (context.Request.ContentLength > MaxBodyBytes)
        {
            await WriteAsync(context, StatusCodes.Status413PayloadTooLarge, Error(null, -32600, $"The request is larger than {MaxBodyBytes} bytes."));
            return;
        }

        byte[]? body = await ReadBodyAsync(context.Request, cancel);
        if (body is null)
        {
            await WriteAsync(context, StatusCodes.Status413PayloadTooLarge, Error(null, -32600, $"The request is larger than {MaxBodyBytes} bytes."));
            return;
        }

        JsonNode? request;
        try
        {
            request = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            await WriteAsync(context, StatusCodes.Status400BadRequest, Error(null, -32700, "The request is not JSON."));
            return;
        }

        if (request is JsonArray batch)
        {
            if (batch.Count == 0 || batch.Count > MaxBatch)
            {
                await WriteAsync(context, StatusCodes.Status400BadRequest, Error(null, -32600, $"A batch holds 1 to {MaxBatch} requests."));
                return;
            }
            var answers = new JsonArray();
            foreach (JsonNode? single in batch)
                answers.Add(await AnswerAsync(single, cancel));
            await WriteAsync(context, StatusCodes.Status200OK, answers);
            return;
        }
        JsonObject answer = await AnswerAsync(request, cancel);
        int status = answer["error"]?["code"]?.GetValue<int>() == -32600 ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK;
        await WriteAsync(context, status, answer);
    }

    static async Task<byte[]?> ReadBodyAsync(HttpRequest request, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16384];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    async Task<JsonObject> AnswerAsync(JsonNode? request, CancellationToken cancel)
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
                var kill = KillAtNextTransaction;
                KillAtNextTransaction = null;
                Die(kill, afterMined: false);
                string hash = await chain.SendRawTransactionAsync(bytes, cancel);
                Die(kill, afterMined: true);
                return Result(id, hash);
            }
            if (method is "eth_call" or "eth_estimateGas")
                parameters = AtRealmTime(parameters);
            return await ForwardAsync(id, method, parameters, cancel);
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
        catch (Exception error) when (error is IOException or InvalidOperationException or System.Text.Json.JsonException)
        {
            logger.LogError(error, "A request to the realm's node failed.");
            return Error(id, -32603, "The realm could not serve this request; try again.");
        }
    }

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

    async Task<JsonObject> ForwardAsync(JsonNode? id, string method, JsonArray parameters, CancellationToken cancel)
    {
        var request = new JsonObject { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = method, ["params"] = parameters };
        for (int attempt = 0; ; attempt++)
        {
            NodeRpc node = await chain.ReaderAsync(cancel);
            try
            {
                JsonObject answer = await node.ForwardAsync((JsonObject)request.DeepClone(), cancel);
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

    static async Task WriteAsync(HttpContext context, int status, JsonNode body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(body.ToJsonString(), context.RequestAborted);
    }
}
