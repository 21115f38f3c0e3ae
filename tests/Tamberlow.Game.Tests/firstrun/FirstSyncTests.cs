/*
 * Plays the first sync of the start-up panel against commands that answer at once, and watches
 * what it sends and where it ends. Showing the panel starts a run in the mediator, which sends its
 * checks, waits for their answers and then raises the event for the main panel. The constructor
 * puts the test commands in place and registers a probe that records the checks, while uiEvents
 * records the pages asked for. Time passes only through Run, so waits and timeouts are counted in
 * ticks of the scene. The last test instead compares the lists of checks with the game's command
 * tables.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class FirstSyncTests : AppStateTest
{
    readonly StartSyncLoopPanelView view = new();
    readonly StartSyncLoopPanelMediator mediator;
    readonly ProbeMediator probe;
    readonly List<string> uiEvents = [];

    /// <summary>The world sync's first answers: the own settlements, then the world's capitals and towns.</summary>
    static readonly string[] CityAnswers = [FirstSyncNames.MyCitiesInited, FirstSyncNames.AllCitiesInited, FirstSyncNames.AllTownsInited];

    /// <summary>The answers each built check sends in these tests; a check not named here answers nothing that is awaited.</summary>
    static readonly Dictionary<string, string[]> AnswerOf = new()
    {
        [StartUpNames.StartUpCheckData] = [FirstSyncNames.AllPoliciesInited],
        [FirstSyncNames.SyncCitiesTownsData] = CityAnswers,
        [FirstSyncNames.ShowResourcesGobj] = [FirstSyncNames.ResourcesInited],
        [FirstSyncNames.CheckBuildingUpgradesOfEmpire] = [FirstSyncNames.UpgradesAnswer],
        [FirstSyncNames.CheckWarehouseCapacity] = [FirstSyncNames.WarehouseAnswer],
        [FirstSyncNames.CheckBarrackLogs] = [FirstSyncNames.BarrackLogsEnd],
        [FirstSyncNames.CheckAllOwnedAndEquippedNfts] =
            [FirstSyncNames.ClothingAnswer, FirstSyncNames.ArchitectureAnswer, FirstSyncNames.CrestAnswer, FirstSyncNames.BorderAnswer],
        [FirstSyncNames.CheckOwnedTrinkets] = [FirstSyncNames.TrinketsAnswer],
        [FirstSyncNames.GetTrinketRarity] = [FirstSyncNames.TrinketRarityAnswer],
        [FirstSyncNames.CheckAllOffersOfEmpire] = [FirstSyncNames.OffersAnswer],
        [FirstSyncNames.CheckAllNftOffersOfEmpire] = [FirstSyncNames.NftOffersAnswer],
        [FirstSyncNames.CheckDailyMilestoneInfo] = [FirstSyncNames.DailyMilestonesAnswer],
        [FirstSyncNames.CheckPersistentMilestoneInfo] = [FirstSyncNames.PersistentMilestonesAnswer],
        [FirstSyncNames.CheckDailyMilestoneCreateTime] = [FirstSyncNames.DailyMilestoneTimeAnswer],
    };

    public FirstSyncTests()
    {
        var facade = TB_Facade.GetInstance()!;
        // The game's own commands for the checks are replaced by ones that answer at once; the probe hears every check.
        foreach (var check in StartSyncLoopPanelMediator.Checks)
        {
            // The constructor runs for each test, so a test may afterwards replace or remove a
            // single command without affecting the others.
            facade.RemoveCommand(check);
            // A check without an entry gets a command with no answers, so it is still handled but
            // sends nothing.
            Build(check, AnswerOf.GetValueOrDefault(check) ?? []);
        }
        // EverythingInited is heard together with the checks, so that its place after the last of
        // them can be tested too.
        probe = new("SyncProbe", [.. StartSyncLoopPanelMediator.Checks, FirstSyncNames.EverythingInited]);
        mediator = new StartSyncLoopPanelMediator(view);
        facade.RegisterMediator(mediator);
        facade.RegisterMediator(probe);
        UIEvent.Sent += uiEvents.Add;
    }

    public override void Dispose()
    {
        // UIEvent, the popups and the tweener are shared by the whole process, so what this test
        // left there is cleared before the base class cleans up.
        UIEvent.Sent -= uiEvents.Add;
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>A check that is built: its command answers with the given notifications, or stays silent.</summary>
    static void Build(string check, string[] answers) =>
        TB_Facade.GetInstance()!.RegisterCommand(check, () => new Answering(answers));

    /// <summary>
    /// Sends its answers inside Execute, so they are out before the command returns. The mediator
    /// therefore has to take an answer that comes while it is still sending the check.
    /// </summary>
    sealed class Answering(string[] answers) : SimpleCommand
    {
        public override void Execute(INotification notification)
        {
            foreach (var answer in answers) SendNotification(answer);
        }
    }

    /// <summary>
    /// Hides the panel first, so that the call counts as a new showing even when the panel is
    /// already open.
    /// </summary>
    void ShowPanel()
    {
        view.EngineView.Hide(instant: true);
        view.EngineView.Show(instant: true);
    }

    /// <summary>
    /// Moves the scene on in steps of 0.05 seconds without waiting in real time: Run(2) is about 40
    /// ticks.
    /// </summary>
    static void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 0.05) SceneManager.Tick(0.05f);
    }

    [Fact]
    public void Every_check_is_sent_in_order_and_the_run_ends_at_the_main_panel_announcing_once()
    {
        ShowPanel();
        Run(2);

        string[] sent = [.. StartSyncLoopPanelMediator.Checks, FirstSyncNames.EverythingInited];
        Assert.Equal(sent, probe.Received);
        Assert.Equal([StartSyncLoopPanelMediator.MainPanelEvent], uiEvents);

        ShowPanel();
        Run(2);
        // The second showing asks for the main panel again but does not announce EverythingInited
        // again: one announcement, two page events.
        Assert.Single(probe.Received, FirstSyncNames.EverythingInited);
        Assert.Equal(2, uiEvents.Count);
    }

    [Fact]
    public void A_check_without_its_command_is_never_answered_and_ends_in_an_error_whose_try_again_runs_again()
    {
        GameServices.Current = GameServices.Current with { FirstSyncTimeout = 2 };
        // Without a command nothing handles this check, so its answer never comes by itself and
        // the run has to wait for the timeout.
        TB_Facade.GetInstance()!.RemoveCommand(FirstSyncNames.CheckBarrackLogs);
        ShowPanel();
        Run(1);
        Assert.Empty(uiEvents);
        Assert.True(mediator.IsRunning);

        // A second showing while the run waits starts no second run.
        ShowPanel();
        // Together with the second before it this makes 2.5 seconds, past the limit of 2. Had the
        // second showing begun the wait anew, only 1.5 would have passed and the run would still
        // be going.
        Run(1.5);
        Assert.Single(probe.Received, FirstSyncNames.CheckBarrackLogs);
        Assert.False(mediator.IsRunning);
        var error = Assert.Single(PopupManager.LastPopups, p => p.IsShow);
        Assert.Contains(error.Labels, l => l.Text == StartSyncLoopPanelMediator.FailedText);

        // An answer that arrives late, with any body, still counts.
        TB_Facade.SendNtf(FirstSyncNames.BarrackLogsEnd, "whatever");
        // The check still has no command, so the new run can finish only because the late answer
        // was remembered.
        error.Buttons[0].Click();
        Run(1);
        Assert.Equal([StartSyncLoopPanelMediator.MainPanelEvent], uiEvents);
    }

    [Fact]
    public void After_a_migration_the_next_run_waits_for_the_new_worlds_cities_again()
    {
        // The city check is made silent, so its three answers come only when the test sends them
        // by hand.
        Build(FirstSyncNames.SyncCitiesTownsData, []);
        // These arrive before any run has started and must still count, or the run below would not
        // end.
        foreach (var answer in CityAnswers) TB_Facade.SendNtf(answer);
        ShowPanel();
        Run(0.5);
        Assert.Single(uiEvents);

        TB_Facade.SendNtf(FirstSyncNames.AfterMigration);
        // The migration clears the flag at once, not at the next showing, so a run started right
        // after it cannot use the old world's answer.
        Assert.False(mediator.IsSet("myCitiesInited"));
        ShowPanel();
        Run(0.5);
        // The page event is still the one from the first run: the second run has started and is
        // waiting.
        Assert.Single(uiEvents);
        // The own settlements alone are not enough: the new world's capitals and towns are awaited too.
        TB_Facade.SendNtf(FirstSyncNames.MyCitiesInited);
        Run(0.5);
        Assert.Single(uiEvents);
        TB_Facade.SendNtf(FirstSyncNames.AllCitiesInited);
        TB_Facade.SendNtf(FirstSyncNames.AllTownsInited);
        Run(0.5);
        Assert.Equal(2, uiEvents.Count);
    }

    [Fact]
    public void Every_check_of_the_first_sync_and_of_the_start_up_data_has_its_command()
    {
        var built = CommandTable.Entries.Concat(FeatureSet.Commands).Select(c => c.Name).ToHashSet();
        var checks = StartSyncLoopPanelMediator.Checks.Concat(StartUpCheckDataCommand.Checks).ToList();
        // Comparing the missing names with an empty list makes a failure print which checks have
        // no command.
        Assert.Equal([], checks.Where(c => !built.Contains(c)));
    }
}
