namespace Tamberlow;

/// <summary>Counts the quests that can be claimed now, from the last checks and claims, for the quest badge.</summary>
public sealed class CheckSatisfiedMilestonesCountCommand : SimpleCommand
{
    public const string Name = MainPanelMediator.CountCheck;
    public const string Answer = MainPanelMediator.CheckSatisfiedMsCountCallback;

    public override void Execute(INotification notification) =>
        SendNotification(Answer, TB_Facade.GetProxy<MilestoneProxy>()?.GetSatisfiedMilestonesCount() ?? 0);
}
