/*
 * Connects the market's read to its popup, with Show packing two gains into an array that Rows
 * reads back by index.
 */
using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>The market's next level: its caravans and the cargo each carries.</summary>
public sealed class MarketUpgrade() : CivicUpgrade(BuildingType.Market)
{
    public override ICommand NewRead() => new CheckMarketUpgradeCommand();

    public override Shown? Show(object? body) => body is MarketUpgradeInfo info
        ? new(PopupManager.ShowModularBuildingInfoPopup(), info.cost, info.time, [info.maxCaravan, info.CargoLimit])
        : null;

    public override void Rows(UpgradePopup popup, BigInteger[] values)
    {
        // Caravans come first because Show packs them first, although the check reads the cargo
        // limit before them; both print unscaled.
        popup.AddRow(" +" + values[0].ToString(CultureInfo.InvariantCulture) + " Max Caravans", GameIcons.Caravan);
        popup.AddRow(" +" + values[1].ToString(CultureInfo.InvariantCulture) + " Max Cargo Limit", GameIcons.Buildings[BuildingType.Market]);
    }
}
