/*
 * Runs the checks one at a time and times the whole series; their results are ignored, so a failed
 * check does not stop the next.
 */
namespace Tamberlow;

/// <summary>"CHECK_CITYHALL_INFO": balance, policy in progress and thresholds, one after another.</summary>
public sealed class CheckCityhallInfoMacroCommand : SimpleCommand
{
    public const string Name = "CHECK_CITYHALL_INFO";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    static async Task Run()
    {
        AnalyticsManager.MarkStartTime("POLICY_CHECK_INFO");
        // Comes first because TotalThreshold starts from the total points this stores.
        await CityHallChecks.PointBalance(false);
        await CityHallChecks.InProgress(false);
        await CityHallChecks.TotalThreshold(true);
        AnalyticsManager.MarkEndTime("POLICY_CHECK_INFO", report: true);
    }
}
