/*
 * Checks when the forge and border craft mediators set off guided tutorial steps. A small tutorial
 * table is registered with the facade, and notifications sent by hand play the part of server
 * answers. When a trigger fires, a probe notes the step and hides the tutorial at once, so the
 * list of shown steps is what the tests compare. Time is a field that GameServices reads through a
 * lambda, so a test moves the game's clock by assigning it.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The moments at which the forge and the border craft tell the guided tutorial, and the border's grey cover.</summary>
[Collection(AppStateCollection.Name)]
public sealed class WorkshopTriggerTests : DataTest
{
    /// <summary>
    /// The first two columns are the tutorial's id and step, the fourth the trigger that shows it.
    /// The last two name the functions run at the step's start and end, used here by the border's
    /// grey cover.
    /// </summary>
    static readonly string[] Table =
    [
        "2,1,0,CanSmelt,,,0,,",
        "2,2,0,FinishSmelt,,,0,,",
        "12,1,0,FinishCraft,,,0,HideCraftShaderGray,RevertCraftShaderGray",
    ];

    readonly MyCitiesDataProxy cities = new();
    readonly WorkshopProxy workshop = new();
    readonly List<(IDType, int)> shown = [];
    DateTimeOffset now = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);

    public WorkshopTriggerTests()
    {
        AppSettings.Use(new AppSettings());
        PlayerPrefsManager.Init();
        PopupManager.Reset();
        GameServices.Current = GameServices.Current with { UtcNow = () => now };
        TutorialManager.isShow = false;
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(cities);
        facade.RegisterProxy(workshop);
        facade.RegisterProxy(new TutorialProxy(Table));
        // Hiding straight after recording matters: a step left showing would keep the tutorial's
        // static state occupied for the next trigger.
        facade.RegisterMediator(new ProbeMediator("TriggerProbe", TutorialNames.ShowTutorial)
        {
            OnHandle = n =>
            {
                var step = (TutorialRGData)n.Body!;
                shown.Add((step.id, step.step));
                TutorialManager.Hide();
            },
        });
        // City 7 on tile 100 is named as the capital here and supplied in the first slot below;
        // the ids must agree for GetCapitalData to find it.
        cities.SetCapitalIDs(1, 7, 100, "Capital");
        cities.SetCityDatas([new CityData { TileID = 100, CityID = 7 }, null, null, null, null, null, null]);
    }

    /// <summary>
    /// These are static and outlive the test object, so they are put back before the base class
    /// cleans up.
    /// </summary>
    public override void Dispose()
    {
        TutorialManager.isShow = false;
        PopupManager.Reset();
        Tweener.Shared.Clear();
        MyCitiesDataProxy.CapitalCityID = -1;
        base.Dispose();
    }

    /// <summary>
    /// Job times are counted from two seconds behind the game's clock, so a job ending at Now - 80
    /// ended 82 s ago.
    /// </summary>
    long Now => now.ToUnixTimeSeconds() - 2;

    /// <summary>
    /// Makes a forge with room for two jobs, each costing 20 of the second and third stores. The
    /// queue's end is the last job's end, or 0 when it is empty, so jobs must be passed in time
    /// order.
    /// </summary>
    ForgeData Forge(params ForgeDataItem[] items) => new()
    {
        items = [.. items],
        maxQueueNum = 2,
        jobCost = [0, 20, 20, 0, 0, 0],
        jobSeconds = 60,
        endTimeStamp = items.Length > 0 ? items[^1].endTimeStamp : 0,
    };

    [Fact]
    public void The_forge_tells_of_a_possible_smelt_on_fresh_data_and_of_a_finished_one_only_when_it_is_collected()
    {
        // There is enough for a job, so the full queue is what keeps the possible smelt from being
        // told.
        cities.GetCapitalData()!.SetResources([0, 40_000_000, 40_000_000, 0, 0, 0]);
        // Both jobs are done but not collected yet, and the queue is full.
        workshop.SetForgeData(Forge(new(Now - 200, Now - 140, 60, false), new(Now - 140, Now - 80, 60, false)));
        var view = new ForgeView();
        _ = view.Root;
        TB_Facade.GetInstance()!.RegisterMediator(new ForgeMediator(view));
        view.EngineView.Show(instant: true);

        TB_Facade.SendNtf(ForgeNames.SyncForgeDataCallback, true);
        Assert.Empty(shown);

        // A collect that failed tells nothing; one that succeeded tells of the smelt, then of the room it made.
        TB_Facade.SendNtf(ForgeNames.HarvestForgeMetalCallback, false);
        Assert.Empty(shown);
        // The emptied queue is in place before the success is announced, so the later check for a
        // possible smelt finds room.
        workshop.SetForgeData(Forge());
        TB_Facade.SendNtf(ForgeNames.HarvestForgeMetalCallback, true);
        Assert.Equal([(IDType.WorkshopForge, 2)], shown);
        // The fresh data come once the metal has flown to the HUD.
        for (int i = 0; i < 20; i++) view.Step(0.05f);
        Assert.Equal([(IDType.WorkshopForge, 2), (IDType.WorkshopForge, 1)], shown);

        // Too little wood for a job: fresh data tell nothing.
        shown.Clear();
        // The queue is empty and the third store still suffices, so the wood alone, 19 units
        // against a cost of 20, holds the trigger back.
        cities.GetCapitalData()!.SetResources([0, 19_000_000, 40_000_000, 0, 0, 0]);
        TB_Facade.SendNtf(ForgeNames.SyncForgeDataCallback, true);
        Assert.Empty(shown);
    }

    [Fact]
    public void The_border_craft_tells_of_its_end_when_the_countdown_runs_out_and_the_tutorial_lifts_its_grey_cover()
    {
        var view = new BorderCraftView();
        var ui = new Ui(new HeadlessPlatform(1280, 720));
        // The view has to stand in an interface layer, because ticking the interface is what
        // drives its countdown.
        ui.AddLayer("craft", 0).Root.Add(view.Root);
        var mediator = new BorderCraftMediator(view);
        TB_Facade.GetInstance()!.RegisterMediator(mediator);
        view.EngineView.Show(instant: true);

        TB_Facade.SendNtf(MintNftCommand.Callback, new List<object> { MintNftType.MintBorder, true });
        for (int i = 0; i < 4; i++) Engine.Scenes.SceneManager.Tick(0.1f);
        Assert.True(view.Working);
        Assert.True(view.BorderIconGray);
        ui.Tick(0.1f);
        // The clock jumps to one second before the end while the interface sees 0.1 s pass: the
        // countdown follows the clock, not the sum of frame times.
        now = now.AddSeconds(CosmeticCraftMediator.ProgressSeconds - 1);
        ui.Tick(0.1f);
        Assert.Empty(shown);
        Assert.False(view.CollectButton.Enabled);

        now = now.AddSeconds(1);
        ui.Tick(0.1f);
        // A second tick after the end shows that the finish is told once, not on each frame.
        ui.Tick(0.1f);
        Assert.True(view.CollectButton.Enabled);
        Assert.Equal([(IDType.CraftBorder, 1)], shown);

        // The step's start function lifted the cover and its end puts it back.
        Assert.False(view.BorderIconGray);
        // Completing the step runs its end function, the table's last column.
        TutorialManager.Complete(TB_Facade.GetProxy<TutorialProxy>()!.GetTutorial(IDType.CraftBorder, 1));
        Assert.True(view.BorderIconGray);

        // Collecting tells nothing more.
        view.CollectButton.Click();
        Assert.Single(shown);

        // With the mediator gone its tutorial functions must be gone too: the call below would
        // otherwise lift the cover.
        TB_Facade.GetInstance()!.RemoveMediator(BorderCraftMediator.NAME);
        TutorialManager.DoFunction(BorderCraftMediator.HideGrayFunction);
        Assert.True(view.BorderIconGray);
    }
}
