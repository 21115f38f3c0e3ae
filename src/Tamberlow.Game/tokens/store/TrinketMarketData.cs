namespace Tamberlow;

/// <summary>One trinket on offer; prices are whole gold.</summary>
public sealed class TrinketMarketData
{
    public int TokenID { get; set; }
    public int sellerEmpireId { get; set; }
    public string sellEmpireName { get; set; } = "";
    public MarketTrinket Trinket { get; set; } = new(0, "", false, Quality.Common);
    public ulong price { get; set; }
    public bool isSell { get; set; }
}
