/*
 * Awaits the balance before the thresholds, which are counted from the points it stores, and times
 * both together.
 */
namespace Tamberlow;

/// <summary>"CHECK_CITYHALL_POLICY_POINT": balance and thresholds, after points were bought.</summary>
public sealed class CheckCityhallPolicyPointMacroCommand : SimpleCommand
{
    public const string Name = "CHECK_CITYHALL_POLICY_POINT";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    static async Task Run()
    {
        AnalyticsManager.MarkStartTime("POLICY_CHECK_POLICY_POINT");
        await CityHallChecks.PointBalance(false);
        // True marks the last check of the series; it runs even when the balance failed.
        await CityHallChecks.TotalThreshold(true);
        AnalyticsManager.MarkEndTime("POLICY_CHECK_POLICY_POINT", report: true);
    }
}
