using System.Numerics;
using Tamberlow.Engine.Core;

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
        await Step("SyncMyCitiesData", SyncMyCitiesData, token);
        await Step("SyncAllMovement", SyncAllMovement, token);
        await Step("SyncAllCities", SyncAllCities, token);
        await Step("SyncAllTowns", SyncAllTowns, token);
        await Step("SyncAllBrunTiles", SyncAllBrunTiles, token);
        await Step("SyncReadyCount", SyncReadyCount, token);
        await Step("GetCurrentTimeOnBlockchain", GameServices.Current.SyncReads.RefreshChainTime, token);
        await Step("CheckAllPendingOffersOfWorld", CheckAllPendingOffersOfWorld, token);
        await Step("CheckAllOffersOfEmpire", CheckAllOffersOfEmpire, token);
        // The world's token offers are read by the token market itself; the mark keeps the pass's timings complete.
        await Step("CheckAllNFTOffersOfWorld", () => Task.CompletedTask, token);
        // Harvests, levels, recruits, missions, smelting and crafts raise the milestone statistics on chain: the quest
        // badge follows them from here, by a read that leaves the quests screen's pages and popups alone.
        await Step("CheckClaimableMilestones", ClaimableMilestonesRead.Run, token);
        // Mail written to the empire while the main panel stays open shows on the Mail badge from here.
        await Step("CheckUnreadMail", UnreadMailRead.Run, token);
        await Step("CheckBattleLogs", CheckBattleLogs, token);
        AnalyticsManager.MarkEndTime("SyncCitiesTownsData", report: false);
        PassEnded?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(started));
    }

    static async Task Step(string mark, Func<Task> step, CancellationToken token)
    {
        if (token.IsCancellationRequested) return;
        AnalyticsManager.MarkStartTime(mark);
        await step();
        AnalyticsManager.MarkEndTime(mark, report: false);
    }

    async Task SyncMyCitiesData()
    {
        var (ok, info) = await GameServices.Current.SyncReads.GetEmpireInfo(MyCitiesDataProxy.CapitalCityID);
        if (ok && info != null) ownEmpire.Apply(info);
    }

    /// <summary>The armies on the move; the movement cache forgets the armies that a complete read no longer lists.</summary>
    static async Task SyncAllMovement()
    {
        var read = await MovementUtility.GetMovementData(MyCitiesDataProxy.CapitalCityID);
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
    async Task SyncAllCities()
    {
        AnalyticsManager.MarkStartTime("GetCitiesOfWorld");
        var capitals = await GameServices.Current.SyncReads.GetCapitalsOfWorld(MyCitiesDataProxy.WorldID);
        if (capitals == null) return;
        AnalyticsManager.MarkEndTime("GetCitiesOfWorld", report: false);
        var levels = await GameServices.Current.SyncReads.GetLevelOfAllBuildingsOfAllCapitals(MyCitiesDataProxy.WorldID);
        if (levels == null) return;
        // The comparison with the last read runs off the main thread; the main thread stores only what changed.
        var changes = await Task.Run(() => world.CompareCapitals(capitals, levels));
        world.ApplyCapitals(changes);
    }

    async Task SyncAllTowns()
    {
        var towns = await GameServices.Current.SyncReads.GetTownsOfWorld(MyCitiesDataProxy.WorldID);
        if (towns == null)
        {
            world.KeepTowns();
            return;
        }
        var own = ownEmpire.MyTowns.Keys.ToHashSet();
        var changes = await Task.Run(() => world.CompareTowns(towns, own));
        world.ApplyTowns(changes, ownEmpire.MyTowns);
    }

    async Task SyncAllBrunTiles() => world.ApplyRuins(await GameServices.Current.SyncReads.GetBurnEvents(), TimeHelper.GetCurrentUnixTimeSeconds());

    /// <summary>Ready upgrades of the selected settlement; a failed read is simply read again on the next pass.</summary>
    async Task SyncReadyCount()
    {
        int townId = MyCitiesDataProxy.CurrentActiveIndex > 0 ? myCities.GetTownData(MyCitiesDataProxy.CurrentActiveIndex)?.TownId ?? 0 : 0;
        var (ok, count) = await GameServices.Current.SyncReads.GetUpgradeCountOfSettlement(MyCitiesDataProxy.CapitalCityID, townId);
        if (ok && count != null) TB_Facade.SendNtf(CheckReadyUpgradesCountOfSettlementCommand.Callback, (BigInteger)count.ReadyCount);
    }

    async Task CheckAllPendingOffersOfWorld()
    {
        var (ok, output) = await GameServices.Current.SyncReads.GetAllPendingOffersOfWorld(MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID);
        if (ok && output != null) market.SetPendingOfferData(OfferRecords.WorldOffers(output, MyCitiesDataProxy.WorldID));
        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.CheckAllPendingOffersOfWorldCallback);
    }

    async Task CheckAllOffersOfEmpire()
    {
        var home = new MarketHomeData();
        int empireId = MyCitiesDataProxy.CapitalCityID, worldId = MyCitiesDataProxy.WorldID;
        var (okPending, pending) = await GameServices.Current.SyncReads.GetAllPendingOffersOfEmpire(empireId);
        if (okPending && pending != null) home.PendingOfferDatas = OfferRecords.OwnPendingOffers(pending, worldId);
        var (okActive, active) = await GameServices.Current.SyncReads.GetAllActiveOffersOfEmpire(empireId);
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
