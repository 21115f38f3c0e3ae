/*
 * Withdraws by kind key and token id under the player's capital, then hands the same body to the
 * market proxy and the answer.
 */
namespace Tamberlow;

/// <summary>Withdraws an own offer.</summary>
public sealed class CancelNFTOfferCommand : NFTOfferCommand<CancelOfferData>
{
    protected override string EventName => TokenMarketNames.CancelNftOffer;

    protected override string? SuccessText(CancelOfferData body) => "Offer cancelled.";

    protected override Task<Sent> Send(CancelOfferData body) => Transact(ContractType.TamberNFTMarket,
        NFTMarketUtility.CancelOffer(MyCitiesDataProxy.CapitalCityID, NFTMarketUtility.Key(body.nftType), body.TokenID));

    protected override void Answer(CancelOfferData body)
    {
        // Runs before the answer so its receivers find the proxy already told; without a proxy the
        // answer still goes out.
        Market?.CancelOffer(body);
        Answered(TokenMarketNames.CancelNftOfferAnswer, body);
    }
}
