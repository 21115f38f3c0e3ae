namespace Tamberlow;

/// <summary>What a gallery hands the create-sell screen: the chosen good and the offer to post.</summary>
public sealed record SellChoiceOffer(SellChoice Choice, NFTOfferData Offer);
