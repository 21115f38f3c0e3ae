/*
 * Reads who holds the arrived army's destination tile and lets the base class send the request and
 * one boolean as the answer.
 */
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Whether an arrived settler army may found its town: nobody holds its destination tile.</summary>
public sealed class CheckSettleMissionCommand : MissionCheckCommand
{
    public const string Name = "CHECK_SETTLE_MISSION";

    protected override string WaitingText => "Checking attack mission ...";
    protected override string Mark => "BARRACKS_SETTLE_RESOLVE";
    protected override string ExceptionText => "Check Settle Mission Fails.";
    protected override string AnswerName => Name + "_CALLBACK";

    protected override async Task<object[]> Examine(Movement.Movement movement)
    {
        var (empire, town) = await UnitMovementUtility.SettlementOn(movement.ToTile);
        // Both ids must be zero: a tile with empire 0 and town 7 answers false.
        return [empire.IsZero && town.IsZero];
    }
}
