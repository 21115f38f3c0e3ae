using Tamberlow.Planet;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// A small made-up world for the gallery and the benchmark, until the chain's settlements are synced: the planet tables
/// in memory, split into their groups, and a few capitals, towns, a ruin and genesis cities around one land tile.
/// The game itself never calls this.
/// </summary>
public static class SampleWorld
{
    /// <summary>The empire the pictures show as the player's own (the rich capital's, with a crest of its own).</summary>
    public const int PlayerEmpire = 1;

    /// <summary>The settlements placed, by what they show.</summary>
    public sealed record Placed(int RichCapital, int BareCapital, int YoungCapital, int Town, int ModularTown, int Ruin, int Genesis, int SoldGenesis);

    /// <summary>Loads the planet tables built from the shipped seed into their proxies and splits the groups.</summary>
    public static void LoadPlanet()
    {
        var tables = PlanetTables.Build();
        DatabaseManager.LandTileCoordinateDataTableProxy = new();
        DatabaseManager.LandTileCoordinateDataTableProxy.SetTable(tables.LandTiles);
        DatabaseManager.TileDynamicTypeDataTableProxy = new();
        DatabaseManager.TileDynamicTypeDataTableProxy.SetTable(tables.DynamicTypes);
        DatabaseManager.LandTileGroupDataProxy = new();
        DatabaseManager.LandTileGroupDataProxy.SetTable(tables.LandGroups);
        DatabaseManager.InitCityDataProxy = new();
        DatabaseManager.InitCityDataProxy.SetTable(tables.GenesisCities);
        DatabaseManager.CityDataTableProxy = new();
        DatabaseManager.TownDataProxy = new();
        LandTileGroupDataSpliter.LoadLocalData();
        LandTileGroupDataSpliter.Split();
        LandTileGroupDataSpliter.SetupCurrentGroupData();
    }

    /// <summary>Settles the land round a tile: a capital on the nearest open land and the rest outwards from it.</summary>
    public static Placed Fill(int nearTile)
    {
        var types = DatabaseManager.TileDynamicTypeDataTableProxy ?? throw new InvalidOperationException("Load the planet first.");
        var cities = DatabaseManager.CityDataTableProxy!;
        var towns = DatabaseManager.TownDataProxy!;
        var free = FreeLandAround(nearTile, types).GetEnumerator();
        var taken = new HashSet<int>();
        int Next()
        {
            // No two settlements touch, so each border reads on its own.
            while (free.MoveNext())
                if (!TileLayout.Neighbors(free.Current).Any(taken.Contains))
                {
                    taken.Add(free.Current);
                    return free.Current;
                }
            throw new InvalidOperationException("No free land is left round the sample world's centre.");
        }
        int rich = Next();
        Capital(rich, empire: 1, "Aldmere", [25, 24, 22, 20, 21, 23, 26], [4, 3, 0, 3, 2, 1, 0, 0, 0, 0, 0]);
        cities.SetArchitectureDatas(new Dictionary<int, Dictionary<ArchitectureType, ArchitectureTypeData>>
        {
            [1] = Equip(Culture.Viking, Colors.Red),
            [3] = Equip(Culture.Persian, Colors.Blue),
        });
        cities.SetBorderData(1, new BorderTypeData { InnerLayer = Colors.Gold, Outlayer = Colors.Red });
        cities.SetCrestData(PlayerEmpire, new CrestTypeData
        {
            TokenID = 7,
            CrestShapeType = CrestShapeType.Shield,
            CrestFigureType = CrestPatternType.Crown,
            ShapePaint = Colors.Blue,
            FigurePaint = Colors.Gold,
        });
        cities.SetBorderData(3, new BorderTypeData { InnerLayer = Colors.White, Outlayer = Colors.Blue });
        int bare = Next();
        Capital(bare, empire: 2, "Kestrel Hold", [9, 5, 5, 5, 5, 5, 5], [2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        int young = Next();
        Capital(young, empire: 3, "Ravensford", [3, 1, 1, 1, 0, 1, 0], [1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0]);
        int town = Next();
        Town(town, townId: 1, empire: 1, "Fennwick", modularType: 0, [0, 0, 0, 0, 5, 2, 1]);
        int modular = Next();
        Town(modular, townId: 2, empire: 3, "Saltmarsh", modularType: (int)ArchitectureType.Sawmill, [0, 0, 0, 0, 12, 12, 12], modularLevel: 12);
        int ruin = Next();
        towns.AddRazedTown(new TownData(1, 3, ruin, "Old Harrow", 2) { IsRazed = true });
        types.SetTileType(ruin, TileDetailTypeDynamic.RazeTown);
        int genesis = Next(), sold = Next();
        var genesisCities = DatabaseManager.InitCityDataProxy!;
        genesisCities.SetTable([.. genesisCities.initCityDataArray,
            new InitCityData { TileID = genesis, CityName = "Dawnspire", URL = 9001 },
            new InitCityData { TileID = sold, CityName = "Goldhaven", URL = 9002, Sold = true }]);
        types.SetTileType(genesis, TileDetailTypeDynamic.Genesis);
        types.SetTileType(sold, TileDetailTypeDynamic.Genesis);
        return new Placed(rich, bare, young, town, modular, ruin, genesis, sold);

        void Capital(int tile, int empire, string name, int[] levels, int[] units)
        {
            var city = new CityData(1, empire, tile, name, isGenesis: false);
            for (int k = 0; k < levels.Length; k++) city.SetBuildingLevel((BuildingType)k, levels[k]);
            city.SetUnitsData(units);
            cities.SetCityData(tile, city);
            types.SetTileType(tile, TileDetailTypeDynamic.Capital);
        }

        void Town(int tile, int townId, int empire, string name, int modularType, int[] levels, int modularLevel = 0)
        {
            var record = new TownData(1, townId, tile, name, empire) { ModularType = modularType, ModularLevel = modularLevel };
            for (int k = 0; k < levels.Length; k++) record.SetBuildingLevel((BuildingType)k, levels[k]);
            record.SetUnitsData([1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0]);
            towns.AddTown(record);
            types.SetTileType(tile, TileDetailTypeDynamic.Town);
        }
    }

    static Dictionary<ArchitectureType, ArchitectureTypeData> Equip(Culture culture, Colors paint) =>
        CityDataTableProxy.ArchitectureKinds.ToDictionary(kind => kind,
            kind => new ArchitectureTypeData { ArchitectureType = kind, CityType = culture, ArchitecturePaint = paint });

    /// <summary>Open land (grass, desert or hill) round a tile, nearest first; forests, peaks and settlements are passed over.</summary>
    static IEnumerable<int> FreeLandAround(int centre, TileDynamicTypeDataTableProxy types)
    {
        var seen = new HashSet<int> { centre };
        var ring = new Queue<int>([centre]);
        while (ring.Count > 0)
        {
            int id = ring.Dequeue();
            foreach (int n in TileLayout.Neighbors(id))
            {
                if (n < 0 || !seen.Add(n) || types.GetTileType(n) == TileDetailTypeDynamic.Water) continue;
                ring.Enqueue(n);
                if (types.GetTileType(n) is TileDetailTypeDynamic.Grasslands or TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Desert2 or TileDetailTypeDynamic.Hill)
                    yield return n;
            }
        }
    }
}
