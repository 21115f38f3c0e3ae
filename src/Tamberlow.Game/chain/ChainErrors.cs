using Nethereum.ABI.FunctionEncoding;
using Nethereum.Contracts;
using Nethereum.JsonRpc.Client;

namespace Tamberlow;

/// <summary>Tells the kinds of chain failure apart and finds a contract's revert sentence in them.</summary>
public static class ChainErrors
{
    /// <summary>The contract's reason for a refusal, or null when the failure is not a refusal.</summary>
    public static string? RevertReason(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
        {
            switch (x)
            {
                case SmartContractRevertException revert:
                    return revert.RevertMessage;
                case SmartContractCustomErrorRevertException custom:
                    return custom.Message;
                case RpcResponseException rpc when rpc.RpcError != null:
                    string message = rpc.RpcError.Message ?? "";
                    const string prefix = "execution reverted";
                    int at = message.IndexOf(prefix, StringComparison.OrdinalIgnoreCase);
                    if (at < 0) break;
                    string rest = message[(at + prefix.Length)..].TrimStart(':', ' ');
                    return rest.Length > 0 ? rest : "The contract refused the transaction.";
            }
        }
        return null;
    }

    /// <summary>The node answered with an error object (as opposed to a transport failure).</summary>
    public static RpcError? NodeError(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
            if (x is RpcResponseException { RpcError: { } error }) return error;
        return null;
    }

    /// <summary>The second piece of a wrapped message split at double quotes, as the client library reports reasons.</summary>
    public static string QuotedPiece(Exception e)
    {
        var pieces = (e.InnerException?.Message ?? e.Message).Split('"');
        return pieces.Length >= 2 ? pieces[1] : "";
    }
}
