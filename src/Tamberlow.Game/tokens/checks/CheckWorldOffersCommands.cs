using System.Numerics;
using Tamberlow.Engine.Core;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>What the two world checks share: the other empires' offers of a kind, in pool order.</summary>
public abstract class WorldOffersCheck : SimpleCommand
{
    public Task? Running { get; protected set; }

    /// <summary>The pool of a kind without the player's own offers; none when the read failed.</summary>
    protected static async Task<List<Market.Offer>?> OthersOffers(NFTType kind)
    {
        var (ok, pool) = await NFTMarketUtility.GetOfferPool(NFTMarketUtility.Key(kind));
        if (!ok || pool == null) return null;
        return [.. pool.Offers.Where(o => o.SellerEmpireId != MyCitiesDataProxy.CapitalCityID)];
    }

    protected static string SellerName(BigInteger empire) => TB_Facade.GetProxy<CityDataTableProxy>()?.GetCityNameByEmpireId(empire) ?? "";
}

/// <summary>
/// Reads the other empires' architecture, clothing, crest and border offers into the world set. A failed pool read
/// leaves its kind empty; when every pool read failed the market says so ("NFT offer loading error") instead of
/// showing an empty market, and answers false.
/// </summary>
public sealed class CheckWorldsCosmeticsOffersCommand : WorldOffersCheck
{
    public const string Name = TokenMarketNames.CheckWorldsCosmeticsOffers;
    public const string Callback = TokenMarketNames.CheckWorldsCosmeticsOffersAnswer;

    static readonly NFTType[] Order = [NFTType.Architecture, NFTType.Clothing, NFTType.Crest, NFTType.Border];

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        var set = new NFTsData();
        int failed = 0;
        foreach (var kind in Order)
        {
            try
            {
                var offers = await OthersOffers(kind);
                var records = offers == null ? null : await OfferReads.CosmeticRecords(kind, [.. offers.Select(o => o.TokenId)]);
                if (offers == null || records == null)
                {
                    failed++;
                    continue;
                }
                for (int i = 0; i < offers.Count; i++)
                    if (OfferReads.Cosmetic(records[i]) is { } offer) set.Add(OfferReads.Fill(offer, offers[i], SellerName(offers[i].SellerEmpireId)));
            }
            catch (Exception e)
            {
                Log.Error($"Reading the {kind} offers failed", e);
                failed++;
            }
        }
        if (failed == Order.Length)
        {
            PopupManager.ShowErrorPopup(TokenMarketNames.LoadingError, () => Running = Run(), () => { });
            SendNotification(Callback, false);
            return;
        }
        TB_Facade.GetProxy<NFTMarketDataProxy>()?.SetNFTMarketWolrdOfferForCosmetics(set);
        SendNotification(Callback, true);
    }
}

/// <summary>
/// Reads the other empires' trinket offers into the world set; one check at a time. A failed read keeps the previous
/// trinket map, answers false and shows "NFT offer loading error" with a try-again; the busy flag clears however the
/// check ends.
/// </summary>
public sealed class CheckWorldNFTOffersCommand : WorldOffersCheck
{
    public const string Name = TokenMarketNames.CheckWorldNftOffers;
    public const string Callback = TokenMarketNames.CheckWorldNftOffersAnswer;

    static bool isSyncing;

    public override void Execute(INotification notification)
    {
        if (isSyncing) return;
        Running = Run();
    }

    async Task Run()
    {
        isSyncing = true;
        try
        {
            var offers = await OthersOffers(NFTType.Trinket) ?? throw new InvalidOperationException("The trinket pool could not be read.");
            var types = await OfferReads.TrinketTypes([.. offers.Select(o => o.TokenId)]) ?? throw new InvalidOperationException("The trinket types could not be read.");
            var set = new NFTsData();
            for (int i = 0; i < offers.Count; i++)
            {
                if (MarketTrinkets.Find(types[i]) is not { } definition)
                {
                    Log.Line("some trinketData is NULL");
                    continue;
                }
                var offer = OfferReads.Trinket(offers[i], definition, SellerName(offers[i].SellerEmpireId));
                set.TrinketDatas[offer.TokenID] = offer;
            }
            TB_Facade.GetProxy<NFTMarketDataProxy>()?.SetNFTMarketWolrdOfferForTrinets(set);
            isSyncing = false;
            SendNotification(Callback, true);
        }
        catch (Exception e)
        {
            isSyncing = false;
            Log.Error("Reading the trinket offers failed", e);
            // The false answer lets the screen drop its waiting icon; the map keeps what it held.
            SendNotification(Callback, false);
            PopupManager.ShowErrorPopup(TokenMarketNames.LoadingError, () => Running = Run(), () => { });
        }
    }
}
