using System.Numerics;

namespace Tamberlow;

/// <summary>The barracks' next level: the unit capacity it adds (a town's barracks adds none) and the recruit speed it adds, each shown only when above nothing.</summary>
public sealed class BarracksUpgrade() : CivicUpgrade(BuildingType.Barracks)
{
    public override ICommand NewRead() => new CheckBarracksUpgradeCommand();

    public override Shown? Show(object? body)
    {
        if (body is not IReadOnlyList<object> { Count: 4 } values) return null;
        var barracks = BarracksUpgradeInfo.FromList(values);
        var popup = PopupManager.ShowBarracksUpgradePopup();
        if (MyCitiesDataProxy.CurrentActiveIndex != 0) popup.SetPopupForTownBarracks();
        return new(popup, barracks.cost, barracks.time, [barracks.capacity, barracks.effect]);
    }

    public override void Rows(UpgradePopup popup, BigInteger[] values)
    {
        if (values[0] > 0) popup.FillBonus(0, (float)values[0]);
        else popup.SetPopupForTownBarracks();
        if (values[1] > 0) popup.FillBonus(1, (float)values[1] / 10);
        else popup.HideBonus(1);
    }
}
