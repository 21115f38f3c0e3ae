/*
 * Runs the resolve and cancel commands against a sender that succeeds at once, and checks what
 * they announce afterwards. The constructor registers the proxies and a probe that writes each
 * notification it hears into a list. The test swaps in the sender, executes one command, awaits
 * its task and compares that list, so the order of the notifications is checked too.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

/// <summary>The market's orders once they have gone through: the capital's resources are read again at once.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MarketOrderTests : AppStateTest
{
    readonly MarketDataProxy market = new();
    readonly MyCitiesDataProxy myCities = new();
    readonly List<string> heard = [];

    /// <summary>
    /// Completes each order with Sent.Done, so the command goes straight on to its success steps.
    /// The role check fails the test if an order is addressed to another contract.
    /// </summary>
    sealed class Mined : IOrderSender
    {
        public List<string> Sends { get; } = [];

        public Task<Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
        {
            Assert.Equal(ContractType.TamberMarket, role);
            Sends.Add(typeof(TFunction).Name);
            return Task.FromResult(Sent.Done);
        }
    }

    public MarketOrderTests()
    {
        PopupManager.Reset();
        var facade = TB_Facade.GetInstance()!;
        // The resources' read is heard here, not sent to a chain.
        facade.RemoveCommand(SyncMyCityResourcesCommand.Name);
        facade.RegisterProxy(market);
        facade.RegisterProxy(myCities);
        facade.RegisterMediator(new ProbeMediator("MarketOrderProbe", SyncMyCityResourcesCommand.Name, ResourceMarketNames.CancelOfferCallback, ResourceMarketNames.ResolveOfferCallback)
        { OnHandle = n => heard.Add(n.Name) });
        myCities.SetCapitalIDs(1, 7, 100, "Aurelia");
        myCities.SetCityDatas([new CityData(100, "Aurelia", new BigInteger[CityData.ResourceCount], new BigInteger[CityData.UnitTypeCount]), null, null, null, null, null, null]);
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        myCities.ClearOwnEmpire();
        base.Dispose();
    }

    /// <summary>
    /// Rows hold factories, not commands, so each command is built inside its own test, after the
    /// services are set.
    /// </summary>
    public static TheoryData<Func<ICommand>, string> Orders => new()
    {
        { () => new ResolveOfferCommand(), ResourceMarketNames.ResolveOfferCallback },
        { () => new CancelOfferCommand(), ResourceMarketNames.CancelOfferCallback },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void An_order_that_went_through_reads_the_capitals_resources_again_at_once(Func<ICommand> make, string answer) => OnMainThread(async () =>
    {
        var sender = new Mined();
        GameServices.Current = GameServices.Current with { OrderSender = sender };
        var command = make();
        command.Execute(new Notification("", new BigInteger(4)));
        // The row only promises an ICommand, so the task is reached by reflection. Without
        // awaiting it, the assertions could run before the notifications.
        await (Task)command.GetType().GetProperty("Running")!.GetValue(command)!;

        Assert.Single(sender.Sends);
        // The answer must come before the resources' read.
        Assert.Equal([answer, SyncMyCityResourcesCommand.Name], heard);
    });
}
