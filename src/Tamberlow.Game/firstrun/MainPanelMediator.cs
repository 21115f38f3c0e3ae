namespace Tamberlow;

/// <summary>The main panel: each showing restores the frame's size and asks for the milestones ready to claim; the count fills the badge; each feature's button sends its event.</summary>
public sealed class MainPanelMediator : Mediator
{
    public const string ModifyCityNameCallback = "MODIFY_CITY_NAME_CALLBACK";
    public const string LoginOnPlayerMainPanel = "LOGIN_ON_PLAYER_MAIN_PANEL";
    public const string CheckSatisfiedMsCountCallback = "CHECK_SATISFIED_MS_COUNT_CALLBACK";
    public new const string NAME = nameof(MainPanelMediator);
    public const string CountCheck = "CHECK_SATISFIED_MS_COUNT";

    readonly MainPanelView view;

    /// <summary>Whether this panel's showing asked for the count and waits for it under the waiting circle.</summary>
    bool counting;

    public MainPanelMediator(MainPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() => TB_UIDrawer.Drawers.FirstOrDefault()?.UpdateScale(false));
        view.AddShowListener(OnShow);
        view.BugReportButton.Clicked += () => GuideLinks.Open(GuideLinks.BugReport);
        view.SettingsButton.Clicked += () => Open(FirstRunScreens.SettingsEvent);
        view.AccountButton.Clicked += () => Open(FirstRunScreens.AccountEvent);
        foreach (var (entry, button) in view.Entries) button.Clicked += () => Open(entry.UIEvent);
    }

    void Open(string uiEvent)
    {
        // Coming back from the page, the panel scales in.
        view.LoadShowPreset(Engine.Views.ViewAnimation.Category, "SimpleScaleShow");
        UIEvent.Send(uiEvent);
    }

    public override IList<string> ListNotificationInterests() => [MainPanelMediator.CheckSatisfiedMsCountCallback, MainPanelMediator.ModifyCityNameCallback];

    public override void HandleNotification(INotification notification)
    {
        // A rename made while the panel stays open shows at once.
        if (notification.Name == MainPanelMediator.ModifyCityNameCallback)
        {
            view.SetCapital(MyCitiesDataProxy.CapitalCityName, MyCitiesDataProxy.WorldID);
            return;
        }
        if (notification.Body is int count) view.UpdateQuestTip(count);
        // A count that the milestone checks send on their own leaves another screen's waiting circle alone.
        if (!counting) return;
        counting = false;
        SendNotification(TabletKeyboardMediator.HideWaitingCircle);
    }

    void OnShow()
    {
        view.SetCapital(MyCitiesDataProxy.CapitalCityName, MyCitiesDataProxy.WorldID);
        SendNotification(MainPanelMediator.LoginOnPlayerMainPanel);
        // The waiting circle is asked for only when something will answer it.
        if (!TB_Facade.GetInstance()!.HasCommand(CountCheck)) return;
        counting = true;
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(CountCheck);
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "MainPanelFirst");
    }
}
