namespace Tamberlow.Dev.Commands;

/// <summary>The most that each figure of the benchmark may be; a figure without one is a reading beside the others.</summary>
public static class BenchLimits
{
    public static readonly IReadOnlyDictionary<string, double> AtMost = new Dictionary<string, double>(StringComparer.Ordinal)
    {
        ["frame.far.ratio"] = 3,
        ["frame.city.ratio"] = 2,
        ["frame.idle.alloc_bytes"] = 0,
        ["battle.frame.ratio"] = 4,
        ["battle.step.growth"] = 15,
        ["sync.calls.growth"] = 0,
        ["frame.hitch.ratio"] = 1.5,
        ["sync.pass.ratio"] = 0.7,
        ["order.ratio"] = 1.6,
        ["memory.peak_mb"] = 400,
        ["memory.growth.ratio"] = 1.05,
        ["realm.transfer.looped_ms"] = 400,
        ["realm.transfer.ratio"] = 3,
        ["log.fling.ratio"] = 8,
        ["log.scroll.ratio"] = 8,
        ["log.scroll.rows_made"] = 30,
        ["screen.market_offers.ratio"] = 8,
        ["screen.workshop_gallery.ratio"] = 8,
        ["screen.quests.ratio"] = 8,
        ["idle.page.cpu"] = 3,
        ["idle.map.cpu"] = 15,
    };
}
