/*
 * Connects the bank's read to its popup: Show answers null for any body but a BankUpgradeInfo, and
 * Rows prints the single value Show packed, divided by Scale to two decimals.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The bank's next level: the gold it can hold.</summary>
public sealed class BankUpgrade() : CivicUpgrade(BuildingType.Bank)
{
    public override ICommand NewRead() => new CheckBankUpgradeCommand();

    public override Shown? Show(object? body) => body is BankUpgradeInfo info
        ? new(PopupManager.ShowModularBuildingInfoPopup(), info.cost, info.time, [info.bankCapacity])
        : null;

    public override void Rows(UpgradePopup popup, BigInteger[] values) =>
        popup.AddRow(" +" + Util.Figure((double)values[0] / Scale, 2) + " bank capacity", GameIcons.Buildings[BuildingType.Bank]);
}
