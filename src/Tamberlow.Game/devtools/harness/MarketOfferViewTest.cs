using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Fills the market's offer grid with generated offers; a click logs the offer and takes it off the grid, as an accepted one leaves.</summary>
public sealed class MarketOfferViewTest(MarketOfferView view)
{
    public long itemAmount = 7;

    public List<PendingOfferData> Offers { get; private set; } = [];

    public void Test()
    {
        Offers = [];
        for (int i = 0; i < itemAmount; i++) GenerateTestOffer(Offers);
        view.SetItems(Offers, OnOfferItemClickTest, 0, false);
    }

    public void AddTestData(List<PendingOfferData> list)
    {
        GenerateTestOffer(list);
        view.SetItems(list, _ => { }, 0, false);
    }

    /// <summary>Offer n asks n wood for 8n.</summary>
    public static void GenerateTestOffer(List<PendingOfferData> list)
    {
        int n = list.Count;
        list.Add(new PendingOfferData
        {
            WorldId = 0,
            OfferId = n,
            SellerEmpireId = n,
            SellerName = "testSeller",
            GetResources = [0, n, 0, 0, 0],
            GiveResources = [0, 8 * n, 0, 0, 0],
            Status = ActiveOfferStatus.Wait,
        });
    }

    public void OnOfferItemClickTest(PendingOfferData offer)
    {
        Log.Line(string.Format(CultureInfo.InvariantCulture, "OfferId:{0}", offer.OfferId));
        view.Remove(offer.OfferId);
    }
}
