using System.Numerics;

namespace Tamberlow;

/// <summary>The answer to accepting an offer: whether the transaction succeeded, and which offer.</summary>
public class AcceptOfferCallback
{
    public bool sucess { get; set; }
    public BigInteger offerID { get; set; }
}
