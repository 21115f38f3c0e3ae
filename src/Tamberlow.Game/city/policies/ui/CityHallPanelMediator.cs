using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The city hall screen: each showing reads the points, the policy in progress and the thresholds afresh; a deposit
/// is confirmed before it is sent; the policy in progress is resolved from its picture. While the data are on their way
/// a note says so; it stays away once they have come, and closes when they come late or the screen goes.
/// </summary>
public sealed class CityHallPanelMediator : Mediator
{
    public new const string NAME = nameof(CityHallPanelMediator);
    public const string LoadingText = "Loading Policy Point info...";
    public const float LoadingDelay = 0.7f;
    public const string PolicyPanelEvent = "GoToCityHallPolicyPanel";

    readonly CityHallPanelView view;
    PolicyData? lastPolicyData;
    Timer? timer;
    CityNoticePopup? note;

    public CityHallPanelMediator(CityHallPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(() =>
        {
            SendNotification(TabletKeyboardMediator.HideWaitingCircle);
            CancelLoadingNote();
        });
        view.ActTab = group =>
        {
            CityHallController.curPolicyType = (PolicyType)group;
            UIEvent.Send(PolicyPanelEvent);
        };
        view.ActExchange = Exchange;
        view.ActReslove = () => SendNotification(ResolvePolicyInProgressCommand.Name);
    }

    static PolicyProxy? Policies => TB_Facade.GetProxy<PolicyProxy>();

    /// <summary>The note about loading is still to come.</summary>
    public bool LoadingNotePending => timer != null;

    public override IList<string> ListNotificationInterests() =>
    [
        CityHallChecks.CheckPolicyInProgressInfoCallback, CityHallChecks.CheckTotalThresholdCallback, CheckPolicyPointBalanceOrderCommand.Callback,
        ExchangePolicyPointCommand.ExchangePolicyPointCallback, ResolvePolicyInProgressCommand.ResolvePolicyCallback,
    ];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is not ValueTuple<bool, bool>(var success, var hideCircle)) return;
        Log.Line("CityHallPanelMediator " + notification.Name + ": " + success.ToString(CultureInfo.InvariantCulture));
        var policies = Policies;
        switch (notification.Name)
        {
            case CheckPolicyPointBalanceOrderCommand.Callback:
                HideCircle(hideCircle);
                if (success && policies != null)
                {
                    view.RefreshPoint((int)policies.GetPolicyPoint(), policies.GetPolicyDepositGold());
                    view.ownGold = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData()?.Gold ?? 0;
                }
                break;
            case CityHallChecks.CheckTotalThresholdCallback:
                HideCircle(hideCircle);
                if (success && policies != null) view.OnRefreshThreshold(policies.GetThresholdData());
                break;
            case CityHallChecks.CheckPolicyInProgressInfoCallback:
                HideCircle(hideCircle);
                if (success) RefreshInProgress();
                break;
            case ExchangePolicyPointCommand.ExchangePolicyPointCallback when success:
                SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
                SendNotification(CheckCityhallPolicyPointMacroCommand.Name);
                break;
            case ResolvePolicyInProgressCommand.ResolvePolicyCallback:
                if (success) RefreshInProgress();
                SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
                SendNotification(CheckPolicyPointBalanceOrderCommand.Name);
                if (lastPolicyData is { IsRescinding: false } finished)
                {
                    if (finished.PolicyID == PolicyIDs.Conquest) TutorialManager.TriggerEvent(TriggerType.FinishPolicy, "Conquer");
                    else if (PolicyProxy.IsTownPolicy(finished.PolicyID)) TutorialManager.TriggerEvent(TriggerType.FinishPolicy, "Town");
                }
                break;
        }
    }

    /// <summary>The last check of a series has answered: the data are here, so the loading note is not needed.</summary>
    void HideCircle(bool last)
    {
        if (!last) return;
        SendNotification(TabletKeyboardMediator.HideWaitingCircle);
        CancelLoadingNote();
    }

    void RefreshInProgress()
    {
        var current = Policies?.GetPolicyInProgress();
        if (current != null) lastPolicyData = current.DeepCopy();
        view.RefreshInProgress(current);
    }

    void OnShow()
    {
        view.Init();
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        // Definitions that failed to load at start-up are read again first.
        if (Policies is { DefinitionsLoaded: false }) SendNotification(CheckPolicyInfoCommand.Name);
        SendNotification(CheckCityhallInfoMacroCommand.Name);
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "CityHall");
        CancelLoadingNote();
        timer = TimerManager.SetTimeout(LoadingDelay, true, () =>
        {
            timer = null;
            note = CityNoticePopup.Show(LoadingText);
        });
    }

    /// <summary>The note is not needed any more: the one to come is cancelled and one on screen closes.</summary>
    void CancelLoadingNote()
    {
        TimerManager.ClearTimer(timer);
        timer = null;
        note?.Close();
        note = null;
    }

    void Exchange(int points, BigInteger gold)
    {
        if (gold <= 0) return;
        var whole = Util.Amount(gold / 1_000_000);
        string text = points <= 0
            ? string.Format(CultureInfo.InvariantCulture, "You will invest {0}<sprite=101>\n towards the next<sprite=4>", whole)
            : string.Format(CultureInfo.InvariantCulture, "You will invest {0}<sprite=101>\n for {1}<sprite=4>", whole, points);
        PopupCheck(text, () => SendNotification(ExchangePolicyPointCommand.Name, gold));
    }

    static void PopupCheck(string text, Action confirm)
    {
        TextSprites.Install();
        var popup = PopupManager.ShowCommonCheckPopup(text, () =>
        {
            confirm();
            PopupManager.HideCommonCheckPopup();
        }, PopupManager.HideCommonCheckPopup);
        popup?.text.SetMarkup(text);
    }
}
