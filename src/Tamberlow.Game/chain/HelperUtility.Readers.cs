/*
 * Reads settlement, town and unit data from the realm's contracts through
 * `TBWeb3.QueryDeserializingToObject`, using the open wallet's chain client. That call logs a
 * failed read and reports it as a flag with no output, and the methods here differ in what they
 * make of it. The readers that return a whole record hand back null, while those that return a
 * name, a tile, a list or a verdict throw through `ReadFailed`, so a failure can't pass for a real
 * value. A closed wallet or a contract missing from the address table throws in both kinds,
 * because both are looked up before the query's own try block.
 */
using System.Numerics;
using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Helper = TB.Contracts.TamberHelperFunctions.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;
using UnitCapacity = TB.Contracts.TamberUnitCapacity.ContractDefinition;
using UnitOwnership = TB.Contracts.TamberUnitOwnership.ContractDefinition;
using UnitTypes = TB.Contracts.TamberUnitTypeData.ContractDefinition;

namespace Tamberlow;

public static partial class HelperUtility
{
    public const string UnitCapacityReachedText = "Unit Capacity reached. \r\nUpgrade Barracks or Disband to recruit more!";

    /// <summary>The settlement standing on a tile: (empire, town), town 0 being the capital; none when the read failed.</summary>
    public static async Task<Helper.GetSettlementIdFromTileOutputDTO?> GetTargetSettlementID(BigInteger worldId, BigInteger tileId) =>
        (await TBWeb3.QueryDeserializingToObject<Helper.GetSettlementIdFromTileFunction, Helper.GetSettlementIdFromTileOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberHelperFunctions, new Helper.GetSettlementIdFromTileFunction { WorldId = worldId, TileId = tileId })).Output;

    /// <summary>
    /// Null means the read failed, so callers must check before using the record.
    /// </summary>
    public static async Task<Capital.GetCapitalCityOutputDTO?> GetCapitalCityInfo(BigInteger capitalId) =>
        (await TBWeb3.QueryDeserializingToObject<Capital.GetCapitalCityFunction, Capital.GetCapitalCityOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberCapitalDataManager, new Capital.GetCapitalCityFunction { CapitalId = capitalId })).Output;

    public static async Task<Towns.GetTownDataOutputDTO?> GetTownInfo(BigInteger townId) =>
        (await TBWeb3.QueryDeserializingToObject<Towns.GetTownDataFunction, Towns.GetTownDataOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberTownOwnership, new Towns.GetTownDataFunction { TownId = townId })).Output;

    /// <summary>
    /// Makes a full town read for the name alone; a caller that also needs the tile can save a
    /// round trip by calling `GetTownInfo` once.
    /// </summary>
    public static async Task<string> GetTownName(BigInteger townId) =>
        CityNameUtility.Clean((await GetTownInfo(townId) ?? throw ReadFailed($"the town {townId}")).Name);

    public static async Task<BigInteger> GetTownTileID(BigInteger townId) =>
        (await GetTownInfo(townId) ?? throw ReadFailed($"the town {townId}")).TileId;

    public static async Task<List<BigInteger>> GetTownsOfEmpire(BigInteger empireId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<Towns.TownsOfEmpireFunction, Towns.TownsOfEmpireOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberTownOwnership, new Towns.TownsOfEmpireFunction { EmpireId = empireId });
        // Throwing keeps a failed read distinct from an empire whose town list is empty.
        return ok && output != null ? output.TownIds : throw ReadFailed($"the towns of empire {empireId}");
    }

    /// <summary>Whether recruiting these counts would pass the empire's unit capacity; filling it exactly is allowed.</summary>
    public static async Task<bool> IsOverCapacity(BigInteger empireId, IReadOnlyList<BigInteger> counts)
    {
        var web3 = GameServices.Current.Wallet.Web3;
        var (okCapacity, capacity) = await TBWeb3.QueryDeserializingToObject<UnitCapacity.GetUnitCapacityOfEmpireFunction, UnitCapacity.GetUnitCapacityOfEmpireOutputDTO>(
            web3, ContractType.TamberUnitCapacity, new UnitCapacity.GetUnitCapacityOfEmpireFunction { EmpireId = empireId });
        if (!okCapacity || capacity == null) throw ReadFailed("the unit capacity");
        BigInteger requested = 0;
        // The position in `counts` is the unit type id, so the list must keep its zero entries.
        // With counts 3, 0, 2 and sizes 1 and 5 for types 0 and 2, `requested` is 3 + 10 = 13.
        for (int type = 0; type < counts.Count; type++)
        {
            // Saves a chain read for each type that isn't being recruited.
            if (counts[type].IsZero) continue;
            var (ok, size) = await TBWeb3.QueryDeserializingToObject<UnitTypes.GetUnitSizeFunction, UnitTypes.GetUnitSizeOutputDTO>(
                web3, ContractType.TamberUnitTypeData, new UnitTypes.GetUnitSizeFunction { TypeId = type });
            if (!ok || size == null) throw ReadFailed($"the size of unit type {type}");
            requested += counts[type] * size.ReturnValue1;
        }
        var (okTaken, taken) = await TBWeb3.QueryDeserializingToObject<UnitOwnership.GetCurrentTakenCapacityOfEmpireFunction, UnitOwnership.GetCurrentTakenCapacityOfEmpireOutputDTO>(
            web3, ContractType.TamberUnitOwnership, new UnitOwnership.GetCurrentTakenCapacityOfEmpireFunction { EmpireId = empireId });
        if (!okTaken || taken == null) throw ReadFailed("the taken unit capacity");
        // With capacity 100 and 90 taken, a request of 10 gives 100 < 100, false, and 11 gives
        // true. Empty or all-zero counts still return true if the empire is already past its
        // capacity.
        return capacity.ReturnValue1 < taken.Capacity + requested;
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can use it in `??` and conditional
    /// throw expressions; the underlying cause is only in the log.
    /// </summary>
    static InvalidOperationException ReadFailed(string what) => new($"Reading {what} from the chain failed.");
}
