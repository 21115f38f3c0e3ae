using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The story scene: the game's own resource bar, city page, recruit form, attack target pick, attack form and battle log
/// on the tablet frame and its drawer, the story's barracks, what lies behind the frame, and the tutorial overlay, driven by the scene's mediators on demo data made anew at each start.
/// Once the start-up has set up the shared data it starts the story; everything it registers leaves with the scene.
/// </summary>
public sealed class TutorialMainUI : Component
{
    readonly List<(TutorialTextData Line, bool AtStart, Action Act)> hooks = [];
    readonly List<string> mediators = [];
    FramedView? current;

    public static TutorialMainUI? Instance => SceneObjects.FindComponent<TutorialMainUI>();

    public TabletKeyboardPadding Frame { get; private set; } = null!;
    public OutSideUIView OutsideUIView { get; private set; } = null!;
    public CitiesPanelView CityPanel { get; private set; } = null!;
    public TutorialBarracksView Barracks { get; private set; } = null!;
    public BarrackRecruitView RecruitView { get; private set; } = null!;
    public BarrackAttackWhoView AttackWho { get; private set; } = null!;
    public BarrackAttackView AttackView { get; private set; } = null!;
    public TutorialBackgroundView Background { get; private set; } = null!;
    public BarracksLogPanelView LogView { get; private set; } = null!;
    public TutorialPanelView Panel { get; private set; } = null!;
    public UnitModelInfoView UnitCard { get; private set; } = null!;
    public UnitModelView UnitModel { get; private set; } = null!;

    public DialoguePlay Dialogue => Panel.dialoguePlay;

    /// <summary>The story has started.</summary>
    public bool Started { get; private set; }

    protected override void Awake()
    {
        Background = Add(new TutorialBackgroundView());
        Frame = Add(new TabletKeyboardPadding());
        TabletFrame.AddDrawer(Frame);
        OutsideUIView = Add(new OutSideUIView());
        CityPanel = Framed(new CitiesPanelView());
        Barracks = Framed(new TutorialBarracksView());
        RecruitView = Framed(new BarrackRecruitView());
        AttackWho = Framed(new BarrackAttackWhoView());
        AttackView = Framed(new BarrackAttackView());
        LogView = Framed(new BarracksLogPanelView());
        UnitCard = Add(new UnitModelInfoView());
        UnitModel = Add(new UnitModelView());
        Panel = Add(new TutorialPanelView { CanPutOff = false });
    }

    T Add<T>(T view) where T : UIBase
    {
        var child = new GameObject(typeof(T).Name, GameObject.Scene);
        child.Transform.SetParent(GameObject.Transform);
        child.AddComponent(view);
        return view;
    }

    T Framed<T>(T view) where T : FramedView
    {
        view.Frame = Frame;
        return Add(view);
    }

    protected override void Start() => StartCoroutine(StartStory());

    IEnumerator<object?> StartStory()
    {
        // One frame first, so the frame has pulled its drawer down at its start before the story puts it up.
        yield return null;
        while (!StartUpTutorialSceneCommand.IsSetuped || TutorialVideoView.Playing) yield return new WaitForSeconds(0.1);
        // The story always begins on the same village, however far an earlier visit went.
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is TutorialConstProxy demo) demo.InitProxy();
        else TB_Facade.GetInstance()!.RegisterProxy(new TutorialConstProxy());
        Register(new TutorialPanelMediator(Panel));
        Register(new TutorialOutsideUIMediator(OutsideUIView));
        Register(new TutorialCityBranchPanelMediator(CityPanel));
        Register(new TutorialBarracksMediator(Barracks));
        Register(new TutorialBarracksRecruitMediator(RecruitView));
        Register(new TutorialBarracksAttackWhoMediator(AttackWho, Background, Frame.Drawer));
        Register(new TutorialBarracksAttackMediator(AttackView));
        Register(new TutorialBarracksLogPanelMediator(LogView));
        Register(new TutorialMetalGift());
        // The forms' unit card and 3D unit are the game's own, on this scene's views.
        Register(new UnitModelInfoMediator(UnitCard));
        Register(new UnitModelViewMediator(UnitModel));
        // The raid's warning lowers the picture behind the frame; the raid puts it back.
        Hook(TutorialStoryLines.FirstRaidWarning, true, Background.MoveBGDown);
        Hook(TutorialStoryLines.FirstRaid, true, Background.MoveBGUp);
        Frame.SetInteractable(true);
        Frame.actBack = () => BackAction?.Invoke();
        Frame.EngineView.Show(instant: true);
        // The story moves the drawer itself: it cannot be pulled.
        Frame.Drawer?.DisableGestureDetection();
        Frame.Drawer?.Open(instantAction: true);
        Background.EngineView.Show(instant: true);
        Background.SetVillage();
        OutsideUIView.Show();
        Open(CityPanel);
        TutorialManager.TriggerEventPrecise(IDType.TutorialStory, 0);
        Dialogue.playMode = DialoguePlayMode.Manual;
        Started = true;
        Log.Line("The tutorial story has started");
    }

    /// <summary>What the frame's Back does now; each screen of the story sets it.</summary>
    public Action? BackAction { get; set; }

    void Register(IMediator mediator)
    {
        TB_Facade.GetInstance()!.RegisterMediator(mediator);
        mediators.Add(mediator.MediatorName);
    }

    /// <summary>Puts one screen on the frame's page in place of the one there.</summary>
    public void Open(FramedView view)
    {
        if (current == view) return;
        current?.Hide();
        current = view;
        view.Show();
    }

    /// <summary>Runs an action when the story enters a line (or when its text is typed out); it is taken off again with the scene.</summary>
    public void Hook(int line, bool atStart, Action act)
    {
        if (TutorialDialogueManager.GetPlayData(IDType.TutorialStory, 0) is not { } story || line >= story.textDatas.Count) return;
        var text = story.textDatas[line];
        if (atStart) text.startAction += act;
        else text.endAction += act;
        hooks.Add((text, atStart, act));
    }

    /// <summary>Moves the story on to its next line: a line still typing is finished first, so the story's own moves are never lost to the typing.</summary>
    public void Advance()
    {
        if (Dialogue.IsTextPlaying) Dialogue.SetTextPlayEnd();
        Dialogue.NextDialogue();
    }

    protected override void OnDestroy()
    {
        foreach (var (line, atStart, act) in hooks)
            if (atStart) line.startAction -= act;
            else line.endAction -= act;
        hooks.Clear();
        if (TB_Facade.GetInstance() is { } facade)
            foreach (var name in mediators) facade.RemoveMediator(name);
        mediators.Clear();
    }
}
