using System.Net.Http.Json;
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
        JsonObject response = await ForwardAsync(request, cancel);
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
