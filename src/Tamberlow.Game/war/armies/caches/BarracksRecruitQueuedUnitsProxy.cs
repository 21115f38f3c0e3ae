/*
 * Keeps recruit queues in one dictionary keyed by queue index, and counts or removes those of the
 * capital or of one town by scanning the values. RecruitQueueReader empties it before its read and
 * then adds one queue a frame, so code that looks during a reload can see only part of the queues.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The empire's recruit queues by queue index, emptied and refilled by the recruit-queue check.</summary>
public class BarracksRecruitQueuedUnitsProxy : Proxy
{
    public new const string NAME = nameof(BarracksRecruitQueuedUnitsProxy);

    /// <summary>
    /// A dictionary passed in is used directly, not copied, so its owner and this proxy change the
    /// same entries.
    /// </summary>
    public BarracksRecruitQueuedUnitsProxy(string name = NAME, Dictionary<BigInteger, RecruitQueuedUnits>? data = null) : base(name) =>
        recruitQueuedUnitsDic = data ?? [];

    /// <summary>The queues by index; other features test and read it by key.</summary>
    public Dictionary<BigInteger, RecruitQueuedUnits> recruitQueuedUnitsDic { get; }

    /// <summary>
    /// A queue whose index is already present replaces the old entry.
    /// </summary>
    public void Add(RecruitQueuedUnits data) => recruitQueuedUnitsDic[data.recruitIndex] = data;

    public void ClearAllRecruitQueued() => recruitQueuedUnitsDic.Clear();

    public int GetCapitalCityRecruitQueuedCount() => recruitQueuedUnitsDic.Values.Count(q => q.empireId == MyCitiesDataProxy.CapitalCityID);

    public int GetTownRecruitQueuedCount(BigInteger townId) => recruitQueuedUnitsDic.Values.Count(q => q.townId == townId);

    public void ClearCapitalCityRecruitQueued() => RemoveWhere(q => q.empireId == MyCitiesDataProxy.CapitalCityID);

    public void ClearTownRecruitQueued(BigInteger townId) => RemoveWhere(q => q.townId == townId);

    public void Remove(BigInteger index) => recruitQueuedUnitsDic.Remove(index);

    void RemoveWhere(Func<RecruitQueuedUnits, bool> match)
    {
        // ToList settles the matching keys before the first removal, so the scan never runs over a
        // dictionary that is being changed.
        foreach (var key in recruitQueuedUnitsDic.Where(e => match(e.Value)).Select(e => e.Key).ToList()) recruitQueuedUnitsDic.Remove(key);
    }
}
