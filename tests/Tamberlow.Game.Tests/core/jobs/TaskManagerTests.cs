/*
 * Checks that TaskManager keeps one job slot per kind: starting a kind cancels the job already in
 * its slot, and cancelling writes that kind's line to the log. Tests hold jobs open with a
 * TaskCompletionSource or an endless delay, then read LogLines, the job's token or the task in the
 * slot. The slots are reached through static methods, so jobs outlive the test object that started
 * them.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TaskManagerTests : AppStateTest
{
    /// <summary>
    /// Compared with whole log lines, not as a substring, so it must match the logged text exactly.
    /// </summary>
    const string BattleLogsCancelled = "CheckBattleLogsCommand - CheckBattleLogs Cancel";

    [Fact]
    public void TheFirstStartCancelsNothingThatIsWatched()
    {
        // Even a finished job is cancelled by the next start, so this holds only if the slot is
        // empty when the test begins.
        TaskManager.Start(TaskKind.CheckBattleLogs, _ => Task.CompletedTask);
        Assert.DoesNotContain(BattleLogsCancelled, LogLines);
    }

    [Fact]
    public void ARestartCancelsTheEarlierJobOnceEvenWhenItHadFinished()
    {
        TaskManager.Start(TaskKind.CheckBattleLogs, _ => Task.CompletedTask);
        TaskManager.Start(TaskKind.CheckBattleLogs, _ => Task.CompletedTask);
        // Another kind has its own slot, so this start must not add a second battle logs line.
        TaskManager.Start(TaskKind.CheckTradeLogs, _ => Task.CompletedTask);
        Assert.Single(LogLines, BattleLogsCancelled);
    }

    [Fact]
    public void ACancelledLoopStopsAtItsNextCheckAndTheNextStartRunsUnderAFreshToken()
    {
        var pass = new TaskCompletionSource();
        var tokens = new List<CancellationToken>();
        int passes = 0;
        async Task Loop(CancellationToken token)
        {
            tokens.Add(token);
            while (!token.IsCancellationRequested)
            {
                passes++;
                // Reads the variable anew on each pass and does not observe the token, so a
                // cancelled loop stays parked here until the source completes.
                await pass.Task;
            }
        }

        var first = TaskManager.Start(TaskKind.CheckCitiesTownData, Loop);
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
        // A repeated cancel must be silent, which is why a single log line is expected below.
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
        pass.SetResult();

        // The loop leaves through its condition instead of throwing, so the task ends as
        // completed, not as cancelled.
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(1, passes);
        Assert.Single(LogLines, "SyncCitiesTownsDataCommand - SyncCitiesTownsDataCommand Cancel");

        // Must be replaced before the second start: with the completed source, the new loop would
        // spin without ever giving control back to the test.
        pass = new TaskCompletionSource();
        var second = TaskManager.Start(TaskKind.CheckCitiesTownData, Loop);
        Assert.False(tokens[1].IsCancellationRequested);
        Assert.Same(second, TaskManager.Current(TaskKind.CheckCitiesTownData));
        Assert.Equal(2, passes);
    }

    [Fact]
    public void CancellingBarrackLogsAlsoHidesTheWaitingCircle()
    {
        var listener = new ProbeMediator("Circle", "HIDE_WAITING_CIRCLE");
        TB_Facade.GetInstance()!.RegisterMediator(listener);
        TaskManager.Start(TaskKind.CheckBarrackLogs, token => Task.Delay(Timeout.Infinite, token));
        TaskManager.Cancel(TaskKind.CheckBarrackLogs);
        // The second cancel must neither log again nor send another notification to hide the
        // circle.
        TaskManager.Cancel(TaskKind.CheckBarrackLogs);
        Assert.Single(listener.Received);
        Assert.Single(LogLines, "CheckBarrackLogsCommand - CheckBarrackLogs Cancel");
    }

    [Fact]
    public void AFailedJobIsLoggedAndACancelledOneIsNot()
    {
        var gate = new TaskCompletionSource();
        TaskManager.Start(TaskKind.CheckTradeLogs, async _ =>
        {
            await gate.Task;
            throw new InvalidOperationException("log read failed");
        });
        // This job ends through its token while the other still waits at the gate, so the single
        // "failed" line below can come only from the trade logs job.
        TaskManager.Start(TaskKind.CheckNFTTradeLogs, token => Task.Delay(Timeout.Infinite, token));
        TaskManager.Cancel(TaskKind.CheckNFTTradeLogs);
        gate.SetResult();

        Assert.Single(LogLines, line => line.Contains("failed"));
        Assert.Contains(LogLines, line => line.StartsWith("The CheckTradeLogs job failed") && line.Contains("log read failed"));
    }

    [Theory]
    [InlineData(TokenMarketNames.CheckNftTradeLogs, TaskKind.CheckNFTTradeLogs, "CheckNFTMarketTradeLogCommand - CheckNFTMarketTradeLog Cancel")]
    [InlineData(TokenMarketNames.CheckTrinketTradeLogs, TaskKind.CheckTrinketTradeLogs, "CheckNFTMarketTrinketTradeLogCommand - CheckNFTMarketTrinketTradeLog Cancel")]
    public async Task ATokenTradeLogCheckRunsAsItsKindsJob(string check, TaskKind kind, string cancelled)
    {
        // No wallet is open here: each check ends at its first read, and the next start replaces it in its slot.
        TB_Facade.SendNtf(check);
        // Waiting for each run before going on lets both reach their failed read, giving two
        // wallet lines. Only the second start finds an earlier job in the slot, hence one cancel
        // line.
        await TaskManager.Current(kind)!;
        TB_Facade.SendNtf(check);
        await TaskManager.Current(kind)!;

        Assert.Equal(2, LogLines.Count(line => line.Contains("No wallet is open")));
        Assert.Single(LogLines, cancelled);
    }
}
