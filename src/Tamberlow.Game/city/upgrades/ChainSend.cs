using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// One transaction of a command, with every way it can fail turned into the text the player reads: the chain layer's
/// error, a contract's refusal with its reason, or a dead network.
/// </summary>
public static class ChainSend
{
    public const string NetworkText = "The network did not answer.\nPlease check your connection and try again.";

    public static async Task<(bool Success, string Error)> Run(Func<Task<(bool Success, string? Error, TransactionReceipt? Receipt)>> send)
    {
        try
        {
            var (ok, error, _) = await send();
            return ok ? (true, "") : (false, error ?? TBWeb3.FailedStatusText);
        }
        catch (ContractRefusedException refused)
        {
            return (false, refused.Reason);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or TimeoutException or IOException
            or Nethereum.JsonRpc.Client.RpcClientUnknownException or Nethereum.JsonRpc.Client.RpcClientTimeoutException)
        {
            Log.Error("A transaction did not reach the realm", e);
            return (false, NetworkText);
        }
    }
}
