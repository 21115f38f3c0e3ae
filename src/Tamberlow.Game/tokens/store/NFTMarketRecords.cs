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

public sealed class ArchitectureMarketData : CosmeticMarketData
{
    public ArchitectureTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Architecture;
    public override int TokenID => typeData.TokenID;
}

public sealed class ClothingMarketData : CosmeticMarketData
{
    public ClothingTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Clothing;
    public override int TokenID => typeData.TokenID;
}

public sealed class CrestMarketData : CosmeticMarketData
{
    public CrestTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Crest;
    public override int TokenID => typeData.TokenID;
}

public sealed class BorderMarketData : CosmeticMarketData
{
    public BorderTypeData typeData { get; set; } = new();
    public override NFTType Kind => NFTType.Border;
    public override int TokenID => typeData.TokenID;
}

/// <summary>A set of offers: one map by token id for each kind.</summary>
public sealed class NFTsData
{
    public Dictionary<int, TrinketMarketData> TrinketDatas { get; set; } = [];
    public Dictionary<int, ArchitectureMarketData> ArchitectureDatas { get; set; } = [];
    public Dictionary<int, BorderMarketData> BorderDatas { get; set; } = [];
    public Dictionary<int, CrestMarketData> CrestDatas { get; set; } = [];
    public Dictionary<int, ClothingMarketData> ClothingDatas { get; set; } = [];

    /// <summary>The cosmetic offers; trinkets do not count.</summary>
    public int NFTofferCount => ArchitectureDatas.Count + BorderDatas.Count + CrestDatas.Count + ClothingDatas.Count;

    /// <summary>The cosmetic offers in the order the grids draw them: borders, clothing, crests, architectures.</summary>
    public IEnumerable<CosmeticMarketData> Cosmetics =>
        BorderDatas.Values.Cast<CosmeticMarketData>().Concat(ClothingDatas.Values).Concat(CrestDatas.Values).Concat(ArchitectureDatas.Values);

    /// <summary>Adds a cosmetic offer to its kind's map; one already under that token id stays.</summary>
    public void Add(CosmeticMarketData offer)
    {
        switch (offer)
        {
            case ArchitectureMarketData a: ArchitectureDatas.TryAdd(a.TokenID, a); break;
            case ClothingMarketData c: ClothingDatas.TryAdd(c.TokenID, c); break;
            case CrestMarketData c: CrestDatas.TryAdd(c.TokenID, c); break;
            case BorderMarketData b: BorderDatas.TryAdd(b.TokenID, b); break;
        }
    }

    /// <summary>Removes the offer of a kind's token; a kind outside the five changes nothing.</summary>
    public void Remove(int kind, int tokenId)
    {
        switch ((NFTType)kind)
        {
            case NFTType.Trinket: TrinketDatas.Remove(tokenId); break;
            case NFTType.Architecture: ArchitectureDatas.Remove(tokenId); break;
            case NFTType.Clothing: ClothingDatas.Remove(tokenId); break;
            case NFTType.Crest: CrestDatas.Remove(tokenId); break;
            case NFTType.Border: BorderDatas.Remove(tokenId); break;
        }
    }

    public bool Holds(NFTType kind, int tokenId) => kind switch
    {
        NFTType.Trinket => TrinketDatas.ContainsKey(tokenId),
        NFTType.Architecture => ArchitectureDatas.ContainsKey(tokenId),
        NFTType.Clothing => ClothingDatas.ContainsKey(tokenId),
        NFTType.Crest => CrestDatas.ContainsKey(tokenId),
        NFTType.Border => BorderDatas.ContainsKey(tokenId),
        _ => false,
    };

    public void Clear()
    {
        TrinketDatas.Clear();
        ArchitectureDatas.Clear();
        BorderDatas.Clear();
        CrestDatas.Clear();
        ClothingDatas.Clear();
    }
}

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

public sealed class TrinketTradeLogData : NFTTradeLogData
{
    public MarketTrinket Trinket { get; set; } = new(0, "", false, Quality.Common);
}

/// <summary>A cosmetic trade; <see cref="typeData"/> is the kind's record.</summary>
public sealed class CosmeticTradeLogData : NFTTradeLogData
{
    public object? typeData { get; set; }
}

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

/// <summary>An offer to buy, on the terms the buyer was shown: the seller's empire and the price in whole gold.</summary>
public sealed record AcceptOfferData(NFTType nftType, int TokenID, int SellerEmpireId, ulong Price);

/// <summary>An own offer to withdraw.</summary>
public sealed record CancelOfferData(NFTType nftType, int TokenID);
