/*
 * Turns questions about buildings into typed contract calls, each built as a function message and
 * sent through Read, which unwraps the output or throws. Level and Modular ask the ownership
 * contract, Cost and Time ask the upgrader, and the effect reads pass through Effect, which fixes
 * the effects contract and the label used in the error. No result is kept here, so asking twice
 * queries twice. The preview commands read Level first, add the queued upgrades, and hand that sum
 * to Cost, Time and the effect reads.
 */
using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Effects = TB.Contracts.TamberBuildingsEffects.ContractDefinition;
using Ownership = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Upgrader = TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The reads behind an upgrade preview: a building's level, the cost and duration of its next level and what a level
/// gives. Each raises <see cref="ReadFailedException"/> when the chain does not answer, so a check ends in one place.
/// </summary>
public static class BuildingInfoReads
{
    /// <summary>A read the chain layer reported as failed.</summary>
    public sealed class ReadFailedException(string what) : Exception($"Reading {what} from the chain failed.");

    /// <summary>
    /// Counts finished upgrades only; PreviewLevel adds the queued ones on top. The enum's numeric
    /// value is sent as the building id, so renumbering BuildingType would query another building.
    /// </summary>
    public static async Task<BigInteger> Level(BigInteger empireId, BigInteger townId, BuildingType type) =>
        (await Read<Ownership.GetLevelOfBuildingFunction, Ownership.GetLevelOfBuildingOutputDTO>(ContractType.TamberBuildingsOwnership,
            new() { EmpireId = empireId, TownId = townId, BuildingId = (int)type }, "a building level")).ReturnValue1;

    /// <summary>
    /// The level is the one the upgrade starts from, not the one it reaches. With chain level 3 and
    /// 2 upgrades queued, callers pass 5 here, while the matching gain compares the effects at 6
    /// and 5.
    /// </summary>
    public static async Task<List<BigInteger>> Cost(BigInteger empireId, BuildingType type, BigInteger level) =>
        (await Read<Upgrader.GetBuildingUpgradeCostFunction, Upgrader.GetBuildingUpgradeCostOutputDTO>(ContractType.TamberBuildingsUpgrader,
            new() { EmpireId = empireId, BuildingId = (int)type, UpgradeBuildingLevel = level }, "an upgrade cost")).UpgradeCost;

    /// <summary>
    /// Must be given the same level as Cost, or the preview would pair one upgrade's price with
    /// another's duration.
    /// </summary>
    public static async Task<BigInteger> Time(BigInteger empireId, BuildingType type, BigInteger level) =>
        (await Read<Upgrader.GetBuildingUpgradeTimeFunction, Upgrader.GetBuildingUpgradeTimeOutputDTO>(ContractType.TamberBuildingsUpgrader,
            new() { EmpireId = empireId, BuildingId = (int)type, UpgradeBuildingLevel = level }, "an upgrade time")).TimeToComplete;

    /// <summary>Whether the settlement has a modular building, and which.</summary>
    public static async Task<(bool Has, BigInteger Building)> Modular(BigInteger empireId, BigInteger townId)
    {
        var output = await Read<Ownership.HasModularBuildingFunction, Ownership.HasModularBuildingOutputDTO>(ContractType.TamberBuildingsOwnership,
            new() { EmpireId = empireId, TownId = townId }, "the modular building");
        // The building id is passed on even when the flag is false, so callers have to test Has
        // before casting Building to a type.
        return (output.ReturnValue1, output.BuildingId);
    }

    /// <summary>
    /// Gives the whole capacity at the level, not the gain. The resource is an index, which the
    /// warehouse check runs from 0 to 3; that check wraps this in a lambda because Gain takes a
    /// function of the level alone.
    /// </summary>
    public static async Task<BigInteger> WarehouseCapacity(BigInteger level, int resource) =>
        (await Effect<Effects.GetWarehouseCapacityEffectByLevelFunction, Effects.GetWarehouseCapacityEffectByLevelOutputDTO>(
            new() { BuildingLevel = level, ResourceId = resource })).Capacity;

    /// <summary>
    /// Takes only a level so that it can be handed to Gain as it stands, which calls it for level +
    /// 1 and then for level; the other single-argument effect reads share this shape.
    /// </summary>
    public static async Task<BigInteger> BankCapacity(BigInteger level) =>
        (await Effect<Effects.GetBankCapacityByLevelFunction, Effects.GetBankCapacityByLevelOutputDTO>(new() { BuildingLevel = level })).ReturnValue1;

    public static async Task<BigInteger> BarracksCapacity(BigInteger level) =>
        (await Effect<Effects.GetBarracksCapacityEffectByLevelFunction, Effects.GetBarracksCapacityEffectByLevelOutputDTO>(new() { BuildingLevel = level })).Capacity;

    /// <summary>
    /// The barracks check reads this at level + 1 and shows the value itself, not a difference, in
    /// contrast to BarracksCapacity.
    /// </summary>
    public static async Task<BigInteger> BarracksRecruit(BigInteger level) =>
        (await Effect<Effects.GetBarracksRecruitEffectByLevelFunction, Effects.GetBarracksRecruitEffectByLevelOutputDTO>(new() { BuildingLevel = level })).ReturnValue1;

    /// <summary>
    /// In tenths of a percent, as the city hall preview divides the gain by 10 before printing it.
    /// </summary>
    public static async Task<BigInteger> CityHall(BigInteger level) =>
        (await Effect<Effects.GetCityHallEffectByLevelFunction, Effects.GetCityHallEffectByLevelOutputDTO>(new() { BuildingLevel = level })).ReturnValue1;

    public static async Task<BigInteger> SmeltQueueLimit(BigInteger level) =>
        (await Effect<Effects.GetSmeltQueueLimitByLevelFunction, Effects.GetSmeltQueueLimitByLevelOutputDTO>(new() { BuildingLevel = level })).ReturnValue1;

    /// <summary>
    /// The workshop check asks for level + 1 only, so its smelting figure is the next level's full
    /// value, while the queue limit beside it is a gain.
    /// </summary>
    public static async Task<BigInteger> ForgeSmelt(BigInteger level) =>
        (await Effect<Effects.GetForgeSmeltEffectByLevelFunction, Effects.GetForgeSmeltEffectByLevelOutputDTO>(new() { BuildingLevel = level })).ReturnValue1;

    public static async Task<BigInteger> MarketCargoLimit(BigInteger level) =>
        (await Effect<Effects.GetMarketCargoLimitByLevelFunction, Effects.GetMarketCargoLimitByLevelOutputDTO>(new() { BuildingLevel = level })).ReturnValue1;

    public static async Task<BigInteger> MarketCaravans(BigInteger level) =>
        (await Effect<Effects.GetMarketCapacityEffectByLevelFunction, Effects.GetMarketCapacityEffectByLevelOutputDTO>(new() { BuildingLevel = level })).Caravan;

    /// <summary>A modular building's effect values at a level, first value first; an unknown type has none and reads nothing.</summary>
    public static async Task<List<BigInteger>> ModularEffect(BuildingType type, BigInteger param, BigInteger level) => type switch
    {
        BuildingType.IronMine => [(await Effect<Effects.GetMineEffectByLevelFunction, Effects.GetMineEffectByLevelOutputDTO>(
            new() { MountainTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.Sawmill => [(await Effect<Effects.GetSawmillEffectByLevelFunction, Effects.GetSawmillEffectByLevelOutputDTO>(
            new() { ForestTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.Fishery => [(await Effect<Effects.GetFisheryEffectByLevelFunction, Effects.GetFisheryEffectByLevelOutputDTO>(
            new() { WaterTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.Farm => [(await Effect<Effects.GetFarmEffectByLevelFunction, Effects.GetFarmEffectByLevelOutputDTO>(
            new() { GrasslandsTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.Noria => [(await Effect<Effects.GetNoriaEffectByLevelFunction, Effects.GetNoriaEffectByLevelOutputDTO>(
            new() { DesertTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.TerraceFarm => [(await Effect<Effects.GetTerraceFarmEffectByLevelFunction, Effects.GetTerraceFarmEffectByLevelOutputDTO>(
            new() { HillTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.Quarry => [(await Effect<Effects.GetQuarryEffectByLevelFunction, Effects.GetQuarryEffectByLevelOutputDTO>(
            new() { HillTileCount = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.SpiceFarm => [(await Effect<Effects.GetSpiceFarmEffectByLevelFunction, Effects.GetSpiceFarmEffectByLevelOutputDTO>(
            new() { FoodYield = param, BuildingLevel = level })).ReturnValue1],
        BuildingType.HolySite => await HolySite(param, level),
        _ => [],
    };

    /// <summary>
    /// Here the parameter that is a tile count for most modular types carries the empire id, which
    /// the modular check puts in place of the request's Param.
    /// </summary>
    static async Task<List<BigInteger>> HolySite(BigInteger empireId, BigInteger level)
    {
        var output = await Effect<Effects.GetHolySiteEffectByLevelFunction, Effects.GetHolySiteEffectByLevelOutputDTO>(
            new() { EmpireId = empireId, BuildingLevel = level });
        // The order matters: the modular check takes the first value as productionYield and the
        // second as extraGold, and the popup subtracts the two levels' lists position by position.
        return [output.ReturnValue1, output.ReturnValue2];
    }

    /// <summary>
    /// Hands back Read's task without awaiting it, so a failure surfaces where the caller awaits.
    /// The effect reads share one label, so the error message does not tell which effect failed.
    /// </summary>
    static Task<TOutput> Effect<TFunction, TOutput>(TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new() =>
        Read<TFunction, TOutput>(ContractType.TamberBuildingsEffects, call, "a building effect");

    static async Task<TOutput> Read<TFunction, TOutput>(ContractType role, TFunction call, string what)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new()
    {
        // WalletManager.Web3 is looked up on each call rather than stored, so a later read uses
        // whatever connection is current then.
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(WalletManager.Web3, role, call);
        // A reported success with a null output counts as a failure too, which lets the reads
        // above use the output's fields without a null check.
        return ok && output != null ? output : throw new ReadFailedException(what);
    }
}
