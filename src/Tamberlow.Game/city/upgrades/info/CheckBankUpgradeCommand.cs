using System.Numerics;

namespace Tamberlow;

/// <summary>The bank's next level: cost, duration and the capacity it adds.</summary>
public sealed class CheckBankUpgradeCommand() : NextLevelInfoCommand<BankUpgradeInfo>(BuildingType.Bank)
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_BANK_UPGRADE_DATA";

    protected override async Task<BankUpgradeInfo> Gains(BigInteger level) =>
        new() { bankCapacity = await Gain(BuildingInfoReads.BankCapacity, level) };
}
