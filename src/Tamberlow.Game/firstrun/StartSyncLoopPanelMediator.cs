using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The first synchronisation after login, behind the start-sync panel: it sends the first checks in their fixed order,
/// waits for their answers group by group, and at the end opens the main panel (announcing "EVERYTHING_INITED" once a run).
/// A check whose command is not built is neither sent nor waited for; an answer that does not come within
/// <see cref="WaitTimeout"/> ends the run with an error whose try-again runs it again. One run goes at a time.
/// </summary>
public sealed class StartSyncLoopPanelMediator : Mediator
{
    public new const string NAME = nameof(StartSyncLoopPanelMediator);

    public const string FailedText = "Your empire could not be loaded from the realm. Please check your connection and try again.";
    public const string MainPanelEvent = "GoPlayerMainPanel";
    public const string AfterMigration = "INIT_AFTER_MIGRAITON";

    /// <summary>Seconds of real time one group of answers may take.</summary>
    public static double WaitTimeout { get; set; } = 30;

    /// <summary>The answers awaited, by the notification that sets each.</summary>
    static readonly Dictionary<string, string> Answers = new()
    {
        ["CHECK_OWNED_AND_EQUIPPED_ARCH_CALLBACK"] = "ArchitectureInited",
        ["CHECK_OWNED_AND_EQUIPPED_CLOTH_CALLBACK"] = "ClothingDataInited",
        ["CHECK_OWNED_AND_EQUIPPED_BORDER_CALLBACK"] = "BorderInited",
        ["CHECK_OWNED_AND_EQUIPPED_CREST_CALLBACK"] = "CrestInited",
        ["SYNC_MY_CITIES_INITED"] = "myCitiesInited",
        ["CHECK_OWNED_TRINKETS_CALLBACK"] = "workshopInit",
        ["CHECK_ALL_OFFERS_OF_EMPIRE_CALLBACK"] = "marketHomeInited",
        ["CHECK_ALL_NFT_OFFERS_OF_EMPIRE_CALLBACK"] = "nftmarketInited",
        ["CHECK_BUILDING_UPGRADES_OF_EMPIRE_CALLBACK"] = "upgradeDataInited",
        ["CHECK_WAREHOUSE_CAPACITY_CALLBACK"] = "warehouseInit",
        ["SYNC_ALL_POLICIES_INITED"] = "allPloiciesInited",
        ["GET_TRINKET_RARITY_CALLBACK"] = "trinketInited",
        ["CHECK_BARRACK_LOGS_END"] = "barrcksLogInit",
        ["CHECK_DAILY_MILESTONE_INFO_CALLBACK"] = "dmsInit",
        ["CHECK_PERSISTENT_MILESTONE_INFO_CALLBACK"] = "pmsInit",
        ["CHECK_DAILY_MILESTONE_CREATE_TIME_CALLBACK"] = "dmsTimeInit",
    };

    readonly HashSet<string> flags = [];
    bool running;

    public StartSyncLoopPanelMediator(StartSyncLoopPanelView view) : base(NAME, view)
    {
        view.AddShowListener(OnShow);
        firstTimeInited = false;
    }

    /// <summary>Whether "EVERYTHING_INITED" has been sent by this mediator.</summary>
    public bool firstTimeInited { get; private set; }

    public bool IsRunning => running;

    public bool IsSet(string flag) => flags.Contains(flag);

    public override IList<string> ListNotificationInterests() => [.. Answers.Keys, AfterMigration];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == AfterMigration) flags.ExceptWith(["myCitiesInited", "upgradeDataInited", "warehouseInit"]);
        else if (Answers.TryGetValue(notification.Name, out var flag)) flags.Add(flag);
    }

    public override void OnRemove() => Coroutines.StopAllOf(this);

    void OnShow()
    {
        if (running) return;
        running = true;
        Send("START_UP_CHECK_DATA");
        Send("SYNC_ALL_GENESIS_CITIES");
        Send("CHECK_ALL_OWNED_AND_EQUIPED_NFTS");
        Send("MOVE_CAMERA_TO_TARGET", MyCitiesDataProxy.CapitalTileID, "System.Int32");
        Coroutines.Start(Routine(), this);
    }

    static bool Built(string command) => TB_Facade.GetInstance()!.HasCommand(command);

    void Send(string name, object? body = null, string? type = null)
    {
        if (Built(name)) SendNotification(name, body, type);
    }

    /// <summary>A group of the run: what it sends, then the answers it waits for, each named with the check that brings it.</summary>
    sealed record Stage(double Poll, Action? Before, params (string Flag, string Check)[] Awaited);

    IEnumerable<Stage> Stages()
    {
        const string nfts = "CHECK_ALL_OWNED_AND_EQUIPED_NFTS";
        yield return new(0.2, null, ("ArchitectureInited", nfts), ("ClothingDataInited", nfts), ("BorderInited", nfts), ("CrestInited", nfts));
        yield return new(0.2, () => Send("SYNC_CITIES_TOWNS_DATA"), ("myCitiesInited", "SYNC_CITIES_TOWNS_DATA"));
        yield return new(0.1, () => Send("CHECK_OWNED_TRINKETS"), ("workshopInit", "CHECK_OWNED_TRINKETS"));
        yield return new(0.1, () =>
        {
            var empire = new BigInteger(MyCitiesDataProxy.CapitalCityID);
            foreach (var check in new[] { "CHECK_BUILDING_UPGRADES_OF_EMPIRE", "CHECK_WAREHOUSE_CAPACITY", "CHECK_UNIT_CAPACITY", "CHECK_UNIT_CAPCAITY_TAKEN" }) Send(check, empire);
            foreach (var check in new[] { "SHOW_RESOURCES_GOBJ", "CHECK_ALL_OFFERS_OF_EMPIRE", "CHECK_ALL_NFT_OFFERS_OF_EMPIRE" }) Send(check);
        }, ("marketHomeInited", "CHECK_ALL_OFFERS_OF_EMPIRE"), ("nftmarketInited", "CHECK_ALL_NFT_OFFERS_OF_EMPIRE"));
        yield return new(0.1, null, ("upgradeDataInited", "CHECK_BUILDING_UPGRADES_OF_EMPIRE"), ("warehouseInit", "CHECK_WAREHOUSE_CAPACITY"));
        yield return new(0.1, null, ("allPloiciesInited", "START_UP_CHECK_DATA"));
        yield return new(0.1, () => Send("GET_TRINKET_RARITY"), ("trinketInited", "GET_TRINKET_RARITY"));
        yield return new(0.1, () => Send("CHECK_BARRACK_LOGS"), ("barrcksLogInit", "CHECK_BARRACK_LOGS"));
        yield return new(0.1, () =>
        {
            foreach (var check in new[] { "CHECK_DAILY_MILESTONE_INFO", "CHECK_PERSISTENT_MILESTONE_INFO", "CHECK_DAILY_MILESTONE_CREATE_TIME" }) Send(check);
        }, ("dmsInit", "CHECK_DAILY_MILESTONE_INFO"), ("pmsInit", "CHECK_PERSISTENT_MILESTONE_INFO"), ("dmsTimeInit", "CHECK_DAILY_MILESTONE_CREATE_TIME"));
    }

    IEnumerator<object?> Routine()
    {
        foreach (var stage in Stages())
        {
            stage.Before?.Invoke();
            double deadline = SceneManager.RealTime + WaitTimeout;
            while (stage.Awaited.Any(a => Built(a.Check) && !flags.Contains(a.Flag)))
            {
                if (SceneManager.RealTime >= deadline)
                {
                    Fail();
                    yield break;
                }
                yield return new WaitForSecondsRealtime(stage.Poll);
            }
        }

        running = false;
        if (!firstTimeInited)
        {
            SendNotification("EVERYTHING_INITED");
            AnalyticsManager.MarkEndTime(StartUpMainLevelCommand.FirstSyncMark, report: true);
            firstTimeInited = true;
        }
        UIEvent.Send(MainPanelEvent);
    }

    void Fail()
    {
        running = false;
        Log.Line("The first synchronisation waited in vain for an answer.");
        PopupManager.ShowErrorPopup(FailedText, OnShow, () => App.Quit());
    }
}
