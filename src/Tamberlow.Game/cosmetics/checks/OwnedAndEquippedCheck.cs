using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The course of one owned-and-equipped check: read what the wallet owns of a kind and what the empire wears of it,
/// with the free defaults beside the owned tokens, into the gallery proxy. A failed or cancelled read keeps the data
/// the proxy held; a worn token that the owned map lacks is that slot's free default. The answer is always sent.
/// </summary>
public abstract class OwnedAndEquippedCheck : SimpleCommand
{
    protected abstract string Mark { get; }
    protected abstract string Callback { get; }

    public Task? Running { get; private set; }

    protected static WorkshopGalleryProxy Gallery => TB_Facade.GetProxy<WorkshopGalleryProxy>() ?? throw new InvalidOperationException("The gallery proxy is not registered.");

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime(Mark);
        try
        {
            await Check();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{GetType().Name} failed", e);
        }
        SendNotification(Callback);
        AnalyticsManager.MarkEndTime(Mark, false);
    }

    protected abstract Task Check();

    protected static int Id(System.Numerics.BigInteger id) => checked((int)id);

    /// <summary>The owned map of a kind: its free defaults first, then one record a token read, by token id.</summary>
    protected static Dictionary<int, T> Owned<T>(IEnumerable<T> defaults, Func<T, int> tokenOf, IReadOnlyList<System.Numerics.BigInteger> tokenIds, Func<int, int, T> record)
    {
        var map = defaults.ToDictionary(tokenOf);
        for (int i = 0; i < tokenIds.Count; i++) map[Id(tokenIds[i])] = record(i, Id(tokenIds[i]));
        return map;
    }

    /// <summary>
    /// What a kind worn a slot at a time wears: the owned record of each slot's token, or for no token or one the map
    /// lacks the slot's free default (token id minus the slot's kind).
    /// </summary>
    protected static List<T> Worn<T>(IReadOnlyList<System.Numerics.BigInteger> tokenIds, IEnumerable<(int Slot, int Kind)> slots, Dictionary<int, T> owned, Func<int, T> fallback)
        where T : class
    {
        var list = new List<T>();
        foreach (var (slot, kind) in slots)
        {
            int id = slot < tokenIds.Count ? Id(tokenIds[slot]) : 0;
            list.Add(id != 0 && owned.TryGetValue(id, out var record) ? record : owned.GetValueOrDefault(-kind) ?? fallback(kind));
        }
        return list;
    }
}
