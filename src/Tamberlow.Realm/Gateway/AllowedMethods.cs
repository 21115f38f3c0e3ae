/*
 * Holds the list of method names that RpcGateway checks before it does anything else with a call;
 * a name outside it is answered with error -32601 and never reaches the node.
 */
namespace Tamberlow.Realm.Gateway;

/// <summary>The JSON-RPC methods that pass the gateway: reads, and signed transactions; the node's own admin methods never do.</summary>
internal static class AllowedMethods
{
    public const string SendRawTransaction = "eth_sendRawTransaction";

    /// <summary>
    /// Matched by exact case, so "ETH_CALL" is refused. A name added here is forwarded to the node
    /// as an ordinary read unless RpcGateway handles it separately.
    /// </summary>
    static readonly HashSet<string> Methods = new(StringComparer.Ordinal)
    {
        "eth_blockNumber", "eth_call", "eth_chainId", "eth_estimateGas", "eth_feeHistory", "eth_gasPrice",
        "eth_getBalance", "eth_getBlockByHash", "eth_getBlockByNumber", "eth_getBlockReceipts",
        "eth_getBlockTransactionCountByHash", "eth_getBlockTransactionCountByNumber", "eth_getCode", "eth_getLogs",
        "eth_getProof", "eth_getStorageAt", "eth_getTransactionByBlockHashAndIndex", "eth_getTransactionByBlockNumberAndIndex",
        "eth_getTransactionByHash", "eth_getTransactionCount", "eth_getTransactionReceipt", "eth_maxPriorityFeePerGas",
        "eth_syncing", "eth_accounts", "eth_protocolVersion", "eth_createAccessList", "eth_blobBaseFee",
        SendRawTransaction, "net_version", "web3_clientVersion",
    };

    public static bool IsAllowed(string method) => Methods.Contains(method);
}
