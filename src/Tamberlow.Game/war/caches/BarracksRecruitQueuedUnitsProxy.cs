/*
 * Keeps recruit queues in an ordered dictionary keyed by recruitIndex, which callers can also read
 * and change directly through its property. The counts and bulk removals scan the stored values,
 * matching empireId for the capital and townId for a town.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The empire's recruit queues by queue index, emptied and refilled by each recruit-queue check.</summary>
public class BarracksRecruitQueuedUnitsProxy : Proxy
{
    public new const string NAME = "BarracksRecruitQueuedUnitsProxy";

    public OrderedDictionary<BigInteger, RecruitQueuedUnits> recruitQueuedUnitsDic { get; }

    public BarracksRecruitQueuedUnitsProxy(string name = NAME, OrderedDictionary<BigInteger, RecruitQueuedUnits>? queues = null) : base(name) =>
        recruitQueuedUnitsDic = queues ?? [];

    /// <summary>
    /// A queue whose recruitIndex is already held replaces the old one in place, so adding it twice
    /// leaves one entry.
    /// </summary>
    public void Add(RecruitQueuedUnits queue) => recruitQueuedUnitsDic[queue.recruitIndex] = queue;

    public void ClearAllRecruitQueued() => recruitQueuedUnitsDic.Clear();

    public int GetCapitalCityRecruitQueuedCount() => recruitQueuedUnitsDic.Values.Count(q => q.empireId == MyCitiesDataProxy.CapitalCityID);

    public int GetTownRecruitQueuedCount(BigInteger townId) => recruitQueuedUnitsDic.Values.Count(q => q.townId == townId);

    public void ClearCapitalCityRecruitQueued() => RemoveWhere(q => q.empireId == MyCitiesDataProxy.CapitalCityID);

    public void ClearTownRecruitQueued(BigInteger townId) => RemoveWhere(q => q.townId == townId);

    public void Remove(BigInteger index) => recruitQueuedUnitsDic.Remove(index);

    void RemoveWhere(Func<RecruitQueuedUnits, bool> match)
    {
        // The matching keys are copied to a list first, since removing entries while the query
        // still enumerates the dictionary would throw.
        foreach (var key in recruitQueuedUnitsDic.Where(e => match(e.Value)).Select(e => e.Key).ToList()) recruitQueuedUnitsDic.Remove(key);
    }
}
