using Tamberlow.Engine.Host;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The quests screen's pages, its backdrop and its reward popup, filled with sample quests, for the gallery.</summary>
public static class MilestoneGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("quests-loading", () => Screen(MilestoneView.PageType.MainPage, loading: true)),
        ("quests-main", () => Screen(MilestoneView.PageType.MainPage, loading: false)),
        ("popup-quest-reward-resource", () => Reward(new MilestonesRewardPopupData(RewardType.Resource, 0, 12_345))),
        ("popup-quest-reward-unit", () => Reward(new MilestonesRewardPopupData(RewardType.Unit, 2, 3))),
        ("popup-quest-reward-trinket", () => Reward(new MilestonesRewardPopupData(RewardType.Trinket, 12, 1))),
    ];

    const int BuildIndex = 94;

    const string SceneName = "QuestsGallery";

    /// <summary>
    /// The quest pages with their buildings drawn by the real renderer: the daily page before a city hall of level 10 in
    /// an equipped Viking red architecture (its second tier), the military page, folded and unfolded, before the standard
    /// barracks. A page drawn without it would stand beside an empty backdrop, so these pages are drawn only here.
    /// </summary>
    public static IReadOnlyList<string> RenderModels(EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, BuildIndex, SceneName,
        [
            ("quests-daily", () => Screen(MilestoneView.PageType.DailyQuest, loading: false, equipped: true)),
            ("quests-military", () => Screen(MilestoneView.PageType.Military, loading: false)),
            ("quests-military-rewards", () => Screen(MilestoneView.PageType.Military, loading: false, unfold: true)),
            ("popup-quest-reward-chest", () => Reward(new MilestonesRewardPopupData(RewardType.Resource, 0, 12_345), opened: false)),
            ("popup-quest-reward-trinket-opened", () => Reward(new MilestonesRewardPopupData(RewardType.Trinket, 12, 1), opened: true)),
        ]);

    static MilestoneProxy Sample()
    {
        var proxy = new MilestoneProxy();
        proxy.LoadFile();
        proxy.ResetDailyQuestCount(3);
        (string Key, long Value, long Target, bool Claimed)[] dailies = [("FoodHarvested", 300, 300, false), ("SpearInfRecruited", 4, 10, false), ("BattlesWon", 1, 1, true)];
        for (int i = 0; i < dailies.Length; i++)
        {
            var d = dailies[i];
            var daily = new DailyMilestonesData { Index = i, MsId = d.Key, CurrentValue = d.Value, TargetValue = d.Target, IsFinished = d.Claimed, Mrd = Rewards((0, 150_000_000), (3, 50_000_000)) };
            daily.UpdateStatus();
            proxy.AddDailyQuestByIndex(i, daily);
        }
        (string Key, long Progress, long Threshold, bool Finished)[] quests =
            [("SpearInfRecruited", 60, 50, false), ("ArchersRecruited", 12, 50, false), ("BattlesWon", 3, 10, false), ("TownsConquered", 10, 10, true), ("UnitsRecruited", 72, 100, false)];
        foreach (var q in quests)
        {
            var quest = new PersistentMilestonesData { MsId = q.Key, CurrentProgress = q.Progress, UnclaimedThreshold = q.Threshold, IsFinished = q.Finished, Mrd = q.Finished ? new MilestonesRewardsData() : Rewards((0, 12_345_000_000), (5, 500_000_000)) };
            quest.Mrd.UnitsRewards?.SetValue(3L, 2);
            quest.UpdateStatus();
            proxy.AddMainQuestById(quest);
        }
        return proxy;
    }

    static MilestonesRewardsData Rewards(params (int Resource, long Amount)[] amounts)
    {
        var mrd = MilestonesRewardsData.Preview();
        foreach (var (resource, amount) in amounts) mrd.ResourceRewards![resource] += amount;
        return mrd;
    }

    static Widget Screen(MilestoneView.PageType page, bool loading, bool equipped = false, bool unfold = false)
    {
        var proxy = Sample();
        var view = new MilestoneView { dailyTimestamp = TimeHelper.GetCurrentOffsetUnixTimeSeconds() - 3600 };
        view.Init();
        view.SetMainPageLoading(loading);
        if (!loading)
        {
            view.RefreshMainPage(proxy.GetDailyQuestFinishedCount(), proxy.GetDailyQuestTotalCount(), proxy.GetDailyQuestCompleteCount(),
                proxy.GetMainQuestCompleteCount(MilestoneProxy.QuestType.Military), 0, 2);
        }
        var list = proxy.GetTypeData((int)page);
        list?.Sort((a, b) => a.status.CompareTo(b.status));
        view.OnPage(page, list, r => proxy.GetTitle(r.MsId, r.Progress.Target));
        if (unfold) view.Rows.First(r => r.Button.Id?.EndsWith("expand", StringComparison.Ordinal) == true).Button.Click();
        var background = new QuestsBgView();
        if (equipped)
            background.UpdatePages([new ArchitectureTypeData { CityType = Culture.Viking, ArchitecturePaint = Colors.Red, ArchitectureType = ArchitectureType.CityHall }], new CityData { HallLevel = 10 });
        background.ShowSubView(page);
        background.EngineView.Show(instant: true);
        return GalleryFrames.Framed(view, background.Root);
    }

    static Widget Reward(MilestonesRewardPopupData line, bool opened = false)
    {
        var popup = MilestonePopups.Create()!;
        popup.Refresh(MilestoneView.PageType.Military, [line, line]);
        if (opened) popup.Open(2);
        return GalleryFrames.PopupPage(popup);
    }
}
