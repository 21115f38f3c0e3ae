/*
 * Drives harvesting from start to finish through the app's notifications, with the blockchain
 * replaced by ScriptedHarvest. The constructor registers the proxies, the harvester and a probe,
 * then sends the labelling command, so each test starts with one button for the capital and one
 * for the town. A test queues results, sends ON_HARVEST_RES for a tile, and checks orders, reads,
 * popups, buttons and Harvester.CanHarvest. Time has two sources: the field now for the stored
 * clock, and scene ticks for the running countdown. Much of the state is static, so setup and
 * Dispose both reset it.
 */
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class HarvestTests : AppStateTest
{
    const int CapitalTile = 100, TownTile = 200;
    readonly ScriptedHarvest chain = new();
    readonly MyCitiesDataProxy myCities = new();
    /// <summary>
    /// The probe listens for these three notifications only; its Received list lets tests check
    /// their order and absence.
    /// </summary>
    readonly ProbeMediator probe = new("HarvestProbe", "SHOW_RESOURCE_BUTTON", "START_HARVEST_RESOURCES_ALL_CALLBACK", "SYNC_RESOURCES_INITED");
    readonly List<object?> buttons = [], callbacks = [];

    /// <summary>
    /// Preferences go to a temporary folder of the test's own, so rests stored by one test cannot
    /// reach another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("harvest-").FullName;
    DateTimeOffset now = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);

    public HarvestTests()
    {
        // Each step copies the current services and replaces some of them, so earlier replacements
        // stay in force.
        GameServices.Current = GameServices.Current with { Preferences = new PreferenceStore(Path.Combine(folder, "preferences.json")) };
        // The lambda reads the field on each call, so a test moves the game's clock by assigning
        // now.
        GameServices.Current = GameServices.Current with { UtcNow = () => now };
        PopupManager.Reset();
        HarvestResourcesAllCommand.Reset();
        // One object plays both sender and reader, which lets a test compare orders with reads.
        GameServices.Current = GameServices.Current with { HarvestChain = chain, OrderSender = chain };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(myCities);
        facade.RegisterProxy(new ResourceLabelShowOnTileProxy());
        facade.RegisterMediator(new Harvester());
        probe.OnHandle = n =>
        {
            if (n.Name == "SHOW_RESOURCE_BUTTON") buttons.Add(n.Body);
            if (n.Name == "START_HARVEST_RESOURCES_ALL_CALLBACK") callbacks.Add(n.Body);
        };
        facade.RegisterMediator(probe);
        myCities.SetCapitalIDs(1, 7, CapitalTile, "Capital");
        // The position in this array is the number a button carries: 0 for the capital, 1 for the
        // first town. Null slots get no button.
        myCities.SetCityDatas([new CityData { TileID = CapitalTile, CityID = 7 }, new TownData(1, 11, TownTile, "Town", 7), null, null, null, null, null]);
        // Must come last: the command needs the cities and the harvester in place, and the probe
        // has to be listening to record the buttons.
        TB_Facade.SendNtf(ShowResourcesGOBJCommand.Name);
    }

    public override void Dispose()
    {
        HarvestResourcesAllCommand.Reset();
        PopupManager.Reset();
        Tweener.Shared.Clear();
        myCities.ClearOwnEmpire();
        GameServices.Reset();
        base.Dispose();
        // Deleted only after the services are reset, so the preference store in this folder is no
        // longer the current one.
        Directory.Delete(folder, true);
    }

    /// <summary>The texts of the popups up once their animations have ended.</summary>
    static string[] Texts()
    {
        // Advances the animations by a second so that popups which are closing or opening have
        // settled before they are read.
        Tweener.Shared.Tick(1);
        return [.. PopupManager.Host.Open.Select(p => p.Labels[^1].Text)];
    }

    [Fact]
    public void Each_settlement_gets_one_button_and_a_town_gained_later_is_harvestable_at_once()
    {
        Assert.Equal([0, 1], buttons);
        Assert.Equal("SYNC_RESOURCES_INITED", probe.Received[^1]);
        // Set by hand to show that the city update below touches only the new town; refreshing all
        // of them would turn it back to true.
        Harvester.CanHarvest[CapitalTile] = false;
        var gained = new TownData(1, 12, 300, "New", 7);
        TB_Facade.SendNtf("SYNC_MY_CITIES_DATA_CALLBACK", new CityData?[] { myCities.GetCapitalData(), myCities.GetTownData(1), gained });

        Assert.Equal([0, 1, 2], buttons);
        Assert.True(Harvester.CanHarvest[300]);
        Assert.False(Harvester.CanHarvest[CapitalTile]);
        // A full labelling does offer the capital again, since no harvest took place in this test,
        // yet it adds no fourth button.
        TB_Facade.SendNtf(ShowResourcesGOBJCommand.Name);
        Assert.True(Harvester.CanHarvest[CapitalTile]);
        Assert.Equal(3, buttons.Count);
    }

    [Fact]
    public void A_town_is_harvested_with_its_own_id_and_then_rests()
    {
        chain.Results.Enqueue(Yields(5_000_000));
        TB_Facade.SendNtf("ON_HARVEST_RES", TownTile);

        // The pairs are empire and town id. The order must name town 11 and not its tile 200, and
        // the read must ask for the same pair.
        Assert.Equal([(7, 11)], chain.Sent);
        Assert.Equal([(7, 11)], chain.Reads);
        Assert.False(Harvester.CanHarvest[TownTile]);
        Assert.Contains("Harvest complete!", Texts());
        Assert.Equal(5_000_000, Assert.IsType<HarvestData>(Assert.Single(callbacks)).Food);

        // The tile is resting, so a second tap sends no order and only leaves a log line.
        TB_Facade.SendNtf("ON_HARVEST_RES", TownTile);
        Assert.Single(chain.Sent);
        Assert.Contains("Has No esourceLabelTile", LogLines);
    }

    [Fact]
    public async Task A_second_tap_while_the_harvest_is_under_way_sends_nothing()
    {
        var receipt = new TaskCompletionSource<(bool, string?, TransactionReceipt?)>();
        // The order stays unfinished until SetResult, so both taps fall within the first harvest.
        chain.Pending = receipt.Task;
        chain.Results.Enqueue(Yields(1));
        var done = new TaskCompletionSource();
        // Adds to the constructor's handler, so the lists still fill. The signal is needed because
        // the harvest resumes asynchronously once the receipt arrives.
        probe.OnHandle += n => { if (n.Name == "START_HARVEST_RESOURCES_ALL_CALLBACK") done.TrySetResult(); };

        TB_Facade.SendNtf("ON_HARVEST_RES", CapitalTile);
        TB_Facade.SendNtf("ON_HARVEST_RES", CapitalTile);
        receipt.SetResult((true, null, null));
        await done.Task.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        // The capital is harvested with town id 0.
        Assert.Equal([(7, 0)], chain.Sent);
    }

    [Fact]
    public void A_refused_harvest_shows_the_reason_and_gives_the_button_back()
    {
        chain.Refusal = "Nothing to harvest yet";
        // Drops the two buttons from the constructor, so the single 0 below can only be the one
        // given back.
        buttons.Clear();
        TB_Facade.SendNtf("ON_HARVEST_RES", CapitalTile);

        Assert.Equal(["Nothing to harvest yet"], Texts());
        Assert.Equal([0], buttons);
        Assert.True(Harvester.CanHarvest[CapitalTile]);
        Assert.DoesNotContain("START_HARVEST_RESOURCES_ALL_CALLBACK", probe.Received);
    }

    [Fact]
    public void After_a_failed_read_try_again_reads_again_without_a_second_harvest()
    {
        // Null stands for a failed read, and the second entry answers the retry.
        chain.Results.Enqueue(null);
        chain.Results.Enqueue(Yields(3_000_000));
        TB_Facade.SendNtf("ON_HARVEST_RES", CapitalTile);

        Assert.Equal([HarvestResourcesAllCommand.ReadFailedText], Texts());
        // The harvest itself went through, so the capital rests although its yield could not be
        // read.
        Assert.False(Harvester.CanHarvest[CapitalTile]);
        PopupManager.LastPopups.Last(p => p.IsShow).Buttons[0].Click();

        // The retry must repeat only the read: one order, two reads. A second order would harvest
        // again.
        Assert.Single(chain.Sent);
        Assert.Equal(2, chain.Reads.Count);
        Assert.Contains("Harvest complete!", Texts());
        Assert.Equal(3_000_000, chain.LastRead!.Food);
    }

    [Fact]
    public void A_rest_outlasts_a_restart_for_what_is_left_of_it()
    {
        chain.Results.Enqueue(Yields(1));
        TB_Facade.SendNtf("ON_HARVEST_RES", CapitalTile);

        // A new game 50 s on: the capital rests for the 10 s left of its minute, the town was never harvested.
        now = now.AddSeconds(50);
        NewGame();
        Assert.Equal((false, true), (Harvester.CanHarvest[CapitalTile], Harvester.CanHarvest[TownTile]));
        buttons.Clear();
        // The clock stands still here and only ticks pass. After 9 of the 10 seconds the capital
        // still rests; 3 more carry it past the end, and its button returns once.
        Frames(9);
        Assert.False(Harvester.CanHarvest[CapitalTile]);
        Frames(3);
        Assert.True(Harvester.CanHarvest[CapitalTile]);
        Assert.Equal([0], buttons);

        // Once the minute is over a new game offers the harvest at once.
        now = now.AddSeconds(11);
        NewGame();
        Assert.True(Harvester.CanHarvest[CapitalTile]);
    }

    [Fact]
    public void A_device_clock_set_back_makes_no_rest_longer_than_a_minute()
    {
        chain.Results.Enqueue(Yields(1));
        TB_Facade.SendNtf("ON_HARVEST_RES", CapitalTile);
        now = now.AddHours(-5);
        // Five hours back makes the elapsed time -18,000 seconds, so plain subtraction would leave
        // a rest of 18,060. The result must be capped at the full rest.
        Assert.Equal(HarvestResourcesAllCommand.RestSeconds, HarvestRest.Left(CapitalTile));
    }

    /// <summary>What a new process has: the stored preferences and nothing else, then the start-up's labelling.</summary>
    static void NewGame()
    {
        // Clears only what lives in memory. The preferences and the clock in GameServices stay,
        // and they are what carries a rest over.
        Harvester.Reset();
        HarvestResourcesAllCommand.Reset();
        TB_Facade.GetInstance()!.RegisterProxy(new ResourceLabelShowOnTileProxy());
        TB_Facade.SendNtf(ShowResourcesGOBJCommand.Name);
    }

    static void Frames(int seconds)
    {
        // Ticks one second at a time, so a countdown passes through its steps as it would over
        // many frames.
        for (int i = 0; i < seconds; i++) SceneManager.Tick(1);
    }

    /// <summary>
    /// Food is the first of the six yields; the others stay at zero.
    /// </summary>
    static HarvestData Yields(long food) =>
        HarvestData.FromYields(HarvestType.Water, 1, [food, 0, 0, 0, 0, 0], 60);

    /// <summary>A harvester that records what was sent and read, and answers from a script.</summary>
    sealed class ScriptedHarvest : IHarvestChain, IOrderSender
    {
        public List<(int, int)> Sent { get; } = [];
        public List<(int, int)> Reads { get; } = [];
        public Queue<HarvestData?> Results { get; } = new();
        public HarvestData? LastRead { get; private set; }
        public string? Refusal { get; set; }
        /// <summary>
        /// When null, Send succeeds at once with an empty receipt.
        /// </summary>
        public Task<(bool, string?, TransactionReceipt?)>? Pending { get; set; }

        public async Task<Tamberlow.Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
        {
            Assert.Equal(ContractType.TamberHarvester, role);
            var harvest = Assert.IsType<TB.Contracts.TamberHarvester.ContractDefinition.HarvestResourcesFunction>(call);
            // Recorded before the refusal is thrown, so a refused order still counts as sent.
            Sent.Add(((int)harvest.EmpireId, (int)harvest.TownId));
            if (Refusal != null) throw new ContractRefusedException(Refusal, new InvalidOperationException(Refusal));
            return await (Pending ?? Task.FromResult<(bool, string?, TransactionReceipt?)>((true, null, new TransactionReceipt())));
        }

        public Task<HarvestData?> ReadHarvest(BigInteger empireId, BigInteger townId, TransactionReceipt? receipt)
        {
            Reads.Add(((int)empireId, (int)townId));
            // Dequeue throws on an empty queue, so a test must queue one result for each read it
            // expects, and an unexpected read does not pass as a null result.
            LastRead = Results.Dequeue();
            return Task.FromResult(LastRead);
        }
    }
}
