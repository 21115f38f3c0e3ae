namespace Tamberlow;

/// <summary>
/// Buys another empire's offer on the terms shown: the gold and the token change hands at once. A refusal (the offer
/// withdrawn, listed again at another price or by another empire) reads the world's offers of its tab again, so that
/// the grid shows what is on the market now.
/// </summary>
public sealed class AcceptNFTOfferCommand : NFTOfferCommand<AcceptOfferData>
{
    protected override string EventName => TokenMarketNames.AcceptNftOffer;

    protected override string? SuccessText(AcceptOfferData body) => "You've accepted an Offer!";

    protected override Task<Sent> Send(AcceptOfferData body) => Transact(ContractType.TamberNFTMarket,
        NFTMarketUtility.AcceptOffer(MyCitiesDataProxy.CapitalCityID, NFTMarketUtility.Key(body.nftType), body.TokenID, body.SellerEmpireId, body.Price));

    protected override void Answer(AcceptOfferData body)
    {
        Market?.AcceptMarketOffer((int)body.nftType, body.TokenID);
        Answered(TokenMarketNames.AcceptNftOfferAnswer, body);
    }

    protected override void Failed(AcceptOfferData body) =>
        SendNotification(body.nftType == NFTType.Trinket ? CheckWorldNFTOffersCommand.Name : CheckWorldsCosmeticsOffersCommand.Name);
}
