using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Starts an army from one of the player's settlements towards a tile; the contract tells attack, move and settler
/// march apart by the target. The order is kept as it was confirmed, so try-again resends exactly that.
/// </summary>
public abstract class SendArmyCommand : OrderCommand<SendMovementData>
{
    protected override TipType Tips => TipType.AttackTips;
    protected override string SuccessTitle => "Success";

    protected override SendMovementData Capture(SendMovementData body) => body.Copy();

    protected override Task<Sent> Send(SendMovementData body) =>
        Transact(ContractType.TamberUnitMovement, Call(body));

    public static Movement.StartMovementFunction Call(SendMovementData body) => new()
    {
        EmpireId = body.EmpireID,
        FromTile = body.FromTile,
        ToTile = body.ToTile,
        Units = [.. body.Units],
    };

    protected override void Answer(SendMovementData body) => SendNotification(FirstSyncNames.CheckBarrackLogs);
}
