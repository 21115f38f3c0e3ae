using TB.Contracts.TamberHelperFunctions.ContractDefinition;

namespace Tamberlow;

public static partial class TimeHelper
{
    /// <summary>Refreshes the offset from the chain's clock unless cancellation was asked; a failed read keeps the old offset.</summary>
    public static async Task GetCurrentTimeOnBlockchain(CancellationTokenSource? cancel = null)
    {
        if (cancel?.IsCancellationRequested == true) return;
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<GetCurrentTimeFunction, GetCurrentTimeOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberHelperFunctions, new GetCurrentTimeFunction());
        if (ok && output != null) ApplyChainTime(output.Time);
    }
}
