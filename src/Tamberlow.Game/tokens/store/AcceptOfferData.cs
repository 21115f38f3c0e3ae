namespace Tamberlow;

/// <summary>An offer to buy, on the terms the buyer was shown: the seller's empire and the price in whole gold.</summary>
public sealed record AcceptOfferData(NFTType nftType, int TokenID, int SellerEmpireId, ulong Price);
