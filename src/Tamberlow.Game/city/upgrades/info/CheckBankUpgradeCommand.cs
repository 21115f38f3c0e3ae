namespace Tamberlow;

/// <summary>The bank's next level: cost, duration and the capacity it adds.</summary>
public sealed class CheckBankUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Name = "CHECK_BANK_UPGRADE_DATA";

    protected override async Task<object> Gather(object body)
    {
        var where = (BuildingLocation)body;
        var (_, level) = await PreviewLevel(where, BuildingType.Bank);
        var gain = await Gain(BuildingInfoReads.BankCapacity, level);
        return new BankUpgradeInfo
        {
            bankCapacity = gain,
            cost = await BuildingInfoReads.Cost(where.EmpireID, BuildingType.Bank, level),
            time = await BuildingInfoReads.Time(where.EmpireID, BuildingType.Bank, level),
        };
    }
}
