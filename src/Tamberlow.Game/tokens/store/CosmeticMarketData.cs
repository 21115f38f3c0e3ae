namespace Tamberlow;

/// <summary>One cosmetic on offer: its seller, its price in whole gold, and the token's record.</summary>
public abstract class CosmeticMarketData
{
    public int sellerEmpireId { get; set; }
    public string sellEmpireName { get; set; } = "";
    public ulong price { get; set; }
    public bool isSell { get; set; }
    public abstract NFTType Kind { get; }
    public abstract int TokenID { get; }
}
