using System.Globalization;
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Founds a town of the empire on a tile, named after the capital; the next world sync brings it into the proxies.</summary>
/// <remarks>Body: a list whose first item is the tile id.</remarks>
public sealed class MintTownCommand : OrderCommand<System.Collections.IList>
{
    public const string Name = "MINT_TOWN";
    public const string Callback = "MINT_TOWN_CALL_BACK";

    protected override string WaitingText(System.Collections.IList body) => "Establishing Town...";

    protected override string? SuccessText(System.Collections.IList body) => null;

    public static string TownName(string? capitalName) => capitalName + "'s town";

    protected override bool Accepts(System.Collections.IList body) => body is [int, ..];

    protected override async Task<Sent> Send(System.Collections.IList body)
    {
        Log.Line("Start Mint Town.");
        var sent = await Transact(ContractType.TamberTownOwnership, new Towns.CreateTownFunction
        {
            WorldId = MyCitiesDataProxy.WorldID,
            TileId = (int)body[0]!,
            EmpireId = MyCitiesDataProxy.CapitalCityID,
            Name = TownName(MyCitiesDataProxy.CapitalCityName),
        });
        Log.Line(string.Format(CultureInfo.InvariantCulture, "IsSuccess: {0} ErrorLog: {1}", sent.Success, sent.Error));
        return sent;
    }

    /// <summary>The new town is only logged: the next world sync brings it.</summary>
    protected override async Task<string?> ReadBack(System.Collections.IList body, TransactionReceipt? receipt)
    {
        var (_, total) = await TBWeb3.Query<Towns.TotalSupplyFunction, BigInteger>(GameServices.Current.Chain(), ContractType.TamberTownOwnership, new Towns.TotalSupplyFunction());
        var town = await HelperUtility.GetTownInfo(total - 1);
        Log.Line(string.Format(CultureInfo.InvariantCulture, "New Town TileID: {0} CityName: {1} EmpireID: {2} TownID: {3} WorldID:{4}",
            town?.TileId, town?.Name, town?.EmpireId, town?.TownId, town?.WorldId));
        return null;
    }

    protected override void Answer(System.Collections.IList body) => SendNotification(Callback);
}
