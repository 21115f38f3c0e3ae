using System.Numerics;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>A chain for the movement reader: fixed own and incoming armies (none = a failed read) and a settlement on every tile but the failing one.</summary>
sealed class ScriptedMovementReads : IMovementReads
{
    public GetAllMovementDataOfEmpireOutputDTO? Own { get; set; } = Armies([]);
    public GetAllEnemyMovementsDataOfEmpireOutputDTO? Incoming { get; set; } = Incomings([]);

    /// <summary>A tile whose settlement lookup fails.</summary>
    public BigInteger? FailingTile { get; set; }

    public Task<(bool Success, GetAllMovementDataOfEmpireOutputDTO? Output)> SyncMovementData(BigInteger empireId) =>
        Task.FromResult((Own != null, Own));

    public Task<(bool Success, GetAllEnemyMovementsDataOfEmpireOutputDTO? Output)> SyncEnemyMovementData(BigInteger empireId) =>
        Task.FromResult((Incoming != null, Incoming));

    public Task<GetSettlementIdFromTileOutputDTO?> GetTargetSettlementID(BigInteger worldId, BigInteger tileId) =>
        Task.FromResult(tileId == FailingTile ? null : new GetSettlementIdFromTileOutputDTO { EmpireId = 7, TownId = tileId - 100 });

    public static Movement Trip(long start, long arrive, int toTile = 100, int empire = 7) => new()
    {
        EmpireId = empire,
        ToTile = toTile,
        StartTime = start,
        ArriveTime = arrive,
        Units = [1, 2, 3],
        CarriedResources = [],
    };

    /// <summary>Own armies: one per (id, status, trip), with 1,203 as every packed count on the target tile.</summary>
    public static GetAllMovementDataOfEmpireOutputDTO Armies(params (int Id, int Status, Movement Trip)[] armies) => new()
    {
        MovementIds = [.. armies.Select(a => (BigInteger)a.Id)],
        MvDataArray = [.. armies.Select(a => a.Trip)],
        FromNames = [.. armies.Select(a => $"From {a.Id}")],
        ToNames = [.. armies.Select(a => $"To {a.Id}")],
        Status = [.. armies.Select(a => (BigInteger)a.Status)],
        InTileUnit = [.. armies.Select(_ => (BigInteger)1203)],
    };

    public static GetAllEnemyMovementsDataOfEmpireOutputDTO Incomings(params (int Id, Movement Trip)[] armies) => new()
    {
        MovementIds = [.. armies.Select(a => (BigInteger)a.Id)],
        MvDataArray = [.. armies.Select(a => a.Trip)],
        FromNames = [.. armies.Select(a => $"Raider {a.Id}")],
        ToNames = [.. armies.Select(a => $"Home {a.Id}")],
    };
}
