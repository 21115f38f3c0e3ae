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
    ];

    const int BuildIndex = 94;

    const string SceneName = "QuestsGallery";

    /// <summary>
    /// The quest pages with their buildings drawn by the real renderer: the daily page before a city hall of level 10 in
    /// an equipped Viking red architecture (its second tier), the military page, folded and unfolded, before the standard
    /// barracks, and the reward popup over its reward box. A page drawn without it would stand beside an empty backdrop
    /// or over an empty band, so these pages are drawn only here.
    /// </summary>
    public static IReadOnlyList<string> RenderModels(EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, BuildIndex, SceneName,
        [
            ("quests-daily", () => Screen(MilestoneView.PageType.DailyQuest, loading: false, equipped: true)),
            ("quests-military", () => Screen(MilestoneView.PageType.Military, loading: false)),
            ("quests-military-rewards", () => Screen(MilestoneView.PageType.Military, loading: false, unfold: true)),
            ("popup-quest-reward-resource", () => Reward(new MilestonesRewardPopupData(RewardType.Resource, 0, 12_345))),
            ("popup-quest-reward-unit", () => Reward(new MilestonesRewardPopupData(RewardType.Unit, 2, 3))),
            ("popup-quest-reward-trinket", () => Reward(new MilestonesRewardPopupData(RewardType.Trinket, 12, 1))),
            ("popup-quest-reward-trinket-opened", () => Reward(new MilestonesRewardPopupData(RewardType.Trinket, 12, 1), opened: true)),
        ]);

    // Each sample quest offers what the balance table gives its step, as (reward kind, context, whole amount) rows, so
    // every row's big icon is the picture of its own first reward.
    static MilestoneProxy Sample()
    {
        var proxy = new MilestoneProxy();
        proxy.LoadFile();
        proxy.ResetDailyQuestCount(3);
        (string Key, long Value, long Target, bool Claimed, (int, int, long)[] Rewards)[] dailies =
        [
            ("WoodHarvested", 300, 300, false, [(1, 1, 150)]),
            ("MetalSmelted", 30, 50, false, [(1, 3, 60)]),
            ("BattlesWon", 1, 1, true, [(1, 5, 80)]),
        ];
        for (int i = 0; i < dailies.Length; i++)
        {
            var d = dailies[i];
            var daily = new DailyMilestonesData { Index = i, MsId = d.Key, CurrentValue = d.Value, TargetValue = d.Target, IsFinished = d.Claimed, Mrd = Rewards(d.Rewards) };
            daily.UpdateStatus();
            proxy.AddDailyQuestByIndex(i, daily);
        }
        (string Key, long Progress, long Threshold, bool Finished, (int, int, long)[] Rewards)[] quests =
        [
            ("SpearInfRecruited", 60, 50, false, [(1, 0, 12_345), (2, 2, 3)]),
            ("ArchersRecruited", 62, 100, false, [(1, 1, 2000), (2, 3, 10)]),
            ("BattlesWon", 3, 10, false, [(1, 5, 300)]),
            ("TownsConquered", 10, 10, true, []),
            ("UnitsRecruited", 1800, 2500, false, [(1, 5, 2000), (4, 0, 1)]),
        ];
        foreach (var q in quests)
        {
            var quest = new PersistentMilestonesData { MsId = q.Key, CurrentProgress = q.Progress, UnclaimedThreshold = q.Threshold, IsFinished = q.Finished, Mrd = q.Finished ? new MilestonesRewardsData() : Rewards(q.Rewards) };
            quest.UpdateStatus();
            proxy.AddMainQuestById(quest);
        }
        return proxy;
    }

    static MilestonesRewardsData Rewards((int Kind, int Context, long Amount)[] rows) =>
        MilestoneUtility.Tally(new MilestoneRewardsOnChainData(
            [.. rows.Select(r => r.Kind)], [.. rows.Select(r => r.Context)],
            [.. rows.Select(r => r.Kind == 1 ? r.Amount * MilestoneUtility.Scale : r.Amount)]));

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
