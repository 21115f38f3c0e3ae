using System.Numerics;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Buildings = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>The market's orders and checks against a real local realm: a post read back from its event, the caravans counted, a refusal with the contract's reason, a cancel and an empty trade log.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MarketRealmTests : AppStateTest
{
    const long Million = 1_000_000;

    readonly ProbeMediator probe = new("MarketRealmProbe", ResourceMarketNames.PostOfferCallback, ResourceMarketNames.AcceptOfferCallback, ResourceMarketNames.CancelOfferCallback,
        ResourceMarketNames.CheckAllOffersOfEmpireCallback, ResourceMarketNames.CheckTradeLogsCallback, ResourceMarketNames.TradeLogsFailed);
    readonly Dictionary<string, object?> answers = [];
    readonly MyCitiesDataProxy myCities = new();
    readonly MarketDataProxy market = new();

    public MarketRealmTests()
    {
        PopupManager.Reset();
        probe.OnHandle = n => answers[n.Name] = n.Body;
        var facade = TB_Facade.GetInstance()!;
        foreach (var proxy in new IProxy[] { myCities, market, new CityDataTableProxy(), new TownDataProxy(), new CityUpgradeSimpleProxy(), new PolicyProxy(), new ResourceLabelShowOnTileProxy() })
            facade.RegisterProxy(proxy);
        facade.RegisterMediator(probe);
        CheckMarketTradeLogCommand.Reset();
    }

    [Fact]
    public void An_offer_is_posted_counted_refused_to_its_own_seller_and_cancelled() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        await Run(new MintCapitalCommand(), MintCapitalCommand.Name, new AccountData { CapitalName = "Aurelia", WorldID = 1 }, c => c.Running);
        BigInteger empire = MyCitiesDataProxy.CapitalCityID;
        var op = Operator(realm);
        await Send(op, ContractType.TamberBuildingsOwnership, new Buildings.SetBuildingLevelReceiverFunction { EmpireId = empire, TownId = 0, BuildingId = (int)BuildingType.Market, Level = 2, Gas = 300_000 });
        await Send(op, ContractType.TamberResourceOwnership, new Resources.GrantResourcesIgnoreCapacityFunction { EmpireId = empire, Resources = [1000 * Million, 1000 * Million, 0, 0, 0, 0], Gas = 300_000 });
        var stock = await Stock(empire);

        // A market of level 2: three caravans, each carrying 1,000 units; nothing on the road.
        await Run(new CheckAllOffersOfEmpireCommand(), CheckAllOffersOfEmpireCommand.Name, null, c => c.Running);
        Assert.True(answers.ContainsKey(ResourceMarketNames.CheckAllOffersOfEmpireCallback));
        Assert.Equal((3, 3, 1000), (market.MaxCaravan(), market.AvaliableCaravan(), market.CargoVolume()));

        // Posted: the offer read from the transaction's own event is the own open offer; the paid side is held.
        await Run(new PostOfferCommand(), PostOfferCommand.Name, new CreateOfferData { GetResource = ResourcesType.Wood, GetAmount = 500, PayResource = ResourcesType.Food, PayAmount = 200.9f }, c => c.Running);
        var posted = Assert.IsType<PendingOfferData>(answers[ResourceMarketNames.PostOfferCallback]);
        Assert.Equal([(int)ResourcesType.Food, 200], posted.GiveResources);
        Assert.Equal([(int)ResourcesType.Wood, 500], posted.GetResources);
        Assert.Same(posted, market.MarketHomeData.PendingOfferDatas[posted.OfferId]);
        Assert.Equal(2, market.AvaliableCaravan());
        Assert.Equal(stock[0] - 200 * Million, (await Stock(empire))[0]);
        Assert.Contains("Offer created.", OpenTexts());
        PopupManager.Reset();

        // The chain's own read agrees once the store is read again, also after a restart of the game.
        await Run(new CheckAllOffersOfEmpireCommand(), CheckAllOffersOfEmpireCommand.Name, null, c => c.Running);
        Assert.Equal([posted.OfferId], market.MarketHomeData.PendingOfferDatas.Keys);
        Assert.Equal(2, market.AvaliableCaravan());

        // Its own seller may not accept it: the contract's reason, a false answer and nothing changed.
        await Run(new AcceptOfferCommand(), AcceptOfferCommand.Name, posted.OfferId, c => c.Running);
        var refused = Assert.IsType<AcceptOfferCallback>(answers[ResourceMarketNames.AcceptOfferCallback]);
        Assert.False(refused.sucess);
        Assert.Contains("This is your own offer.", OpenTexts());
        Assert.Empty(market.MarketHomeData.ActiveOfferDatas);
        Assert.Equal(2, market.AvaliableCaravan());
        PopupManager.Reset();

        // Cancelled: the caravan is free again and the held side comes back.
        await Run(new CancelOfferCommand(), CancelOfferCommand.Name, posted.OfferId, c => c.Running);
        Assert.Equal(posted.OfferId, answers[ResourceMarketNames.CancelOfferCallback]);
        Assert.Contains("Offer cancelled.", OpenTexts());
        Assert.Empty(market.MarketHomeData.PendingOfferDatas);
        Assert.Equal(3, market.AvaliableCaravan());
        Assert.Equal(stock[0], (await Stock(empire))[0]);

        // No trade yet: the rebuilt log is empty and the screen is told it has ended.
        await CheckMarketTradeLogCommand.CheckMarketTradeLog(CancellationToken.None);
        Assert.True(answers.ContainsKey(ResourceMarketNames.CheckTradeLogsCallback));
        Assert.Empty(market.TradeLogDatas);

        // With the realm away the check shows its error; cancelling it still answers, so the first sync goes on.
        answers.Remove(ResourceMarketNames.CheckAllOffersOfEmpireCallback);
        PopupManager.Reset();
        await realm.StopAsync();
        await Run(new CheckAllOffersOfEmpireCommand(), CheckAllOffersOfEmpireCommand.Name, null, c => c.Running);
        Assert.False(answers.ContainsKey(ResourceMarketNames.CheckAllOffersOfEmpireCallback));
        Assert.Contains(CheckAllOffersOfEmpireCommand.LoadingError, OpenTexts());
        PopupManager.Host.Open[^1].Buttons[1].Click();
        Assert.True(answers.ContainsKey(ResourceMarketNames.CheckAllOffersOfEmpireCallback));
        Assert.Equal(3, market.MaxCaravan());
        await realm.RestartAsync();
    }, timeoutSeconds: 600);

    static string[] OpenTexts() => [.. PopupManager.Host.Open.SelectMany(p => p.Labels.Select(l => l.Text))];

    static async Task<List<BigInteger>> Stock(BigInteger empire)
    {
        var (ok, info) = await new ChainSyncReads().GetEmpireInfo(empire);
        Assert.True(ok, "The empire could not be read.");
        return [.. info!.ResourcesBalance];
    }

    static async Task Send<TFunction>(Web3 web3, ContractType role, TFunction call) where TFunction : FunctionMessage, new()
    {
        var receipt = await web3.Eth.GetContractTransactionHandler<TFunction>().SendRequestAndWaitForReceiptAsync(TBWeb3.GetAddressByName(role), call);
        Assert.False(receipt.Failed(), $"{typeof(TFunction).Name} failed.");
    }

    static async Task Run<T>(T command, string name, object? body, Func<T, Task?> running) where T : SimpleCommand
    {
        command.Execute(new Notification(name, body));
        if (running(command) is { } task) await task;
    }

    static Web3 Operator(LocalRealm realm) =>
        new(new Nethereum.Web3.Accounts.Account(File.ReadAllText(Path.Combine(Path.GetDirectoryName(realm.Host.RealmFilePath)!, "operator.key")).Trim(), ChainConfig.Launch.chainId), ChainConfig.Launch.URL);

    public override void Dispose()
    {
        GameServices.Reset();
        PopupManager.Reset();
        CheckMarketTradeLogCommand.Reset();
        base.Dispose();
    }
}
