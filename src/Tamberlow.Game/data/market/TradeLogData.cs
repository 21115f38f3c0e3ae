using Tamberlow.Planet.Storage;
namespace Tamberlow;

/// <summary>One finished trade of the empire; also one row of the player database's trade-log table.</summary>
public class TradeLogData
{
    /// <summary>The row's position in the rebuilt log, from 0.</summary>
    [PrimaryKey, Indexed, NotNull]
    public long Id { get; set; }
    public string? SellerEmpire { get; set; }
    public string? BuyerEmpire { get; set; }
    public int[] GiveResources { get; set; } = [];
    public int[] GetResources { get; set; } = [];
    /// <summary>When the caravans arrive (Unix seconds).</summary>
    public long EndTime { get; set; }

    /// <summary>When the trade was made: the time of its block (Unix seconds); 0 when unknown.</summary>
    public long TradeTime { get; set; }
    public int SellerEmpireId { get; set; }
    public int BuyerEmpireId { get; set; }
}
