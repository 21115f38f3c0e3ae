using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Chain;

/// <summary>An error answer of the node, with the JSON-RPC code and message it gave.</summary>
internal sealed class NodeRpcException(int code, string message, JsonNode? data = null) : Exception(message)
{
    public int Code { get; } = code;
    public JsonNode? Detail { get; } = data;
}
