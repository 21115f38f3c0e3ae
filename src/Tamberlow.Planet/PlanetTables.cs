/*
 * Makes the planet's database rows in memory, all inside one private constructor that both Build
 * overloads reach. The per-tile tables are filled first from the grid and the terrain, then the
 * genesis cities are placed, and last the tiles are split into land and water while land is
 * gathered into streaming groups. Later steps read earlier results, so their order matters: the
 * dynamic types need the placed cities, and the split needs the finished tiles. The All list then
 * pairs each table with its row type for whoever writes them out.
 */
using Tamberlow.Planet.Genesis;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Streaming;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Planet;

/// <summary>Every row of the planet database, made from the grid and one generated terrain.</summary>
public sealed class PlanetTables
{
    PlanetTables(PlanetTerrain terrain)
    {
        Terrain = terrain;
        int count = TileLayout.TileCount;
        Tiles = new TileCoordinateData[count];
        Vertices = new TileVerticesData[count];
        // Ids run from 0 without gaps, so a row's index in these arrays is its tile id.
        for (int id = 0; id < count; id++)
        {
            Tiles[id] = Tile(id);
            Vertices[id] = new TileVerticesData { TileID = id };
            Vertices[id].SetAllVertices(TileGeometry.Corners(id));
        }

        TileTypes = [.. Enumerable.Range(0, count).Select(id => new TileTypeData { tileID = id, tileType = TerrainCodes.ToTileType(terrain.Detail[id]) })];
        DetailTypes = [.. Enumerable.Range(0, count).Select(id => new TileDetailTypeConstData { tileID = id, tileDetailType = terrain.Detail[id] })];
        Continents = [.. Enumerable.Range(0, count).Select(id => new ContinentTypeData { tileID = id, continentType = terrain.Continents[id] })];
        // The placer gives out token ids in site order before this sort, so sorting moves rows
        // without renumbering them. It throws when a site finds no free land tile, and then no
        // tables are built.
        GenesisCities = [.. GenesisCityPlacer.Place(terrain, GenesisCitySites.All).OrderBy(c => c.TileID)];
        var genesisTiles = GenesisCities.Select(c => c.TileID).ToHashSet();
        // A city's tile reads Genesis here, while DetailTypes and TileTypes keep the terrain
        // underneath it.
        DynamicTypes = [.. Enumerable.Range(0, count).Select(id => new TileDetailTypeDynamicData
        {
            tileID = id,
            tileDetailType = genesisTiles.Contains(id) ? TileDetailTypeDynamic.Genesis : (TileDetailTypeDynamic)terrain.Detail[id],
        })];

        var cells = new Dictionary<GridCell, int>();
        var land = new List<LandTileCoordinateData>();
        var water = new List<WaterTileCoordinateData>();
        var groups = new List<PositionToGroupID>();
        foreach (var tile in Tiles)
        {
            if (!terrain.IsLand(tile.ID))
            {
                // Water tiles join no streaming group, so -1 is passed where land passes its
                // group.
                water.Add(new WaterTileCoordinateData(tile, -1));
                continue;
            }

            GridCell cell = StreamingCells.CellOf(tile.Position);
            if (!cells.TryGetValue(cell, out int group))
            {
                // The count is read before the new key goes in, so groups number from 0 in order
                // of first sight: the first cell gets 0, the next new cell 1, and a later tile
                // back in the first cell gets 0 again.
                group = cells[cell] = cells.Count;
                groups.Add(new PositionToGroupID { GroupID = group, X = cell.X, Y = cell.Y, Z = cell.Z });
            }

            land.Add(new LandTileCoordinateData(tile, group));
        }

        LandTiles = [.. land];
        WaterTiles = [.. water];
        PositionToGroups = [.. groups];
        // The same ids and cells as PositionToGroups, repeated as another row type.
        LandGroups = [.. groups.Select(g => new LandTileGroupData { GroupID = g.GroupID, X = g.X, Y = g.Y, Z = g.Z })];
        Harvest = TerrainYields.HarvestTable();
    }

    public PlanetTerrain Terrain { get; }

    public TileCoordinateData[] Tiles { get; }

    /// <summary>
    /// In rising tile id but with the water left out, so an index here is not a tile id.
    /// </summary>
    public LandTileCoordinateData[] LandTiles { get; }

    public WaterTileCoordinateData[] WaterTiles { get; }

    /// <summary>
    /// One row per cell that holds land, where a row's index equals its GroupID.
    /// </summary>
    public PositionToGroupID[] PositionToGroups { get; }

    public LandTileGroupData[] LandGroups { get; }

    /// <summary>Left empty: the unit costs belong to the game's unit table, their one source.</summary>
    public UnitsCost[] UnitCosts { get; } = [];

    public TileVerticesData[] Vertices { get; }

    public TileTypeData[] TileTypes { get; }

    public TileDetailTypeConstData[] DetailTypes { get; }

    public TileDetailTypeDynamicData[] DynamicTypes { get; }

    public HarvestData[] Harvest { get; }

    /// <summary>The genesis cities in tile order, which is how the table stores them; token ids follow the list of sites.</summary>
    public InitCityData[] GenesisCities { get; }

    public ContinentTypeData[] Continents { get; }

    /// <summary>The thirteen tables in the order they are written, each with its row type.</summary>
    public IReadOnlyList<(Type RowType, IEnumerable<object> Rows)> All =>
    [
        (typeof(TileCoordinateData), Tiles),
        (typeof(LandTileCoordinateData), LandTiles),
        (typeof(WaterTileCoordinateData), WaterTiles),
        (typeof(PositionToGroupID), PositionToGroups),
        (typeof(LandTileGroupData), LandGroups),
        (typeof(UnitsCost), UnitCosts),
        (typeof(TileVerticesData), Vertices),
        (typeof(TileTypeData), TileTypes),
        (typeof(TileDetailTypeConstData), DetailTypes),
        (typeof(TileDetailTypeDynamicData), DynamicTypes),
        (typeof(HarvestData), Harvest),
        (typeof(InitCityData), GenesisCities),
        (typeof(ContinentTypeData), Continents),
    ];

    /// <summary>The tables of the planet made from one seed.</summary>
    public static PlanetTables Build(uint seed = TerrainGenerator.DefaultSeed) => new(TerrainGenerator.Generate(seed));

    public static PlanetTables Build(PlanetTerrain terrain) => new(terrain);

    /// <summary>
    /// Uses the grid alone, so these values are the same for every terrain.
    /// </summary>
    static TileCoordinateData Tile(int id)
    {
        var centre = TileGeometry.Centre(id);
        var rotation = TileGeometry.Rotation(id);
        // The order around the tile is kept, entry 0 becoming Neighbor1; a pentagon ends with -1
        // in Neighbor6.
        int[] n = TileLayout.Neighbors(id);
        return new TileCoordinateData
        {
            ID = id,
            IsHex = !TileLayout.IsPentagon(id),
            IsCutEdge = TileLayout.IsCutEdge(id),
            FaceIndex = TileGeometry.FaceIndex(id),
            X = centre.X,
            Y = centre.Y,
            Z = centre.Z,
            R_X = rotation.X,
            R_Y = rotation.Y,
            R_Z = rotation.Z,
            R_W = rotation.W,
            Neighbor1 = n[0],
            Neighbor2 = n[1],
            Neighbor3 = n[2],
            Neighbor4 = n[3],
            Neighbor5 = n[4],
            Neighbor6 = n[5],
        };
    }
}
