namespace Tamberlow;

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
