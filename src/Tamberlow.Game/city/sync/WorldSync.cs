using System.Numerics;
using Tamberlow.Planet.Records;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The world steps of a sync pass: every capital and town of the player's world on its tile, the towns of the player's
/// world razed during the last day as ruins, and tiles whose settlement or ruin is gone back to their terrain.
/// </summary>
public sealed class WorldSync(SettlementTiles tiles, TileDynamicTypeDataTableProxy dynamicTypes, TileConstTypeDataTableProxy? constTypes,
    CityDataTableProxy table, TownDataProxy towns, MyCitiesDataProxy myCities)
{
    public const string AllBurningTileCallback = "ALL_BURNING_TILE_CALLBACK";
    /// <summary>How long a razed town shows as a ruin.</summary>
    public const long RuinSeconds = 86_400;

    /// <summary>
    /// Gives a tile that shows a capital, a town or a ruin back to its terrain when the last pass did not see that there.
    /// </summary>
    public void CheckTiles()
    {
        var marks = tiles.PassMarks;
        for (int tile = 0; tile < marks.Length; tile++)
        {
            var shown = dynamicTypes.GetTileType(tile);
            if (shown is not (TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town or TileDetailTypeDynamic.RazeTown)) continue;
            bool seen = marks[tile] == shown || (shown != TileDetailTypeDynamic.RazeTown && marks[tile] is TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town);
            if (!seen) tiles.SetTileType(tile, Terrain(tile));
        }
    }

    /// <summary>
    /// Forgets the world after the capital has left it: with no marks, every capital, town and ruin on the map goes back
    /// to its terrain, and the settlement records are emptied.
    /// </summary>
    public void ForgetWorld()
    {
        Array.Clear(tiles.PassMarks);
        CheckTiles();
        table.ClearCityDatas();
        towns.Clear();
        Records.Clear();
    }

    /// <summary>The last applied capitals and towns, against which each read is compared.</summary>
    public WorldRecords Records { get; } = new();

    /// <summary>Compares and applies a capitals read at once (the pass compares off the main thread first).</summary>
    public void ApplyCapitals(Capitals.GetCapitalsOfWorldOutputDTO capitals, IReadOnlyList<BigInteger> packedLevels) =>
        ApplyCapitals(CompareCapitals(capitals, packedLevels));

    public CapitalChanges CompareCapitals(Capitals.GetCapitalsOfWorldOutputDTO capitals, IReadOnlyList<BigInteger> packedLevels) =>
        Records.CompareCapitals(capitals, packedLevels, MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID);

    /// <summary>
    /// Every capital of the read marks its tile; only a capital whose values changed, or whose record the table no longer
    /// holds, is stored and renamed on the map.
    /// </summary>
    public void ApplyCapitals(CapitalChanges changes)
    {
        var capitals = changes.Read;
        table.buildingLevels = changes.Levels;
        TB_Facade.SendNtf(CheckEquippedNFTsOfAllEmpiresCommand.Name);
        table.cityDataIds = capitals.CapitalsOfWorld;
        table.tileIDs = capitals.TileIDs;
        table.cityNames = capitals.CapitalNames;
        table.isGenesises = capitals.IsGenesis;
        Array.Clear(tiles.PassMarks);
        foreach (var (tile, id, record, changed) in changes.Entries)
        {
            var capital = record;
            if (capital == null)
            {
                // The own capital: the own-empire step's full record, or one of the read until that step has one.
                capital = myCities.GetCapitalData() ?? NewCapital(changes, tile, id);
                table.SetCityData(tile, capital);
                SettlementTiles.RefreshCityName(capital);
            }
            else if (changed || !ReferenceEquals(table.GetCityData(tile), capital))
            {
                tiles.RedrawIfChanged(table.GetCityData(tile), capital);
                table.SetCityData(tile, capital);
                SettlementTiles.RefreshCityName(capital);
            }
            tiles.Mark(tile, TileDetailTypeDynamic.Capital);
        }
        Records.Commit(changes);
        TB_Facade.SendNtf(FirstSyncNames.AllCitiesInited);
    }

    static CityData NewCapital(CapitalChanges changes, int tile, BigInteger id)
    {
        var read = changes.Read;
        int i = read.TileIDs.IndexOf(tile);
        var capital = new CityData(MyCitiesDataProxy.WorldID, (int)id, tile, CityNameUtility.ToString(read.CapitalNames[i]), read.IsGenesis[i]);
        if (i < changes.Levels.Count) capital.SetBuildingLevel(changes.Levels[i]);
        return capital;
    }

    /// <summary>Compares and applies a towns read at once (the pass compares off the main thread first).</summary>
    public void ApplyTowns(Towns.GetTownsOfWorldOutputDTO world, IReadOnlyDictionary<BigInteger, TownData> myTowns) =>
        ApplyTowns(CompareTowns(world, myTowns.Keys.ToHashSet()), myTowns);

    /// <param name="ownTownIds">The own towns' ids, taken on the main thread before the comparison.</param>
    public TownChanges CompareTowns(Towns.GetTownsOfWorldOutputDTO world, IReadOnlySet<BigInteger> ownTownIds) =>
        Records.CompareTowns(world, ownTownIds, MyCitiesDataProxy.WorldID);

    /// <summary>
    /// The world's towns; the own ones keep the full records the own-empire step read (and named). Every town marks its
    /// tile; only a town whose values changed is renamed on the map.
    /// </summary>
    public void ApplyTowns(TownChanges changes, IReadOnlyDictionary<BigInteger, TownData> myTowns)
    {
        var byTile = changes.ByTile;
        foreach (var (tile, id, record, changed) in changes.Entries)
        {
            if (record == null)
            {
                // An own town that the own-empire step no longer holds was compared as the player's: it waits for the next read.
                if (!myTowns.TryGetValue(id, out var own)) continue;
                byTile[own.TileID] = own;
                tiles.Mark(own.TileID, TileDetailTypeDynamic.Town);
                continue;
            }
            tiles.Mark(tile, TileDetailTypeDynamic.Town);
            if (!changed) continue;
            tiles.RedrawIfChanged(towns.GetTownDataByTileID(tile), record);
            SettlementTiles.RefreshCityName(record);
        }
        towns.SetData(byTile);
        Records.Commit(changes);
        TB_Facade.SendNtf(FirstSyncNames.AllTownsInited);
    }

    /// <summary>A failed towns read keeps the known towns on the map until a read succeeds.</summary>
    public void KeepTowns()
    {
        foreach (var town in towns.TownData.Values) tiles.Mark(town.TileID, TileDetailTypeDynamic.Town);
    }

    /// <summary>
    /// Ruins of the player's world razed no more than a day ago, where no town or capital stands again; answers with
    /// the ruins' tiles.
    /// </summary>
    public void ApplyRuins(IEnumerable<Towns.BurnEventDTO> burns, long now)
    {
        var ruins = new List<BigInteger>();
        foreach (var burn in burns)
        {
            int tile = (int)burn.TileId;
            if (burn.WorldId != MyCitiesDataProxy.WorldID || now > (long)burn.CreationTimestamp + RuinSeconds) continue;
            // Only what this pass saw stands there now: the map may still show the razed town until the pass ends.
            if (tiles.PassMarks.ElementAtOrDefault(tile) is TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town) continue;
            bool isNew = dynamicTypes.GetTileType(tile) != TileDetailTypeDynamic.RazeTown;
            tiles.Mark(tile, TileDetailTypeDynamic.RazeTown);
            if (isNew) SettlementTiles.RefreshCityName(tile, burn.Name);
            ruins.Add(burn.TileId);
            towns.AddRazedTown(burn);
        }
        TB_Facade.SendNtf(WorldSync.AllBurningTileCallback, ruins);
    }

    TileDetailTypeDynamic Terrain(int tile) =>
        constTypes?.Rows is { } rows && tile < rows.Length && rows[tile] != null ? (TileDetailTypeDynamic)(int)rows[tile].tileDetailType : TileDetailTypeDynamic.Water;
}
