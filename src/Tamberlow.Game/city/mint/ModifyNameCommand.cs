using Nethereum.Contracts;

namespace Tamberlow;

/// <summary>
/// Renames a settlement with a ready call record, as in "Changing Town name ..." and "Town name changed!"; a rename that
/// went through updates the places that keep the name.
/// </summary>
public abstract class ModifyNameCommand<TCall>(string name, string kind, ContractType role) : ChainActionCommand
    where TCall : FunctionMessage, new()
{
    protected override string? AnalyticsName => name;

    protected override string WaitingText(INotification notification) => $"Changing {kind} name ...";

    protected override string? SuccessText(INotification notification) => $"{kind} name changed!";

    /// <summary>What keeps the new name once the chain has it.</summary>
    protected abstract void Renamed(TCall call);

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        if (notification.Body is not TCall call) return (false, "There is no name to set.");
        var (ok, error) = await ChainSend.Run(() => TBWeb3.TransactionWaitReceipts(WalletManager.Web3, role, call));
        if (!ok) return (false, error);
        Renamed(call);
        return (true, "");
    }
}
