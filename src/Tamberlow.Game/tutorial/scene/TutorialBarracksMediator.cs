using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The barracks side of the story: the raids and their reports, the gift of metal, the recruit and the attack rows,
/// and at the last line the hand-over to the main menu, with the before-game tutorial marked as played.
/// </summary>
public sealed class TutorialBarracksMediator : Mediator
{
    public new const string NAME = "TutorialBarracksMediator";
    public const string Training = "Spearmen in training...", Trained = "Collect your spearmen";
    public const string Marching = "Army marching on the Raiders...", Arrived = "Army arrived: resolve the attack";

    readonly TutorialBarracksView view;
    bool initRecruit, recruited, initAttack, attacked, recruitRow, attackRow;

    public TutorialBarracksMediator(TutorialBarracksView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.OnRecruitClick += () => Story?.Open(Story.RecruitView);
        view.OnAttackClick += () => Story?.Open(Story.AttackWho);
        view.OnRecruitResolve += () =>
        {
            recruited = true;
            recruitRow = false;
            SendNotification(TutorialSceneNames.RecruitUnitsResolve);
        };
        view.OnAttackResolve += OnAttackResolve;
    }

    static TutorialMainUI? Story => TutorialMainUI.Instance;

    static TutorialConstProxy? Demo => TB_Facade.GetProxy(TutorialConstProxy.NAME) as TutorialConstProxy;

    public override void OnRegister()
    {
        if (Story is not { } story) return;
        story.Hook(TutorialStoryLines.FirstRaidWarning, true, () => SendNotification(TutorialSceneNames.ShowSnackbar));
        story.Hook(TutorialStoryLines.FirstRaid, true, DefeatReport);
        story.Hook(TutorialStoryLines.Gift, true, () => SendNotification(TutorialSceneNames.CreateMetal));
        story.Hook(TutorialStoryLines.Gift, false, () => SendNotification(TutorialSceneNames.GivingMetal));
        story.Hook(TutorialStoryLines.SecondRaidWarning, false, () => SendNotification(TutorialSceneNames.ShowSnackbar));
        story.Hook(TutorialStoryLines.SecondRaid, true, VictoryReport);
        story.Hook(TutorialStoryLines.HandOver, false, HandOver);
    }

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.RecruitUnitsCallback, TutorialSceneNames.AttackCallback];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == TutorialSceneNames.RecruitUnitsCallback)
        {
            initRecruit = true;
            view.SetRecruitButton(true);
        }
        else
        {
            initAttack = true;
            view.SetAttackButton(true);
        }
    }

    void OnShow()
    {
        if (Story is { } story) story.BackAction = () => story.Open(story.CityPanel);
        view.InitPanel(recruited, attacked);
        if (recruited && !initAttack) Story?.Advance();
        // One row for each order, however often the barracks is shown.
        if (initRecruit && !recruited && !recruitRow && Demo is { } demo)
        {
            recruitRow = true;
            view.AddRow(Training, Trained, demo.Now, demo.RecruitEnd, () =>
            {
                SetCanClickNext(TutorialStoryLines.RecruitReady);
                Story?.Advance();
            }, recruitRow: true);
        }
        if (initAttack && !attacked && !attackRow && Demo is { } march)
        {
            attackRow = true;
            view.AddRow(Marching, Arrived, march.Now, march.MovementArrival, () =>
            {
                SetCanClickNext(TutorialStoryLines.ArmyArrived);
                Story?.Advance();
            }, recruitRow: false);
        }
        if (!initRecruit && !initAttack) view.ShowWaiting();
    }

    static void SetCanClickNext(int line)
    {
        if (TutorialDialogueManager.GetPlayData(IDType.TutorialStory, 0) is { } story && line < story.textDatas.Count) story.textDatas[line].CanClickNext = true;
    }

    void OnAttackResolve()
    {
        if (attacked || Demo is not { } demo) return;
        attacked = true;
        demo.thirdBattle.Time = demo.Now();
        SendNotification(TutorialSceneNames.AttackResolve);
        view.InitPanel(recruited, attacked);
        Report(demo.thirdBattle, demo.thirdBattle.PlunderedResource, () => { });
    }

    void DefeatReport()
    {
        if (Demo is not { } demo) return;
        AudioManager.Instance.TriggerSound(SoundName.DefeatRegular, PlaylistName.BGM, false, 1);
        demo.firstBattle.Time = demo.Now();
        demo.City.CostResources(demo.resourceStolen);
        SendNotification(TutorialSceneNames.UpdateOutsideResource);
        Report(demo.firstBattle, [.. demo.resourceStolen.Select(r => (ulong)r)], () => Story?.Advance());
    }

    void VictoryReport()
    {
        if (Demo is not { } demo) return;
        AudioManager.Instance.TriggerSound(SoundName.VictoryRegular, PlaylistName.BGM, false, 1);
        demo.secondBattle.Time = demo.Now();
        Report(demo.secondBattle, demo.secondBattle.PlunderedResource, () => TimerManager.SetTimeout(TutorialStoryLines.LogPause, () => Story?.Advance()));
    }

    /// <summary>
    /// A battle report with its grade and outcome in words, as a real battle's has; its more-info button opens the
    /// battle log, then runs <paramref name="after"/>.
    /// </summary>
    static void Report(BattleData battle, IReadOnlyList<ulong>? resources, Action after)
    {
        var (won, grade, _) = BattleResultGrade.Of(battle);
        var popup = PopupManager.Show(BattleResultPopup.Fresh(won), addToPopupQueue: false);
        popup.SetType(grade);
        popup.SetResultType(battle.ResultType, MissionBattle.ResultName(battle));
        popup.SetResource(resources);
        popup.MoreInfo.Clicked += () =>
        {
            popup.Close();
            if (Story is { } story) story.Open(story.LogView);
            after();
        };
    }

    /// <summary>The event that tells of the finished story, with its parameters.</summary>
    public const string CompletionEvent = "fb_mobile_tutorial_completion";

    public static readonly (string Name, object? Value)[] CompletionParameters =
        [("fb_content_id", "tutorial_island"), ("fb_description", "Finish Tutorial Island"), ("fb_success", "1")];

    /// <summary>Back to the main menu; the wallet check then no longer sends the player here.</summary>
    internal static void HandOver()
    {
        TB_Facade.SendNtf(StartUpNames.StartAsyncScene, GameScenes.MainMenuIndex);
        AnalyticsTrigger.TriggerCustomEvent(CompletionEvent, CompletionParameters);
        PlayerPrefsManager.SetBeforeGameFinish();
        Log.Line("The tutorial story is finished");
    }

    /// <summary>
    /// The story passed over from the film: back to the main menu as at its last line, and counted as done so that the
    /// wallet check no longer sends the player here; the completion event is not sent, since the story was not played.
    /// </summary>
    public static void SkipStory()
    {
        TB_Facade.SendNtf(StartUpNames.StartAsyncScene, GameScenes.MainMenuIndex);
        PlayerPrefsManager.SetBeforeGameFinish();
    }
}
