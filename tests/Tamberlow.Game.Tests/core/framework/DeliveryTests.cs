/*
 * Sends notifications through the shared facade and checks who receives them, in what order, and
 * what replacing, removing or failing does to delivery. Commands leave tags in the journal, while
 * mediators and proxies count their own hooks and receipts, so a test registers probes, sends,
 * then compares what they recorded. Registrations live in the facade's singletons rather than in
 * the test object, which is why the names a test relies on are registered inside that test.
 */
namespace Tamberlow.Game.Tests;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters
/// because they register the same names on one shared facade.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class DeliveryTests : AppStateTest
{
    static IFacade facade => Facade.GetInstance(() => new Facade());
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    readonly List<string> journal = [];

    [Fact]
    public void ReRegisteringACommandRunsOnlyTheNewOneOnce()
    {
        facade.RegisterCommand("GO", () => new JournalCommand(journal, "old"));
        // The second registration swaps the factory without adding a second observer: a duplicate
        // would leave two entries in the journal after the single send.
        facade.RegisterCommand("GO", () => new JournalCommand(journal, "new"));
        facade.SendNotification("GO");
        Assert.Equal(["new"], journal);

        facade.RemoveCommand("GO");
        Assert.False(facade.HasCommand("GO"));
        // Sent while no command is registered, so it must add nothing. The later registration has
        // to observe the name again, giving "again" exactly once.
        facade.SendNotification("GO");
        facade.RegisterCommand("GO", () => new JournalCommand(journal, "again"));
        facade.SendNotification("GO");
        Assert.Equal(["new", "again"], journal);
    }

    [Fact]
    public void AFreshCommandIsMadeForEachNotification()
    {
        var made = new List<ICommand>();
        // The factory itself does the recording, so a command kept and reused by the facade would
        // leave one entry after two sends instead of two.
        facade.RegisterCommand("GO", () =>
        {
            var command = new JournalCommand(journal, "x");
            made.Add(command);
            return command;
        });
        facade.SendNotification("GO");
        facade.SendNotification("GO");
        Assert.Equal(2, made.Distinct().Count());
    }

    /// <summary>
    /// There is no assertion because the test passes when the send returns without throwing.
    /// </summary>
    [Fact]
    public void ANotificationNobodyWantsIsDropped() => facade.SendNotification("NOBODY_LISTENS", 5, "System.Int32");

    [Fact]
    public void DeliveryUsesTheObserversRegisteredWhenItWasSent()
    {
        var first = new ProbeMediator("First", "PING");
        var second = new ProbeMediator("Second", "PING");
        var late = new ProbeMediator("Late", "PING");
        // Changes the registrations while the first PING is still being delivered. Second must
        // still get that PING although it has just been removed, and Late must not get it although
        // it is now registered.
        first.OnHandle = _ =>
        {
            facade.RemoveMediator("First");
            facade.RemoveMediator("Second");
            facade.RegisterMediator(late);
        };
        facade.RegisterMediator(first);
        facade.RegisterMediator(second);

        facade.SendNotification("PING");

        Assert.Equal(["PING"], first.Received);
        Assert.Equal(["PING"], second.Received);
        Assert.Empty(late.Received);
        // By now Late is the one mediator left for PING, so its count goes from 0 to 1 while First
        // stays at 1.
        facade.SendNotification("PING");
        Assert.Equal(["PING"], late.Received);
        Assert.Single(first.Received);
    }

    [Fact]
    public void CommandsAndMediatorsAreCalledInRegistrationOrderAndAFailureStopsTheRest()
    {
        var before = new ProbeMediator("Before", "GO");
        var after = new ProbeMediator("After", "GO");
        facade.RegisterMediator(before);
        // Registered between the two mediators, so its exception shows the order: Before has been
        // called, After has not, and the exception reaches the sender.
        facade.RegisterCommand("GO", () => new Failing());
        facade.RegisterMediator(after);

        var failure = Assert.Throws<InvalidOperationException>(() => facade.SendNotification("GO"));

        Assert.Equal("boom", failure.Message);
        Assert.Single(before.Received);
        Assert.Empty(after.Received);
        // A failing run does not unregister the command.
        Assert.True(facade.HasCommand("GO"));
    }

    [Fact]
    public void ATakenMediatorNameKeepsTheFirstAndIgnoresTheSecond()
    {
        var first = new ProbeMediator("Same", "PING");
        var second = new ProbeMediator("Same", "PING");
        facade.RegisterMediator(first);
        facade.RegisterMediator(second);
        facade.SendNotification("PING");

        Assert.Same(first, facade.RetrieveMediator("Same"));
        // The ignored mediator gets no OnRegister call either, hence 0 registrations and 0
        // receipts.
        Assert.Equal((0, 0), (second.Registered, second.Received.Count));
        Assert.Single(first.Received);
    }

    [Fact]
    public void InterestsDecideObserversAndRemovalTakesThemAll()
    {
        var silent = new ProbeMediator("Silent");
        // Listing PING twice yields two observers, so one send is received twice.
        var twice = new ProbeMediator("Twice", "PING", "PING");
        facade.RegisterMediator(silent);
        facade.RegisterMediator(twice);
        Assert.Equal(1, silent.Registered);

        facade.SendNotification("PING");
        Assert.Equal(2, twice.Received.Count);

        // Removal must drop both observers: the count stays at 2 after the next send, where a
        // leftover one would make it 3.
        Assert.Same(twice, facade.RemoveMediator("Twice"));
        facade.SendNotification("PING");
        Assert.Equal((2, 1), (twice.Received.Count, twice.Removed));
        Assert.Null(facade.RemoveMediator("Twice"));
    }

    /// <summary>
    /// Proxies follow the opposite rule to mediators: the later one wins the name, and the replaced
    /// one gets no OnRemove call.
    /// </summary>
    [Fact]
    public void ALaterProxyOfANameReplacesTheEarlierWithoutTellingIt()
    {
        var first = new ProbeProxy("Store");
        var second = new ProbeProxy("Store");
        facade.RegisterProxy(first);
        facade.RegisterProxy(second);

        Assert.Same(second, facade.RetrieveProxy("Store"));
        Assert.Equal((1, 0), (first.Registered, first.Removed));
        Assert.Same(second, facade.RemoveProxy("Store"));
        Assert.Equal(1, second.Removed);
        Assert.Null(facade.RemoveProxy("Store"));
        Assert.False(facade.HasProxy("Store"));
    }

    [Fact]
    public void TheSingletonsCannotBeBuiltTwice()
    {
        // Reading the property first makes sure the singletons exist, so each constructor below
        // has an earlier instance to refuse.
        var existing = facade;
        Assert.Equal("Facade Singleton already constructed!", Assert.Throws<InvalidOperationException>(() => new Facade()).Message);
        Assert.Equal("Controller Singleton already constructed!", Assert.Throws<InvalidOperationException>(() => new Controller()).Message);
        Assert.Equal("Model Singleton already constructed!", Assert.Throws<InvalidOperationException>(() => new Model()).Message);
        Assert.Equal("View Singleton already constructed!", Assert.Throws<InvalidOperationException>(() => new View()).Message);
        // The throwing factory proves that GetInstance does not call it once an instance exists.
        Assert.Same(existing, Facade.GetInstance(() => throw new InvalidOperationException("not asked")));
    }

    sealed class Failing : SimpleCommand
    {
        public override void Execute(INotification notification) => throw new InvalidOperationException("boom");
    }
}
