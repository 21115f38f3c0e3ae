using System.Globalization;

namespace Tamberlow;

/// <summary>Fills the market's trade log with generated trades: all at once, or one a second from number 500 on.</summary>
public sealed class MarketTradeLogViewTest(MarketTradeLogView view)
{
    public long itemAmount = 5000;
    public readonly long time = TimeHelper.GetCurrentUnixTimeSeconds();
    public List<TradeLogData> testTradeLogDatas = [];
    Timer? sequence;

    public MarketTradeLogView MarketTradeLogView => view;

    public void Attach() => view.AddShowListener(() => view.OnShow(testTradeLogDatas));

    public void Test()
    {
        testTradeLogDatas = [.. Enumerable.Range(0, (int)itemAmount).Select(i => GenerateTestData(i))];
        view.OnShow(testTradeLogDatas);
        view.ViewStatus = MarketTradeLogView.Status.Finish;
        view.UpdateCamels();
    }

    /// <summary>One row a second of scaled time, with the waiting camel until the last; the rows then go to a store of the harness's own.</summary>
    public void StartTestAsync()
    {
        StopTestAsync();
        var store = new MarketDataProxy();
        var rows = new List<TradeLogData>();
        view.OnShow(rows);
        view.ViewStatus = MarketTradeLogView.Status.Loading;
        view.UpdateCamels();
        int step = 0;
        sequence = TimerManager.SetInterval(0f, (int)itemAmount, 1000, false, () =>
        {
            view.ViewStatus = MarketTradeLogView.Status.Finish;
            view.UpdateCamels();
            store.SetTradeLogData(rows);
        }, () => view.Add(GenerateTestData(500 + step++)));
    }

    public void StopTestAsync() => TimerManager.ClearTimer(sequence);

    public TradeLogData GenerateTestData(long i) => new()
    {
        Id = i,
        SellerEmpire = "SellerEmpire" + i.ToString(CultureInfo.InvariantCulture),
        BuyerEmpire = "BuyerEmpire" + i.ToString(CultureInfo.InvariantCulture),
        GiveResources = [1, 100],
        GetResources = [2, 200],
        EndTime = time + i,
        TradeTime = time + i,
        SellerEmpireId = (int)i,
        BuyerEmpireId = (int)i + 99999,
    };
}
