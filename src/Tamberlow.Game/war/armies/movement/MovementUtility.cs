using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// GameServices.Current.MovementReads the empire's armies on the move, own and incoming, in two batch reads and announces each army through a
/// static event; it keeps nothing itself. Handlers run synchronously, in the order added, inside the read.
/// </summary>
public static class MovementUtility
{
    public static event Action? startGetMovementAction;
    public static event Action? endGetMovementAction;
    public static event Action<UnitMovementData>? newMoveBackAction;
    public static event Action<UnitMovementData>? newAttackAction;
    public static event Action<UnitMovementData>? newSettleAction;
    public static event Action<UnitMovementData>? newEnemyAction;

    /// <summary>Own armies' counts on the target tile come packed as 38 groups of two digits.</summary>
    const int TileUnitFigures = 2, TileUnitGroups = 38;

    /// <summary>GameServices.Current.MovementReads every army once; a failed batch read skips its armies, a failed settlement lookup ends the read with an error.</summary>
    public static async Task<MovementRead> GetMovementData(BigInteger empireId, CancellationToken? token = null)
    {
        bool Cancelled() => token is { IsCancellationRequested: true };
        startGetMovementAction?.Invoke();
        if (Cancelled()) return new(null, null);

        HashSet<BigInteger>? own = null, incoming = null;
        AnalyticsManager.MarkStartTime("GetAllMovementsDataOfEmpireFunction BlockChain");
        var (okOwn, mine) = await GameServices.Current.MovementReads.SyncMovementData(empireId);
        AnalyticsManager.MarkEndTime("GetAllMovementsDataOfEmpireFunction BlockChain", report: false);
        if (okOwn && mine != null)
        {
            AnalyticsManager.MarkStartTime("GetAllMovementsDataOfEmpireFunction DataReady");
            own = [];
            for (int i = 0; i < mine.MovementIds.Count; i++)
            {
                if (Cancelled()) return new(null, null);
                var tuple = mine.MvDataArray[i];
                var movement = new UnitMovementData
                {
                    movementID = mine.MovementIds[i],
                    fromEmpireName = OriginName(mine.FromNames[i], tuple.FromTile),
                    toEmpireName = mine.ToNames[i],
                    departureTimestamp = (long)tuple.StartTime,
                    arrivalTimestamp = (long)tuple.ArriveTime,
                    units = [.. tuple.Units.Select(u => (int)u)],
                    toTileUnits = ContractUtility.DecodeUint256ToArray(mine.InTileUnit[i], TileUnitFigures, TileUnitGroups),
                };
                var raised = (int)mine.Status[i] switch
                {
                    0 => (MovementType.MoveBack, newMoveBackAction),
                    1 => (MovementType.Attack, newAttackAction),
                    2 => (MovementType.Settle, newSettleAction),
                    _ => ((MovementType, Action<UnitMovementData>?)?)null,
                };
                if (raised is var (type, handlers))
                {
                    movement.movementType = type;
                    own.Add(movement.movementID);
                    handlers?.Invoke(movement);
                }
                await Task.Yield();
            }
            AnalyticsManager.MarkEndTime("GetAllMovementsDataOfEmpireFunction DataReady", report: false);
        }

        AnalyticsManager.MarkStartTime("GetAllEnemyMovementsDataOfEmpireFunction BlockChain");
        var (okEnemy, theirs) = await GameServices.Current.MovementReads.SyncEnemyMovementData(empireId);
        AnalyticsManager.MarkEndTime("GetAllEnemyMovementsDataOfEmpireFunction BlockChain", report: false);
        if (okEnemy && theirs != null)
        {
            AnalyticsManager.MarkStartTime("GetAllEnemyMovementsDataOfEmpireFunction DataReady");
            var myCities = TB_Facade.GetProxy<MyCitiesDataProxy>();
            incoming = [];
            for (int i = 0; i < theirs.MovementIds.Count; i++)
            {
                if (Cancelled()) return new(null, null);
                var tuple = theirs.MvDataArray[i];
                var target = await GameServices.Current.MovementReads.GetTargetSettlementID(MyCitiesDataProxy.WorldID, tuple.ToTile)
                    ?? throw new InvalidOperationException($"The settlement on tile {tuple.ToTile} could not be read.");
                var movement = new UnitMovementData
                {
                    movementID = theirs.MovementIds[i],
                    fromEmpire = checked((int)tuple.EmpireId),
                    fromEmpireName = OriginName(theirs.FromNames[i], tuple.FromTile),
                    toEmpireName = theirs.ToNames[i],
                    toEmpire = checked((int)target.EmpireId),
                    toTown = checked((int)target.TownId),
                    departureTimestamp = (long)tuple.StartTime,
                    arrivalTimestamp = (long)tuple.ArriveTime,
                    units = [.. tuple.Units.Select(u => checked((int)u))],
                    movementType = MovementType.Defend,
                    toTileUnits = myCities?.GeUnitsByTileID(checked((int)tuple.ToTile)) ?? new int[CityData.UnitTypeCount],
                };
                await Task.Yield();
                incoming.Add(movement.movementID);
                newEnemyAction?.Invoke(movement);
            }
            AnalyticsManager.MarkEndTime("GetAllEnemyMovementsDataOfEmpireFunction DataReady", report: false);
        }

        endGetMovementAction?.Invoke();
        return new(own, incoming);
    }

    /// <summary>
    /// An army whose town was razed behind it, or that razed a town and walks home, comes from a tile where nothing
    /// stands any more, so the chain names no origin; the ruin still goes by the town's name.
    /// </summary>
    static string OriginName(string name, BigInteger tile) =>
        string.IsNullOrEmpty(name) && tile <= int.MaxValue && TB_Facade.GetProxy<TownDataProxy>()?.RazedTownDatas.GetValueOrDefault((int)tile) is { CityName: { Length: > 0 } ruin }
            ? ruin
            : name;
}
