using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The empire's pending building upgrades in the order they were added, and the table of which building needs which
/// other one first. Running and ready follow from the chain-aligned clock alone.
/// </summary>
public class CityUpgradeSimpleProxy : Proxy
{
    public new const string NAME = "CityUpgradeSimpleProxy";

    /// <summary>The most pending upgrades the whole empire may hold; a start beyond it is refused.</summary>
    public const int MaxPendingUpgrades = Balance.Upgrades.QueueLimit;

    /// <summary>The icon that names each building a lock can require.</summary>
    static readonly IReadOnlyDictionary<BuildingType, string> LockIcons = new Dictionary<BuildingType, string>
    {
        [BuildingType.Warehouse] = "<sprite=18>",
        [BuildingType.Workshop] = "<sprite=19>",
        [BuildingType.Market] = "<sprite=17>",
        [BuildingType.Bank] = "<sprite=22>",
    };

    /// <summary>The balance table's locks: the building and level each locked building needs first.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, LockData> dicLockData = Balance.Locks.ToDictionary(
        l => (BuildingType)l.Building, l => new LockData((BuildingType)l.Needs, l.Level, LockIcons.GetValueOrDefault((BuildingType)l.Needs, "")));

    public CityUpgradeSimpleProxy(string name = NAME) : base(name) { }

    public List<BuildingData> buildingDatas { get; private set; } = [];

    /// <summary>Whether the empire may start one more upgrade.</summary>
    public bool HasFreeQueue => buildingDatas.Count < MaxPendingUpgrades;

    static long Now => TimeHelper.GetCurrentOffsetUnixTimeSeconds();

    public void SetBuildingData(List<BuildingData> list) => buildingDatas = list;

    public void AddBuildingData(BuildingData data) => buildingDatas.Add(data);

    public void RemoveBuildingData(BigInteger upgradeId)
    {
        int index = buildingDatas.FindIndex(b => b.UpgradeID == upgradeId);
        if (index >= 0) buildingDatas.RemoveAt(index);
    }

    public void UpdateLevel(BigInteger upgradeId, BigInteger level)
    {
        foreach (var b in buildingDatas.Where(b => b.UpgradeID == upgradeId)) b.BuildingLevel = (int)level;
    }

    public BuildingData? ResolveData(BigInteger upgradeId) => buildingDatas.FirstOrDefault(b => b.UpgradeID == upgradeId);

    public BigInteger LocateUpgradeID(BigInteger town, BuildingType type) =>
        buildingDatas.FirstOrDefault(b => Matches(b, town, type))?.UpgradeID ?? 0;

    /// <summary>Ready upgrades of that building; asked for a modular building, every ready upgrade of the empire.</summary>
    public List<BigInteger> LocateUpgradeIDs(BigInteger town, BuildingType type)
    {
        long now = Now;
        bool all = EnumListExtensions.typeIsModularBuilding(type);
        return [.. buildingDatas.Where(b => b.IsReady(now) && (all || Matches(b, town, type))).Select(b => new BigInteger(b.UpgradeID))];
    }

    /// <summary>Every upgrade of that building, running or ready, in list order; none when there is nothing to cancel.</summary>
    public List<BigInteger>? LocateCancelUpgradeIDs(BigInteger town, BuildingType type)
    {
        var ids = buildingDatas.Where(b => Matches(b, town, type)).Select(b => new BigInteger(b.UpgradeID)).ToList();
        return ids.Count == 0 ? null : ids;
    }

    public BuildingData? LocateCancelUpgrade(BigInteger town)
    {
        long now = Now;
        return buildingDatas.LastOrDefault(b => b.TownID == town && b.IsRunning(now));
    }

    public BuildingData? TownUpgradeDataForOutsideUI(BigInteger town)
    {
        long now = Now;
        return buildingDatas.FirstOrDefault(b => b.TownID == town && b.IsRunning(now));
    }

    public List<BuildingData> townUpgradeData(int town) => [.. buildingDatas.Where(b => b.TownID == town)];

    public int UpgradingCount(BigInteger town, BuildingType type) => buildingDatas.Count(b => Matches(b, town, type));

    public int[] UpgradingCounts(BigInteger town)
    {
        var counts = new int[CityData.BuildingLevelCount];
        foreach (var b in buildingDatas.Where(b => b.TownID == town && (int)b.Type < counts.Length)) counts[(int)b.Type]++;
        return counts;
    }

    /// <summary>Drops every upgrade of a town that the empire no longer holds.</summary>
    public void RemovedRazedTownData(BigInteger town) => buildingDatas.RemoveAll(b => b.TownID == town);

    /// <summary>Locked while the selected settlement's required building is below the required level.</summary>
    public static bool CheckBuildingLock(BuildingType type)
    {
        if (!dicLockData.TryGetValue(type, out var lockData)) return false;
        var settlement = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex);
        return (settlement?.BuildingsLv[(int)lockData.reqType] ?? 0) < lockData.reqLv;
    }

    public static LockData GetLockData(BuildingType type) => dicLockData[type];

    static bool Matches(BuildingData b, BigInteger town, BuildingType type) => b.TownID == town && b.Type == type;
}
