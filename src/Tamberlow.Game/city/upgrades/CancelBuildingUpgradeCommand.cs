using System.Numerics;

namespace Tamberlow;

/// <summary>Cancels a pending upgrade on chain and drops it from the queue; a failed cancel leaves the queue as the chain has it.</summary>
public sealed class CancelBuildingUpgradeCommand : OrderCommand<BigInteger>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CANCEL_BUILDING_UPGRADE";

    protected override string? WaitingText(BigInteger body) => null;

    protected override string? SuccessText(BigInteger body) => null;

    protected override string? Mark => "BUILDING_UPGRADE_CANCEL";

    protected override Task<Sent> Send(BigInteger body) => Transact(ContractType.TamberBuildingsUpgrader, BuildingUpgraderUtility.CancelUpgrade(body));

    protected override void Answer(BigInteger body)
    {
        var upgrades = TB_Facade.GetProxy<CityUpgradeSimpleProxy>();
        var record = upgrades?.ResolveData(body);
        upgrades?.RemoveBuildingData(body);
        SendNotification(CancelBuildingUpgradeCommand.Callback, record);
        SendNotification(SyncMyCityResourcesCommand.Name);
        if (record != null) NotificationManager.Instance.CancelBuildingUpgradeNotification((int)record.Type);
    }
}
