using System.Numerics;

namespace Tamberlow;

/// <summary>An accepted offer whose caravan is on its way or has arrived; give and get are named from the seller's side.</summary>
public class ActiveOfferData
{
    public BigInteger WorldId { get; set; }
    public BigInteger OfferId { get; set; }
    public int SellerEmpireId { get; set; }
    public int BuyerEmpireId { get; set; }
    public string? SellerName { get; set; }
    public string? BuyerName { get; set; }
    public int[] GiveResources { get; set; } = [];
    public int[] GetResources { get; set; } = [];
    public long StartTime { get; set; }
    public long EndTime { get; set; }
    /// <summary><see cref="ActiveOfferStatus.Walk"/> or <see cref="ActiveOfferStatus.Receive"/>, fixed when the record is built.</summary>
    public ActiveOfferStatus Status { get; set; }
}
