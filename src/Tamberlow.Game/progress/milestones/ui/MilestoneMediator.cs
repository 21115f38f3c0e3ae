using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The quests screen: opening it asks for the dailies, their answer for the persistent milestones, whose answer ends
/// the loading and shows the main page; a page shows the proxy's list, sorted claimable first; a claimable row sends
/// its claim, whose answer shows the rewards or the failure; a redraw answer shows the current page again.
/// </summary>
public sealed class MilestoneMediator : Mediator
{
    public new const string NAME = nameof(MilestoneMediator);

    readonly MilestoneView view;
    readonly QuestsBgView? background;
    long dailyTimestamp;
    bool isSyncing;

    public MilestoneMediator(MilestoneView view, QuestsBgView? background = null) : base(NAME, view)
    {
        this.view = view;
        this.background = background;
        view.AddShowListener(OnShow);
        view.AddHideListener(() => isSyncing = false);
        view.onActPageBtn = page =>
        {
            OnPage(page);
            UIEvent.Send(MilestoneScreens.PageEvent);
        };
        view.onDailyClaim = daily => SendNotification(ClaimDailyMilestoneCommand.Name, daily);
        view.onQuestClaim = quest => SendNotification(ClaimPersistentMilestoneCommand.Name, quest.MsId);
        view.onMainPage += () => background?.ShowSubView(MilestoneView.PageType.MainPage);
    }

    static MilestoneProxy? Proxy => TB_Facade.GetProxy<MilestoneProxy>();

    public override IList<string> ListNotificationInterests() =>
    [
        CheckDailyMilestoneCreateTimeCommand.Answer, CheckDailyMilestoneCommand.Answer, CheckPersistentMilestonesInfoCommand.Answer,
        ClaimDailyMilestoneCommand.CallbackName, ClaimPersistentMilestoneCommand.CallbackName, ClaimDailyMilestoneCommand.Refresh,
        CheckNextThresholdAndRewardCommand.Callback,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CheckDailyMilestoneCreateTimeCommand.Answer:
                if (notification.Body is true && Proxy is { } proxy) dailyTimestamp = proxy.DailyTime;
                else Log.Error("MilestoneMediator CHECK_DAILY_MILESTONE_CREATE_TIME false!");
                break;
            case CheckDailyMilestoneCommand.Answer:
                SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
                SendNotification(CheckPersistentMilestonesInfoCommand.Name);
                break;
            case CheckPersistentMilestonesInfoCommand.Answer:
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                view.SetMainPageLoading(false);
                OnPage(MilestoneView.PageType.MainPage);
                isSyncing = false;
                break;
            case ClaimDailyMilestoneCommand.CallbackName:
            case ClaimPersistentMilestoneCommand.CallbackName:
                if (notification.Body is true) OnClaimRewardPopup();
                else PopupManager.ShowMilestoneClaimFailed();
                if (notification.Body is true) OnRefreshMainPageCount();
                break;
            case ClaimDailyMilestoneCommand.Refresh:
                OnPage(view.CurPage);
                break;
            case CheckNextThresholdAndRewardCommand.Callback:
                OnPage(view.CurPage);
                if (view.CurPage != MilestoneView.PageType.MainPage) OnRefreshMainPageCount();
                break;
        }
    }

    void OnShow()
    {
        view.Init();
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        view.SetMainPageLoading(true);
        view.OnPage(MilestoneView.PageType.MainPage, null, Title);
        if (!isSyncing)
        {
            isSyncing = true;
            // The cycle may have rolled over, or been moved, since it was last read: its countdown is read afresh too.
            SendNotification(CheckDailyMilestoneCreateTimeCommand.Name);
            SendNotification(CheckDailyMilestoneCommand.Name);
        }
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Quest");
    }

    /// <summary>Shows a page: the main page with fresh counters, or a sub-page's list sorted by status.</summary>
    void OnPage(MilestoneView.PageType page)
    {
        if (page == MilestoneView.PageType.MainPage)
        {
            OnRefreshMainPageCount();
            view.OnPage(page, null, Title);
        }
        else
        {
            var list = Proxy?.GetTypeData((int)page) ?? [];
            list.Sort((a, b) => a.status.CompareTo(b.status));
            if (page == MilestoneView.PageType.DailyQuest) view.dailyTimestamp = dailyTimestamp;
            view.OnPage(page, list, Title);
            background?.ShowSubView(page);
        }
    }

    /// <summary>Back from a sub-page: the main page with the counters as they were.</summary>
    public void OnBackToMainPage() => view.OnPage(MilestoneView.PageType.MainPage, null, Title);

    static string Title(MilestonesDataBase record) => Proxy?.GetTitle(record.MsId, record.Progress.Target) ?? record.MsId;

    void OnRefreshMainPageCount()
    {
        if (Proxy is not { } proxy) return;
        view.RefreshMainPage(proxy.GetDailyQuestFinishedCount(), proxy.GetDailyQuestTotalCount(), proxy.GetDailyQuestCompleteCount(),
            proxy.GetMainQuestCompleteCount(MilestoneProxy.QuestType.Military), proxy.GetMainQuestCompleteCount(MilestoneProxy.QuestType.Economic),
            proxy.GetMainQuestCompleteCount(MilestoneProxy.QuestType.Development));
    }

    void OnClaimRewardPopup()
    {
        if (Proxy?.LastRewardData is not { Count: > 0 } lines)
        {
            Log.Error("OnClaimRewardPopup proxy.LastRewardData error!");
            return;
        }
        PopupManager.ShowMilestoneRewardPopup(view.CurPage, lines);
    }
}
