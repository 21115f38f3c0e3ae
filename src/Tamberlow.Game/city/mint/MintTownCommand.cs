using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Founds a town of the empire on a tile, named after the capital; the next world sync brings it into the proxies.</summary>
public sealed class MintTownCommand : ChainActionCommand
{
    public const string Name = "MINT_TOWN";
    public const string Callback = "MINT_TOWN_CALL_BACK";

    protected override string WaitingText(INotification notification) => "Establishing Town...";

    protected override string? SuccessText(INotification notification) => null;

    protected override string? CallbackName(INotification notification) => Callback;

    protected override object? CallbackBody(INotification notification) => null;

    public static string TownName(string? capitalName) => capitalName + "'s town";

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        if (notification.Body is not System.Collections.IList { Count: > 0 } body || body[0] is not int tile) return (false, "There is no tile to found a town on.");
        Log.Line("Start Mint Town.");
        var call = new Towns.CreateTownFunction
        {
            WorldId = MyCitiesDataProxy.WorldID,
            TileId = tile,
            EmpireId = MyCitiesDataProxy.CapitalCityID,
            Name = TownName(MyCitiesDataProxy.CapitalCityName),
        };
        var (ok, error) = await ChainSend.Run(() => TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberTownOwnership, call));
        Log.Line(string.Format(CultureInfo.InvariantCulture, "IsSuccess: {0} ErrorLog: {1}", ok, error));
        if (!ok) return (false, error);
        var (_, total) = await TBWeb3.Query<Towns.TotalSupplyFunction, BigInteger>(WalletManager.Web3, ContractType.TamberTownOwnership, new Towns.TotalSupplyFunction());
        var town = await HelperUtility.GetTownInfo(total - 1);
        Log.Line(string.Format(CultureInfo.InvariantCulture, "New Town TileID: {0} CityName: {1} EmpireID: {2} TownID: {3} WorldID:{4}",
            town?.TileId, town?.Name, town?.EmpireId, town?.TownId, town?.WorldId));
        return (true, "");
    }
}
