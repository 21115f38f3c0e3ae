using System.Buffers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Chain;

/// <summary>JSON-RPC to the realm's node on loopback, every call with a time-out.</summary>
internal sealed class NodeRpc(Uri endpoint) : IDisposable
{
    static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(60);
    readonly HttpClient http = new() { Timeout = CallTimeout };
    long nextId;

    public Uri Endpoint { get; } = endpoint;

    /// <summary>Sends one request object as it stands and answers the node's response object.</summary>
    public async Task<JsonObject> ForwardAsync(JsonObject request, CancellationToken cancel)
    {
        using HttpResponseMessage response = await http.PostAsJsonAsync(Endpoint, request, cancel);
        var answer = await response.Content.ReadFromJsonAsync<JsonNode>(cancel);
        return answer as JsonObject ?? throw new NodeRpcException(-32603, "The node answered no JSON-RPC object.");
    }

    /// <summary>
    /// Sends one request object as it stands and answers the node's response object, whose result, when it has one and
    /// no error, stays the node's own JSON in a pooled buffer that <paramref name="leases"/> gives back once it is written:
    /// a world's page, hundreds of kilobytes of hex, is never made into a tree or a string on its way through.
    /// </summary>
    public async Task<JsonObject> ForwardAsync(JsonObject request, AnswerLeases leases, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, Endpoint) { Content = JsonContent.Create(request) };
        using HttpResponseMessage response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel);
        var (body, length) = await ReadPooledAsync(response.Content, cancel);
        bool leased = false;
        try
        {
            if (PlainResult(body.AsSpan(0, length)) is { } result)
            {
                leases.Add(body);
                leased = true;
                return new JsonObject { ["jsonrpc"] = "2.0", ["id"] = request["id"]?.DeepClone(), ["result"] = AnswerLeases.Raw(body.AsMemory(result)) };
            }
            // An error, or an answer of another shape: read whole, as the gateway looks into it.
            return JsonNode.Parse(body.AsSpan(0, length)) as JsonObject ?? throw new NodeRpcException(-32603, "The node answered no JSON-RPC object.");
        }
        finally
        {
            if (!leased) ArrayPool<byte>.Shared.Return(body);
        }
    }

    /// <summary>Where the result's JSON stands in an answer that is one valid object with a result and no error; none otherwise.</summary>
    static Range? PlainResult(ReadOnlySpan<byte> body)
    {
        try
        {
            var reader = new Utf8JsonReader(body);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            Range? result = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("error"u8)) return null;
                bool isResult = reader.ValueTextEquals("result"u8);
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                if (isResult) result = start..(int)reader.BytesConsumed;
            }
            // Read to its end, so that only whole JSON is kept.
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? result : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The body in a buffer of the shared pool, which the caller gives back, and its length.</summary>
    static async Task<(byte[] Buffer, int Length)> ReadPooledAsync(HttpContent content, CancellationToken cancel)
    {
        long? declared = content.Headers.ContentLength;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(declared is > 0 and < int.MaxValue ? (int)declared.Value + 1 : 16384);
        int length = 0;
        try
        {
            await using Stream stream = await content.ReadAsStreamAsync(cancel);
            while (true)
            {
                if (length == buffer.Length)
                {
                    byte[] larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                int read = await stream.ReadAsync(buffer.AsMemory(length), cancel);
                if (read == 0) return (buffer, length);
                length += read;
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    /// <summary>Calls <paramref name="method"/> and answers its result, or throws the node's error.</summary>
    public async Task<JsonNode?> CallAsync(string method, JsonArray parameters, CancellationToken cancel = default)
    {
        var request = new JsonObject
        {
            ["jsonrpc"] = "2.0",
            ["id"] = Interlocked.Increment(ref nextId),
            ["method"] = method,
            ["params"] = parameters,
        };
        return ResultOf(await ForwardAsync(request, cancel));
    }

    /// <summary>
    /// Calls a method whose result is one long hex string (the node's state dump) and answers its bytes. The answer is
    /// read into one buffer of its own length and decoded from there: no text of twice its size, and no buffer that
    /// doubles its way to it, is made on the way.
    /// </summary>
    public async Task<byte[]> CallHexAsync(string method, JsonArray parameters, CancellationToken cancel = default)
    {
        var request = new JsonObject
        {
            ["jsonrpc"] = "2.0",
            ["id"] = Interlocked.Increment(ref nextId),
            ["method"] = method,
            ["params"] = parameters,
        };
        using var message = new HttpRequestMessage(HttpMethod.Post, Endpoint) { Content = JsonContent.Create(request) };
        using HttpResponseMessage response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel);
        byte[] body = await ReadBodyAsync(response.Content, cancel);
        if (ResultHex(body) is { } range)
        {
            ReadOnlySpan<byte> hex = body.AsSpan(range);
            var bytes = new byte[hex.Length / 2];
            if (hex.Length % 2 != 0 || Convert.FromHexString(hex, bytes, out _, out _) != System.Buffers.OperationStatus.Done)
                throw new NodeRpcException(-32603, $"{method} answered a result that is not hex.");
            return bytes;
        }
        // An error, or an answer of another shape: read as any other answer, which raises the node's error.
        JsonNode? result = ResultOf(JsonNode.Parse(body) as JsonObject ?? throw new NodeRpcException(-32603, "The node answered no JSON-RPC object."));
        throw new NodeRpcException(-32603, $"{method} answered {result?.GetValueKind().ToString() ?? "nothing"} where hex was due.");
    }

    /// <summary>The body in one array of the length the answer states, or grown as it comes when it states none.</summary>
    static async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken cancel)
    {
        await using Stream stream = await content.ReadAsStreamAsync(cancel);
        if (content.Headers.ContentLength is not { } length || length > int.MaxValue)
        {
            using var grown = new MemoryStream();
            await stream.CopyToAsync(grown, cancel);
            return grown.ToArray();
        }
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, cancel);
        return body;
    }

    /// <summary>The digits of a top-level "result" that is a "0x" string, or none when the answer holds anything else.</summary>
    static Range? ResultHex(byte[] body)
    {
        var reader = new System.Text.Json.Utf8JsonReader(body);
        if (!reader.Read() || reader.TokenType != System.Text.Json.JsonTokenType.StartObject) return null;
        Range? hex = null;
        while (reader.Read() && reader.TokenType == System.Text.Json.JsonTokenType.PropertyName)
        {
            bool isResult = reader.ValueTextEquals("result"u8);
            if (reader.ValueTextEquals("error"u8) || !reader.Read()) return null;
            if (isResult && reader.TokenType == System.Text.Json.JsonTokenType.String && !reader.ValueIsEscaped
                && reader.ValueSpan is [(byte)'0', (byte)'x', ..])
            {
                // The string's digits stand in the body after its opening quote and the "0x".
                int start = (int)reader.TokenStartIndex + 3;
                hex = start..(start + reader.ValueSpan.Length - 2);
            }
            reader.Skip();
        }
        return hex;
    }

    static JsonNode? ResultOf(JsonObject response)
    {
        if (response["error"] is JsonObject error)
            throw new NodeRpcException(error["code"]?.GetValue<int>() ?? -32603, error["message"]?.GetValue<string>() ?? "The node refused.", error["data"]?.DeepClone());
        return response["result"];
    }

    public async Task<long> CallNumberAsync(string method, JsonArray parameters, CancellationToken cancel = default)
    {
        JsonNode? result = await CallAsync(method, parameters, cancel);
        return Hex.ToLong(result?.GetValue<string>() ?? throw new NodeRpcException(-32603, $"{method} answered nothing."));
    }

    public void Dispose() => http.Dispose();
}
