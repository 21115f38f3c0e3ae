using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads the player's open offers of all five kinds and makes them the own set. A failed list read leaves its kind
/// empty; any other failure keeps the previous set and shows "NFT offer loading error", whose try-again reads again and
/// whose cancel answers with the set kept, so that nobody waits for the answer for ever.
/// </summary>
public sealed class CheckNFTOffersOfEmpireCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.CheckAllNftOffersOfEmpire;
    public const string Callback = FirstSyncNames.NftOffersAnswer;

    static readonly NFTType[] Order = [NFTType.Architecture, NFTType.Clothing, NFTType.Crest, NFTType.Border, NFTType.Trinket];

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        NFTsData set;
        try
        {
            set = await Read();
        }
        catch (Exception e)
        {
            Log.Error("Reading the own token offers failed", e);
            PopupManager.ShowErrorPopup(TokenMarketNames.LoadingError, () => Running = Run(), () => SendNotification(Callback));
            return;
        }
        TB_Facade.GetProxy<NFTMarketDataProxy>()?.RefreshMarketEmpireOffer(set);
        SendNotification(Callback);
    }

    static async Task<NFTsData> Read()
    {
        var set = new NFTsData();
        int own = MyCitiesDataProxy.CapitalCityID;
        foreach (var kind in Order)
        {
            var (ok, list) = await NFTMarketUtility.GetOffersOfEmpire(own, NFTMarketUtility.Key(kind));
            if (!ok || list == null) continue;
            foreach (var offer in list.Offers)
            {
                string seller = await SellerName(offer.SellerEmpireId);
                var record = await NFTMarketUtility.GetNFTData((int)kind, (int)offer.TokenId);
                if (kind == NFTType.Trinket)
                {
                    if (record is not MarketTrinket trinket)
                    {
                        Log.Line("some trinketData is NULL");
                        continue;
                    }
                    var t = OfferReads.Trinket(offer, trinket, seller);
                    if (!set.TrinketDatas.TryAdd(t.TokenID, t)) throw new InvalidOperationException($"Trinket {t.TokenID} is on offer twice.");
                }
                else if (OfferReads.Cosmetic(record) is { } cosmetic)
                {
                    if (set.Holds(kind, cosmetic.TokenID)) throw new InvalidOperationException($"{kind} {cosmetic.TokenID} is on offer twice.");
                    set.Add(OfferReads.Fill(cosmetic, offer, seller));
                }
            }
        }
        return set;
    }

    static async Task<string> SellerName(System.Numerics.BigInteger empire)
    {
        if (empire == MyCitiesDataProxy.CapitalCityID && MyCitiesDataProxy.CapitalCityName is { Length: > 0 } own) return own;
        string name = await CitiesTownsUtility.GetCapitalCityName(empire);
        return name.Length > 0 ? name : throw new InvalidOperationException($"The name of empire {empire} could not be read.");
    }
}
