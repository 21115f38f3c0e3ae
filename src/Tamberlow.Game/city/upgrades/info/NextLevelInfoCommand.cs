using System.Numerics;

namespace Tamberlow;

/// <summary>
/// A building's next-level preview: what that level adds, read first, then its cost and duration, all for the level
/// after the upgrades already queued there.
/// </summary>
public abstract class NextLevelInfoCommand<TInfo>(BuildingType building) : UpgradeInfoCheckCommand where TInfo : UpgradeCostInfo
{
    /// <summary>Where the building stands; the request's body by default.</summary>
    protected virtual BuildingLocation Where(object body) => (BuildingLocation)body;

    /// <summary>What the level after <paramref name="level"/> adds.</summary>
    protected abstract Task<TInfo> Gains(BigInteger level);

    protected override async Task<object> Gather(object body)
    {
        var where = Where(body);
        var (_, level) = await PreviewLevel(where, building);
        var info = await Gains(level);
        info.cost = await BuildingInfoReads.Cost(where.EmpireID, building, level);
        info.time = await BuildingInfoReads.Time(where.EmpireID, building, level);
        return info;
    }
}
