using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Capacity = TB.Contracts.TamberMarketCapacity.ContractDefinition;
using Market = TB.Contracts.TamberMarket.ContractDefinition;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The market's one door to the chain: the calls of offers posted, accepted, resolved and cancelled, which the market's
/// orders send, the offer lists of a world and of an empire, an empire's caravans and cargo, and a caravan's travel time.
/// Each read hands back what the chain layer gives.
/// </summary>
public static class MarketUtility
{
    public static Market.PostOfferFunction PostOffer(int empireId, IReadOnlyList<int> give, IReadOnlyList<int> get) => new()
    {
        EmpireId = empireId,
        ResourceToGive = [.. give.Select(v => (BigInteger)v)],
        ResourceToGet = [.. get.Select(v => (BigInteger)v)],
    };

    public static Market.AcceptOfferFunction AcceptOffer(BigInteger offerId, BigInteger empireId) => new() { OfferId = offerId, BuyerEmpireId = empireId };

    public static Market.ResolveOfferFunction ResolveOffer(BigInteger offerId, BigInteger empireId) => new() { OfferId = offerId, EmpireId = empireId };

    public static Market.CancelOfferFunction CancelOffer(BigInteger offerId, BigInteger empireId) => new() { OfferId = offerId, EmpireId = empireId };

    /// <summary>The world's open offers without the empire's own, read by pages.</summary>
    public static async Task<(bool Success, Market.GetAllPendingOffersOfWorldOutputDTO? Output)> GetAllPendingOffersOfWorld(BigInteger worldId, BigInteger empireId)
    {
        var all = await WorldPages.PendingOffers(async (start, count) => (await Read<Market.GetPendingOffersOfWorldPageFunction, Market.GetPendingOffersOfWorldPageOutputDTO>(
            ContractType.TamberMarket, new() { WorldId = worldId, EmpireId = empireId, Start = start, Count = count })).Output);
        return (all != null, all);
    }

    public static Task<(bool Success, Market.GetAllPendingOffersOfEmpireOutputDTO? Output)> GetAllPendingOffersOfEmpire(BigInteger empireId) =>
        Read<Market.GetAllPendingOffersOfEmpireFunction, Market.GetAllPendingOffersOfEmpireOutputDTO>(ContractType.TamberMarket, new() { EmpireId = empireId });

    public static Task<(bool Success, Market.GetAllActiveOffersOfEmpireOutputDTO? Output)> GetAllActiveOffersOfEmpire(BigInteger empireId) =>
        Read<Market.GetAllActiveOffersOfEmpireFunction, Market.GetAllActiveOffersOfEmpireOutputDTO>(ContractType.TamberMarket, new() { EmpireId = empireId });

    public static Task<(bool Success, Market.GetActiveOfferOfEmpireOutputDTO? Output)> GetActiveOfferOfEmpire(BigInteger offerId, BigInteger empireId) =>
        Read<Market.GetActiveOfferOfEmpireFunction, Market.GetActiveOfferOfEmpireOutputDTO>(ContractType.TamberMarket, new() { OfferId = offerId, EmpireId = empireId });

    public static Task<(bool Success, Capacity.GetMaxCaravansOfEmpireOutputDTO? Output)> GetMaxCaravanOfEmpire(BigInteger empireId) =>
        Read<Capacity.GetMaxCaravansOfEmpireFunction, Capacity.GetMaxCaravansOfEmpireOutputDTO>(ContractType.TamberMarketCapacity, new() { EmpireId = empireId });

    public static Task<(bool Success, Capacity.GetAvailableCaravansOfEmpireOutputDTO? Output)> GetAvailableCaravansOfEmpire(BigInteger empireId) =>
        Read<Capacity.GetAvailableCaravansOfEmpireFunction, Capacity.GetAvailableCaravansOfEmpireOutputDTO>(ContractType.TamberMarketCapacity, new() { EmpireId = empireId });

    public static Task<(bool Success, Capacity.GetMaxCargoLimitPerCaravanOfEmpireOutputDTO? Output)> GetMaxCargoLimitOfEmpire(BigInteger empireId) =>
        Read<Capacity.GetMaxCargoLimitPerCaravanOfEmpireFunction, Capacity.GetMaxCargoLimitPerCaravanOfEmpireOutputDTO>(ContractType.TamberMarketCapacity, new() { EmpireId = empireId });

    /// <summary>A caravan's trip in seconds; a failed read is an error, never a default time.</summary>
    public static async Task<long> GetCaravanTravelTime(int fromTile, int toTile)
    {
        var (ok, output) = await Read<Movement.GetTravelTimeCaravanFunction, Movement.GetTravelTimeCaravanOutputDTO>(ContractType.TamberUnitMovement,
            new() { FromTile = fromTile, ToTile = toTile });
        return ok && output != null ? checked((long)output.TravelTime) : throw new InvalidOperationException("The caravan's travel time could not be read.");
    }

    /// <summary>Every offer the empire posted in its world, in chain order.</summary>
    public static async Task<List<Market.PostOfferListenerEventDTO>> OffersPosted(BigInteger worldId, BigInteger empireId)
    {
        var events = TBWeb3.GetEventHandler<Market.PostOfferListenerEventDTO>(GameServices.Current.Chain(), ContractType.TamberMarket);
        return [.. (await events.GetAllChangesAsync(events.CreateFilterInput(worldId, empireId, BlockParameter.CreateEarliest(), BlockParameter.CreateLatest()))).Select(e => e.Event)];
    }

    /// <summary>The empire's trades in its world, as seller or as buyer, in chain order.</summary>
    /// <summary>The empire's trades as seller or as buyer, each with the block it was made in.</summary>
    public static async Task<List<(Market.OfferLogEventDTO Trade, BigInteger Block)>> Trades(BigInteger worldId, BigInteger empireId, bool asSeller)
    {
        var events = TBWeb3.GetEventHandler<Market.OfferLogEventDTO>(GameServices.Current.Chain(), ContractType.TamberMarket);
        // A topic left empty matches any value.
        var filter = asSeller
            ? events.CreateFilterInput(new object[] { worldId }, new object[] { empireId }, BlockParameter.CreateEarliest(), BlockParameter.CreateLatest())
            : events.CreateFilterInput(new object[] { worldId }, null, new object[] { empireId }, BlockParameter.CreateEarliest(), BlockParameter.CreateLatest());
        return [.. (await events.GetAllChangesAsync(filter)).Select(e => (e.Event, e.Log.BlockNumber.Value))];
    }

    /// <summary>When a block was made, by the realm's clock, in Unix seconds.</summary>
    public static async Task<long> BlockTime(BigInteger block)
    {
        var found = await GameServices.Current.Chain().Eth.Blocks.GetBlockWithTransactionsHashesByNumber.SendRequestAsync(new BlockParameter(new Nethereum.Hex.HexTypes.HexBigInteger(block)))
            ?? throw new InvalidOperationException($"The chain has no block {block}.");
        return checked((long)found.Timestamp.Value);
    }

    static Task<(bool Success, TOutput? Output)> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new() =>
        TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(GameServices.Current.Chain(), role, call);
}
