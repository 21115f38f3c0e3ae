using System.Globalization;
using Tamberlow.Engine.Core;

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

/// <summary>The resolve popup of an arrived attack, one test case a showing: which of thieve, conquer and raze it allows, and the thieve rate.</summary>
public static class PopupScripts
{
    static readonly bool[] Thieve = [true];
    static readonly bool[] Conquer = [false, false, true, true];
    static readonly bool[] Raze = [false, true, false, true];
    static readonly uint[] Rate = [0, 50, 85, 100];

    public static int randomIdx;

    /// <summary>Fills the popup with case <see cref="randomIdx"/> and moves on to the next case.</summary>
    public static void ShowBarracksAttack(BarracksAttackPopup popup)
    {
        int k = randomIdx;
        _ = popup.Root;
        popup.EnableAll();
        popup.SetButton(Thieve[k % Thieve.Length], Conquer[k % Conquer.Length], Raze[k % Raze.Length], true);
        popup.SetMissionTips(Rate[k % Rate.Length], Conquer[k % Conquer.Length], Raze[k % Raze.Length], false);
        randomIdx++;
    }
}

/// <summary>The quests background driven by hand: culture, colour, tier and building group, and the view point.</summary>
public sealed class QuestsBgSubViewTest(QuestsBgView view)
{
    public Culture Culture { get; set; } = Culture.Standard;
    public Colors Color { get; set; } = Colors.Red;
    public ArchitectureLevel ArchitectureLevel { get; set; } = ArchitectureLevel.Lv1;
    public MilestoneView.PageType Group { get; private set; } = MilestoneView.PageType.DailyQuest;

    public void SwitchViewPoint() => view.SwitchViewPoint();

    public void SetArchitectureGroup(MilestoneView.PageType group)
    {
        Group = group;
        SwitchArchitecture();
    }

    /// <summary>The group's building in the current culture, colour and tier.</summary>
    public void SwitchArchitecture() => view.SwitchArchitecture(new QuestsBgView.PageOption(Culture, Color, ArchitectureLevel, QuestsBgView.PageBuilding[Group]));
}
