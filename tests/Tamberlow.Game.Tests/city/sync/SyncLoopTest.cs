/*
 * Sets up one empire on a scripted chain and lets a test run the sync loop for a known number of
 * passes. The constructor swaps the scripted reads into GameServices.Current and registers the
 * proxies, together with a recorder that listens for the loop's notices. RunPasses arms the
 * recorder, starts the loop, waits until enough CHECK_BATTLE_LOGS notices have come, then cancels
 * the loop and waits for its end. Tests can therefore read Notices and the proxies without a pass
 * still running.
 */
using System.Collections.Concurrent;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

/// <summary>Base of the sync loop's tests: the proxies of one empire on a scripted chain, and every notice the loop sends.</summary>
[Collection(AppStateCollection.Name)]
public abstract class SyncLoopTest : DataTest
{
    readonly NoticeRecorder notices = new();

    internal ScriptedSyncReads Chain { get; } = new();
    internal ScriptedMovementReads Movements { get; } = new();
    internal MyCitiesDataProxy MyCities { get; } = new();
    internal MarketDataProxy Market { get; }
    internal TileDynamicTypeDataTableProxy Tiles { get; } = new();
    internal WorkshopGalleryProxy Gallery { get; } = new();
    internal CityDataTableProxy Table { get; } = new();

    protected SyncLoopTest()
    {
        // Each assignment copies the current services and changes one of them, so the earlier
        // replacements stay in place.
        GameServices.Current = GameServices.Current with { SyncReads = Chain };
        GameServices.Current = GameServices.Current with { MovementReads = Movements };
        // Passes follow each other almost at once, which keeps tests of several passes short.
        GameServices.Current = GameServices.Current with { SyncPassPause = TimeSpan.FromMilliseconds(1) };
        GameServices.Current = GameServices.Current with { SyncBattleLogsPause = TimeSpan.Zero };
        Market = new MarketDataProxy();
        // One row per tile with the index equal to the tile id, all Grasslands, so that a Town or
        // Capital seen later can only come from the sync.
        Tiles.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Grasslands })]);
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(MyCities);
        facade.RegisterProxy(Market);
        facade.RegisterProxy(Tiles);
        facade.RegisterProxy(Table);
        facade.RegisterProxy(Gallery);
        facade.RegisterProxy(new TownDataProxy());
        facade.RegisterMediator(notices);
        MyCities.SetCapitalIDs(1, 7, 100, "Capital");
    }

    /// <summary>Every notice in the order sent, name and body.</summary>
    internal IReadOnlyList<(string Name, object? Body)> Notices => notices.Seen;

    internal IEnumerable<object?> Bodies(string name) => Notices.Where(n => n.Name == name).Select(n => n.Body);

    /// <summary>Starts the loop and returns once it has finished the given number of passes.</summary>
    internal async Task RunPasses(int passes)
    {
        // The recorder is armed before the loop starts, since it drops notices while the previous
        // wait is complete. The count covers the whole test: after RunPasses(1), RunPasses(2)
        // waits for one further pass.
        var done = notices.AwaitCount("CHECK_BATTLE_LOGS", passes);
        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.Name);
        await done.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
        // Cancel only asks for the stop. Waiting for the task keeps a late pass from changing the
        // proxies during the asserts, and rethrows if the loop failed.
        await TaskManager.Current(TaskKind.CheckCitiesTownData)!.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
    }

    public override void Dispose()
    {
        // A test that failed halfway may have left its loop running, so it is cancelled before the
        // shared state is put back.
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
        Log.Enabled = true;
        MyCities.ClearOwnEmpire();
        base.Dispose();
    }

    /// <summary>Listens to every notice the loop sends; the loop stops taking them once the test has seen its passes.</summary>
    sealed class NoticeRecorder() : Mediator("SyncNoticeRecorder")
    {
        /// <summary>
        /// Only the names listed here are recorded. Bodies of an unlisted name is empty, so an
        /// assert that a notice was not sent means nothing until its name is added.
        /// </summary>
        static readonly string[] Names =
        [
            "SYNC_MY_CITIES_DATA_CALLBACK", "SYNC_MY_CITIES_INITED", "REMOVED_TOWN", "MY_TOWN_DESTORYED", "REFLASH_DYNAMIC_TILE_TYPE",
            "REFRESH_CITY_NAME", "CHECK_READY_UPGRADES_COUNT_CALLBACK", "CHECK_ALL_PENDING_OFFERS_OF_WORLD_CALLBACK",
            "CHECK_ALL_OFFERS_OF_EMPIRE_CALLBACK", "CHECK_BATTLE_LOGS", "NEW_MOVEMENT", "CAN_RESOVLE_MOVEMENT", "CHANGE_BORDER_TYPE", "CHANGE_CREST_TYPE",
            "CHECK_UNIT_CAPACITY", "CHECK_UNIT_CAPCAITY_TAKEN",
        ];

        readonly ConcurrentQueue<(string, object?)> seen = new();
        /// <summary>
        /// Guards the awaited entry together with the count, so that SetResult is called once for
        /// each wait.
        /// </summary>
        readonly Lock gate = new();
        (string Name, int Count, TaskCompletionSource Done)? awaited;

        public IReadOnlyList<(string Name, object? Body)> Seen => [.. seen];

        public override IList<string> ListNotificationInterests() => Names;

        public Task AwaitCount(string name, int count)
        {
            // Without this option the waiting test could continue inside SetResult, on the loop's
            // thread and with the gate still held.
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (gate) awaited = (name, count, done);
            return done.Task;
        }

        public override void HandleNotification(INotification notification)
        {
            lock (gate)
            {
                // Once the wait is complete, notices of a pass that has already begun are dropped
                // until AwaitCount arms a new one.
                if (awaited is { Done.Task.IsCompleted: true }) return;
                seen.Enqueue((notification.Name, notification.Body));
                if (awaited is { } a && notification.Name == a.Name && seen.Count(s => s.Item1 == a.Name) >= a.Count) a.Done.SetResult();
            }
        }
    }
}
