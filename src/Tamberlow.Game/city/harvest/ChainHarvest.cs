using System.Numerics;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;
using TB.Contracts.TamberHarvester.ContractDefinition;

namespace Tamberlow;

/// <summary>The harvester contract's harvest call, and the read of its result from the harvest's own event.</summary>
public sealed class ChainHarvest : IHarvestChain
{
    /// <summary>The harvest of one settlement (town 0 = the capital), which the harvest order sends.</summary>
    public static HarvestResourcesFunction Call(BigInteger empireId, BigInteger townId) => new() { EmpireId = empireId, TownId = townId };

    /// <summary>
    /// The event in the harvest's receipt when there is one; otherwise the newest harvest event of exactly that
    /// settlement, so a capital's result is never another settlement's.
    /// </summary>
    public async Task<HarvestData?> ReadHarvest(BigInteger empireId, BigInteger townId, TransactionReceipt? receipt)
    {
        Log.Line($"ListenHarvest - empireId:{empireId},townId:{townId}");
        bool Own(HarvestDataEventDTO e) => e.EmpireId == empireId && e.TownId == townId;
        var fromReceipt = receipt?.DecodeAllEvents<HarvestDataEventDTO>().Select(l => l.Event).LastOrDefault(Own);
        if (fromReceipt != null) return ToHarvestData(fromReceipt);

        var events = TBWeb3.GetEventHandler<HarvestDataEventDTO>(WalletManager.Web3, ContractType.TamberHarvester);
        var logs = await events.GetAllChangesAsync(events.CreateFilterInput<BigInteger, BigInteger>(empireId, townId));
        var newest = logs.Select(l => l.Event).LastOrDefault(Own);
        return newest == null ? null : ToHarvestData(newest);
    }

    static HarvestData ToHarvestData(HarvestDataEventDTO e) =>
        HarvestData.FromYields(HarvestType.Water, e.HarvestTime, e.TotalYields, e.TimeElapsed);
}
