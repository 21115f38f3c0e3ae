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
    }

    public void ApplyCapitals(Capitals.GetCapitalsOfWorldOutputDTO capitals, IReadOnlyList<BigInteger> packedLevels)
    {
        table.SetBuildingLevels(packedLevels);
        TB_Facade.SendNtf("CHECK_EQUIPPED_NFT_OF_ALL_EMPIRES");
        table.cityDataIds = capitals.CapitalsOfWorld;
        table.tileIDs = capitals.TileIDs;
        table.cityNames = capitals.CapitalNames;
        table.isGenesises = capitals.IsGenesis;
        Array.Clear(tiles.PassMarks);
        int worldId = MyCitiesDataProxy.WorldID;
        for (int i = 0; i < capitals.CapitalsOfWorld.Count; i++)
        {
            int tile = (int)capitals.TileIDs[i];
            CityData? capital = capitals.CapitalsOfWorld[i] == MyCitiesDataProxy.CapitalCityID ? myCities.GetCapitalData() : null;
            if (capital == null)
            {
                capital = new CityData(worldId, (int)capitals.CapitalsOfWorld[i], tile, CityNameUtility.ToString(capitals.CapitalNames[i]), capitals.IsGenesis[i]);
                if (i < table.buildingLevels.Count) capital.SetBuildingLevel(table.buildingLevels[i]);
            }
            table.SetCityData(tile, capital);
            tiles.Mark(tile, TileDetailTypeDynamic.Capital);
            SettlementTiles.RefreshCityName(capital);
        }
        TB_Facade.SendNtf("SYNC_ALL_CITIES_INITED");
    }

    /// <summary>The world's towns; the own ones keep the full records the own-empire step read.</summary>
    public void ApplyTowns(Towns.GetTownsOfWorldOutputDTO world, IReadOnlyDictionary<BigInteger, TownData> myTowns)
    {
        var byTile = new Dictionary<BigInteger, TownData>();
        for (int i = 0; i < world.TownIds.Count; i++)
        {
            if (!myTowns.TryGetValue(world.TownIds[i], out var town))
            {
                town = new TownData(MyCitiesDataProxy.WorldID, (int)world.TownIds[i], (int)world.TileIDs[i], CityNameUtility.ToString(world.Names[i]), (int)world.EmpireIds[i]);
                town.SetBuildingLevel(ContractUtility.DecodeUint256ToArray(world.BuildingLevels[i], 2, CityData.BuildingLevelCount));
            }
            byTile[town.TileID] = town;
            tiles.Mark(town.TileID, TileDetailTypeDynamic.Town);
            SettlementTiles.RefreshCityName(town);
        }
        towns.SetData(byTile);
        TB_Facade.SendNtf("SYNC_ALL_TOWNS_INITED");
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
            if (tiles.PassMarks.ElementAtOrDefault(tile) is TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town) continue;
            if (dynamicTypes.GetTileType(tile) is TileDetailTypeDynamic.Town or TileDetailTypeDynamic.Capital) continue;
            bool isNew = dynamicTypes.GetTileType(tile) != TileDetailTypeDynamic.RazeTown;
            tiles.Mark(tile, TileDetailTypeDynamic.RazeTown);
            if (isNew) SettlementTiles.RefreshCityName(tile, burn.Name);
            ruins.Add(burn.TileId);
            towns.AddRazedTown(new TownData
            {
                TownId = (int)burn.TownId,
                CityID = (int)burn.EmpireId,
                TileID = tile,
                WorldId = (int)burn.WorldId,
                CityName = burn.Name,
                RazedTimestamp = (long)burn.CreationTimestamp,
            });
        }
        TB_Facade.SendNtf("ALL_BURNING_TILE_CALLBACK", ruins);
    }

    TileDetailTypeDynamic Terrain(int tile) =>
        constTypes?.Rows is { } rows && tile < rows.Length && rows[tile] != null ? (TileDetailTypeDynamic)(int)rows[tile].tileDetailType : TileDetailTypeDynamic.Water;
}
