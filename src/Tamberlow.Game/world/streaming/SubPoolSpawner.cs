using System.Numerics;
using System.Runtime.CompilerServices;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Turns one land tile of an active group into pooled objects: nothing for plain land (the globe draws it), or a settlement's
/// base, buildings, plots, name-bar pin, border and stationed units. Every object is listed under its key for the group,
/// so the whole group can be given back at once.
/// </summary>
public static class SubPoolSpawner
{
    /// <summary>The order buildings are placed in.</summary>
    public static readonly ArchitectureType[] spawnOrder =
    [
        ArchitectureType.CityHall, ArchitectureType.Workshop, ArchitectureType.Bank, ArchitectureType.Warehouse, ArchitectureType.Barracks,
        ArchitectureType.Market, ArchitectureType.Temple, ArchitectureType.Mine, ArchitectureType.Sawmill, ArchitectureType.Fishery,
        ArchitectureType.Farm, ArchitectureType.Noria, ArchitectureType.TerraceFarm, ArchitectureType.Quarry, ArchitectureType.SpiceFarm,
        ArchitectureType.HolySite, ArchitectureType.Walls, ArchitectureType.Houses, ArchitectureType.Fields,
    ];

    /// <summary>The most walkers of one unit type a settlement shows.</summary>
    public const int MaxWalkersPerType = 30;

    static readonly ConditionalWeakTable<LandTileGroupData, Dictionary<string, List<GameObject>>> restoreTileOBJs = new();

    /// <summary>The objects spawned for a group, by key.</summary>
    public static Dictionary<string, List<GameObject>> RestoreList(LandTileGroupData group) => restoreTileOBJs.GetOrCreateValue(group);

    public static Culture GetCulture(Culture culture) => culture == Culture.Invalid ? Culture.Standard : culture;

    public static Colors GetPaint(Colors paint) => paint == Colors.Genesis ? Colors.Tan : paint;

    /// <summary>The display level of a kind for a settlement; see <see cref="GetWallLv"/> and <see cref="GetHouseLv"/>.</summary>
    public static int GetArchitectureLevel(ArchitectureType kind, CityData city) => kind switch
    {
        <= ArchitectureType.Temple => DisplayLevel(city.BuildingsLv[(int)kind]),
        ArchitectureType.Walls => GetWallLv(CoreSum(city)),
        ArchitectureType.Houses => GetHouseLv(CoreSum(city)),
        _ => 0,
    };

    /// <summary>0 up to level 0, 1 for 1 to 9, 2 for 10 to 19, 3 from 20.</summary>
    public static int DisplayLevel(int level) => level <= 0 ? 0 : level < 10 ? 1 : level < 20 ? 2 : 3;

    public static int GetWallLv(int sum) => sum < 20 ? 0 : sum < 40 ? 1 : sum < 60 ? 2 : 3;

    /// <summary>−1 (no houses) below 5, then one more level every 5, at most 9.</summary>
    public static int GetHouseLv(int sum) => sum < 5 ? -1 : Math.Min(sum / 5 - 1, 9);

    static int CoreSum(CityData city)
    {
        int sum = 0;
        foreach (var kind in BuildingKinds.Civic) sum += city.BuildingsLv[(int)kind.Type];
        return sum;
    }

    public static void Spawn(LandTileGroupData group, LandTileCoordinateData tile, TileDetailTypeDynamic type)
    {
        switch (type)
        {
            case TileDetailTypeDynamic.Capital: SpawnCapital(group, tile); break;
            case TileDetailTypeDynamic.Town: SpawnTown(group, tile); break;
            case TileDetailTypeDynamic.Genesis: SpawnGenesis(group, tile); break;
            case TileDetailTypeDynamic.RazeTown: SpawnRazedTown(group, tile); break;
            default:
                // Plain terrain has a pool only where a template asks for one; the globe draws the ground itself.
                if (PoolManager.Get(type.ToString().ToLowerInvariant()) is { } pool)
                    Take(group, pool, TileCentre(tile), tile.Rotation, Vector3.One);
                break;
        }
    }

    /// <summary>Gives back every object of the group listed under a key; the emptied list stays.</summary>
    public static void Despawn(LandTileGroupData group, string key)
    {
        if (PoolManager.Get(key) is not { } pool || !RestoreList(group).TryGetValue(key, out var list)) return;
        foreach (var item in list.ToArray())
        {
            list.Remove(item);
            pool.Release(item);
        }
    }

    /// <summary>Gives back everything the group shows.</summary>
    public static void DespawnAll(LandTileGroupData group)
    {
        foreach (var key in RestoreList(group).Keys.ToArray()) Despawn(group, key);
    }

    static void SpawnCapital(LandTileGroupData group, LandTileCoordinateData tile)
    {
        var cities = DatabaseManager.CityDataTableProxy;
        if (cities?.GetCityData(tile.ID) is not { } city) return;
        var settlement = Take(group, SettlementModels.Pool(SettlementModels.CapitalBase), TileCentre(tile), tile.Rotation, SettlementModels.ModelScale)
            .GetComponent<SettlementOnEarth>()!;
        SpawnBuildings(group, settlement, city, cities.ArchitectureDatasAllEmpires.GetValueOrDefault(city.CityID));
        var border = cities.GetBorderData(city.CityID);
        SpawnNameBar(group, tile, SettlementModels.CapitalCityNameBar, NameBarKind.Capital, city, border?.Outlayer ?? Colors.Red, 1.25f);
        SpawnBorder(group, tile, city.CityID, border);
        SpawnUnits(group, settlement, city);
    }

    static void SpawnTown(LandTileGroupData group, LandTileCoordinateData tile)
    {
        var cities = DatabaseManager.CityDataTableProxy;
        if (DatabaseManager.TownDataProxy?.GetTownDataByTileID(tile.ID) is not { } town) return;
        var settlement = Take(group, SettlementModels.Pool(SettlementModels.TownBase), TileCentre(tile), tile.Rotation, SettlementModels.ModelScale)
            .GetComponent<SettlementOnEarth>()!;
        SpawnBuildings(group, settlement, town, cities?.ArchitectureDatasAllEmpires.GetValueOrDefault(town.CityID));
        var (at, turn) = settlement.GetVirtualPointPos(ArchitectureType.Mine);
        var modular = (ArchitectureType)town.ModularType;
        if (town.ModularType >= (int)ArchitectureType.Mine && Enum.IsDefined(modular))
            SpawnModel(group, at, turn, Culture.Standard, Colors.Tan, modular, DisplayLevel(town.ModularLevel));
        else
            Take(group, SettlementModels.Pool(SettlementModels.EmptyZoneModel), at, turn, SettlementModels.ModelScale);
        if (settlement.GetVirtualPointPosOfEmpty() is var (emptyAt, emptyTurn))
            Take(group, SettlementModels.Pool(SettlementModels.EmptyZoneModel), emptyAt, emptyTurn, SettlementModels.ModelScale);
        var border = cities?.GetBorderData(town.CityID);
        SpawnNameBar(group, tile, SettlementModels.TownNameBar, NameBarKind.Town, town, border?.Outlayer ?? Colors.Red, 0.8f);
        SpawnBorder(group, tile, town.CityID, border);
        SpawnUnits(group, settlement, town);
    }

    static void SpawnGenesis(LandTileGroupData group, LandTileCoordinateData tile)
    {
        if (DatabaseManager.InitCityDataProxy?.InitCityDataDic.GetValueOrDefault(tile.ID) is not { } genesis) return;
        var bar = SpawnNameBar(group, tile, SettlementModels.GenesisCityNameBar, NameBarKind.Genesis, null, genesis.Sold ? Colors.Silver : Colors.Gold, 2f);
        bar?.UpdateName(genesis.CityName ?? "");
        bar?.UpdateSaleStatus(genesis.Sold);
    }

    static void SpawnRazedTown(LandTileGroupData group, LandTileCoordinateData tile)
    {
        Take(group, SettlementModels.Pool(SettlementModels.RazedTown), TileCentre(tile), tile.Rotation, SettlementModels.ModelScale);
        if (DatabaseManager.TownDataProxy?.RazedTownDatas.GetValueOrDefault(tile.ID) is { } razed)
            SpawnNameBar(group, tile, SettlementModels.TownNameBar, NameBarKind.Ruin, null, Colors.Grey, 0.8f)?.UpdateName(CityNameUtility.Clean(razed.CityName));
    }

    /// <summary>
    /// The empire's equipped buildings at the base's anchors, in spawn order. Without an architecture record nothing is
    /// built; a kind this base has no anchor for is not spawned at all (it would stand at the planet's centre).
    /// </summary>
    static void SpawnBuildings(LandTileGroupData group, SettlementOnEarth settlement, CityData city, Dictionary<ArchitectureType, ArchitectureTypeData>? equipped)
    {
        if (equipped == null || settlement.Base == null) return;
        foreach (var kind in spawnOrder)
        {
            if (kind == ArchitectureType.Fields || !equipped.TryGetValue(kind, out var record) || !settlement.Base.Anchors.ContainsKey(kind)) continue;
            var (at, turn) = settlement.GetVirtualPointPos(kind);
            var culture = GetCulture(record.CityType);
            var paint = GetPaint(record.ArchitecturePaint);
            int level = GetArchitectureLevel(kind, city);
            SpawnModel(group, at, turn, culture, paint, kind, level);
            // The fields lie round the houses and give way to them as they grow.
            if (kind == ArchitectureType.Houses && settlement.Base.Anchors.ContainsKey(ArchitectureType.Fields))
            {
                var (fieldsAt, fieldsTurn) = settlement.GetVirtualPointPos(ArchitectureType.Fields);
                SpawnModel(group, fieldsAt, fieldsTurn, culture, paint, ArchitectureType.Fields, level);
            }
        }
    }

    static void SpawnModel(LandTileGroupData group, Vector3 at, Quaternion turn, Culture culture, Colors paint, ArchitectureType kind, int level)
    {
        var key = SettlementModels.GetArchitectureModelPrefab(culture, kind, level);
        if (key == null) return;
        var pool = key == SettlementModels.EmptyZoneModel ? SettlementModels.Pool(key) : SettlementModels.BuildingPool(culture, kind);
        var item = Take(group, pool, at, turn, SettlementModels.ModelScale);
        if (item.GetComponent<ArchitectureOnEarth>() is { } building)
        {
            building.SetMaterial(paint);
            building.SetLevel(level);
        }
    }

    /// <summary>
    /// The pin and name bar over a tile. Every field of the pooled bar is set again here (owner, name, crest, paint), so it
    /// never shows what its last settlement showed; an empire without a crafted crest shows the sapling.
    /// </summary>
    static NameBarDymanicSize? SpawnNameBar(LandTileGroupData group, LandTileCoordinateData tile, string key, NameBarKind kind, CityData? city, Colors paint, float size)
    {
        var item = Take(group, SettlementModels.Pool(key), TileCentre(tile), tile.Rotation, SettlementModels.PinScale * size);
        if (item.GetComponent<NameBarPin>() is { } pin)
        {
            if (kind == NameBarKind.Genesis) pin.Show(city?.CityName ?? "", paint);
            else pin.Hide();
        }
        if (item.GetComponent<NameBarDymanicSize>() is not { } bar) return null;
        int empire = city?.CityID ?? 0;
        bar.Present(kind, tile.ID, empire, city != null && empire == MyCitiesDataProxy.CapitalCityID);
        bar.UpdateOriginalPos(TileCentre(tile));
        if (city != null)
        {
            bar.UpdateName(CityNameUtility.Clean(city.CityName));
            var cities = DatabaseManager.CityDataTableProxy;
            bar.UpdateCrest(CrestArt.For(cities?.GetCrestData(empire)));
            bar.UpdatePaint(cities?.GetBorderData(empire)?.Outlayer ?? Colors.BorderDefault);
        }
        bar.UpdatePos();
        return bar;
    }

    static void SpawnBorder(LandTileGroupData group, LandTileCoordinateData tile, int empire, BorderTypeData? border)
    {
        var item = Take(group, SettlementModels.Pool(SettlementModels.BorderOnEarth), TileCentre(tile), tile.Rotation, Vector3.One);
        var ring = item.GetComponent<EarthBorderItem>()!;
        ring.Present(empire, empire == MyCitiesDataProxy.CapitalCityID);
        ring.SetBorder(border);
        ring.FitTile(tile.ID);
    }

    static void SpawnUnits(LandTileGroupData group, SettlementOnEarth settlement, CityData city)
    {
        if (settlement.Base == null) return;
        var counts = city.GetUnits();
        for (int i = 0; i < counts.Length; i++)
        {
            // One walker a stationed unit, but no more than a settlement's streets can show of one type.
            int walkers = Math.Min(counts[i], MaxWalkersPerType);
            for (int n = 0; n < walkers; n++)
            {
                var (culture, paint) = Clothing(city.CityID, (UnitType)i);
                var item = Take(group, StationedUnits.Pool((UnitType)i, culture, paint), settlement.Transform.LocalPosition, settlement.Transform.LocalRotation, SettlementModels.ModelScale);
                if (item.GetComponent<StationedUnit>() is not { } unit) continue;
                unit.SetPoints(settlement.Base.WayPoints);
                unit.StartWalk();
            }
        }
    }

    /// <summary>What the empire's walkers of a type wear: the player's equipped clothing, else the free look.</summary>
    static (Culture Culture, Colors Paint) Clothing(int empire, UnitType type) =>
        empire == MyCitiesDataProxy.CapitalCityID && TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedClothingData(type) is { CityType: not Culture.Invalid } worn
            ? (worn.CityType, GetPaint(worn.ClothingPaint))
            : (Culture.Standard, Colors.Tan);

    /// <summary>The tile's top in the pools' space: its centre lifted from the sea onto the land.</summary>
    static Vector3 TileCentre(LandTileCoordinateData tile) =>
        Vector3.Normalize(tile.Position) * (GlobeMetrics.LandRadius / GlobeMetrics.WorldScale);

    static GameObject Take(LandTileGroupData group, TB_SubGameObjectPool pool, Vector3 at, Quaternion turn, Vector3 scale)
    {
        var item = pool.GetGameObject(at, turn, scale);
        var lists = RestoreList(group);
        var key = pool.GameObject.Name;
        if (!lists.TryGetValue(key, out var list)) lists[key] = list = [];
        list.Add(item);
        return item;
    }
}
