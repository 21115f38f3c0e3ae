using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Starts a building upgrade on chain and records it in the upgrade queue. The new upgrade is found among the
/// empire's pending ones as the newest of that settlement and building that no record holds yet, so two quick starts
/// record two different upgrades. When only the read-back fails, try-again reads again and never starts a second upgrade.
/// </summary>
public sealed class BuildingUpgradeCommand : SimpleCommand
{
    public const string Name = "START_BUILDING_UPGRADE";
    public const string ReadFailedText = "The upgrade was started, but reading it back failed.\nPlease try again.";

    /// <summary>Where upgrades go; the realm by default.</summary>
    public static IUpgradeChain Chain { get; set; } = new BuildingUpgraderUtility();

    /// <summary>Upgrade ids taken by a start whose record is still being made.</summary>
    static readonly HashSet<BigInteger> claimed = [];

    /// <summary>The run of the last notification, for callers that wait for it.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is SendUpgradeData request) Running = Start(request.Location.EmpireID, request.Location.TownID, request.Type);
    }

    static async Task Start(BigInteger empireId, BigInteger townId, BuildingType type)
    {
        AnalyticsManager.MarkStartTime("BUILDING_UPGRADE_START");
        var (ok, error) = await ChainSend.Run(() => Chain.StartUpgrade(empireId, townId, type));
        if (!ok)
        {
            PopupManager.ShowErrorPopup(error, () => _ = Start(empireId, townId, type));
            TB_Facade.SendNtf("START_BUILDING_UPGRADE_FAILED", type);
            return;
        }
        await Record(empireId, townId, type);
    }

    static async Task Record(BigInteger empireId, BigInteger townId, BuildingType type)
    {
        var record = await FindNewUpgrade(empireId, townId, type);
        if (record == null)
        {
            PopupManager.ShowErrorPopup(ReadFailedText, () => _ = Record(empireId, townId, type));
            return;
        }
        var upgrades = TB_Facade.GetProxy<CityUpgradeSimpleProxy>();
        upgrades?.AddBuildingData(record);
        claimed.Remove(record.UpgradeID);
        TB_Facade.SendNtf("START_BUILDING_UPGRADE_CALLBACK", record);
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        var here = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex);
        NotificationManager.Instance.SendBuildingUpgradeNotification(here?.CityName ?? "", (int)record.Type, record.StartTimeStamp, record.EndTimeStamp);
        AnalyticsManager.MarkEndTime("BUILDING_UPGRADE_START", report: true);
        AnalyticsManager.Custom("BUILDING_UPGRADE_START_BY_TYPE", "build_type", (int)type);
    }

    /// <summary>The newest pending upgrade of that settlement and building that is neither recorded nor claimed; none when a read fails.</summary>
    static async Task<BuildingData?> FindNewUpgrade(BigInteger empireId, BigInteger townId, BuildingType type)
    {
        var ids = await Chain.UpgradesOfEmpire(empireId);
        if (ids == null) return null;
        var known = TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.buildingDatas.Select(b => new BigInteger(b.UpgradeID)).ToHashSet() ?? [];
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            var id = ids[i];
            if (known.Contains(id) || claimed.Contains(id)) continue;
            var data = await Chain.GetUpgradeDataById(id);
            if (data == null) return null;
            if (data.TownId != townId || data.BuildingId != (int)type || !claimed.Add(id)) continue;
            return UpgradeRecords.From(id, data, UpgradeRecords.CurrentLevel(townId, type));
        }
        Log.Error($"No new upgrade of building {(int)type} in town {townId} was found among the empire's upgrades.");
        return null;
    }
}
