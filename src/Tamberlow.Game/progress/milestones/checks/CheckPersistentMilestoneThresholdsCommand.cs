namespace Tamberlow;

/// <summary>Asks for the start of the current daily cycle again; nothing in the game sends it today.</summary>
public sealed class CheckPersistentMilestoneThresholdsCommand : SimpleCommand
{
    public const string Name = "CHECK_PERSISTENT_MS_THRESHOLD";

    public override void Execute(INotification notification) => SendNotification(CheckDailyMilestoneCreateTimeCommand.Name);
}
