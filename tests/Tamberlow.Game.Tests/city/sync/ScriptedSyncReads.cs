/*
 * Answers the sync pass's reads from memory, so a test decides what each pass sees. Queued reads
 * use up one entry per call, while plain properties such as Capitals and Burns give the same
 * answer until a test changes them. A failed read comes back as false with a null output, or as a
 * bare null where the read has no success flag. EmpireWaitsFor and TownsAsked let a test fix the
 * order of two reads, for example by holding the empire's answer until the towns have been asked
 * for.
 */
using System.Collections.Concurrent;
using System.Numerics;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberMarket.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;
using Viewer = TB.Contracts.TamberMilestonesViewer.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>
/// A chain for the sync pass: each read answers from its queue, one entry per pass, and fails once the queue is empty.
/// An entry may also throw, as a dead network does.
/// </summary>
sealed class ScriptedSyncReads : ISyncReads
{
    /// <summary>
    /// Entries are functions so that one can throw when its turn comes. One that returns null is a
    /// failed read for that pass alone.
    /// </summary>
    public ConcurrentQueue<Func<GetEmpireInfoOutputDTO?>> Empire { get; } = new();
    /// <summary>
    /// A null entry makes one pass fail and leaves the later entries for the passes after it.
    /// </summary>
    public ConcurrentQueue<GetAllPendingOffersOfWorldOutputDTO?> WorldOffers { get; } = new();
    public ConcurrentQueue<GetAllActiveOffersOfEmpireOutputDTO?> ActiveOffers { get; } = new();
    public BigInteger ReadyCount { get; set; }
    /// <summary>How many ready-count reads fail before they answer.</summary>
    public int ReadyCountFailures { get; set; }
    /// <summary>
    /// Notes the town of each ready-count read, failed ones included. A bag keeps duplicates but no
    /// order, so tests can rely on which towns were asked and how often, not on the sequence.
    /// </summary>
    public ConcurrentBag<BigInteger> ReadyCountTowns { get; } = [];

    /// <summary>When set, the empire's read answers only once this has ended.</summary>
    public Task? EmpireWaitsFor { get; set; }

    /// <summary>Ends as the world's towns are first asked for.</summary>
    public TaskCompletionSource TownsAsked { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public async Task<(bool Success, GetEmpireInfoOutputDTO? Output)> GetEmpireInfo(BigInteger empireId)
    {
        // The wait comes before the dequeue, so the entry stays in the queue until the read is
        // released. As the method is async, an entry that throws shows up as a failed task and not
        // as an exception at the call.
        if (EmpireWaitsFor is { } wait) await wait;
        return Empire.TryDequeue(out var next) && next() is { } info ? (true, info) : (false, null);
    }

    public Task<(bool Success, UpgradeCountOfSettlementOutputDTO? Output)> GetUpgradeCountOfSettlement(BigInteger empireId, BigInteger townId)
    {
        ReadyCountTowns.Add(townId);
        // The count drops with every call, whatever the outcome. Set to 2, it fails the first two
        // reads and answers the third; below zero it goes on answering.
        if (ReadyCountFailures-- > 0) return Task.FromResult((false, (UpgradeCountOfSettlementOutputDTO?)null));
        // Both counts are the same, so every upgrade of the settlement is reported as ready.
        return Task.FromResult((true, (UpgradeCountOfSettlementOutputDTO?)new UpgradeCountOfSettlementOutputDTO { Count = ReadyCount, ReadyCount = ReadyCount }));
    }

    /// <summary>
    /// Nothing is fetched; the finished task lets the pass go straight on.
    /// </summary>
    public Task RefreshChainTime() => Task.CompletedTask;

    public Task<(bool Success, GetAllPendingOffersOfWorldOutputDTO? Output)> GetAllPendingOffersOfWorld(BigInteger worldId, BigInteger empireId) =>
        Task.FromResult(WorldOffers.TryDequeue(out var next) && next != null ? (true, next) : (false, (GetAllPendingOffersOfWorldOutputDTO?)null));

    /// <summary>
    /// Has no queue behind it and fails on every call, so a pass must cope without this answer.
    /// </summary>
    public Task<(bool Success, GetAllPendingOffersOfEmpireOutputDTO? Output)> GetAllPendingOffersOfEmpire(BigInteger empireId) =>
        Task.FromResult((false, (GetAllPendingOffersOfEmpireOutputDTO?)null));

    public Task<(bool Success, GetAllActiveOffersOfEmpireOutputDTO? Output)> GetAllActiveOffersOfEmpire(BigInteger empireId) =>
        Task.FromResult(ActiveOffers.TryDequeue(out var next) && next != null ? (true, next) : (false, (GetAllActiveOffersOfEmpireOutputDTO?)null));

    /// <summary>
    /// Where a type is expected, Capitals means the using alias, and in an expression it means this
    /// property; Towns below works the same way. Left null, it stands for a read that gave nothing.
    /// </summary>
    public Capitals.GetCapitalsOfWorldOutputDTO? Capitals { get; set; }
    public List<BigInteger>? CapitalLevels { get; set; }
    /// <summary>
    /// An entry is used up by each read, and both a null entry and an empty queue answer null.
    /// </summary>
    public ConcurrentQueue<Towns.GetTownsOfWorldOutputDTO?> Towns { get; } = new();
    public List<Towns.BurnEventDTO> Burns { get; set; } = [];

    public Task<Capitals.GetCapitalsOfWorldOutputDTO?> GetCapitalsOfWorld(BigInteger worldId) => Task.FromResult(Capitals);

    public Task<List<BigInteger>?> GetLevelOfAllBuildingsOfAllCapitals(BigInteger worldId) => Task.FromResult(CapitalLevels);

    public Task<Towns.GetTownsOfWorldOutputDTO?> GetTownsOfWorld(BigInteger worldId)
    {
        // TrySetResult is needed because this read can happen once per pass, and SetResult would
        // throw the second time. The signal is given before an entry is taken.
        TownsAsked.TrySetResult();
        return Task.FromResult(Towns.TryDequeue(out var next) ? next : null);
    }

    public Task<List<Towns.BurnEventDTO>> GetBurnEvents() => Task.FromResult(Burns);

    /// <summary>
    /// Entries here are not nullable, so these two reads fail only when their queue is empty.
    /// </summary>
    public ConcurrentQueue<Viewer.GetDailyMilestoneInfoOutputDTO> Dailies { get; } = new();
    public ConcurrentQueue<Viewer.GetAllPersistentMilestoneInfoOutputDTO> Milestones { get; } = new();

    public Task<(bool Success, Viewer.GetDailyMilestoneInfoOutputDTO? Output)> GetDailyMilestoneInfo(int empireId) =>
        Task.FromResult(Dailies.TryDequeue(out var next) ? (true, next) : (false, (Viewer.GetDailyMilestoneInfoOutputDTO?)null));

    public Task<(bool Success, Viewer.GetAllPersistentMilestoneInfoOutputDTO? Output)> GetPersistentMilestoneInfo(int empireId) =>
        Task.FromResult(Milestones.TryDequeue(out var next) ? (true, next) : (false, (Viewer.GetAllPersistentMilestoneInfoOutputDTO?)null));

    /// <summary>No dailies, and one persistent milestone (the barracks level) at the given progress towards its threshold of 3.</summary>
    public void MilestonesAt(long barracksLevel)
    {
        // Every list is empty, which is a successful read with no dailies and not a failed one.
        // One entry goes into each queue, so a call serves a single pass and must be repeated for
        // the next.
        Dailies.Enqueue(new() { MsIds = [], DailiesValues = [], DailiesTarget = [], IsCompleted = [], RewardIds = [], ContextIds = [], Quantities = [] });
        // The lists run in parallel: index 0 of each describes the same milestone. A barracksLevel
        // of 2 leaves it short of its threshold, and 3 reaches it while it is still unclaimed.
        Milestones.Enqueue(new()
        {
            Ids = [(int)PersistentMilestones.BarracksLevel],
            Threshold = [3],
            RewardTypeKey = [0],
            ContextId = [0],
            Quantity = [5_000_000],
            IsClaimed = [false],
            CurrentProgress = [barracksLevel],
        });
    }

    /// <summary>An empire record: a capital on tile 100 and one town per (town id, tile) pair.</summary>
    public static GetEmpireInfoOutputDTO EmpireWith(params (int Id, int Tile)[] towns) => new()
    {
        WorldId = 1,
        TileId = 100,
        CityName = "Capital",
        TownIds = [.. towns.Select(t => new BigInteger(t.Id))],
        UnitsBalance = [.. Enumerable.Repeat(BigInteger.One, CityData.UnitTypeCount)],
        ResourcesBalance = [.. Enumerable.Range(1, CityData.ResourceCount).Select(r => new BigInteger(r * 1_000_000))],
        BuildingLevels = [.. Enumerable.Repeat(BigInteger.One, CityData.BuildingLevelCount)],
        TownTileIds = [.. towns.Select(t => new BigInteger(t.Tile))],
        TownNames = [.. towns.Select(t => Name($"Town {t.Id}"))],
        TownUnitsBalance = [.. towns.Select(_ => Enumerable.Repeat(BigInteger.Zero, CityData.UnitTypeCount).ToList())],
        TownBuildingLevels = [.. towns.Select(_ => Enumerable.Repeat(BigInteger.Zero, CityData.BuildingLevelCount).ToList())],
    };

    /// <summary>
    /// Gives a name as a fixed 32 bytes of UTF-8 with zeros after the text: "Town 11" fills 7 bytes
    /// and leaves 25 zeros. A text longer than 32 bytes makes CopyTo throw.
    /// </summary>
    public static byte[] Name(string text)
    {
        var value = new byte[32];
        System.Text.Encoding.UTF8.GetBytes(text).CopyTo(value, 0);
        return value;
    }
}
