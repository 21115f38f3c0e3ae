/*
 * Connects the workshop's read to its popup, whose two bonus rows follow the order in which Show
 * packs the values.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The workshop's next level: its smelting queue and smelting speed.</summary>
public sealed class WorkshopUpgrade() : CivicUpgrade(BuildingType.Workshop)
{
    public override ICommand NewRead() => new CheckWorkshopUpgradeCommand();

    public override Shown? Show(object? body) => body is WorkshopUpgradeInfo info
        ? new(PopupManager.ShowWorkshopUpgradePopup(), info.cost, info.time, [info.maxQueue, info.smeltSpeed])
        : null;

    public override void Rows(UpgradePopup popup, BigInteger[] values)
    {
        popup.FillBonus(0, (float)values[0]);
        // Converted to float before dividing, so 25 shows as 2.5.
        popup.FillBonus(1, (float)values[1] / 10);
    }
}
