/*
 * Checks how the unit capacity commands retry a failing read, store the result and notify the HUD.
 * Each test replaces the chain reads in GameServices, executes a command and awaits its Running
 * task. Results are then read from the cities proxy and from a probe that records notifications in
 * order.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class UnitCapacityTests : AppStateTest
{
    /// <summary>
    /// The starting figures 5 and 3 differ from the 40 that a successful read returns, so the tests
    /// can tell a kept value from a new one.
    /// </summary>
    readonly MyCitiesDataProxy myCities = new() { UnitCapacity = 5, UnitCapacityTaken = 3 };
    readonly ProbeMediator probe = new("Capacity", "CHECK_UNIT_CAPACITY_CALLBACK", CheckUnitCapacityCommand.HudRedraw);

    public UnitCapacityTests()
    {
        // Without a pause between attempts the retries run through at once.
        GameServices.Current = GameServices.Current with { UnitCapacityRetryPause = TimeSpan.Zero };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(myCities);
        facade.RegisterMediator(probe);
        facade.RegisterCommand(CheckUnitCapacityCommand.Name, () => new CheckUnitCapacityCommand());
        facade.RegisterCommand(CheckTakenUnitCapacityCommand.Name, () => new CheckTakenUnitCapacityCommand());
    }

    [Fact]
    public async Task The_capacity_is_read_again_after_failures_and_answered_before_the_hud_redraws()
    {
        int reads = 0;
        // The first two reads return null and the third returns 40, so exactly three reads are
        // expected.
        GameServices.Current = GameServices.Current with { UnitCapacityRead = _ => Task.FromResult(++reads < 3 ? null : (BigInteger?)40) };
        var command = new CheckUnitCapacityCommand();
        command.Execute(new Notification(CheckUnitCapacityCommand.Name, new BigInteger(7)));
        // Execute returns no task, so the work is awaited through Running; checking before that
        // could see the old capacity.
        await command.Running!;

        Assert.Equal(3, reads);
        Assert.Equal(new BigInteger(40), myCities.UnitCapacity);
        Assert.Equal(["CHECK_UNIT_CAPACITY_CALLBACK", CheckUnitCapacityCommand.HudRedraw], probe.Received);
    }

    [Fact]
    public async Task A_capacity_that_never_reads_is_given_up_after_its_attempts_and_the_old_figures_stay()
    {
        int reads = 0;
        // Only the capacity reads are counted. The reads of the taken capacity fail too, but their
        // number is not checked.
        GameServices.Current = GameServices.Current with { UnitCapacityRead = _ => { reads++; return Task.FromResult<BigInteger?>(null); } };
        GameServices.Current = GameServices.Current with { TakenUnitCapacityRead = _ => Task.FromResult<BigInteger?>(null) };
        var capacity = new CheckUnitCapacityCommand();
        var taken = new CheckTakenUnitCapacityCommand();
        capacity.Execute(new Notification(CheckUnitCapacityCommand.Name, new BigInteger(7)));
        taken.Execute(new Notification(CheckTakenUnitCapacityCommand.Name, new BigInteger(7)));
        await Task.WhenAll(capacity.Running!, taken.Running!);

        Assert.Equal(CheckUnitCapacityCommand.Attempts, reads);
        Assert.Equal((5, 3), ((int)myCities.UnitCapacity, (int)myCities.UnitCapacityTaken));
        // Giving up is silent: neither the callback nor the redraw is sent, so a listener waiting
        // for the callback gets no answer.
        Assert.Empty(probe.Received);
    }

    public override void Dispose()
    {
        base.Dispose();
    }
}
