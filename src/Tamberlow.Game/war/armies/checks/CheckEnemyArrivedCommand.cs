/*
 * Asks the chain for the ids of foreign movements against the player's empire, then reads each
 * movement and sends a callback for those that have arrived. A movement must pass both the chain's
 * arrival check and a comparison with the current time before its record is built. TaskManager
 * supplies the cancellation token, which is checked between the reads, so a cancelled job stops
 * without announcing more.
 */
using System.Globalization;
using Tamberlow.Engine.Core;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Finds the foreign armies that have arrived at the empire and announces each, as a cancellable job.</summary>
public sealed class CheckEnemyArrivedCommand : SimpleCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_ENEMY_ARRIVED";

    public override void Execute(INotification notification) => TaskManager.Start(TaskKind.CheckEnemyArrived, CheckEnemyArrivedV3);

    static async Task CheckEnemyArrivedV3(CancellationToken token)
    {
        var (ok, list) = await TBWeb3.QueryDeserializingToObject<Movement.GetEnemyMovementFunction, Movement.GetEnemyMovementOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitMovement, new Movement.GetEnemyMovementFunction { EmpireId = MyCitiesDataProxy.CapitalCityID });
        // A failed list read throws, whereas a failed read of one movement below merely skips that
        // id, so the other armies are still announced.
        if (!ok || list == null) throw new WarReadException("the armies heading for the empire");
        foreach (var id in list.EnemyMovementIDArray)
        {
            if (token.IsCancellationRequested) return;
            // A zero id names no movement here: from the ids 0 and 7 only 7 is read.
            if (id.IsZero) continue;
            var (okMove, data) = await TBWeb3.QueryDeserializingToObject<Movement.GetMovementDataFunction, Movement.GetMovementDataOutputDTO>(WalletManager.Web3,
                ContractType.TamberUnitMovement, new Movement.GetMovementDataFunction { MovementId = id });
            if (!okMove || data?.Movement is not { } move || move.EmpireId.IsZero) continue;
            if (!await UnitMovementUtility.GetHasArrived(id)) continue;
            // The arrival second itself counts as arrived: with an ArriveTime of 1000, the army is
            // skipped at 999 and goes on at 1000.
            if (TimeHelper.GetCurrentUnixTimeSeconds() < (long)move.ArriveTime) continue;
            Log.Line(string.Format(CultureInfo.InvariantCulture, "CheckEnemyArrivedV3 - defenceData.EmpireId:{0} ", move.EmpireId)
                + string.Format(CultureInfo.InvariantCulture, "x MovementId:{0}", id));
            string sender = await UnitMovementUtility.SettlementName(move.EmpireId, 0);
            var arrived = new UnitMovementData
            {
                movementID = id,
                fromEmpire = (int)move.EmpireId,
                fromTile = (int)move.FromTile,
                toTile = (int)move.ToTile,
                fromEmpireName = sender,
                toEmpireName = MyCitiesDataProxy.CapitalCityName,
                departureTimestamp = (long)move.StartTime,
                arrivalTimestamp = (long)move.ArriveTime,
                units = [.. move.Units.Select(u => (int)u)],
            };
            // Several reads were awaited since the check at the head of the loop, so the token is
            // tested again just before announcing.
            if (token.IsCancellationRequested) return;
            TB_Facade.SendNtf(CheckEnemyArrivedCommand.Callback, arrived);
        }
    }
}
