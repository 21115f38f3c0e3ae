namespace Tamberlow;

/// <summary>Stores the start of the current daily cycle; answers with whether the read succeeded.</summary>
public sealed class CheckDailyMilestoneCreateTimeCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckDailyMilestoneCreateTime;
    public const string Answer = FirstSyncNames.DailyMilestoneTimeAnswer;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        var (ok, output) = await MilestoneUtility.CheckDailyMsCreateTime();
        if (ok && output != null) TB_Facade.GetProxy<MilestoneProxy>()?.UpdateDailyTime((long)output.ReturnValue1);
        SendNotification(Answer, ok && output != null);
    }
}
