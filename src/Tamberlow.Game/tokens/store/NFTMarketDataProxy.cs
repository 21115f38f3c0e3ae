/*
 * Keeps the token market's offers and trade logs in memory. Finished reads hand in whole sets or
 * lists, which are stored without copying, while posting, cancelling and buying change single
 * entries. The own offers are replaced as one object, so a reader that kept the earlier set misses
 * later changes; the world set stays one object and has its maps swapped instead.
 */
namespace Tamberlow;

/// <summary>
/// The token market's store between screens: the player's own open offers, the other empires' open offers, and the two
/// trade logs. Readers get the live objects; the checks replace a set or a list in one step when their reads are done.
/// </summary>
public sealed class NFTMarketDataProxy : Proxy
{
    public new const string NAME = "NFTMarketDataProxy";

    public NFTMarketDataProxy() : base(NAME) { }

    public NFTsData EmpireOfferData { get; private set; } = new();
    public NFTsData WorldOfferData { get; } = new();
    public List<NFTTradeLogData> TrinketsLogData { get; private set; } = [];
    public List<NFTTradeLogData> NFTLogData { get; private set; } = [];

    public NFTsData GetEmpireOfferData() => EmpireOfferData;

    public NFTsData GetWorldOfferData() => WorldOfferData;

    public void RefreshMarketEmpireOffer(NFTsData set) => EmpireOfferData = set;

    /// <summary>
    /// An entry already under the token id stays, so a repeated success does not overwrite it.
    /// </summary>
    public void PostOfferSuccess(TrinketMarketData offer) => EmpireOfferData.TrinketDatas.TryAdd(offer.TokenID, offer);

    public void PostOfferSuccess(CosmeticMarketData offer) => EmpireOfferData.Add(offer);

    public void CancelOffer(CancelOfferData offer) => EmpireOfferData.Remove((int)offer.nftType, offer.TokenID);

    public void AcceptMarketOffer(int kind, int tokenId) => WorldOfferData.Remove(kind, tokenId);

    /// <summary>
    /// Swaps the trinket map alone, leaving the world's cosmetic maps as they were; the map is then
    /// shared with the passed set.
    /// </summary>
    public void SetNFTMarketWolrdOfferForTrinets(NFTsData set) => WorldOfferData.TrinketDatas = set.TrinketDatas;

    public void SetNFTMarketWolrdOfferForCosmetics(NFTsData set)
    {
        WorldOfferData.ArchitectureDatas = set.ArchitectureDatas;
        WorldOfferData.BorderDatas = set.BorderDatas;
        WorldOfferData.CrestDatas = set.CrestDatas;
        WorldOfferData.ClothingDatas = set.ClothingDatas;
    }

    /// <summary>
    /// Empties the current maps in place, so the set they were taken from is emptied too.
    /// </summary>
    public void ClearWorldsNftOffersData() => WorldOfferData.Clear();

    public void SetNFTMarketNFTLogData(List<NFTTradeLogData> list) => NFTLogData = list;

    public void SetNFTMarketTrinketLogData(List<NFTTradeLogData> list) => TrinketsLogData = list;

    /// <summary>
    /// Compares kind, token, side and time through SameTrade; Id and price play no part.
    /// </summary>
    public bool FindExistTrinketLog(NFTTradeLogData log) => TrinketsLogData.Any(log.SameTrade);

    public bool FindExistNFTLog(NFTTradeLogData log) => NFTLogData.Any(log.SameTrade);

    public TrinketMarketData? ReturnEmpireTrinketData(int tokenId) => EmpireOfferData.TrinketDatas.GetValueOrDefault(tokenId);

    public TrinketMarketData? ReturnWorldTrinketData(int tokenId) => WorldOfferData.TrinketDatas.GetValueOrDefault(tokenId);

    /// <summary>The own (or the world's) cosmetic offer of a kind's token; null for none.</summary>
    public CosmeticMarketData? ReturnEmpireCosmetic(NFTType kind, int tokenId) => Cosmetic(EmpireOfferData, kind, tokenId);

    public CosmeticMarketData? ReturnWorldCosmetic(NFTType kind, int tokenId) => Cosmetic(WorldOfferData, kind, tokenId);

    /// <summary>
    /// A trinket gives null here, because its offers have their own map and lookups.
    /// </summary>
    static CosmeticMarketData? Cosmetic(NFTsData set, NFTType kind, int tokenId) => kind switch
    {
        NFTType.Architecture => set.ArchitectureDatas.GetValueOrDefault(tokenId),
        NFTType.Clothing => set.ClothingDatas.GetValueOrDefault(tokenId),
        NFTType.Crest => set.CrestDatas.GetValueOrDefault(tokenId),
        NFTType.Border => set.BorderDatas.GetValueOrDefault(tokenId),
        _ => null,
    };
}
