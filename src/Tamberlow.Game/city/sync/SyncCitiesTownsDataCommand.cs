using System.Numerics;
using Tamberlow.Engine.Core;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberMarket.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Keeps the client's picture of the empire and its world in step with the chain: one background job runs a pass of
/// reads, waits <see cref="GameServices.Current.SyncPassPause"/> and runs the next, and after an error starts again <see cref="GameServices.Current.SyncPassPause"/> later.
/// </summary>
/// <remarks>
/// A failed read ends only its own step and leaves that step's proxies as they were; anything raised ends the pass.
/// The loop's own error lines go out as errors, so they stay visible after it has switched ordinary logging off.
/// </remarks>
public sealed class SyncCitiesTownsDataCommand : SimpleCommand
{
    public const string NewMovement = "NEW_MOVEMENT";
    public const string CheckAllPendingOffersOfWorldCallback = "CHECK_ALL_PENDING_OFFERS_OF_WORLD_CALLBACK";
    public const string CanResovleMovement = "CAN_RESOVLE_MOVEMENT";
    public const string Name = FirstSyncNames.SyncCitiesTownsData;
    public const string ReconnectLine = " Reconnect to sync data.";

    /// <summary>Raised on the pass's own thread as a pass starts and with its duration as it ends; the benchmark times passes by it.</summary>
    public static event Action? PassStarted;

    /// <inheritdoc cref="PassStarted"/>
    public static event Action<TimeSpan>? PassEnded;

    /// <summary>Ends the rest of the current pause, if any; a wake during a pass is not kept for the rest after it.</summary>
    static volatile TaskCompletionSource? wake;

    /// <summary>Starts the next pass now when the loop is resting between passes (the developer tool's scripts, which wait for a pass).</summary>
    public static void Wake() => wake?.TrySetResult();

    /// <summary>The command whose movement notices are subscribed; a new start takes the old one's off first.</summary>
    static SyncCitiesTownsDataCommand? subscribed;

    /// <summary>An army younger than this on its trip is announced as new.</summary>
    public const long NewMovementSeconds = 300;

    MyCitiesDataProxy myCities = null!;
    MarketDataProxy market = null!;
    OwnEmpireSync ownEmpire = null!;
    WorldSync world = null!;

    public override void Execute(INotification notification)
    {
        myCities = Require<MyCitiesDataProxy>();
        market = Require<MarketDataProxy>();
        var dynamicTypes = Require<TileDynamicTypeDataTableProxy>();
        var tiles = new SettlementTiles(dynamicTypes);
        var table = Require<CityDataTableProxy>();
        var towns = Require<TownDataProxy>();
        ownEmpire = new OwnEmpireSync(myCities, table, towns, tiles, TB_Facade.GetProxy<WorkshopGalleryProxy>());
        world = new WorldSync(tiles, dynamicTypes, TB_Facade.GetProxy<TileConstTypeDataTableProxy>(), table, towns, myCities);
        if (subscribed != null)
        {
            MovementUtility.newEnemyAction -= subscribed.CanResovle;
            MovementUtility.newAttackAction -= subscribed.CanResovle;
        }
        MovementUtility.newEnemyAction += CanResovle;
        MovementUtility.newAttackAction += CanResovle;
        subscribed = this;
        TaskManager.Start(TaskKind.CheckCitiesTownData, Loop);
        Log.Enabled = false;
    }

    static T Require<T>() where T : class, IProxy =>
        TB_Facade.GetProxy<T>() ?? throw new InvalidOperationException($"The world sync needs {typeof(T).Name}, which is not registered.");

    async Task Loop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            try
            {
                await Pass(token);
            }
            catch (Exception e)
            {
                // A pass cut short by leaving the game (the wallet deleted, another world) may fail on what was taken
                // away under it; that failure belongs to the game being left.
                if (token.IsCancellationRequested) return;
                // A realm that cannot be reached is told once, by the watch that tries it again; its failed passes go to the file.
                if (NetworkReachability.ProbeUrl.Length > 0 && !await NetworkReachability.CheckForInternetConnection())
                {
                    _ = NetworkReachability.CheckConnection();
                    Log.Line(e.Message ?? "");
                }
                else
                {
                    Log.Error(e.Message ?? "");
                    Log.Error(ReconnectLine);
                }
            }
            var woken = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            wake = woken;
            try
            {
                await Task.WhenAny(Task.Delay(GameServices.Current.SyncPassPause, token), woken.Task);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (token.IsCancellationRequested) return;
        }
    }

    async Task Pass(CancellationToken token)
    {
        AnalyticsManager.MarkStartTime("SyncCitiesTownsData");
        PassStarted?.Invoke();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        await Step("CheckTiles", () => { world.CheckTiles(); return Task.CompletedTask; }, token);
        // The pass's reads go out together as it starts, so that the node answers them side by side and no read waits
        // for the main thread to take up the one before it; each step then applies its own answer, in the steps' order.
        var reads = new PassReads(GameServices.Current.SyncReads, MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.WorldID);
        try
        {
            await Step("SyncMyCitiesData", () => SyncMyCitiesData(reads.Empire), token);
            // The selected settlement is known once the empire's read is applied.
            reads.ReadyCount = ReadReadyCount();
            await Step("SyncAllMovement", () => SyncAllMovement(reads.Movement), token);
            await Step("SyncAllCities", () => SyncAllCities(reads.Capitals, reads.Levels), token);
            await Step("SyncAllTowns", () => SyncAllTowns(reads.Towns), token);
            await Step("SyncAllBrunTiles", async () => world.ApplyRuins(await reads.Burns, TimeHelper.GetCurrentUnixTimeSeconds()), token);
            await Step("SyncReadyCount", () => SyncReadyCount(reads.ReadyCount), token);
            await Step("GetCurrentTimeOnBlockchain", () => reads.ChainTime, token);
            await Step("CheckAllPendingOffersOfWorld", () => CheckAllPendingOffersOfWorld(reads.WorldOffers), token);
            await Step("CheckAllOffersOfEmpire", () => CheckAllOffersOfEmpire(reads.OwnPending, reads.OwnActive), token);
            // The world's token offers are read by the token market itself; the mark keeps the pass's timings complete.
            await Step("CheckAllNFTOffersOfWorld", () => Task.CompletedTask, token);
            // Harvests, levels, recruits, missions, smelting and crafts raise the milestone statistics on chain: the quest
            // badge follows them from here, by a read that leaves the quests screen's pages and popups alone.
            await Step("CheckClaimableMilestones", () => reads.Milestones, token);
            // Mail written to the empire while the main panel stays open shows on the Mail badge from here.
            await Step("CheckUnreadMail", () => reads.UnreadMail, token);
            await Step("CheckBattleLogs", CheckBattleLogs, token);
        }
        finally
        {
            reads.Observe();
        }
        AnalyticsManager.MarkEndTime("SyncCitiesTownsData", report: false);
        PassEnded?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(started));
    }

    /// <summary>
    /// The reads of one pass, started at once. The quest and mail badges' reads take up their own answers as they come;
    /// they touch nothing that the other steps apply.
    /// </summary>
    sealed class PassReads(ISyncReads chain, int empire, int worldId)
    {
        public readonly Task<(bool Success, GetEmpireInfoOutputDTO? Output)> Empire = chain.GetEmpireInfo(empire);
        public readonly Task<MovementRead> Movement = MovementUtility.GetMovementData(empire);
        public readonly Task<Capitals.GetCapitalsOfWorldOutputDTO?> Capitals = chain.GetCapitalsOfWorld(worldId);
        public readonly Task<List<BigInteger>?> Levels = chain.GetLevelOfAllBuildingsOfAllCapitals(worldId);
        public readonly Task<Towns.GetTownsOfWorldOutputDTO?> Towns = chain.GetTownsOfWorld(worldId);
        public readonly Task<List<Towns.BurnEventDTO>> Burns = chain.GetBurnEvents();
        public readonly Task ChainTime = chain.RefreshChainTime();
        public readonly Task<(bool Success, GetAllPendingOffersOfWorldOutputDTO? Output)> WorldOffers = chain.GetAllPendingOffersOfWorld(worldId, empire);
        public readonly Task<(bool Success, GetAllPendingOffersOfEmpireOutputDTO? Output)> OwnPending = chain.GetAllPendingOffersOfEmpire(empire);
        public readonly Task<(bool Success, GetAllActiveOffersOfEmpireOutputDTO? Output)> OwnActive = chain.GetAllActiveOffersOfEmpire(empire);
        public readonly Task Milestones = ClaimableMilestonesRead.Run();
        public readonly Task UnreadMail = UnreadMailRead.Run();

        public Task<(bool Success, UpgradeCountOfSettlementOutputDTO? Output)>? ReadyCount;

        /// <summary>Takes up the failures of reads that a pass ended before it reached, so that none goes unobserved.</summary>
        public void Observe()
        {
            Task?[] all = [Empire, Movement, Capitals, Levels, Towns, Burns, ChainTime, WorldOffers, OwnPending, OwnActive, Milestones, UnreadMail, ReadyCount];
            foreach (var read in all)
                read?.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
    }

    /// <summary>
    /// How long a frame's work on the main thread may have run before the pass leaves its next step to the next frame:
    /// the answers of a pass come in close together, and applied in one frame they would hold it up.
    /// </summary>
    static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(3);

    /// <summary>Applies one answer whole; when the frame's main-thread work is already past its budget, in the next frame.</summary>
    static async Task Step(string mark, Func<Task> step, CancellationToken token)
    {
        await MainThread.NextFrameIfSpent(FrameBudget);
        if (token.IsCancellationRequested) return;
        AnalyticsManager.MarkStartTime(mark);
        await step();
        AnalyticsManager.MarkEndTime(mark, report: false);
    }

    async Task SyncMyCitiesData(Task<(bool Success, GetEmpireInfoOutputDTO? Output)> read)
    {
        var (ok, info) = await read;
        if (ok && info != null) ownEmpire.Apply(info);
    }

    /// <summary>The armies on the move; the movement cache forgets the armies that a complete read no longer lists.</summary>
    static async Task SyncAllMovement(Task<MovementRead> movement)
    {
        var read = await movement;
        var cache = TB_Facade.GetProxy<BarracksMovementDataProxy>();
        if (cache == null) return;
        if (read.Own != null) cache.KeepOnly(read.Own, MovementType.Attack, MovementType.MoveBack, MovementType.Settle, MovementType.MoveOut);
        if (read.Incoming != null) cache.KeepOnly(read.Incoming, MovementType.Defend);
    }

    /// <summary>Own attacks and incoming armies: new during their first minutes, resolvable from their arrival on.</summary>
    void CanResovle(UnitMovementData movement)
    {
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        if (now - movement.departureTimestamp < NewMovementSeconds) Announce(SyncCitiesTownsDataCommand.NewMovement, movement);
        if (now - movement.arrivalTimestamp >= 0) Announce(SyncCitiesTownsDataCommand.CanResovleMovement, movement);
    }

    static void Announce(string notice, UnitMovementData movement)
    {
        Log.Line(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0},Movement Type:{1},Movement ID:{2}", notice, movement.movementType, movement.movementID));
        TB_Facade.SendNtf(notice, movement);
    }

    /// <summary>The world's capitals, applied only when their building levels came too.</summary>
    async Task SyncAllCities(Task<Capitals.GetCapitalsOfWorldOutputDTO?> capitalsRead, Task<List<BigInteger>?> levelsRead)
    {
        var capitals = await capitalsRead;
        if (capitals == null) return;
        var levels = await levelsRead;
        if (levels == null) return;
        // The comparison with the last read runs off the main thread; the main thread stores only what changed.
        var changes = await Task.Run(() => world.CompareCapitals(capitals, levels));
        world.ApplyCapitals(changes);
    }

    async Task SyncAllTowns(Task<Towns.GetTownsOfWorldOutputDTO?> read)
    {
        var towns = await read;
        if (towns == null)
        {
            world.KeepTowns();
            return;
        }
        var own = ownEmpire.MyTowns.Keys.ToHashSet();
        var changes = await Task.Run(() => world.CompareTowns(towns, own));
        world.ApplyTowns(changes, ownEmpire.MyTowns);
    }

    /// <summary>The read of the selected settlement's ready upgrades.</summary>
    Task<(bool Success, UpgradeCountOfSettlementOutputDTO? Output)> ReadReadyCount()
    {
        int townId = MyCitiesDataProxy.CurrentActiveIndex > 0 ? myCities.GetTownData(MyCitiesDataProxy.CurrentActiveIndex)?.TownId ?? 0 : 0;
        return GameServices.Current.SyncReads.GetUpgradeCountOfSettlement(MyCitiesDataProxy.CapitalCityID, townId);
    }

    /// <summary>Ready upgrades of the selected settlement; a failed read is simply read again on the next pass.</summary>
    static async Task SyncReadyCount(Task<(bool Success, UpgradeCountOfSettlementOutputDTO? Output)>? read)
    {
        if (read == null) return;
        var (ok, count) = await read;
        if (ok && count != null) TB_Facade.SendNtf(CheckReadyUpgradesCountOfSettlementCommand.Callback, (BigInteger)count.ReadyCount);
    }

    async Task CheckAllPendingOffersOfWorld(Task<(bool Success, GetAllPendingOffersOfWorldOutputDTO? Output)> read)
    {
        var (ok, output) = await read;
        if (ok && output != null) market.SetPendingOfferData(OfferRecords.WorldOffers(output, MyCitiesDataProxy.WorldID));
        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.CheckAllPendingOffersOfWorldCallback);
    }

    async Task CheckAllOffersOfEmpire(Task<(bool Success, GetAllPendingOffersOfEmpireOutputDTO? Output)> pendingRead, Task<(bool Success, GetAllActiveOffersOfEmpireOutputDTO? Output)> activeRead)
    {
        var home = new MarketHomeData();
        int worldId = MyCitiesDataProxy.WorldID;
        var (okPending, pending) = await pendingRead;
        if (okPending && pending != null) home.PendingOfferDatas = OfferRecords.OwnPendingOffers(pending, worldId);
        var (okActive, active) = await activeRead;
        if (okActive && active != null)
            home.ActiveOfferDatas = OfferRecords.OwnActiveOffers(active, worldId, TimeHelper.GetCurrentUnixTimeSeconds());
        market.UpdateEmpireOffer(home);
        TB_Facade.SendNtf(FirstSyncNames.OffersAnswer);
    }

    static async Task CheckBattleLogs()
    {
        await Task.Delay(GameServices.Current.SyncBattleLogsPause);
        TB_Facade.SendNtf(CheckBattleLogsCommand.Name);
    }
}
