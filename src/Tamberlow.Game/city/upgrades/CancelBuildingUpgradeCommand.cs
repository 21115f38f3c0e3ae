using System.Numerics;

namespace Tamberlow;

/// <summary>Cancels a pending upgrade on chain and drops it from the queue; a failed cancel leaves the queue as the chain has it.</summary>
public sealed class CancelBuildingUpgradeCommand : SimpleCommand
{
    public const string Name = "CANCEL_BUILDING_UPGRADE";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger id) Running = Cancel(id);
    }

    static async Task Cancel(BigInteger id)
    {
        AnalyticsManager.MarkStartTime("BUILDING_UPGRADE_CANCEL");
        var (ok, error) = await ChainSend.Run(() => BuildingUpgradeCommand.Chain.CancelUpgrade(id));
        if (!ok)
        {
            PopupManager.ShowErrorPopup(error, () => _ = Cancel(id));
            return;
        }
        var upgrades = TB_Facade.GetProxy<CityUpgradeSimpleProxy>();
        var record = upgrades?.ResolveData(id);
        upgrades?.RemoveBuildingData(id);
        TB_Facade.SendNtf("CANCEL_BUILDING_UPGRADE_CALLBACK", record);
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        if (record != null) NotificationManager.Instance.CancelBuildingUpgradeNotification((int)record.Type);
        AnalyticsManager.MarkEndTime("BUILDING_UPGRADE_CANCEL", report: true);
    }
}
