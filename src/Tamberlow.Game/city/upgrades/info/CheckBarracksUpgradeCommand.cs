/*
 * Gathers the barracks preview as a positional list instead of a typed info object;
 * BarracksUpgrade accepts only four items, and FromList casts each by its position, so order and
 * types must stay.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The barracks' next level, answered as [capacity gain, recruit effect at the next level, cost list, duration].</summary>
public sealed class CheckBarracksUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_BARRACKS_UPGRADE_DATA";

    protected override async Task<object> Gather(object body)
    {
        var where = (BuildingLocation)body;
        var (_, level) = await PreviewLevel(where, BuildingType.Barracks);
        BigInteger capacity = await Gain(BuildingInfoReads.BarracksCapacity, level);
        // With chain level 2 and one upgrade queued, level is 3 and this reads level 4.
        BigInteger recruit = await BuildingInfoReads.BarracksRecruit(level + 1);
        var cost = await BuildingInfoReads.Cost(where.EmpireID, BuildingType.Barracks, level);
        BigInteger time = await BuildingInfoReads.Time(where.EmpireID, BuildingType.Barracks, level);
        return new List<object> { capacity, recruit, cost, time };
    }
}
