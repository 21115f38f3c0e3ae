namespace Tamberlow;

/// <summary>
/// The game's battle log in the story: the lost raid, then the repelled one once the recruit is collected, then the
/// won attack once it is resolved; Back, the log's own or the frame's, leads to the village after the first and to the
/// barracks after the others.
/// </summary>
public sealed class TutorialBarracksLogPanelMediator : Mediator
{
    public new const string NAME = "TutorialBarracksLogPanelMediator";

    readonly BarracksLogPanelView view;
    bool firstbattle, secondbattle;

    public TutorialBarracksLogPanelMediator(BarracksLogPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.actBack = () => TutorialMainUI.Instance?.BackAction?.Invoke();
        view.AddShowListener(OnShow);
        view.AddHideListener(() =>
        {
            view.CreateItems([]);
            AudioManager.Instance.ChangeSound(PlaylistName.TutorialBGM, SoundName.ThatsKindaDeep);
        });
    }

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.RecruitUnitsResolve, TutorialSceneNames.AttackResolve];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == TutorialSceneNames.RecruitUnitsResolve) firstbattle = true;
        else secondbattle = true;
    }

    void OnShow()
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is not TutorialConstProxy demo || TutorialMainUI.Instance is not { } story) return;
        var battle = (firstbattle, secondbattle) switch
        {
            (false, false) => demo.firstBattle,
            (true, false) => demo.secondBattle,
            (true, true) => demo.thirdBattle,
            _ => null,
        };
        if (battle != null) battle.isExpand = true;
        view.OnShowPanel();
        view.CreateItems(battle == null ? [] : [battle]);
        story.BackAction = firstbattle ? () => story.Open(story.Barracks) : () => story.Open(story.CityPanel);
    }
}
