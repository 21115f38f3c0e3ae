using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;

namespace Tamberlow;

/// <summary>Renames the capital with a ready call record and updates every place the player's capital name is kept.</summary>
public sealed class ModifyCityNameCommand : ChainActionCommand
{
    public const string Name = "MODIFY_CITY_NAME";

    protected override string? AnalyticsName => Name;

    protected override string WaitingText(INotification notification) => "Changing Capital City name ...";

    protected override string? SuccessText(INotification notification) => "Capital City name changed!";

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        if (notification.Body is not Capital.SetCapitalNameFunction call) return (false, "There is no name to set.");
        var (ok, error, _) = await TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalDataManager, call);
        if (!ok) return (false, error ?? "The name could not be changed.");
        TB_Facade.GetProxy<MyCitiesDataProxy>()?.UpdateCityName(call.CapitalId, call.CityName);
        return (true, "");
    }
}
