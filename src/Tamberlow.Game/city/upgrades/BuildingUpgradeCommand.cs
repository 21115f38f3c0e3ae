using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Starts a building upgrade on chain and records it in the upgrade queue. The new upgrade is found among the
/// empire's pending ones as the newest of that settlement and building that no record holds yet, so two quick starts
/// record two different upgrades. When only the read-back fails, try-again reads again and never starts a second upgrade.
/// </summary>
/// <remarks>The building's slot shows the start as queued, so the order has no waiting popup.</remarks>
public sealed class BuildingUpgradeCommand : OrderCommand<SendUpgradeData>
{
    public const string StartBuildingUpgradeFailed = "START_BUILDING_UPGRADE_FAILED";
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "START_BUILDING_UPGRADE";
    public const string ReadFailedText = "The upgrade was started, but reading it back failed.\nPlease try again.";

    /// <summary>Upgrade ids taken by a start whose record is still being made.</summary>
    static readonly HashSet<BigInteger> claimed = [];

    BuildingData? record;
    bool started;

    protected override string? WaitingText(SendUpgradeData body) => null;

    protected override string? SuccessText(SendUpgradeData body) => null;

    protected override string? Mark => "BUILDING_UPGRADE_START";

    protected override SendUpgradeData Capture(SendUpgradeData body) =>
        new() { Location = new() { EmpireID = body.Location.EmpireID, TownID = body.Location.TownID }, Type = body.Type };

    protected override async Task<Sent> Send(SendUpgradeData body)
    {
        Sent sent = await Transact(ContractType.TamberBuildingsUpgrader, BuildingUpgraderUtility.StartUpgrade(body.Location.EmpireID, body.Location.TownID, body.Type));
        started = sent.Success;
        return sent;
    }

    protected override async Task<string?> ReadBack(SendUpgradeData body, TransactionReceipt? receipt)
    {
        record = await FindNewUpgrade(body.Location.EmpireID, body.Location.TownID, body.Type);
        return record == null ? ReadFailedText : null;
    }

    protected override void Answer(SendUpgradeData body)
    {
        var upgrades = TB_Facade.GetProxy<CityUpgradeSimpleProxy>();
        upgrades?.AddBuildingData(record!);
        claimed.Remove(record!.UpgradeID);
        SendNotification(BuildingUpgradeCommand.Callback, record);
        SendNotification(SyncMyCityResourcesCommand.Name);
        var here = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex);
        NotificationManager.Instance.SendBuildingUpgradeNotification(here?.CityName ?? "", (int)record.Type, record.StartTimeStamp, record.EndTimeStamp);
        AnalyticsManager.Custom("BUILDING_UPGRADE_START_BY_TYPE", "build_type", (int)body.Type);
    }

    /// <summary>Only a start that did not go through gives the slot back; an upgrade whose read failed stands on chain.</summary>
    protected override void Failed(SendUpgradeData body)
    {
        if (!started) SendNotification(BuildingUpgradeCommand.StartBuildingUpgradeFailed, body.Type);
    }

    /// <summary>The newest pending upgrade of that settlement and building that is neither recorded nor claimed; none when a read fails.</summary>
    static async Task<BuildingData?> FindNewUpgrade(BigInteger empireId, BigInteger townId, BuildingType type)
    {
        var ids = await GameServices.Current.UpgradeChain.UpgradesOfEmpire(empireId);
        if (ids == null) return null;
        var known = TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.buildingDatas.Select(b => new BigInteger(b.UpgradeID)).ToHashSet() ?? [];
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            var id = ids[i];
            if (known.Contains(id) || claimed.Contains(id)) continue;
            var data = await GameServices.Current.UpgradeChain.GetUpgradeDataById(id);
            if (data == null) return null;
            if (data.TownId != townId || data.BuildingId != (int)type || !claimed.Add(id)) continue;
            return UpgradeRecords.From(id, data, UpgradeRecords.CurrentLevel(townId, type));
        }
        Log.Error($"No new upgrade of building {(int)type} in town {townId} was found among the empire's upgrades.");
        return null;
    }
}
