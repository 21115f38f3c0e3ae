using System.Globalization;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Creates a town on a tile, then marches a settler army to the new town's tile as the chain read it back; the
/// answer goes out while the march is still under way.
/// </summary>
/// <remarks>Body: [tile id, anything, the settlers' <see cref="SendMovementData"/>].</remarks>
public sealed class SendCreatingSettlementCommand : OrderCommand<IList<object>>
{
    public const string Name = "SEND_CREATING_SETTLEMENT";
    public const string ReadFailedText = "The town was founded, but it could not be read back from the realm. Please try again.";

    protected override string WaitingText(IList<object> body) => "Establishing Town...";

    protected override string? SuccessText(IList<object> body) => null;

    protected override bool Accepts(IList<object> body) => body is [int, _, SendMovementData, ..];

    protected override IList<object> Capture(IList<object> body) =>
        body is [var tile, var second, SendMovementData march, ..] ? [tile, second, march.Copy()] : body;

    int townTile;

    protected override async Task<Sent> Send(IList<object> body)
    {
        Log.Line("Start Mint Town.");
        var sent = await Transact(ContractType.TamberTownOwnership, new Towns.CreateTownFunction
        {
            WorldId = MyCitiesDataProxy.WorldID,
            TileId = (int)body[0],
            EmpireId = MyCitiesDataProxy.CapitalCityID,
            Name = SettleCommand.TownName,
        });
        Log.Line(string.Format(CultureInfo.InvariantCulture, "IsSuccess: {0} ErrorLog: {1}", sent.Success, sent.Error));
        return sent;
    }

    /// <summary>The march goes to the tile the chain gave the new town; a town that cannot be read is read again, never founded twice.</summary>
    protected override async Task<string?> ReadBack(IList<object> body, TransactionReceipt? receipt)
    {
        var (okTotal, total) = await TBWeb3.QueryDeserializingToObject<Towns.TotalSupplyFunction, Towns.TotalSupplyOutputDTO>(GameServices.Current.Chain(),
            ContractType.TamberTownOwnership, new Towns.TotalSupplyFunction());
        if (!okTotal || total == null) return ReadFailedText;
        var town = await HelperUtility.GetTownInfo(total.Total - 1);
        if (town == null) return ReadFailedText;
        Log.Line(string.Format(CultureInfo.InvariantCulture, "New Town TileID: {0} CityName: {1} EmpireID: {2} TownID: {3}", town.TileId, town.Name, town.EmpireId, town.TownId));
        townTile = (int)town.TileId;
        return null;
    }

    protected override void Answer(IList<object> body)
    {
        var march = (SendMovementData)body[2];
        march.ToTile = townTile;
        new SettlerMarchCommand().Execute(new Notification(Name, march));
        SendNotification(MintTownCommand.Callback);
    }
}
