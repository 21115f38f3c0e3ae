/*
 * Exercises the application facade as a process-wide singleton: what its creation registers, how
 * mediators and proxies are found by name or by class, and what the launch operations send. Probe
 * mediators record the notifications they receive, and the tests read those records and the
 * captured log lines. Since the facade is shared static state, the class joins the application
 * state collection, and the plain facade test holds only if no facade exists when it begins.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TB_FacadeTests : AppStateTest
{
    [Fact]
    public void CreationFillsTheCommandTableAndNothingElse()
    {
        var facade = TB_Facade.GetInstance()!;
        Assert.Same(facade, TB_Facade.GetInstance());
        Assert.All(CommandTable.All, entry => Assert.True(facade.HasCommand(entry.Name)));
        // Equal counts mean that no two table entries share a name.
        Assert.Equal(CommandTable.All.Count(), CommandTable.All.Select(e => e.Name).Distinct().Count());
        Assert.False(facade.HasCommand("START_UP_MAIN_LEVEL_FROM_TUTORIAL"));
        Assert.Contains("InitializeController", LogLines);
    }

    [Fact]
    public void APlainFacadeFirstLeavesNoApplicationFacade()
    {
        // The plain facade takes the single shared slot, so the typed accessor gives null instead
        // of making a second facade.
        Facade.GetInstance(() => new Facade());
        Assert.Null(TB_Facade.GetInstance());
    }

    [Fact]
    public void RegisteringAMediatorAgainReplacesTheFirst()
    {
        var first = new ProbeMediator("Panel", "PING");
        var second = new ProbeMediator("Panel", "PING");
        TB_Facade.GetInstance()!.RegisterMediator(first);
        TB_Facade.GetInstance()!.RegisterMediator(second);
        TB_Facade.SendNtf("PING");

        // The first mediator was told once of its removal and received no PING, which was sent
        // after the replacement.
        Assert.Equal((1, 0), (first.Removed, first.Received.Count));
        Assert.Single(second.Received);
        Assert.Same(second, TB_Facade.GetMediator("Panel"));
    }

    [Fact]
    public void LookupsByClassUseTheSimpleClassName()
    {
        var facade = TB_Facade.GetInstance()!;
        var renamed = new ProbeProxy("PlayerDataTableProxy");
        facade.RegisterProxy(renamed);
        Assert.Same(renamed, TB_Facade.GetProxy("PlayerDataTableProxy"));
        // The proxy is registered under another name, so a lookup by its class name, ProbeProxy,
        // misses it.
        Assert.Null(TB_Facade.GetProxy<ProbeProxy>());

        facade.RegisterProxy(new OtherProxy());
        // This lookup does find a proxy under the name ProbeProxy, but it is an OtherProxy, so the
        // cast throws instead of giving null.
        Assert.Throws<InvalidCastException>(() => TB_Facade.GetProxy<ProbeProxy>());
        Assert.Null(TB_Facade.GetMediator<ProbeMediator>());
    }

    [Theory]
    [InlineData("LaunchMainMenu", "START_UP_MAIN_MENU")]
    [InlineData("LaunchMainLevel", "START_UP_MAIN_LEVEL")]
    [InlineData("LaunchTutorialScene", "START_UP_TUTORIAL_SCENE")]
    public void LaunchOperationsLogAndSend(string operation, string notification)
    {
        var listener = new ProbeMediator("Listener", notification);
        TB_Facade.GetInstance()!.RegisterMediator(listener);
        // Only the sending is under test: the start-up commands would copy data and load the planet.
        TB_Facade.GetInstance()!.RemoveCommand(notification);
        typeof(TB_Facade).GetMethod(operation)!.Invoke(null, null);
        // Comparing the whole list also proves that the notification went out just once.
        Assert.Equal([notification], listener.Received);
        Assert.Contains(operation, LogLines);
    }
}
