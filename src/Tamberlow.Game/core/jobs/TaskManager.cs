using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Holds the latest job of each kind with the cancellation source it watches. Starting a kind cancels its
/// previous job first, so at most one job of a kind watches a live token.
/// </summary>
public static class TaskManager
{
    sealed class Slot(string? cancelLine, bool hidesWaitingCircle = false)
    {
        public readonly string? CancelLine = cancelLine;
        public readonly bool HidesWaitingCircle = hidesWaitingCircle;
        public CancellationTokenSource Source = new();
        public Task? Task;
    }

    static readonly Slot[] slots = NewSlots();

    static Slot[] NewSlots() =>
    [
        new("CheckBarrackLogsCommand - CheckBarrackLogs Cancel", hidesWaitingCircle: true),
        new("CheckEnemyArrivedCommand - CheckEnemyArrivedV3 Cancel"),
        new(null),
        new(null),
        new("CheckBattleLogsCommand - CheckBattleLogs Cancel"),
        new("CheckMarketTradeLogCommand - CheckMarketTradeLog Cancel"),
        new("CheckNFTMarketTradeLogCommand - CheckNFTMarketTradeLog Cancel"),
        new("CheckNFTMarketTrinketTradeLogCommand - CheckNFTMarketTrinketTradeLog Cancel"),
        new("SyncCitiesTownsDataCommand - SyncCitiesTownsDataCommand Cancel"),
    ];

    /// <summary>
    /// Cancels the kind's previous job, then starts <paramref name="job"/> under a fresh token and keeps its task.
    /// A failure of the job is logged; a cancelled job ends quietly.
    /// </summary>
    public static Task Start(TaskKind kind, Func<CancellationToken, Task> job)
    {
        var slot = slots[(int)kind];
        slot.Source.Cancel();
        var source = new CancellationTokenSource();
        slot.Source = source;
        source.Token.Register(() => Cancelled(slot));
        var task = job(source.Token);
        slot.Task = task;
        Background.Watch(task, $"The {kind} job");
        return task;
    }

    /// <summary>Cancels the kind's current job; the cancelled source stays until the next start replaces it.</summary>
    public static void Cancel(TaskKind kind) => slots[(int)kind].Source.Cancel();

    /// <summary>The latest job of the kind, or none when it never started.</summary>
    public static Task? Current(TaskKind kind) => slots[(int)kind].Task;

    static void Cancelled(Slot slot)
    {
        if (slot.CancelLine != null) Log.Line(slot.CancelLine);
        if (slot.HidesWaitingCircle) TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
    }

    /// <summary>Puts every slot back to a fresh, unwatched source (tests).</summary>
    internal static void Reset()
    {
        var fresh = NewSlots();
        for (int i = 0; i < slots.Length; i++) slots[i] = fresh[i];
    }
}
