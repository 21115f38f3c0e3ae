namespace Tamberlow;

/// <summary>The resource market: the world's open and travelling offers and the empire's trade log.</summary>
public sealed class MarketFeature : GameFeature
{
    public override IEnumerable<IProxy> CreateProxies() => [new MarketDataProxy()];
}
