using System.Numerics;

namespace Tamberlow;

/// <summary>Withdraws an own open offer: the held side comes back and its caravan is free again.</summary>
public sealed class CancelOfferCommand : MarketOrderCommand<BigInteger>
{
    public const string Name = ResourceMarketNames.CancelOffer;

    protected override string SuccessText(BigInteger body) => "Offer cancelled.";

    protected override string Mark => AnalysisEventList.CANCEL_RESOURCE_OFFER;

    protected override Task<Sent> Send(BigInteger offerId) => Transact(ContractType.TamberMarket, MarketUtility.CancelOffer(offerId, Empire));

    protected override void Answer(BigInteger offerId)
    {
        Market.CancelOfferSuccess(offerId);
        SendNotification(ResourceMarketNames.CancelOfferCallback, offerId);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
