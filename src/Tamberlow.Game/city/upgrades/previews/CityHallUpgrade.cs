/*
 * Connects the city hall's read to its popup; Show packs the speed gain as the only value, and
 * Rows prints it as a percentage.
 */
using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>The city hall's next level: the construction speed it adds.</summary>
public sealed class CityHallUpgrade() : CivicUpgrade(BuildingType.CityHall)
{
    public override ICommand NewRead() => new CheckCityHallUpgradeCommand();

    public override Shown? Show(object? body) => body is CityHallUpgradeInfo info
        ? new(PopupManager.ShowModularBuildingInfoPopup(), info.cost, info.time, [info.buildTime])
        : null;

    /// <summary>
    /// BigInteger division drops the remainder, so a gain of 25 prints as +2%.
    /// </summary>
    public override void Rows(UpgradePopup popup, BigInteger[] values) =>
        popup.AddRow(" +" + (values[0] / 10).ToString(CultureInfo.InvariantCulture) + "% building construction speed", "hammer-nails");
}
