/*
 * Checks that RecruitQueueReader tells the barracks about a queue only if it was not cancelled
 * while waiting for its frame. The queue read is replaced by a finished task, and a probe mediator
 * records the two notifications that matter.
 */
using System.Numerics;
using Queue = TB.Contracts.TamberUnitQueue.ContractDefinition;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class RecruitQueueReaderTests : AppStateTest
{
    static readonly Queue.GetAllQueuesOfEmpireOutputDTO OneQueue = new()
    {
        QueuedList = [7],
        Names = ["Thornby"],
        RecruitUnits = [[.. Enumerable.Repeat(BigInteger.One, 11)]],
        UnitsBalance = [[.. Enumerable.Repeat(BigInteger.Zero, 11)]],
        StartTimestamps = [100],
        EndTimestamps = [200],
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reader_cancelled_during_its_frame_shows_no_circle(bool leftDuringTheFrame) => OnMainThread(async () =>
    {
        // The answer is complete at once, so the wait for the frame is the only point where the
        // cancellation can fall.
        GameServices.Current = GameServices.Current with { RecruitQueuesRead = _ => Task.FromResult<(bool, Queue.GetAllQueuesOfEmpireOutputDTO?)>((true, OneQueue)) };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new BarracksRecruitQueuedUnitsProxy());
        var probe = new ProbeMediator("CircleProbe", TabletKeyboardMediator.ShowWaitingCircle, RecruitQueueReader.NewBarracksLogRecruit);
        facade.RegisterMediator(probe);
        using var leaving = new CancellationTokenSource();

        // The task is kept without awaiting it, so the test can cancel between the start of the
        // read and its next frame.
        var reading = RecruitQueueReader.CheckAllRecruitLogs(1, leaving.Token);
        // The reader now waits for the next frame, as the barracks may be left.
        if (leftDuringTheFrame) leaving.Cancel();
        await reading;

        // Without a cancellation the waiting circle must come before the queue's log entry.
        Assert.Equal(leftDuringTheFrame ? [] : [TabletKeyboardMediator.ShowWaitingCircle, RecruitQueueReader.NewBarracksLogRecruit], probe.Received);
        facade.RemoveMediator("CircleProbe");
    });
}
