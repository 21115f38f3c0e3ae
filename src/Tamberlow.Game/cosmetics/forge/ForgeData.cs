using Forge = TB.Contracts.TamberForge.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The forge as the screens draw it: the queued jobs, the queue's limit, and what one job costs and takes for this
/// empire as the forge reads it (its policies included). Which job runs and how many are ready follow the clock.
/// </summary>
public sealed class ForgeData
{
    public List<ForgeDataItem> items { get; init; } = [];
    public long totalDuration { get; init; }
    public long endTimeStamp { get; init; }
    public int maxQueueNum { get; init; }
    public int serverCanHarvestNum { get; init; }

    /// <summary>Whole units of each resource one job costs.</summary>
    public long[] jobCost { get; init; } = new long[6];

    /// <summary>Seconds one job takes.</summary>
    public long jobSeconds { get; init; }

    public int curIndex { get; private set; } = -1;
    public int curCanHarvestNum { get; private set; }

    public static ForgeData From(Forge.GetSmeltQueueOutputDTO queue, int limit, IReadOnlyList<System.Numerics.BigInteger> cost, long seconds)
    {
        int n = (int)queue.QueueLength;
        var items = new List<ForgeDataItem>(n);
        long total = 0;
        for (int i = 0; i < n && i < queue.SmeltJobStartTimes.Count && i < queue.SmeltJobFinishTimes.Count; i++)
        {
            long s = (long)queue.SmeltJobStartTimes[i], e = (long)queue.SmeltJobFinishTimes[i];
            total += e - s;
            items.Add(new ForgeDataItem(s, e, e - s, false));
        }
        return new ForgeData
        {
            items = items,
            totalDuration = total,
            endTimeStamp = items.Count > 0 ? items[^1].endTimeStamp : 0,
            maxQueueNum = limit,
            serverCanHarvestNum = (int)queue.Count,
            jobCost = [.. Enumerable.Range(0, 6).Select(i => i < cost.Count ? (long)(cost[i] / 1_000_000) : 0)],
            jobSeconds = seconds,
        };
    }

    /// <summary>The current job (the last running one, else the first not yet started) and the ready count at <paramref name="now"/>.</summary>
    public void Update(long now)
    {
        int finished = 0, current = -1;
        for (int i = 0; i < items.Count; i++)
        {
            if (now >= items[i].endTimeStamp) finished++;
            else if (now > items[i].startTimeStamp) current = i;
            else if (current == -1) current = i;
        }
        curIndex = current;
        curCanHarvestNum = Math.Max(finished, serverCanHarvestNum);
    }

    /// <summary>The whole queue has finished: every job is ready.</summary>
    public void ForceAllReady() => curCanHarvestNum = items.Count;

    public void Update() => Update(TimeHelper.GetCurrentOffsetUnixTimeSeconds());
}
