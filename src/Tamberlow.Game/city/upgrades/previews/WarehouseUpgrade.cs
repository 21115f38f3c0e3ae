using System.Numerics;

namespace Tamberlow;

/// <summary>The warehouse's next level: the storage it adds for food, wood, stone and metal.</summary>
public sealed class WarehouseUpgrade() : CivicUpgrade(BuildingType.Warehouse)
{
    public override ICommand NewRead() => new CheckWarehouseUpgradeCommand();

    public override Shown? Show(object? body) => body is WarehouseUpgradeInfo info
        ? new(PopupManager.ShowWarehouseUpgradePopup(), info.cost, info.time, [.. info.resourceCapacity])
        : null;

    public override void Rows(UpgradePopup popup, BigInteger[] values)
    {
        for (int i = 0; i < values.Length && i < popup.BonusRows; i++) popup.FillBonus(i, (float)values[i] / Scale);
    }
}
