using System.Numerics;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>What the chain says about armies: travel food and time between two tiles, arrival, and a bribe's price and countdown.</summary>
public static class UnitMovementUtility
{
    /// <summary>Food of the march in millionths; 0 when the read fails.</summary>
    public static async Task<ulong> GetTravelFoodCost(int fromTile, int toTile, List<BigInteger> units)
    {
        var (_, output) = await TBWeb3.QueryDeserializingToObject<Movement.GetTravelFoodCostFunction, Movement.GetTravelFoodCostOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitMovement, new Movement.GetTravelFoodCostFunction { FromTile = fromTile, ToTile = toTile, Units = units });
        return output == null ? 0 : (ulong)output.ArmyFoodCost;
    }

    /// <summary>Seconds of the march; 0 when the read fails.</summary>
    public static async Task<ulong> GetTravelTime(int fromTile, int toTile, List<BigInteger> units)
    {
        var (_, output) = await TBWeb3.QueryDeserializingToObject<Movement.GetTravelTimeFunction, Movement.GetTravelTimeOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitMovement, new Movement.GetTravelTimeFunction { FromTile = fromTile, ToTile = toTile, Units = units });
        return output == null ? 0 : (ulong)output.TravelTime;
    }

    /// <summary>Whether the movement has reached its target; a failed read raises, it is never taken for "not arrived".</summary>
    public static async Task<bool> GetHasArrived(BigInteger movementId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<Movement.GetHasArrivedFunction, Movement.GetHasArrivedOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitMovement, new Movement.GetHasArrivedFunction { MovementId = movementId });
        return ok && output != null ? output.ReturnValue1 : throw new WarReadException($"the arrival of movement {movementId}");
    }

    public static Task<(bool Success, Missions2.GetBribeCostOutputDTO? Output)> GetBribeCost(BigInteger movementId) =>
        TBWeb3.QueryDeserializingToObject<Missions2.GetBribeCostFunction, Missions2.GetBribeCostOutputDTO>(WalletManager.Web3,
            ContractType.TamberMissionsTwo, new Missions2.GetBribeCostFunction { MovementIdIntercept = movementId });

    public static Task<(bool Success, Missions2.GetAttritionCountdownOutputDTO? Output)> GetAttritionCountdown(BigInteger movementId) =>
        TBWeb3.QueryDeserializingToObject<Missions2.GetAttritionCountdownFunction, Missions2.GetAttritionCountdownOutputDTO>(WalletManager.Web3,
            ContractType.TamberMissionsTwo, new Missions2.GetAttritionCountdownFunction { MovementIdIntercept = movementId });

    /// <summary>The movement's record on chain; a failed read raises.</summary>
    public static async Task<Movement.Movement> GetMovement(BigInteger movementId)
    {
        var (_, output) = await TBWeb3.QueryDeserializingToObject<Movement.GetMovementDataFunction, Movement.GetMovementDataOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitMovement, new Movement.GetMovementDataFunction { MovementId = movementId });
        return output?.Movement ?? throw new WarReadException($"movement {movementId}");
    }

    /// <summary>The settlement on a tile of the player's world; a failed read raises.</summary>
    public static async Task<(BigInteger Empire, BigInteger Town)> SettlementOn(BigInteger tile)
    {
        var output = await HelperUtility.GetTargetSettlementID(MyCitiesDataProxy.WorldID, tile) ?? throw new WarReadException($"the settlement on tile {tile}");
        return (output.EmpireId, output.TownId);
    }

    /// <summary>The name of a settlement: its capital's for town 0, else the town's; a failed read raises.</summary>
    public static async Task<string> SettlementName(BigInteger empire, BigInteger town)
    {
        if (!town.IsZero) return (await HelperUtility.GetTownInfo(town) ?? throw new WarReadException($"town {town}")).Name ?? "";
        return (await HelperUtility.GetCapitalCityInfo(empire) ?? throw new WarReadException($"capital {empire}")).CityName ?? "";
    }
}
