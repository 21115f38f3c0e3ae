/*
 * Supplies the attack's texts and mark, and writes the order to the log before the base class
 * builds the StartMovement call from it and sends the transaction.
 */
using System.Globalization;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Sends an attack from the attack form.</summary>
public sealed class SendAttackCommand : SendArmyCommand
{
    public const string Name = "TRANSFER_ATTACK";

    protected override string WaitingText(SendMovementData _) => "Preparing attack...";
    protected override string? Mark => "BARRACKS_ATTACK";
    protected override string? SuccessText(SendMovementData _) => "Attack launched!";

    protected override Task<Sent> Send(SendMovementData body)
    {
        // The invariant culture keeps the logged numbers alike on every machine, with the unit
        // counts comma-separated.
        Log.Line(string.Format(CultureInfo.InvariantCulture, "SendAttackCommand: EmpireId:{0} FromeTile:{1} ToTile:{2} Units:{3}",
            body.EmpireID, body.FromTile, body.ToTile, string.Join(",", body.Units)));
        return base.Send(body);
    }
}
