namespace Tamberlow;

/// <summary>An offer to post: the kind, the seller's empire, the token and the price in whole gold as typed.</summary>
public sealed class NFTOfferData
{
    public NFTType nftType { get; set; }
    public int empireId { get; set; }
    public int TokenID { get; set; } = -1;
    public ulong askingPrice { get; set; }
    /// <summary>The trinket's definition, for a trinket offer: what the own offer shows once it is posted.</summary>
    public MarketTrinket? trinket { get; set; }

    public NFTOfferData Copy() => (NFTOfferData)MemberwiseClone();
}
