using System.Numerics;
using Microsoft.Data.Sqlite;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The market's store between screens: warehouse capacity, the own market state, the world's open offers, the last
/// filter result and the trade log, which is mirrored in the player database. Readers get the live objects.
/// </summary>
public class MarketDataProxy : Proxy
{
    public new const string NAME = "MarketDataProxy";

    /// <summary>The registered store.</summary>
    public static MarketDataProxy Registered => TB_Facade.GetProxy<MarketDataProxy>() ?? throw new InvalidOperationException("The market's store is not registered.");

    public MarketDataProxy(string name = NAME) : base(name)
    {
        try
        {
            TradeLogDatas = PlayerDatabaseManager.GetTable<TradeLogData>();
        }
        catch (SqliteException e)
        {
            TradeLogDatas = [];
            Log.Error(e.Message);
            Log.Error($"{typeof(TradeLogData).FullName} Tabel does not exist.");
        }
    }

    /// <summary>Storage capacity per resource in millionths, in resource order.</summary>
    public BigInteger[] WarehouseCapacity { get; private set; } = new BigInteger[CityData.ResourceCount];
    public MarketHomeData MarketHomeData { get; private set; } = new();
    public List<PendingOfferData> PendingOfferData { get; private set; } = [];
    public List<TradeLogData> TradeLogDatas { get; private set; }
    public List<PendingOfferData> FilterResult { get; } = [];

    /// <summary>Rewrites the stored trade log from the list in one transaction.</summary>
    public void UpdateAllTradeLogDatas() => PlayerDatabaseManager.RewriteTable(TradeLogDatas);

    public void SetTradeLogData(List<TradeLogData> log)
    {
        TradeLogDatas = log;
        UpdateAllTradeLogDatas();
    }

    /// <summary>Empties the trade log and its table (a new wallet).</summary>
    public void ClearAll()
    {
        TradeLogDatas = [];
        UpdateAllTradeLogDatas();
    }

    public void SetWarehouseCapacity(BigInteger[] capacity) => WarehouseCapacity = capacity;

    public void InitMarketHomeData(MarketHomeData home) => MarketHomeData = home;

    /// <summary>Takes the own offers of a sync pass; the counts stay those of the last full check.</summary>
    public void UpdateEmpireOffer(MarketHomeData home)
    {
        MarketHomeData.ActiveOfferDatas = home.ActiveOfferDatas;
        MarketHomeData.PendingOfferDatas = home.PendingOfferDatas;
    }

    public void SetPendingOfferData(List<PendingOfferData> offers) => PendingOfferData = offers;

    /// <summary>A caravan is taken whether or not the sync already knew the offer; a known offer keeps its first record.</summary>
    public void PostOfferSuccess(PendingOfferData offer)
    {
        MarketHomeData.avaliableCaravan--;
        CaravanChanges++;
        MarketHomeData.PendingOfferDatas.TryAdd(offer.OfferId, offer);
    }

    /// <summary>A caravan left with an offer that the store could not read back; the next sync brings the offer in.</summary>
    public void TakeCaravan()
    {
        MarketHomeData.avaliableCaravan--;
        CaravanChanges++;
    }

    public void AcceptOfferSuccess(ActiveOfferData offer)
    {
        MarketHomeData.avaliableCaravan--;
        CaravanChanges++;
        MarketHomeData.ActiveOfferDatas.TryAdd(offer.OfferId, offer);
    }

    public void CancelOfferSuccess(BigInteger offerId)
    {
        MarketHomeData.avaliableCaravan++;
        CaravanChanges++;
        MarketHomeData.PendingOfferDatas.Remove(offerId);
    }

    public void ResolveOfferSuccess(BigInteger offerId)
    {
        MarketHomeData.avaliableCaravan++;
        CaravanChanges++;
        MarketHomeData.ActiveOfferDatas.Remove(offerId);
    }

    /// <summary>How many times an order changed the free caravans; a count read from before a change is out of date.</summary>
    public int CaravanChanges { get; private set; }

    public void SetMaxOfferCapacity(int capacity) => MarketHomeData.MaxCapacity = capacity;

    public void SetCargoVolume(int volume) => MarketHomeData.CargoVolume = volume;

    public int MaxCaravan() => MarketHomeData.MaxCapacity;

    public int AvaliableCaravan() => MarketHomeData.avaliableCaravan;

    public int CargoVolume() => MarketHomeData.CargoVolume;

    /// <summary>
    /// World offers above the ratio threshold that give a wanted resource, then those that ask for a resource the
    /// player pays with, in filter order; each offer is listed once, at its first match.
    /// </summary>
    public void FilterOffers(FilterData filter)
    {
        FilterResult.Clear();
        var candidates = PendingOfferData.Where(o => o.Ratio > filter.Ratio).ToList();
        var listed = new HashSet<BigInteger>();
        void Append(IEnumerable<PendingOfferData> offers)
        {
            foreach (var offer in offers)
                if (listed.Add(offer.OfferId)) FilterResult.Add(offer);
        }
        foreach (var wanted in filter.GetResources) Append(candidates.Where(o => o.GiveResources[0] == (int)wanted));
        foreach (var paid in filter.GiveResources) Append(candidates.Where(o => o.GetResources[0] == (int)paid));
    }
}
