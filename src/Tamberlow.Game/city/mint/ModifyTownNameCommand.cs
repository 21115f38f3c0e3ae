using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Renames a town with a ready call record; the player's own slots take the new name at the next world sync.</summary>
public sealed class ModifyTownNameCommand : ChainActionCommand
{
    public const string Name = "MODIFY_TOWN_NAME";

    protected override string? AnalyticsName => Name;

    protected override string WaitingText(INotification notification) => "Changing Town name ...";

    protected override string? SuccessText(INotification notification) => "Town name changed!";

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        if (notification.Body is not Towns.SetTownNameFunction call) return (false, "There is no name to set.");
        var (ok, error, _) = await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberTownOwnership, call);
        if (!ok) return (false, error ?? "The name could not be changed.");
        TB_Facade.GetProxy<TownDataProxy>()?.SetTownName((int)call.TownId, call.TownName);
        return (true, "");
    }
}
