/*
 * Trade log entry for a trinket, starting with an empty placeholder definition.
 */
namespace Tamberlow;

public sealed class TrinketTradeLogData : NFTTradeLogData
{
    public MarketTrinket Trinket { get; set; } = new(0, "", false, Quality.Common);
}
