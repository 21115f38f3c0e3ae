using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Applies one read of the own empire: the capital in slot 0 with the player's equipped architecture, crest and border,
/// the towns in chain order after it, each stored on its tile and marked on the map, with a notice per town that the
/// chain no longer lists, whose pending upgrades are dropped. A town gained or lost changes the army's capacity, which
/// is then read again for the top bar.
/// </summary>
public sealed class OwnEmpireSync(MyCitiesDataProxy myCities, CityDataTableProxy table, TownDataProxy towns, SettlementTiles tiles,
    WorkshopGalleryProxy? gallery = null)
{
    public const string RemovedTown = "REMOVED_TOWN";
    public const string MyTownDestoryed = "MY_TOWN_DESTORYED";
    /// <summary>The own towns of the last read by town id; the world's town list leaves them to this step.</summary>
    public Dictionary<BigInteger, TownData> MyTowns { get; } = [];

    public void Apply(GetEmpireInfoOutputDTO info)
    {
        int empireId = MyCitiesDataProxy.CapitalCityID, worldId = MyCitiesDataProxy.WorldID;
        var previous = myCities.GetDatas();
        var slots = new CityData?[MyCitiesDataProxy.SlotCount];

        var capital = new CityData((int)info.TileId, info.CityName, [.. info.ResourcesBalance], info.UnitsBalance)
        {
            CityID = empireId,
            WorldId = worldId,
        };
        capital.SetBuildingLevel(info.BuildingLevels);
        slots[0] = capital;
        tiles.RedrawIfChanged(table.GetCityData(capital.TileID), capital);
        table.SetCityData(capital.TileID, capital);
        if (gallery?.GetEquipedArchitectureDatas() is { Count: > 0 } equipped) table.SetArchitecturedata(empireId, equipped);
        tiles.Mark(capital.TileID, TileDetailTypeDynamic.Capital);
        SettlementTiles.RefreshCityName(capital);
        if (gallery != null)
        {
            // A border being previewed in the workshop holds until its screen ends the preview.
            TB_Facade.SendNtf(CityNameBarGroupMediator.ChangeBorderType, gallery.BorderPreview ?? gallery.GetEquippedBorderDatas(false));
            TB_Facade.SendNtf(CityNameBarGroupMediator.ChangeCrestType, gallery.GetEquippedCrest(false));
        }

        var chainTownIds = info.TownIds.ToHashSet();
        for (int i = 1; i < previous.Length; i++)
        {
            if (previous[i] is not TownData lost || chainTownIds.Contains(lost.TownId)) continue;
            TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.RemovedRazedTownData(lost.TownId);
            TB_Facade.SendNtf(OwnEmpireSync.RemovedTown, i);
            Log.Line(string.Format(CultureInfo.InvariantCulture, "Removed Town:{0}", i));
        }

        MyTowns.Clear();
        for (int k = 0; k < info.TownIds.Count; k++)
        {
            if (k + 1 >= slots.Length)
            {
                Log.Error($"The empire lists more towns than it has slots; town {info.TownIds[k]} is not shown.");
                break;
            }
            var town = new TownData(worldId, (int)info.TownIds[k], (int)info.TownTileIds[k], CityNameUtility.ToString(info.TownNames[k]), empireId);
            town.SetUnitsData(info.TownUnitsBalance[k]);
            town.SetBuildingLevel(info.TownBuildingLevels[k]);
            slots[k + 1] = town;
            tiles.RedrawIfChanged(towns.GetTownDataByTileID(town.TileID), town);
            table.SetCityData(town.TileID, town);
            towns.AddTown(town);
            tiles.Mark(town.TileID, TileDetailTypeDynamic.Town);
            SettlementTiles.RefreshCityName(town);
            MyTowns[town.TownId] = town;
        }

        if (slots.Count(s => s != null) < previous.Count(s => s != null)) TB_Facade.SendNtf(OwnEmpireSync.MyTownDestoryed);

        FollowSelection(previous, slots);
        bool townsChanged = previous[0] != null && !TownIds(previous).SetEquals(TownIds(slots));
        myCities.SetCityDatas(slots);
        if (townsChanged)
        {
            TB_Facade.SendNtf(CheckUnitCapacityCommand.Name, (BigInteger)empireId);
            TB_Facade.SendNtf(FirstSyncNames.CheckUnitCapacityTaken, (BigInteger)empireId);
        }
        TB_Facade.SendNtf(SyncMyCityResourcesCommand.Callback, slots);
        TB_Facade.SendNtf(FirstSyncNames.MyCitiesInited);
    }

    static HashSet<int> TownIds(CityData?[] slots) => [.. slots.OfType<TownData>().Select(t => t.TownId)];

    /// <summary>The selected town keeps its selection when it moves to another slot; a lost one gives it back to the capital.</summary>
    static void FollowSelection(CityData?[] previous, CityData?[] slots)
    {
        int selected = MyCitiesDataProxy.CurrentActiveIndex;
        if (selected <= 0 || selected >= previous.Length || previous[selected] is not TownData town) return;
        int moved = Array.FindIndex(slots, s => s is TownData t && t.TownId == town.TownId);
        MyCitiesDataProxy.CurrentActiveIndex = moved < 0 ? 0 : moved;
    }
}
