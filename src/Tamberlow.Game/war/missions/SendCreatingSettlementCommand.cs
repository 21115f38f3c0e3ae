using System.Globalization;
using Tamberlow.Engine.Core;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Creates a town on a tile, then marches a settler army to the new town's tile as the chain read it back; the
/// answer goes out while the march is still under way.
/// </summary>
public sealed class SendCreatingSettlementCommand : SimpleCommand
{
    public const string Name = "SEND_CREATING_SETTLEMENT";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is IList<object> { Count: >= 3 } body && body[0] is int tile && body[2] is SendMovementData march)
            Running = MintTown(SettleCommand.TownName, tile, march.Copy());
    }

    async Task MintTown(string name, int tile, SendMovementData march)
    {
        var waiting = PopupManager.ShowWaitingTipsPopup("Establishing Town...", TipType.GeneralTips);
        Log.Line("Start Mint Town.");
        try
        {
            var call = new Towns.CreateTownFunction { WorldId = MyCitiesDataProxy.WorldID, TileId = tile, EmpireId = MyCitiesDataProxy.CapitalCityID, Name = name };
            var (ok, error) = await ChainSend.Run(() => TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberTownOwnership, call));
            Log.Line(string.Format(CultureInfo.InvariantCulture, "IsSuccess: {0} ErrorLog: {1}", ok, error));
            if (!ok)
            {
                PopupManager.Hide(waiting);
                PopupManager.ShowErrorPopup(error, () => Running = MintTown(name, tile, march));
                return;
            }
            var (okTotal, total) = await TBWeb3.QueryDeserializingToObject<Towns.TotalSupplyFunction, Towns.TotalSupplyOutputDTO>(WalletManager.Web3,
                ContractType.TamberTownOwnership, new Towns.TotalSupplyFunction());
            if (!okTotal || total == null) return;
            var town = await HelperUtility.GetTownInfo(total.Total - 1);
            if (town == null) return;
            Log.Line(string.Format(CultureInfo.InvariantCulture, "New Town TileID: {0} CityName: {1} EmpireID: {2} TownID: {3}", town.TileId, town.Name, town.EmpireId, town.TownId));
            march.ToTile = (int)town.TileId;
            var settlers = new SettlerMarchCommand();
            settlers.Execute(new Notification(Name, march));
            PopupManager.Hide(waiting);
            SendNotification(MintTownCommand.Callback);
        }
        finally
        {
            PopupManager.Hide(waiting);
        }
    }
}
