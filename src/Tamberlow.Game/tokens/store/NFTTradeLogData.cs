namespace Tamberlow;

/// <summary>One trade of the player's empire, as its trade log shows it.</summary>
public class NFTTradeLogData
{
    public long Id { get; set; }
    public NFTType type { get; set; }
    public int TokenID { get; set; }
    public string sellEmpireName { get; set; } = "";
    public string buyerEmpireName { get; set; } = "";
    /// <summary>Whether the player's empire sold (not bought) in this trade.</summary>
    public bool isSale { get; set; }
    public long timeCreation { get; set; }
    public ulong price { get; set; }
    public string pricestring { get; set; } = "";
    public bool isExpand { get; set; }
    public float height { get; set; }
    public Action? onClick { get; set; }

    /// <summary>Two records are one trade when kind, token, side and time agree.</summary>
    public bool SameTrade(NFTTradeLogData other) =>
        type == other.type && TokenID == other.TokenID && isSale == other.isSale && timeCreation == other.timeCreation;

    /// <summary>The row's signed price: a sale takes gold out of the offer ("-"), a purchase brings the token in ("+").</summary>
    public string SignedPrice => (isSale ? "-" : "+") + Util.FormatToK((long)Math.Min(price, long.MaxValue), wholeThousands: false);
}
