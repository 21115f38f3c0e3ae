/*
 * Gives the ending of an arrived move its texts and tips, and answers with one notification that
 * carries the movement id; unlike the attack's ending, it requests no new reading of the unit
 * capacity.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>Ends an arrived move.</summary>
public sealed class SendMovementResolveCommand : EndMovementCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "RESOLVE_MOVEMENT";

    protected override string WaitingText(BigInteger _) => "Army is moving...";
    protected override TipType Tips => TipType.MovementTips;
    protected override string? SuccessText(BigInteger _) => "Army has arrived!";
    protected override string NetworkFailureText(BigInteger _) => NetworkText;

    protected override void Answer(BigInteger body) => SendNotification(SendMovementResolveCommand.Callback, body);
}
