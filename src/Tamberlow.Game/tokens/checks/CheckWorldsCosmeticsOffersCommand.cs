using Tamberlow.Engine.Core;

namespace Tamberlow;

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
