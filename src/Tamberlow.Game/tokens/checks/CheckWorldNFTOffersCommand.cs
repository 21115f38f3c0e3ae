using Tamberlow.Engine.Core;

namespace Tamberlow;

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
