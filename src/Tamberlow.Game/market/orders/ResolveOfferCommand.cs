using System.Numerics;

namespace Tamberlow;

/// <summary>Collects the own side of an offer whose caravan has arrived; the caravan is free again.</summary>
public sealed class ResolveOfferCommand : MarketOrderCommand<BigInteger>
{
    public const string Name = ResourceMarketNames.ResolveOffer;

    protected override string SuccessText(BigInteger body) => "Offer resolved!";

    protected override Task<Sent> Send(BigInteger offerId) => Transact(ContractType.TamberMarket, MarketUtility.ResolveOffer(offerId, Empire));

    protected override void Answer(BigInteger offerId)
    {
        Market.ResolveOfferSuccess(offerId);
        SendNotification(ResourceMarketNames.ResolveOfferCallback, offerId);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
