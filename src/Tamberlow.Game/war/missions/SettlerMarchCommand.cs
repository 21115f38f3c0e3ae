namespace Tamberlow;

/// <summary>The settler march to a town just created; try-again repeats only the march.</summary>
public sealed class SettlerMarchCommand : SendArmyCommand
{
    protected override string WaitingText(SendMovementData _) => "Establishing Settlement..";
    protected override TipType Tips => TipType.MovementTips;
    protected override string? SuccessText(SendMovementData _) => "Settlement established!";

    protected override void Answer(SendMovementData body) { }
}
