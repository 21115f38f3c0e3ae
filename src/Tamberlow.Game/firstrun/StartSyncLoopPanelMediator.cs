/*
 * Runs a chain of startup checks when the start-sync panel shows, and opens the main panel once
 * the answers are in. Showing the panel sends four opening checks and starts a coroutine that
 * walks the stages in order, sending a stage's own checks and then polling until its flags are
 * set. The flags are set from outside the coroutine, by incoming notifications that the answer
 * table translates into flag names. A stage that runs past its deadline ends the run in an error
 * popup, whose retry enters by the same path as a showing.
 */
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using static Tamberlow.FirstSyncNames;

namespace Tamberlow;

/// <summary>
/// The first synchronisation after login, behind the start-sync panel: it sends the first checks in their fixed order,
/// waits for their answers group by group, and at the end opens the main panel (announcing "EVERYTHING_INITED" once a run).
/// Every check is sent and every answer awaited; one that does not come within <see cref="GameServices.Current.FirstSyncTimeout"/>
/// ends the run with an error whose try-again runs it again. One run goes at a time.
/// </summary>
public sealed class StartSyncLoopPanelMediator : Mediator
{
    public new const string NAME = nameof(StartSyncLoopPanelMediator);

    public const string FailedText = "Your empire could not be loaded from the realm. Please check your connection and try again.";
    public const string MainPanelEvent = "GoPlayerMainPanel";

    /// <summary>The answers awaited, by the notification that sets each.</summary>
    static readonly Dictionary<string, string> Answers = new()
    {
        [ArchitectureAnswer] = "ArchitectureInited",
        [ClothingAnswer] = "ClothingDataInited",
        [BorderAnswer] = "BorderInited",
        [CrestAnswer] = "CrestInited",
        [MyCitiesInited] = "myCitiesInited",
        [AllCitiesInited] = "allCitiesInited",
        [AllTownsInited] = "allTownsInited",
        [ResourcesInited] = "resourcesInited",
        [TrinketsAnswer] = "workshopInit",
        [OffersAnswer] = "marketHomeInited",
        [NftOffersAnswer] = "nftmarketInited",
        [UpgradesAnswer] = "upgradeDataInited",
        [WarehouseAnswer] = "warehouseInit",
        [AllPoliciesInited] = "allPloiciesInited",
        [TrinketRarityAnswer] = "trinketInited",
        [BarrackLogsEnd] = "barrcksLogInit",
        [DailyMilestonesAnswer] = "dmsInit",
        [PersistentMilestonesAnswer] = "pmsInit",
        [DailyMilestoneTimeAnswer] = "dmsTimeInit",
    };

    /// <summary>Every check the run sends, in its order; each has its command unless it is pending.</summary>
    public static readonly IReadOnlyList<string> Checks =
    [
        StartUpNames.StartUpCheckData, SyncAllGenesisCities, CheckAllOwnedAndEquippedNfts, MoveCameraToTarget, SyncCitiesTownsData,
        CheckOwnedTrinkets, CheckBuildingUpgradesOfEmpire, CheckWarehouseCapacity, CheckUnitCapacity, CheckUnitCapacityTaken,
        ShowResourcesGobj, CheckAllOffersOfEmpire, CheckAllNftOffersOfEmpire, GetTrinketRarity, CheckBarrackLogs,
        CheckDailyMilestoneInfo, CheckPersistentMilestoneInfo, CheckDailyMilestoneCreateTime,
    ];

    /// <summary>
    /// Flag names of the answers received so far. They outlive a run, so a later run passes
    /// straight through the stages already answered, though it sends their checks again.
    /// </summary>
    readonly HashSet<string> flags = [];
    /// <summary>
    /// True from the start of a run until it finishes or times out; a showing in between starts
    /// nothing.
    /// </summary>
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

    /// <summary>
    /// Built from the answer table, so a new answer is subscribed to by adding it there. It holds
    /// up the run only if a stage also names its flag, spelled exactly the same: a mismatched name
    /// would wait until the deadline.
    /// </summary>
    public override IList<string> ListNotificationInterests() => [.. Answers.Keys, AfterMigration];

    public override void HandleNotification(INotification notification)
    {
        // A migration makes the city, town, upgrade and warehouse answers stale, so their flags
        // are dropped and a stage waiting on them needs fresh ones. The other flags stay set.
        if (notification.Name == AfterMigration) flags.ExceptWith(["myCitiesInited", "allCitiesInited", "allTownsInited", "upgradeDataInited", "warehouseInit"]);
        else if (Answers.TryGetValue(notification.Name, out var flag)) flags.Add(flag);
    }

    public override void OnRemove() => Coroutines.StopAllOf(this);

    void OnShow()
    {
        if (running) return;
        // Set before the sends, so a showing set off by one of them returns at the guard above.
        running = true;
        Send(StartUpNames.StartUpCheckData);
        Send(SyncAllGenesisCities);
        Send(CheckAllOwnedAndEquippedNfts);
        Send(MoveCameraToTarget, MyCitiesDataProxy.CapitalTileID, "System.Int32");
        // Started with this mediator as owner, which is what lets OnRemove stop it.
        Coroutines.Start(Routine(), this);
    }

    void Send(string name, object? body = null, string? type = null) => SendNotification(name, body, type);

    /// <summary>A group of the run: what it sends, then the answers it waits for, each named with the check that brings it.</summary>
    sealed record Stage(double Poll, Action? Before, params (string Flag, string Check)[] Awaited);

    /// <summary>
    /// An iterator, so a stage is built when the routine reaches it. A stage with no action of its
    /// own waits for checks sent earlier, in OnShow or by a previous stage.
    /// </summary>
    IEnumerable<Stage> Stages()
    {
        const string nfts = CheckAllOwnedAndEquippedNfts;
        yield return new(0.2, null, ("ArchitectureInited", nfts), ("ClothingDataInited", nfts), ("BorderInited", nfts), ("CrestInited", nfts));
        yield return new(0.2, () => Send(SyncCitiesTownsData), ("myCitiesInited", SyncCitiesTownsData),
            ("allCitiesInited", SyncCitiesTownsData), ("allTownsInited", SyncCitiesTownsData));
        yield return new(0.1, () => Send(CheckOwnedTrinkets), ("workshopInit", CheckOwnedTrinkets));
        yield return new(0.1, () =>
        {
            // Read when the stage begins, after the city answers awaited two stages earlier,
            // rather than when the run starts.
            var empire = new BigInteger(MyCitiesDataProxy.CapitalCityID);
            // The two unit capacity checks have no flag in the answer table, so the run goes on
            // without waiting for them.
            foreach (var check in new[] { CheckBuildingUpgradesOfEmpire, CheckWarehouseCapacity, CheckUnitCapacity, CheckUnitCapacityTaken }) Send(check, empire);
            foreach (var check in new[] { ShowResourcesGobj, CheckAllOffersOfEmpire, CheckAllNftOffersOfEmpire }) Send(check);
        }, ("marketHomeInited", CheckAllOffersOfEmpire), ("nftmarketInited", CheckAllNftOffersOfEmpire));
        yield return new(0.1, null, ("upgradeDataInited", CheckBuildingUpgradesOfEmpire), ("warehouseInit", CheckWarehouseCapacity),
            ("resourcesInited", ShowResourcesGobj));
        // Its check went out in OnShow, so this answer has had all the earlier stages to arrive.
        yield return new(0.1, null, ("allPloiciesInited", StartUpNames.StartUpCheckData));
        yield return new(0.1, () => Send(GetTrinketRarity), ("trinketInited", GetTrinketRarity));
        yield return new(0.1, () => Send(CheckBarrackLogs), ("barrcksLogInit", CheckBarrackLogs));
        yield return new(0.1, () =>
        {
            foreach (var check in new[] { CheckDailyMilestoneInfo, CheckPersistentMilestoneInfo, CheckDailyMilestoneCreateTime }) Send(check);
        }, ("dmsInit", CheckDailyMilestoneInfo), ("pmsInit", CheckPersistentMilestoneInfo), ("dmsTimeInit", CheckDailyMilestoneCreateTime));
    }

    IEnumerator<object?> Routine()
    {
        foreach (var stage in Stages())
        {
            stage.Before?.Invoke();
            // The deadline is renewed for each stage, so the timeout limits one stage and not the
            // run: with nine stages, a slow run may last close to nine timeouts without failing.
            double deadline = SceneManager.RealTime + GameServices.Current.FirstSyncTimeout;
            // Flags are tested before the deadline, so an answer that came during the last pause
            // still counts, and a stage whose answers arrived while its checks were being sent
            // passes without a pause.
            while (stage.Awaited.Any(a => !flags.Contains(a.Flag)))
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
        // Later runs of the same mediator skip the announcement and the timing mark but still open
        // the main panel. The property turns true after the notification, so a handler reading it
        // meanwhile sees false.
        if (!firstTimeInited)
        {
            SendNotification(EverythingInited);
            AnalyticsManager.MarkEndTime(StartUpMainLevelCommand.FirstSyncMark, report: true);
            firstTimeInited = true;
        }
        UIEvent.Send(MainPanelEvent);
    }

    void Fail()
    {
        // Cleared before the popup, because its retry calls OnShow, which would otherwise return
        // at the guard. After a timeout in the third stage, for example, the retry sends the
        // opening and city checks again but, with no migration in between, first waits at the
        // third stage.
        running = false;
        Log.Line("The first synchronisation waited in vain for an answer.");
        PopupManager.ShowErrorPopup(FailedText, OnShow, () => GameServices.Current.Quit());
    }
}
