using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// One settlement as every feature sees it: identity, building levels, resources in millionths, gold by source and
/// own and enemy units. A plain in-memory record that the sync commands fill and the screens read.
/// </summary>
/// <remarks>
/// The six resources live twice: in the named fields, which the arithmetic changes, and in the vector, which
/// <see cref="SetResources(BigInteger[])"/> sets and <see cref="GetResources"/> refreshes. <see cref="GetResource"/>
/// reads the vector as last stored, so a cost spent locally shows only after the next refresh or sync.
/// </remarks>
public class CityData
{
    public const int UnitTypeCount = Balance.UnitTypeCount;
    public const int ResourceCount = Balance.ResourceCount;
    public const int BuildingLevelCount = Balance.BuildingCount;
    public const long FixedPointUnit = 1_000_000;

    readonly int[] units = new int[UnitTypeCount];
    BigInteger[] resources = new BigInteger[ResourceCount];

    public CityData() { }

    public CityData(int worldId, int cityId, int tileId, string? name, bool isGenesis)
    {
        WorldId = worldId;
        CityID = cityId;
        TileID = tileId;
        CityName = name;
        IsGenesises = isGenesis;
    }

    public CityData(int tileId, string? name, BigInteger[] resources, IList<BigInteger> unitCounts)
    {
        TileID = tileId;
        CityName = name;
        SetResources(resources);
        SetUnitsData(unitCounts);
    }

    /// <summary>The capital's token id, which is the empire id; a town's record holds its empire's id here too.</summary>
    public int CityID { get; set; }
    public int TileID { get; set; }
    public string? CityName { get; set; }
    /// <summary>Never filled by the game; kept for the record's full shape.</summary>
    public long CreationTimestamp { get; set; }
    public bool IsGenesises { get; set; }
    public CityType CityType { get; set; }
    public CityState cityState { get; set; }
    public int WorldId { get; set; }
    public int PolicyLevel { get; set; }
    public int WallLevel { get; set; }

    public int HallLevel { get => BuildingsLv[(int)BuildingType.CityHall]; set => BuildingsLv[(int)BuildingType.CityHall] = value; }
    public int WorkShopLevel { get => BuildingsLv[(int)BuildingType.Workshop]; set => BuildingsLv[(int)BuildingType.Workshop] = value; }
    public int BankLevel { get => BuildingsLv[(int)BuildingType.Bank]; set => BuildingsLv[(int)BuildingType.Bank] = value; }
    public int WarehouseLevel { get => BuildingsLv[(int)BuildingType.Warehouse]; set => BuildingsLv[(int)BuildingType.Warehouse] = value; }
    public int BarrackLevel { get => BuildingsLv[(int)BuildingType.Barracks]; set => BuildingsLv[(int)BuildingType.Barracks] = value; }
    public int MarketLevel { get => BuildingsLv[(int)BuildingType.Market]; set => BuildingsLv[(int)BuildingType.Market] = value; }
    public int TempleLevel { get => BuildingsLv[(int)BuildingType.Temple]; set => BuildingsLv[(int)BuildingType.Temple] = value; }

    public BigInteger Food { get; set; }
    /// <summary>Carried for the record's full shape; nothing fills it.</summary>
    public BigInteger Silver { get; set; }
    public BigInteger Gold { get; set; }
    public BigInteger Stone { get; set; }
    public BigInteger Wood { get; set; }
    public BigInteger Metal { get; set; }
    public BigInteger Inspiration { get; set; }
    /// <summary>Carried for the record's full shape; nothing fills it.</summary>
    public BigInteger Treasure { get; set; }

    public int HarvestGold { get; set; }
    public int LootGold { get; set; }
    public int TradeGold { get; set; }
    public int CraftGold { get; set; }
    public int BountyGold { get; set; }

    public int SpearInfantry { get; set; }
    public int SwordInfantry { get; set; }
    public int TwoHandedInfantry { get; set; }
    public int Archer { get; set; }
    public int HeavyArcher { get; set; }
    public int LightCavalry { get; set; }
    public int HeavyCavalry { get; set; }
    public int Siege { get; set; }
    public int Wagon { get; set; }
    public int Scholar { get; set; }
    public int Settler { get; set; }

    public int EnemySpearInfantry { get; set; }
    public int EnemySwordInfantry { get; set; }
    public int EnemyTwoHandedInfantry { get; set; }
    public int EnemyArcher { get; set; }
    public int EnemyHeavyArcher { get; set; }
    public int EnemyLightCavalry { get; set; }
    public int EnemyHeavyCavalry { get; set; }
    public int EnemySiege { get; set; }
    public int EnemyWagon { get; set; }
    public int EnemyScholar { get; set; }
    public int EnemySettler { get; set; }

    /// <summary>Building levels indexed by <see cref="BuildingType"/> 0 to 15.</summary>
    public int[] BuildingsLv { get; set; } = new int[BuildingLevelCount];

    /// <summary>The equipped crest, or null.</summary>
    public CrestTypeData? crestTypeData { get; set; }

    /// <summary>Keeps the caller's array as the resource vector (no copy) and copies it into the named fields.</summary>
    public void SetResources(BigInteger[] amounts)
    {
        Food = amounts[(int)ResourcesType.Food];
        Wood = amounts[(int)ResourcesType.Wood];
        Stone = amounts[(int)ResourcesType.Stone];
        Metal = amounts[(int)ResourcesType.Metal];
        Inspiration = amounts[(int)ResourcesType.Inspiration];
        Gold = amounts[(int)ResourcesType.Gold];
        resources = amounts;
    }

    /// <summary>Adds a harvest's yields to the named fields; the vector is refreshed by <see cref="GetResources"/>.</summary>
    public void SetResources(HarvestData harvest)
    {
        Food += harvest.Food;
        Stone += harvest.Stone;
        Wood += harvest.Wood;
        Metal += harvest.Metal;
        Inspiration += harvest.Inspiration;
        Gold += harvest.Gold;
    }

    /// <summary>Adds to the named fields only; the vector is refreshed by <see cref="GetResources"/>.</summary>
    public void AddResources(BigInteger[] amounts) => Apply(amounts, 1);

    /// <summary>Subtracts from the named fields only, without a lower bound.</summary>
    public void CostResources(BigInteger[] amounts) => Apply(amounts, -1);

    void Apply(BigInteger[] amounts, int sign)
    {
        _ = amounts[ResourceCount - 1];
        Food += sign * amounts[(int)ResourcesType.Food];
        Wood += sign * amounts[(int)ResourcesType.Wood];
        Stone += sign * amounts[(int)ResourcesType.Stone];
        Metal += sign * amounts[(int)ResourcesType.Metal];
        Inspiration += sign * amounts[(int)ResourcesType.Inspiration];
        Gold += sign * amounts[(int)ResourcesType.Gold];
    }

    /// <summary>Copies the named fields into the vector and returns the vector itself.</summary>
    public BigInteger[] GetResources()
    {
        resources[(int)ResourcesType.Food] = Food;
        resources[(int)ResourcesType.Wood] = Wood;
        resources[(int)ResourcesType.Stone] = Stone;
        resources[(int)ResourcesType.Metal] = Metal;
        resources[(int)ResourcesType.Inspiration] = Inspiration;
        resources[(int)ResourcesType.Gold] = Gold;
        return resources;
    }

    /// <summary>The vector's entry as last stored, in millionths.</summary>
    public BigInteger GetResource(ResourcesType type) => resources[(int)type];

    /// <summary>The vector's entry in whole units, truncated toward zero.</summary>
    public BigInteger GetResourceInt(ResourcesType type) => BigInteger.Divide(resources[(int)type], FixedPointUnit);

    /// <summary>A new array of the five warehouse resources: food, wood, stone, metal, inspiration (no gold).</summary>
    public BigInteger[] GetWarehouseinfo() => [Food, Wood, Stone, Metal, Inspiration];

    public int GetGold() => HarvestGold + LootGold + TradeGold + BountyGold + CraftGold;

    /// <summary>Stores eleven counts in unit-type order; a count beyond 32 bits fails there, the earlier ones already stored.</summary>
    public void SetUnitsData(IList<BigInteger> counts)
    {
        _ = counts[UnitTypeCount - 1];
        for (var i = 0; i < UnitTypeCount; i++) SetOwnUnit(i, (int)counts[i]);
    }

    public void SetUnitsData(int[] counts)
    {
        _ = counts[UnitTypeCount - 1];
        for (var i = 0; i < UnitTypeCount; i++) SetOwnUnit(i, counts[i]);
    }

    /// <summary>Fills the record's own work array from the unit fields and returns it (the same array every call).</summary>
    public int[] GetUnits()
    {
        units[0] = SpearInfantry;
        units[1] = SwordInfantry;
        units[2] = TwoHandedInfantry;
        units[3] = Archer;
        units[4] = HeavyArcher;
        units[5] = LightCavalry;
        units[6] = HeavyCavalry;
        units[7] = Siege;
        units[8] = Wagon;
        units[9] = Scholar;
        units[10] = Settler;
        return units;
    }

    public int[] GetEnemyUnits() =>
    [
        EnemySpearInfantry, EnemySwordInfantry, EnemyTwoHandedInfantry, EnemyArcher, EnemyHeavyArcher,
        EnemyLightCavalry, EnemyHeavyCavalry, EnemySiege, EnemyWagon, EnemyScholar, EnemySettler,
    ];

    public void SetCrestType(CrestTypeData crest) => crestTypeData = crest;

    /// <summary>Converts every level first, so a level beyond 32 bits changes nothing.</summary>
    public virtual void SetBuildingLevel(IList<BigInteger> levels) => SetBuildingLevel(levels.Select(l => (int)l).ToArray());

    /// <summary>Keeps the caller's array itself as the building levels.</summary>
    public virtual void SetBuildingLevel(int[] levels) => BuildingsLv = levels;

    public void SetBuildingLevel(BuildingType type, int level) => BuildingsLv[CheckedBuilding(type)] = level;

    static int CheckedBuilding(BuildingType type) => BuildingKinds.Table.LevelIndex(type);

    void SetOwnUnit(int index, int count)
    {
        switch (index)
        {
            case 0: SpearInfantry = count; break;
            case 1: SwordInfantry = count; break;
            case 2: TwoHandedInfantry = count; break;
            case 3: Archer = count; break;
            case 4: HeavyArcher = count; break;
            case 5: LightCavalry = count; break;
            case 6: HeavyCavalry = count; break;
            case 7: Siege = count; break;
            case 8: Wagon = count; break;
            case 9: Scholar = count; break;
            default: Settler = count; break;
        }
    }
}
