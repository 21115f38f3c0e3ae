using System.Numerics;
using Nethereum.Web3;
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Storage;

namespace Tamberlow;

/// <summary>
/// The seams of the game that a test may swap (where orders and reads go, clocks, pauses and time-outs, where notices and
/// events go), in one record: a test sets <see cref="Current"/> to a copy with its own values and <see cref="Reset"/> puts
/// the real ones back. The real ones are the defaults below as each installed feature completes them (the account provides
/// the wallet).
/// </summary>
public sealed record GameServices
{
    /// <summary>The services in force; the real ones unless a test set others.</summary>
    public static GameServices Current { get; set; } = Real();

    /// <summary>Puts the real services back, as a new run would have them.</summary>
    public static void Reset() => Current = Real();

    static GameServices Real() => FeatureSet.Installed.Aggregate(new GameServices(), (services, feature) => feature.Provide(services));

    /// <summary>How long one step of an order (its precondition, its transaction, its read-back) may take.</summary>
    public TimeSpan OrderTimeout { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>The longest wait for a receipt; the node mines on submission, so this only ends a hung send.</summary>
    public TimeSpan ReceiptTimeout { get; init; } = TimeSpan.FromSeconds(60);
    /// <summary>Time-out of one JSON-RPC request.</summary>
    public TimeSpan RpcTimeout { get; init; } = TimeSpan.FromSeconds(15);
    /// <summary>What the chain client's requests pass through; none in play, the benchmark's recorder in a bench run.</summary>
    public HttpMessageHandler? RpcHandler { get; init; }
    /// <summary>What hears each step of an order as it happens, on the thread where it happens; none in play, the step table's in a bench run.</summary>
    public Action<string>? OrderStepListener { get; init; }
    /// <summary>Pause between two probes of a running watch of the realm's reachability.</summary>
    public TimeSpan ReachabilityRetryPause { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The open wallet that reads, orders and server requests go through.</summary>
    public IChainWallet Wallet { get; init; } = IChainWallet.None;
    /// <summary>The chain client that orders send through: the open wallet's.</summary>
    public Func<IWeb3> Chain { get; init; } = () => Current.Wallet.Web3;
    /// <summary>Where the order frame sends each transaction of an order; nothing else sends one.</summary>
    public IOrderSender OrderSender { get; init; } = new ChainOrderSender();

    // The application.

    /// <summary>The login screens' mediators, in registration order, from the installed features in order.</summary>
    public IReadOnlyList<MediatorEntry> LoginMediators { get; init; } = [.. FeatureSet.Installed.SelectMany(f => f.LoginMediators)];
    /// <summary>The game screens' mediators, in registration order, from the installed features in order.</summary>
    public IReadOnlyList<MediatorEntry> ScreenMediators { get; init; } = [.. FeatureSet.Installed.SelectMany(f => f.ScreenMediators)];
    /// <summary>The main level's extension mediators, in registration order; a factory finds its object in the scene and may
    /// ignore the screen-view registry.</summary>
    public IReadOnlyList<MediatorEntry> ExtensionMediators { get; init; } = [.. FeatureSet.Installed.SelectMany(f => f.ExtensionMediators)];

    // What is opened once and kept: a copy made with `with` shares the one that its original opened or will open, so no
    // two copies of the services ever hold two stores of the same file.
    readonly Lazy<PreferenceStore> preferences = new(() => new PreferenceStore(Path.Combine(Util.DataPath, "preferences.json")));
    /// <summary>The player's preference store, kept in the player's folder and saved on every change.</summary>
    public PreferenceStore Preferences
    {
        get => preferences.Value;
        init => preferences = new(() => value);
    }

    readonly Lazy<AudioSystem> silentAudio = new(() => new AudioSystem(openDevice: false));
    /// <summary>The audio system used where no window opened one (the tests, the tools); a silent one by default.</summary>
    public AudioSystem SilentAudio
    {
        get => silentAudio.Value;
        init => silentAudio = new(() => value);
    }

    /// <summary>The packaged content folder, ending with a separator; null: the application's.</summary>
    public string? PackageFolder { get; init; }
    /// <summary>The folder that the packaged data files are copied into, ending with a separator; null: the player's data folder.</summary>
    public string? PackageCopyFolder { get; init; }

    /// <summary>Ends the program; the desktop session points it at its window's loop.</summary>
    public Action Quit { get; init; } = () => Log.Line("Quit was asked for, but no window runs");
    /// <summary>The pause before the first start-up step, so the loading screen draws once before the work starts.</summary>
    public TimeSpan MainMenuFirstDelay { get; init; } = TimeSpan.FromMilliseconds(100);
    /// <summary>The device's clock, for what must outlast a restart by real time (a harvest's rest), and that chain time is
    /// reckoned from.</summary>
    public Func<DateTimeOffset> UtcNow { get; init; } = () => DateTimeOffset.UtcNow;
    /// <summary>Real seconds since the application started, for the analytics timings.</summary>
    public Func<double> AnalyticsClock { get; init; } = AnalyticsManager.DefaultClock;

    IAnalyticsSink? analyticsSink;
    /// <summary>Where analytics events go: by default the analytics file in the player's folder, opened on first use.</summary>
    public IAnalyticsSink AnalyticsSink
    {
        get => analyticsSink ??= new AnalyticsLogFile(Path.Combine(Util.DataPath, "analytics.log"));
        init => analyticsSink = value;
    }

    ILocalNotificationService? localNotices;
    /// <summary>The local notification service; the desktop's keeps its pending notices in the player's data folder.</summary>
    public ILocalNotificationService LocalNotices
    {
        get => localNotices ??= new ToastNotificationService(Path.Combine(Util.DataPath, "notifications.json"));
        init => localNotices = value;
    }
    /// <summary>Whether the notification service was set or opened, so that something may be written to it.</summary>
    public bool HasLocalNotices => localNotices != null;
    /// <summary>The device's local time that notices are due by.</summary>
    public Func<DateTime> NoticeClock { get; init; } = () => DateTime.Now;
    /// <summary>Where a due notice goes; a toast by default.</summary>
    public Action<LocalNotification> ShowNotice { get; init; } = n => PopupManager.ShowSnackBarPopup(n.Title, n.Body);

    // The account and the start.

    /// <summary>Whether all of the wallet's approvals are in place; a failed read throws.</summary>
    public Func<Task<bool>> WalletApproved { get; init; } = WalletApprovals.AllGiven;
    /// <summary>The reader of the counts of consecutive worlds.</summary>
    public Func<List<int>, Task<List<int>?>> MigrationCounts { get; init; } = MigrationUtility.ReadFromChain;
    /// <summary>Where a picture of the phrase goes when the player asks for one.</summary>
    public Func<string, string?> SavePhrasePicture { get; init; } = PhrasePicture.Save;
    /// <summary>The system's secret store for the device key; none where the system offers none.</summary>
    public ISecretStore? DeviceKeyStore { get; init; } = SystemSecretStore.Available ? new SystemSecretStore("device-key") : null;
    /// <summary>The owner-only file for the device key where the system's store does not answer; null: the data folder's.</summary>
    public ISecretStore? DeviceKeyFile { get; init; }
    /// <summary>The key-store folder, with a trailing separator; null: the one in the player's data folder.</summary>
    public string? KeystoreFolder { get; init; }
    /// <summary>Reads the remote configuration page.</summary>
    public Func<string, Task<string>> RemoteConfigGet { get; init; } = RemoteConfigCheck.Fetch;
    /// <summary>Seconds of real time one group of the first sync's answers may take.</summary>
    public double FirstSyncTimeout { get; init; } = 30;

    // The world.

    /// <summary>The contract's reason against a town on a tile, the empty text when one may stand there, none when the read failed.</summary>
    public Func<int, int, Task<string?>> TownSiteRefusal { get; init; } = TownSiteCheck.Read;
    /// <summary>The planet tables that neighbours are found in; by default the application's loaded proxies.</summary>
    public Func<PlanetView> NeighbourTables { get; init; } = PlanetView.FromProxies;
    /// <summary>Marketplace settings that replace the game's and the realm's; none by default.</summary>
    public (string AssetsUrl, string Wallet, string ItemUrl)? GenesisMarket { get; init; }

    // The shop and the quests.

    /// <summary>The store this run uses; the desktop's test store by default.</summary>
    public Func<IStoreService> Store { get; init; } = TestStore.ForRealm;
    /// <summary>Where the drawn trinkets of a mined milestone claim are read back; the claim's own events by default.</summary>
    public Func<Nethereum.RPC.Eth.DTOs.TransactionReceipt?, ITrinketDraws> TrinketDraws { get; init; } = receipt => new ChainTrinketDraws(receipt);

    // Bookmarks and mail.

    /// <summary>Where the bookmark check reads the chain.</summary>
    public IBookmarkReads BookmarkReads { get; init; } = new ChainBookmarkReads();
    /// <summary>Where mail is fetched, written and deleted.</summary>
    public IInboxServer Inbox { get; init; } = new InboxServer();

    // The cities.

    /// <summary>Where the world sync reads the chain.</summary>
    public ISyncReads SyncReads { get; init; } = new ChainSyncReads();
    /// <summary>The rest after each world sync pass and before a restart.</summary>
    public TimeSpan SyncPassPause { get; init; } = TimeSpan.FromSeconds(5);
    /// <summary>The rest before the battle logs are asked for.</summary>
    public TimeSpan SyncBattleLogsPause { get; init; } = TimeSpan.FromMilliseconds(50);
    /// <summary>Where harvests go.</summary>
    public IHarvestChain HarvestChain { get; init; } = new ChainHarvest();
    /// <summary>Where upgrades go.</summary>
    public IUpgradeChain UpgradeChain { get; init; } = new BuildingUpgraderUtility();
    /// <summary>The pause between two reads of a settlement's ready upgrades.</summary>
    public TimeSpan ReadyUpgradesRetryPause { get; init; } = TimeSpan.FromSeconds(1);
    /// <summary>The policy contracts.</summary>
    public IPolicyChain PolicyChain { get; init; } = new PolicyUtility();
    /// <summary>The warehouse limits of an empire in resource order, or none when the read fails.</summary>
    public Func<BigInteger, Task<List<BigInteger>?>> WarehouseCapacityRead { get; init; } = CheckWarehouseCapacityCommand.ReadFromChain;
    /// <summary>The pause before a capital's tile is picked.</summary>
    public TimeSpan CapitalPickDelay { get; init; } = TimeSpan.FromSeconds(1);
    /// <summary>The pause between two tries of a settlement read.</summary>
    public TimeSpan CitiesTownsRetryDelay { get; init; } = TimeSpan.FromSeconds(1);

    // The war and the battles.

    /// <summary>Where the movement reader reads the chain.</summary>
    public IMovementReads MovementReads { get; init; } = new ChainMovementReads();
    /// <summary>The unit capacity of an empire, or none when the read fails.</summary>
    public Func<BigInteger, Task<BigInteger?>> UnitCapacityRead { get; init; } = CheckUnitCapacityCommand.ReadFromChain;
    /// <summary>Reads an empire's recruit queues.</summary>
    public Func<System.Numerics.BigInteger, Task<(bool Success, TB.Contracts.TamberUnitQueue.ContractDefinition.GetAllQueuesOfEmpireOutputDTO? Output)>> RecruitQueuesRead { get; init; } = RecruitQueueReader.SyncRecruitData;
    /// <summary>The pause between two reads of the unit capacity.</summary>
    public TimeSpan UnitCapacityRetryPause { get; init; } = TimeSpan.FromSeconds(1);
    /// <summary>The taken unit capacity of an empire, or none when the read fails.</summary>
    public Func<BigInteger, Task<BigInteger?>> TakenUnitCapacityRead { get; init; } = CheckTakenUnitCapacityCommand.ReadFromChain;
    /// <summary>Reads a world's clothing lists for the battle replay.</summary>
    public Func<BigInteger, Task<BattleClothing.WorldClothing?>> ClothingRead { get; init; } = BattleClothing.ReadFromChain;
    /// <summary>Where the battle log pass reads; the realm by default.</summary>
    public IBattleLogReads BattleLogReads { get; init; } = new ChainBattleLogReads();
    /// <summary>How long the battle replay waits for the clothing lists.</summary>
    public TimeSpan ClothingTimeout { get; init; } = TimeSpan.FromSeconds(8);
}
