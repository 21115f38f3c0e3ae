/*
 * Checks the market's record keeping without a screen: the caravan count as offers are posted,
 * cancelled and collected, the filter over pending offers, and the stored trade log. Each test
 * builds its own MarketDataProxy, feeds it plain data and reads its state back. The trade log test
 * builds further proxies, because a new one reads the stored table as it is constructed.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class MarketDataProxyTests : DataTest
{
    static PendingOfferData Offer(int id, ResourcesType give, int giveAmount, ResourcesType get, int getAmount) => new()
    {
        OfferId = id,
        GiveResources = [(int)give, giveAmount],
        GetResources = [(int)get, getAmount],
    };

    [Fact]
    public void Caravans_count_every_success_and_maps_keep_the_first_record()
    {
        var market = new MarketDataProxy();
        market.InitMarketHomeData(new MarketHomeData { MaxCapacity = 3, avaliableCaravan = 3, CargoVolume = 500 });
        var synced = Offer(1, ResourcesType.Food, 10, ResourcesType.Wood, 20);
        market.MarketHomeData.PendingOfferDatas[1] = synced;

        // Offer 1 is already held, so the synced record stays, but a caravan is still taken: 3
        // becomes 2.
        market.PostOfferSuccess(Offer(1, ResourcesType.Food, 10, ResourcesType.Wood, 20));
        Assert.Equal(2, market.AvaliableCaravan());
        Assert.Same(synced, market.MarketHomeData.PendingOfferDatas[1]);

        // Offer 99 is not held, yet each call gives a caravan back: 2 becomes 4, above the
        // MaxCapacity of 3.
        market.CancelOfferSuccess(99);
        market.ResolveOfferSuccess(99);
        Assert.Equal(4, market.AvaliableCaravan());
        market.CancelOfferSuccess(1);
        Assert.Empty(market.MarketHomeData.PendingOfferDatas);

        // The update leaves the capacity, caravans and cargo volume as they were; neither the 9s
        // nor the unset CargoVolume is taken over.
        market.UpdateEmpireOffer(new MarketHomeData { MaxCapacity = 9, avaliableCaravan = 9 });
        Assert.Equal((3, 5, 500), (market.MaxCaravan(), market.AvaliableCaravan(), market.CargoVolume()));
    }

    [Fact]
    public void The_filter_lists_each_passing_offer_once_in_filter_order()
    {
        var market = new MarketDataProxy();
        var foodForWood = Offer(1, ResourcesType.Food, 10, ResourcesType.Wood, 30);
        var stoneForFood = Offer(2, ResourcesType.Stone, 10, ResourcesType.Food, 20);
        var atThreshold = Offer(3, ResourcesType.Food, 10, ResourcesType.Wood, 10);
        var free = Offer(4, ResourcesType.Food, 0, ResourcesType.Wood, 5);
        var nothing = Offer(5, ResourcesType.Food, 0, ResourcesType.Wood, 0);
        market.SetPendingOfferData([foodForWood, stoneForFood, atThreshold, free, nothing]);

        // A match on either list is enough: stoneForFood passes by Stone although it asks for
        // Food, not Wood. The asked amount per given must exceed Ratio, so 10 for 10 fails at 1,
        // while 5 for nothing passes and 0 for 0 does not.
        market.FilterOffers(new FilterData
        {
            GetResources = [ResourcesType.Stone, ResourcesType.Food, ResourcesType.Food],
            GiveResources = [ResourcesType.Wood],
            Ratio = 1,
        });
        Assert.Equal([stoneForFood, foodForWood, free], market.FilterResult);

        market.FilterOffers(new FilterData { Ratio = 0 });
        Assert.Empty(market.FilterResult);
    }

    [Fact]
    public void The_trade_log_is_stored_whole_and_read_at_the_next_start()
    {
        var market = new MarketDataProxy();
        Assert.Empty(market.TradeLogDatas);
        Assert.Contains("Tamberlow.TradeLogData Tabel does not exist.", LogLines);

        market.SetTradeLogData([new TradeLogData { Id = 0, SellerEmpire = "Rome", GiveResources = [1, 40] }, new TradeLogData { Id = 1 }]);
        var restarted = new MarketDataProxy();
        Assert.Equal(2, restarted.TradeLogDatas.Count);
        Assert.Equal([1, 40], restarted.TradeLogDatas[0].GiveResources);

        // An empty list replaces the stored rows instead of adding nothing to them.
        restarted.SetTradeLogData([]);
        Assert.Empty(new MarketDataProxy().TradeLogDatas);
        restarted.ClearAll();
        Assert.Empty(PlayerDatabaseManager.GetTable<TradeLogData>());
    }
}
