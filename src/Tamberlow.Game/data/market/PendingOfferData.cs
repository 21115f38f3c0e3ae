using System.Numerics;

namespace Tamberlow;

/// <summary>An open market offer. Each side is a resource pair: element 0 the resource type, element 1 the amount in whole units.</summary>
public class PendingOfferData
{
    public BigInteger WorldId { get; set; }
    public BigInteger OfferId { get; set; }
    public int SellerEmpireId { get; set; }
    public string? SellerName { get; set; }
    /// <summary>What the seller asks for.</summary>
    public int[] GetResources { get; set; } = [];
    /// <summary>What the seller gives.</summary>
    public int[] GiveResources { get; set; } = [];
    public ActiveOfferStatus Status { get; set; }
    /// <summary>Chain time of posting in Unix seconds; 0 for world offers.</summary>
    public long creationTimestamp { get; set; }

    /// <summary>Asked amount per given amount; a given amount of 0 yields infinity or NaN rather than an error.</summary>
    public float Ratio => (float)GetResources[1] / GiveResources[1];
}
