using System.Numerics;

namespace Tamberlow;

/// <summary>The workshop's next level: cost, duration, the smelting queue it adds and its smelting effect.</summary>
public sealed class CheckWorkshopUpgradeCommand() : NextLevelInfoCommand<WorkshopUpgradeInfo>(BuildingType.Workshop)
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_WORKSHOP_UPGRADE_DATA";

    protected override async Task<WorkshopUpgradeInfo> Gains(BigInteger level)
    {
        var queue = await Gain(BuildingInfoReads.SmeltQueueLimit, level);
        return new() { maxQueue = queue, smeltSpeed = await BuildingInfoReads.ForgeSmelt(level + 1) };
    }
}
