namespace Tamberlow.Dev.Commands;

/// <summary>The most that each figure of the benchmark may be; a figure without one is a reading beside the others.</summary>
public static class BenchLimits
{
    public static readonly IReadOnlyDictionary<string, double> AtMost = new Dictionary<string, double>(StringComparer.Ordinal)
    {
        ["frame.far.ratio"] = 5,
        ["frame.city.ratio"] = 3,
        ["frame.idle.alloc_bytes"] = 0,
        ["battle.frame.ratio"] = 8,
        ["battle.step.growth"] = 15,
        ["sync.calls.growth"] = 0,
        ["frame.hitch.ratio"] = 2,
        ["sync.pass.ratio"] = 1,
        ["order.ratio"] = 3,
        ["memory.peak_mb"] = 600,
        ["memory.growth.ratio"] = 1.05,
        ["realm.transfer.looped_ms"] = 400,
        ["realm.transfer.ratio"] = 3,
        ["log.fling.ratio"] = 8,
        ["log.scroll.ratio"] = 8,
        ["log.scroll.rows_made"] = 30,
        ["screen.market_offers.ratio"] = 8,
        ["screen.workshop_gallery.ratio"] = 8,
        ["screen.quests.ratio"] = 8,
    };
}
