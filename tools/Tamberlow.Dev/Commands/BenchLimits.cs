namespace Tamberlow.Dev.Commands;

/// <summary>The most that each figure of the benchmark may be; a figure without one is a reading beside the others.</summary>
public static class BenchLimits
{
    public static readonly IReadOnlyDictionary<string, double> AtMost = new Dictionary<string, double>(StringComparer.Ordinal)
    {
        ["frame.far.ratio"] = 12,
        ["frame.city.ratio"] = 10,
        ["frame.idle.alloc_bytes"] = 1024,
        ["battle.frame.ratio"] = 18,
        ["battle.step.growth"] = 15,
        ["sync.calls.growth"] = 0,
        ["frame.hitch.ratio"] = 2.5,
        ["sync.pass.ratio"] = 2,
        ["order.ratio"] = 4,
        ["memory.peak_mb"] = 700,
        ["memory.growth.ratio"] = 1.1,
        ["realm.transfer.looped_ms"] = 400,
        ["log.fling.ratio"] = 8,
        ["log.scroll.ratio"] = 8,
        ["log.scroll.rows_made"] = 30,
    };
}
