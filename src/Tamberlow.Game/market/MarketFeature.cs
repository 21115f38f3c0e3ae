namespace Tamberlow;

/// <summary>The resource market: the world's open and travelling offers and the empire's trade log.</summary>
public sealed class MarketFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (PostOfferCommand.Name, () => new PostOfferCommand()),
        (AcceptOfferCommand.Name, () => new AcceptOfferCommand()),
        (ResolveOfferCommand.Name, () => new ResolveOfferCommand()),
        (CancelOfferCommand.Name, () => new CancelOfferCommand()),
        (CheckAllOffersOfEmpireCommand.Name, () => new CheckAllOffersOfEmpireCommand()),
        (CheckAllPendingOffersOfWorldCommand.Name, () => new CheckAllPendingOffersOfWorldCommand()),
        (CheckMarketDataCommand.Name, () => new CheckMarketDataCommand()),
        (CheckMarketTradeLogCommand.Name, () => new CheckMarketTradeLogCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new MarketDataProxy()];
}
