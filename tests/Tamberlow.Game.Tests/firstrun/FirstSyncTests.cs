using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

public sealed class FirstSyncTests : AppStateTest
{
    readonly StartSyncLoopPanelView view = new();
    readonly StartSyncLoopPanelMediator mediator;
    readonly ProbeMediator probe = new("SyncProbe", "EVERYTHING_INITED", "SYNC_CITIES_TOWNS_DATA", "CHECK_OWNED_TRINKETS");
    readonly List<string> uiEvents = [];

    /// <summary>Every check the run sends; the game's own commands for them are taken out so that each test builds its own.</summary>
    static readonly string[] Checks =
    [
        "START_UP_CHECK_DATA", "SYNC_ALL_GENESIS_CITIES", "CHECK_ALL_OWNED_AND_EQUIPED_NFTS", "MOVE_CAMERA_TO_TARGET",
        "SYNC_CITIES_TOWNS_DATA", "CHECK_OWNED_TRINKETS", "CHECK_BUILDING_UPGRADES_OF_EMPIRE", "CHECK_WAREHOUSE_CAPACITY",
        "CHECK_UNIT_CAPACITY", "CHECK_UNIT_CAPCAITY_TAKEN", "SHOW_RESOURCES_GOBJ", "CHECK_ALL_OFFERS_OF_EMPIRE",
        "CHECK_ALL_NFT_OFFERS_OF_EMPIRE", "GET_TRINKET_RARITY", "CHECK_BARRACK_LOGS", "CHECK_DAILY_MILESTONE_INFO",
        "CHECK_PERSISTENT_MILESTONE_INFO", "CHECK_DAILY_MILESTONE_CREATE_TIME",
    ];

    public FirstSyncTests()
    {
        var facade = TB_Facade.GetInstance()!;
        foreach (var check in Checks) facade.RemoveCommand(check);
        mediator = new StartSyncLoopPanelMediator(view);
        facade.RegisterMediator(mediator);
        facade.RegisterMediator(probe);
        UIEvent.Sent += uiEvents.Add;
    }

    public override void Dispose()
    {
        UIEvent.Sent -= uiEvents.Add;
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>A check that is built: its command answers with the given notification, or stays silent.</summary>
    static void Build(string check, string? answer) =>
        TB_Facade.GetInstance()!.RegisterCommand(check, () => new Answering(answer));

    sealed class Answering(string? answer) : SimpleCommand
    {
        public override void Execute(INotification notification)
        {
            if (answer != null) SendNotification(answer);
        }
    }

    void ShowPanel()
    {
        view.EngineView.Hide(instant: true);
        view.EngineView.Show(instant: true);
    }

    static void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 0.05) SceneManager.Tick(0.05f);
    }

    [Fact]
    public void Checks_that_are_not_built_are_skipped_and_the_run_ends_at_the_main_panel_announcing_once()
    {
        Build("SYNC_CITIES_TOWNS_DATA", "SYNC_MY_CITIES_INITED");
        ShowPanel();
        Run(1);

        Assert.Equal(["SYNC_CITIES_TOWNS_DATA", "EVERYTHING_INITED"], probe.Received);
        Assert.Equal([StartSyncLoopPanelMediator.MainPanelEvent], uiEvents);

        ShowPanel();
        Run(1);
        Assert.Single(probe.Received, "EVERYTHING_INITED");
        Assert.Equal(2, uiEvents.Count);
    }

    [Fact]
    public void An_answer_that_never_comes_ends_in_an_error_whose_try_again_runs_again()
    {
        StartSyncLoopPanelMediator.WaitTimeout = 2;
        try
        {
            Build("SYNC_CITIES_TOWNS_DATA", "SYNC_MY_CITIES_INITED");
            Build("CHECK_OWNED_TRINKETS", null);
            ShowPanel();
            Run(1);
            Assert.Empty(uiEvents);
            Assert.True(mediator.IsRunning);

            // A second showing while the run waits starts no second run.
            ShowPanel();
            Run(1.5);
            Assert.Single(probe.Received, "CHECK_OWNED_TRINKETS");
            Assert.False(mediator.IsRunning);
            var error = Assert.Single(PopupManager.LastPopups, p => p.IsShow);
            Assert.Contains(error.Labels, l => l.Text == StartSyncLoopPanelMediator.FailedText);

            // An answer that arrives late, with any body, still counts.
            TB_Facade.SendNtf("CHECK_OWNED_TRINKETS_CALLBACK", "whatever");
            error.Buttons[0].Click();
            Run(1);
            Assert.Equal([StartSyncLoopPanelMediator.MainPanelEvent], uiEvents);
        }
        finally
        {
            StartSyncLoopPanelMediator.WaitTimeout = 30;
        }
    }

    [Fact]
    public void After_a_migration_the_next_run_waits_for_the_new_worlds_cities_again()
    {
        Build("SYNC_CITIES_TOWNS_DATA", null);
        TB_Facade.SendNtf("SYNC_MY_CITIES_INITED");
        ShowPanel();
        Run(0.5);
        Assert.Single(uiEvents);

        TB_Facade.SendNtf(StartSyncLoopPanelMediator.AfterMigration);
        Assert.False(mediator.IsSet("myCitiesInited"));
        ShowPanel();
        Run(0.5);
        Assert.Single(uiEvents);
        TB_Facade.SendNtf("SYNC_MY_CITIES_INITED");
        Run(0.5);
        Assert.Equal(2, uiEvents.Count);
    }
}
