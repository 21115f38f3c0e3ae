namespace Tamberlow;

/// <summary>An own offer to withdraw.</summary>
public sealed record CancelOfferData(NFTType nftType, int TokenID);
