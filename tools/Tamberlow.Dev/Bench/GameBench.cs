using System.Diagnostics;
using System.Numerics;
using System.Text;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;
using Tamberlow.Desktop;
using Tamberlow.Dev.Commands;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Host;
using Tamberlow.Realm;

namespace Tamberlow.Dev.Bench;

/// <summary>
/// The game's figures in a full world: a new player joins a local realm whose world 0 holds a full world's capitals and
/// as many towns as the site rules allow, then the frame during a flight across the planet with the sync running, a quiet
/// sync pass, a harvest, the busiest screens, and the memory after many passes and tours, each against its own floor of
/// the same run.
/// </summary>
public static class GameBench
{
    const int QuietPasses = 5, GrowthPasses = 200, Tours = 20, FlightFrames = 600, Flights = 3;

    static readonly string[] SignUp =
    [
        "click \"I understand\"", "wait \"Welcome\" 60", "click \"Continue\"",
        "wait \"Sign up\" 20", "click \"Sign up\"", "wait \"I wrote them down\" 20", "sleep 2", "click \"I wrote them down\"",
        "wait \"I have written down my twelve words\" 10", "click \"I have written down my twelve words\"", "click \"Confirm\"",
        "wait \"Nobody can restore my words for me\" 10", "click \"Nobody can restore my words for me\"", "click \"Confirm\"",
        "wait \"Choose a world\" 30", "click \"Choose a world\"", "wait \"Choose Region\" 20", "wait \"worlds settled\" 60", "sleep 1",
        "click \"Global\"", "sleep 1", "click \"Next\"", "sleep 1", "wait \"Worlds fill in order\" 20", "sleep 1", "click \"Choose\"",
        "wait \"Name your empire\" 20", "click \"Empire name\"", "type \"Aria\"", "click \"Capital name\"", "type \"Aurelia\"", "sleep 1",
        "click \"E-mail address\"", "type \"aria@example.org\"", "click \"E-mail address again\"", "type \"aria@example.org\"",
        "key Tab", "sleep 1", "click \"Next\"", "wait \"Found capital\" 20", "click \"Found capital\"", "wait \"Enter your capital\" 180",
        "sleep 2", "click \"Enter your capital\"", "wait \"Settings\" 600", "gone \"Entering your empire\" 300", "sleep 3",
    ];

    /// <summary>The navigation events of the game's screens, in an order where each can open; the tour ends at home.</summary>
    static readonly string[] Screens =
    [
        "GoToCity", "GoWarehouse", "GoToCity", "GoCityHall", "GoToCityHallPolicyPanel", "GoToCity", "GoTemple", "GoToCity",
        "GoBarracks", "GoBarrackRecruit", "GoBarrackScreenPanel", "GoBarrackLog", "GoBarrackScreenPanel", "GoToMovementPanel",
        "GoPlayerMainPanel", "GoProspectingPanel", "GoPlayerMainPanel", "GoSettingsPanel", "GoPlayerMainPanel",
        "GoUserSettingPanel", "GoPlayerMainPanel", "GoGuidePanel", "GoPlayerMainPanel", "GoInviteFriendsPanel", "GoPlayerMainPanel",
        CityScreens.GoToCity, MarketUi.GoMarket, MarketUi.GoPanel, MarketUi.GoOffers, MarketUi.GoFilter, Home,
        CityScreens.GoToCity, MarketUi.GoMarket, MarketUi.GoPanel, MarketUi.GoTradeLog, Home, CityScreens.GoToCity,
        MarketUi.GoMarket, TokenMarketUi.GoHome, TokenMarketUi.GoBuy, Home, CityScreens.GoToCity, MarketUi.GoMarket,
        TokenMarketUi.GoHome, TokenMarketUi.GoSell, Home, CityScreens.GoToCity, WorkshopUi.GoWorkshop,
        WorkshopUi.GoGallery, WorkshopUi.GoTrinkets, Home, CityScreens.GoToCity, WorkshopUi.GoWorkshop,
        WorkshopUi.GoForge, Home, CityScreens.GoToCity, BankFeature.GoBank, Home, ShopFeature.GoShop,
        Home, MilestoneScreens.OpenEvent, Home, MailNames.ShowInboxPanel, Home,
        BookmarkNames.ShowBookmarks, Home,
    ];

    /// <summary>Before the sign-up: the warning page, where the game waits for the player with nothing moving.</summary>
    static readonly string[] ToWarning = ["before-game-tutorial off", "guided-tutorial off", "wait \"Before you play\" 60"];

    /// <summary>How long a still screen is left alone while the process's processor time is counted.</summary>
    static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(10), IdleSettle = TimeSpan.FromSeconds(3);

    const int FramesAScreen = 10;

    /// <summary>A step of a tour that leaves any screen for the home screen, as the frame's Home button does.</summary>
    const string Home = "(home)";

    /// <summary>
    /// The busiest screens, each measured once it stands and has read what it shows: its figure, the events that lead
    /// there from the main panel, and the node that must then be on top.
    /// </summary>
    static readonly (string Name, string[] Events, string Node)[] BusyScreens =
    [
        ("screen.market_offers", [Home, CityScreens.GoToCity, MarketUi.GoMarket, MarketUi.GoPanel, MarketUi.GoOffers], MarketUi.OfferPanel),
        ("screen.workshop_gallery", [Home, CityScreens.GoToCity, WorkshopUi.GoWorkshop, WorkshopUi.GoGallery], WorkshopUi.GalleryPanel),
        ("screen.quests", [Home, MilestoneScreens.OpenEvent], MilestoneScreens.MainPage),
    ];

    const int ScreenFrames = 180;
    static readonly TimeSpan ScreenSettle = TimeSpan.FromSeconds(6);

    /// <summary>
    /// The whole game's figures; with <paramref name="orderSteps"/> only the sign-up and then several harvests and bare
    /// transfers, each timed step by step (the order's marks, the chain client's requests and the frames between them),
    /// their table written to the error stream.
    /// </summary>
    public static int Run(TextWriter output, bool orderSteps = false)
    {
        string dir = Directory.CreateTempSubdirectory("tamberlow-bench-world-").FullName;
        try
        {
            // The world is made in a process of its own: its making is no part of the game's memory.
            if (BenchRun.RunSelf("bench-world", dir) != 0)
            {
                Console.Error.WriteLine("The bench world could not be made.");
                return 1;
            }
            return Run(output, dir, orderSteps);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Makes the bench world in a new realm in <paramref name="dir"/> and stops it, checkpointed for the next start.</summary>
    public static int MakeWorld(string dir)
    {
        var started = Stopwatch.GetTimestamp();
        var realm = RealmHost.StartAsync(Options(dir, newRealm: true)).GetAwaiter().GetResult();
        realm.StopAsync().GetAwaiter().GetResult();
        Console.Error.WriteLine($"The bench world stood after {Stopwatch.GetElapsedTime(started).TotalSeconds:0} s.");
        return 0;
    }

    static RealmHostOptions Options(string dir, bool newRealm) => new()
    {
        DataDirectory = dir,
        AnnouncedVersion = AppSettings.Version,
        NewRealm = newRealm,
        BenchWorld = newRealm,
        TestStore = true,
    };

    /// <summary>The game on the world that <see cref="MakeWorld"/> left in <paramref name="dir"/>, its realm hosted in this process as in play.</summary>
    static int Run(TextWriter output, string dir, bool orderSteps)
    {
        var realm = RealmHost.StartAsync(Options(dir, newRealm: false)).GetAwaiter().GetResult();
        try
        {
            RealmSettings.Load(realm.RealmFilePath);
            var recorder = new RpcRecorder();
            // The pause before the battle log is a rest, not work of the pass.
            GameServices.Current = GameServices.Current with { RpcHandler = recorder, SyncBattleLogsPause = TimeSpan.Zero };
            var frames = new FrameTimes();
            var figures = new List<(string, double)>();
            Task? run;
            using (var session = GameSession.Open(new PlayOptions(dir, realm.RealmFilePath), new HostOptions { Offscreen = true, TargetFrameRate = 0, Audio = false }))
            {
                // The frames are measured drawn one after another; only the still screens' figures let the loop rest.
                session.Host.DrawOnChange = false;
                double floor = FloorFrame.Measure(session.Host);
                var driver = new SessionDriver(session, seconds => { realm.Skip(TimeSpan.FromSeconds(seconds)); return Task.CompletedTask; });
                var runner = new ScriptRunner(driver, Path.Combine(dir, "shots"), Console.Error);
                session.Start();
                run = null;
                session.Host.MainThread.Post(_ => run = orderSteps
                    ? MeasureOrderSteps(runner, figures)
                    : Measure(session.Host, runner, driver, recorder, frames, figures, floor), null);
                session.Run(() => run is { IsCompleted: true }, () => { frames.FrameDone(); driver.FrameDone(); MarkFrame(session.Host); });
            }
            figures.Add(("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0));
            // What was measured before a failure still stands.
            foreach (var (name, value) in figures) BenchRun.Print(output, name, value);
            if (run is { IsCompletedSuccessfully: true }) return 0;
            Console.Error.WriteLine($"The game's bench stopped: {run?.Exception?.GetBaseException().Message ?? "the window closed"}");
            return 1;
        }
        finally
        {
            GameServices.Current = GameServices.Current with { RpcHandler = null };
            realm.StopAsync().GetAwaiter().GetResult();
        }
    }

    /// <summary>What a frame's mark starts with; the mark goes on with its work and the interface's pixels uploaded.</summary>
    const string FrameStep = "|";

    static void MarkFrame(EngineHost host)
    {
        if (!OrderSteps.Heard) return;
        var frame = host.LastFrame;
        OrderSteps.Mark(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{FrameStep}{frame.WorkMilliseconds:0}ms/{frame.UploadedUiPixels / 1000}k"));
    }
    const int StepRuns = 3;

    /// <summary>Only the orders, step by step, after the sign-up.</summary>
    static async Task MeasureOrderSteps(ScriptRunner runner, List<(string, double)> figures)
    {
        await Play(runner, ToWarning);
        await Play(runner, SignUp);
        await MeasureOrders(runner, figures, steps: true);
    }

    /// <summary>
    /// A harvest from the click that confirms it to its notice, against one bare transfer of the same key after it, each
    /// <see cref="StepRuns"/> times: the medians. With <paramref name="steps"/> each run's steps are written as a table.
    /// </summary>
    static async Task MeasureOrders(ScriptRunner runner, List<(string, double)> figures, bool steps)
    {
        await Play(runner, ["click #MainPanelView/City", "wait \"Harvest\" 20"]);
        var orders = new List<double>();
        var bares = new List<double>();
        var harvestSteps = new List<List<(string, double)>>();
        var bareSteps = new List<List<(string, double)>>();
        using var bareRequests = new RpcRecorder();
        for (int i = 0; i < StepRuns; i++)
        {
            // A harvested settlement rests for a minute of the player's own time, whatever the realm's clock says.
            await Play(runner, ["skip 3600", "wait #CitiesPanelView/0/Harvest 90", "sleep 4"]);
            var harvest = await Stepped(() => Play(runner, ["click #CitiesPanelView/0/Harvest", "wait \"Harvest complete!\" 60"]));
            // The click is the press itself: the script's wait for the button to stand still before it presses is no
            // part of the order.
            orders.Add(Stopwatch.GetElapsedTime(runner.LastPressAt, harvest.End).TotalMilliseconds);
            harvestSteps.Add([("the press", Stopwatch.GetElapsedTime(harvest.Start, runner.LastPressAt).TotalMilliseconds), .. harvest.Steps]);
            await Play(runner, ["click \"OK\"", "wait \"Collect\" 10", "click \"Collect\"", "gone \"Collect\" 10", "sleep 1"]);
            var bare = await Stepped(() => BareTransaction(bareRequests));
            bares.Add(Stopwatch.GetElapsedTime(bare.Start, bare.End).TotalMilliseconds);
            bareSteps.Add(bare.Steps);
        }
        if (steps)
        {
            WriteSteps("the harvest, from the click to its notice seen", harvestSteps);
            WriteSteps("the bare transfer", bareSteps);
        }
        UIEvent.Send("GoPlayerMainPanel");
        figures.Add(("order.harvest_ms", Median(orders)));
        figures.Add(("order.bare_ms", Median(bares)));
        figures.Add(("order.ratio", Median(orders) / Median(bares)));
    }

    /// <summary>Runs <paramref name="work"/> with the order's marks heard: its start and end, and each mark's milliseconds since the start.</summary>
    static async Task<(long Start, long End, List<(string Step, double Ms)> Steps)> Stepped(Func<Task> work)
    {
        var marks = new System.Collections.Concurrent.ConcurrentQueue<(long At, string Step)>();
        long start = Stopwatch.GetTimestamp();
        GameServices.Current = GameServices.Current with { OrderStepListener = step => marks.Enqueue((Stopwatch.GetTimestamp(), step)) };
        try
        {
            await work();
        }
        finally
        {
            GameServices.Current = GameServices.Current with { OrderStepListener = null };
        }
        long end = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        return (start, end, [.. marks.Select(m => (m.Step, Stopwatch.GetElapsedTime(start, m.At).TotalMilliseconds)), ("ended", ms)]);
    }

    /// <summary>
    /// Each step's median milliseconds since the start over the runs, in the order of the first run, with the frames drawn
    /// before it (a step seen more than once in a run is counted by its turn).
    /// </summary>
    static void WriteSteps(string title, List<List<(string Step, double Ms)>> runs)
    {
        static List<(string Step, double Ms, int Frames)> Named(List<(string Step, double Ms)> run)
        {
            var named = new List<(string, double, int)>();
            var seen = new Dictionary<string, int>();
            int frames = 0;
            foreach (var (step, ms) in run)
            {
                if (step.StartsWith(FrameStep, StringComparison.Ordinal)) { frames++; continue; }
                int turn = seen[step] = seen.GetValueOrDefault(step) + 1;
                named.Add((turn == 1 ? step : $"{step} ({turn})", ms, frames));
            }
            return named;
        }
        var all = runs.Select(Named).ToList();
        var error = Console.Error;
        error.WriteLine($"Steps of {title}, median of {runs.Count} runs (ms since the start, frames drawn by then):");
        foreach (var (step, _, _) in all[0])
        {
            var ms = all.SelectMany(r => r.Where(s => s.Step == step).Select(s => s.Ms)).ToList();
            var frames = all.SelectMany(r => r.Where(s => s.Step == step).Select(s => (double)s.Frames)).ToList();
            error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"  {Median(ms),8:0.0}  {Median(frames),3:0}  {step}"));
        }
        foreach (var run in runs)
            error.WriteLine("  run: " + string.Join(", ", run.Select(s => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.Step} {s.Ms:0}"))));
    }

    static async Task Measure(EngineHost host, ScriptRunner runner, SessionDriver driver, RpcRecorder recorder, FrameTimes frames, List<(string, double)> figures, double floor)
    {
        await Play(runner, ToWarning);
        figures.Add(("idle.page.cpu", await IdleCpu(host)));
        await Play(runner, SignUp);
        figures.Add(("frame.floor_ms", floor));
        figures.Add(("idle.map.cpu", await IdleCpu(host)));

        await MeasureOrders(runner, figures, steps: false);

        // Quiet passes against their own requests, one by one over bare HTTP.
        GameServices.Current = GameServices.Current with { SyncPassPause = TimeSpan.FromMilliseconds(200) };
        var passes = new List<double>();
        var replays = new List<double>();
        for (int i = 0; i < QuietPasses; i++)
        {
            var (ms, bodies) = await NextPass(recorder);
            passes.Add(ms);
            replays.Add(await Replay(bodies));
        }
        double pass = Median(passes), replay = Median(replays);
        figures.Add(("sync.pass_ms", pass));
        figures.Add(("sync.replay_ms", replay));
        figures.Add(("sync.pass.ratio", pass / replay));

        // A flight from one side of the planet to the other at the middle zoom, while the sync runs; then the same flight
        // with the sync at rest and the full collections of each, beside it, to tell the hitches' causes apart.
        var map = WorldScenes.Map ?? throw new InvalidOperationException("The map is not built.");
        var from = GlobeScene.RigFacing(GlobeScene.ShowcaseTile(GlobeTerrainSource.Current()));
        var to = Quaternion.Concatenate(from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.999f));
        // The flight is flown there and back and there again: on a shared machine one flight's slowest frames can be
        // another program's, so the ratio is the median of the three flights' and each flight's is shown beside it.
        var ratios = new List<double>();
        for (int flight = 0; flight < Flights; flight++)
        {
            bool back = flight % 2 == 1;
            var flown = await Fly(driver, frames, map, back ? to : from, back ? from : to);
            string name = "frame.flight" + (flight + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            figures.Add((name + ".median_ms", flown.Median));
            figures.Add((name + ".p99_ms", flown.P99));
            AddCollections(figures, name, flown);
            figures.Add((name + ".pass_alloc_mb", frames.BytesAPass / 1048576.0));
            figures.Add((name + ".in_pass.p99_ms", frames.Percentile(0.99, inPasses: true)));
            figures.Add((name + ".between_passes.p99_ms", frames.Percentile(0.99, inPasses: false)));
            figures.Add((name + ".hitch", flown.P99 / flown.Median));
            ratios.Add(flown.P99 / flown.Median);
        }
        figures.Add(("frame.hitch.ratio", Median(ratios)));
        GameServices.Current = GameServices.Current with { SyncPassPause = TimeSpan.FromHours(1) };
        await NextPassEnd();
        var quiet = await Fly(driver, frames, map, to, from);
        figures.Add(("frame.flight.quiet.hitch", quiet.P99 / quiet.Median));
        AddCollections(figures, "frame.flight.quiet", quiet);
        GameServices.Current = GameServices.Current with { SyncPassPause = TimeSpan.FromMilliseconds(200) };
        // The loop sleeps out its long rest: a new start of the sync replaces it.
        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.Name);

        // The busiest screens' frames, each against the floor, with the sync running as in play.
        foreach (var (name, events, node) in BusyScreens)
        {
            double median = await ScreenFrame(driver, frames, events, node);
            figures.Add((name + "_ms", median));
            figures.Add((name + ".ratio", median / floor));
        }
        Go(Home);

        // The managed heap after the first tour against after many passes and tours.
        await TourAll(driver);
        long first = Heap();
        GameServices.Current = GameServices.Current with { SyncPassPause = TimeSpan.Zero };
        int passesDone = 0;
        void Count(TimeSpan _) => Interlocked.Increment(ref passesDone);
        SyncCitiesTownsDataCommand.PassEnded += Count;
        try
        {
            for (int t = 1; t < Tours; t++) await TourAll(driver);
            while (Volatile.Read(ref passesDone) < GrowthPasses) await driver.NextFrame();
        }
        finally
        {
            SyncCitiesTownsDataCommand.PassEnded -= Count;
        }
        await TourAll(driver);
        long last = Heap();
        figures.Add(("memory.heap_first_mb", first / 1048576.0));
        figures.Add(("memory.heap_last_mb", last / 1048576.0));
        figures.Add(("memory.growth.ratio", last / (double)first));
        figures.AddRange(MemorySplit.Figures("memory.end"));
    }

    /// <summary>
    /// The processor time of the whole process (its realm's gateway and sync too, as in play) while the screen is left
    /// alone, in percent of one core, with the loop drawing on change at the pace a player's game runs.
    /// </summary>
    static async Task<double> IdleCpu(EngineHost host)
    {
        host.DrawOnChange = true;
        host.TargetFrameRate = 60;
        try
        {
            await Task.Delay(IdleSettle);
            using var process = Process.GetCurrentProcess();
            var before = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            await Task.Delay(IdleSpan);
            process.Refresh();
            return (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds * 100;
        }
        finally
        {
            host.DrawOnChange = false;
            host.TargetFrameRate = 0;
        }
    }

    /// <summary>
    /// A flight's frame times and what the collector did during it: its collections of each generation, its pauses
    /// (together, and the longest in one frame) and the bytes the process made.
    /// </summary>
    readonly record struct Flown(double Median, double P99, int Gen0, int Gen1, int Gen2, double PauseMs, double MostPauseMs, double AllocatedMb);

    static async Task<Flown> Fly(SessionDriver driver, FrameTimes frames, GlobeScene map, Quaternion from, Quaternion to)
    {
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocated = GC.GetTotalAllocatedBytes();
        frames.Start();
        for (int i = 0; i < FlightFrames; i++)
        {
            map.Pose(Quaternion.Slerp(from, to, i / (float)FlightFrames), 0.5f);
            await driver.NextFrame();
        }
        frames.Stop();
        var (pause, most) = frames.Pauses;
        // A collection of an older generation counts the younger ones too: each figure is of that generation alone.
        int two = GC.CollectionCount(2) - gen2, one = GC.CollectionCount(1) - gen1 - two, zero = GC.CollectionCount(0) - gen0 - one - two;
        return new(frames.Percentile(0.5), frames.Percentile(0.99), zero, one, two, pause, most,
            (GC.GetTotalAllocatedBytes() - allocated) / 1048576.0);
    }

    static void AddCollections(List<(string, double)> figures, string name, Flown flown)
    {
        figures.Add((name + ".gen0", flown.Gen0));
        figures.Add((name + ".gen1", flown.Gen1));
        figures.Add((name + ".gen2", flown.Gen2));
        figures.Add((name + ".pause_ms", flown.PauseMs));
        figures.Add((name + ".pause.most_ms", flown.MostPauseMs));
        figures.Add((name + ".alloc_mb", flown.AllocatedMb));
    }

    /// <summary>The median frame of a screen once it stands and has had time to read and draw what it shows.</summary>
    static async Task<double> ScreenFrame(SessionDriver driver, FrameTimes frames, string[] events, string node)
    {
        foreach (string screen in events)
        {
            Go(screen);
            for (int i = 0; i < FramesAScreen; i++) await driver.NextFrame();
        }
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed < ScreenSettle) await driver.NextFrame();
        if (driver.Screen() is not { } shown || !shown.Contains(node, StringComparison.Ordinal))
            throw new InvalidOperationException($"The bench meant to measure {node}, but {driver.Screen() ?? "the map"} is shown.");
        frames.Start();
        for (int i = 0; i < ScreenFrames; i++) await driver.NextFrame();
        frames.Stop();
        return frames.Percentile(0.5);
    }

    static Task NextPassEnd()
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void End(TimeSpan _) => ended.TrySetResult();
        SyncCitiesTownsDataCommand.PassEnded += End;
        return ended.Task.WaitAsync(TimeSpan.FromSeconds(120)).ContinueWith(_ => SyncCitiesTownsDataCommand.PassEnded -= End, TaskScheduler.Default);
    }

    static async Task TourAll(SessionDriver driver)
    {
        foreach (string screen in Screens)
        {
            Go(screen);
            for (int i = 0; i < FramesAScreen; i++) await driver.NextFrame();
        }
    }

    static void Go(string screen)
    {
        if (screen == Home) GoToNode.ExitToMain(sendUIEvent: true, ingorePopup: true);
        else UIEvent.Send(screen);
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static async Task Play(ScriptRunner runner, string[] lines)
    {
        if (!await runner.Run(Commands(lines))) throw new InvalidOperationException("A script step of the bench failed (see above).");
    }

    static async IAsyncEnumerable<ScriptCommand> Commands(string[] lines)
    {
        foreach (var command in ScriptParser.ParseAll(lines)) yield return command;
        await Task.CompletedTask;
    }

    /// <summary>The next whole pass of the sync: its milliseconds and the bodies of the requests it sent.</summary>
    static async Task<(double Ms, List<string> Bodies)> NextPass(RpcRecorder recorder)
    {
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Start() { recorder.Start(); started.TrySetResult(); }
        SyncCitiesTownsDataCommand.PassStarted += Start;
        await started.Task.WaitAsync(TimeSpan.FromSeconds(60));
        SyncCitiesTownsDataCommand.PassStarted -= Start;
        var ended = new TaskCompletionSource<(double, List<string>)>(TaskCreationOptions.RunContinuationsAsynchronously);
        void End(TimeSpan span) => ended.TrySetResult((span.TotalMilliseconds, recorder.Stop()));
        SyncCitiesTownsDataCommand.PassEnded += End;
        try
        {
            return await ended.Task.WaitAsync(TimeSpan.FromSeconds(120));
        }
        finally
        {
            SyncCitiesTownsDataCommand.PassEnded -= End;
        }
    }

    static readonly HttpClient bareHttp = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>The milliseconds of the same requests sent one after another by a bare HTTP client.</summary>
    static async Task<double> Replay(List<string> bodies)
    {
        string url = ChainConfig.Launch.URL;
        var clock = Stopwatch.StartNew();
        foreach (string body in bodies)
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var answer = await bareHttp.PostAsync(url, content);
            await answer.Content.ReadAsByteArrayAsync();
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The milliseconds of one signed transfer of nothing to the player's own address, sent and its receipt read; through
    /// <paramref name="handler"/> when one is given (the step table's, which marks each request).
    /// </summary>
    static async Task<double> BareTransaction(HttpMessageHandler? handler = null)
    {
        var config = ChainConfig.Launch;
        var account = new Account(WalletManager.PrivateKey, config.chainId);
        var web3 = handler == null ? new Web3(account, config.URL) : new Web3(account, new Nethereum.JsonRpc.Client.RpcClient(new Uri(config.URL), new HttpClient(handler, disposeHandler: false)));
        web3.TransactionManager.UseLegacyAsDefault = config.IsLegacyMode;
        var clock = Stopwatch.StartNew();
        var transfer = new Nethereum.RPC.Eth.DTOs.TransactionInput { From = account.Address, To = account.Address, Value = new Nethereum.Hex.HexTypes.HexBigInteger(0) };
        await web3.TransactionManager.SendTransactionAndWaitForReceiptAsync(transfer);
        return clock.Elapsed.TotalMilliseconds;
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
