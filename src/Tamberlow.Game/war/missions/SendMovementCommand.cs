namespace Tamberlow;

/// <summary>Sends a move between own settlements or a settler march.</summary>
public sealed class SendMovementCommand : SendArmyCommand
{
    public const string Name = "SEND_MOVEMENT";

    protected override string WaitingText(SendMovementData _) => "Preparing movement...";
    protected override TipType Tips => TipType.MovementTips;
    protected override string? Mark => "BARRACKS_MOVEMENT";
    protected override string? SuccessText(SendMovementData _) => "Movement launched!";
}
