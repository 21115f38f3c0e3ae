using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The player's empire: seven settlement slots (0 the capital, 1 to 6 the towns), the selected slot, the capital's
/// identity and the unit capacity. The identity values are class-wide, so they outlive a re-created proxy.
/// </summary>
public class MyCitiesDataProxy : Proxy
{
    public new const string NAME = "MyCitiesDataProxy";
    public const int SlotCount = Balance.Empire.TownsPerEmpire + 1;

    /// <summary>How <see cref="IsMyCityOrTown(int, FilterType)"/> reads its id.</summary>
    public enum FilterType
    {
        TileID = 0,
        CityID = 1,
    }

    public static int CurrentActiveIndex { get; internal set; }
    public static int CapitalAmount { get; internal set; }
    public static int CapitalCityID { get; internal set; } = -1;
    public static string? CapitalCityName { get; internal set; }
    public static int CapitalTileID { get; internal set; } = -1;
    public static int WorldID { get; internal set; } = -1;

    CityData?[] cityDataArray = new CityData?[SlotCount];

    public MyCitiesDataProxy(string name = NAME) : base(name) { }

    public BigInteger UnitCapacity { get; set; }
    public BigInteger UnitCapacityTaken { get; set; }

    /// <summary>
    /// Forgets the empire: every slot, the unit capacity and the class-wide identity go back to their start values.
    /// Migration to another world and the account reset call this.
    /// </summary>
    public void ClearOwnEmpire()
    {
        cityDataArray = new CityData?[SlotCount];
        UnitCapacity = UnitCapacityTaken = 0;
        ForgetIdentity();
    }

    /// <summary>The class-wide identity and selection go back to their start values (no empire, the capital selected).</summary>
    internal static void ForgetIdentity()
    {
        CurrentActiveIndex = 0;
        CapitalAmount = 0;
        CapitalCityID = -1;
        CapitalCityName = null;
        CapitalTileID = -1;
        WorldID = -1;
    }

    public void SetCapitalAmount(int count) => CapitalAmount = count;

    public void SetCapitalCityName(string? name) => CapitalCityName = name;

    public void SetWorldIDTileID(int worldId, int tileId)
    {
        WorldID = worldId;
        CapitalTileID = tileId;
    }

    public void SetCapitalIDs(int worldId, int cityId, int tileId, string? name)
    {
        WorldID = worldId;
        CapitalCityID = cityId;
        CapitalTileID = tileId;
        CapitalCityName = name;
    }

    public void SetCapitalIDs(int worldId, int capitalCount, int cityId, int tileId, string? name)
    {
        CapitalAmount = capitalCount;
        SetCapitalIDs(worldId, cityId, tileId, name);
    }

    public void SetCityDatas(CityData?[] slots) => cityDataArray = slots;

    public void SetCapitalCityData(CityData? capital) => cityDataArray[0] = capital;

    /// <summary>Puts a town into slot 1 to 6; any other index does nothing.</summary>
    public void SetTwonData(int index, TownData town)
    {
        if (index is >= 1 and < SlotCount) cityDataArray[index] = town;
    }

    /// <summary>The array becomes the capital's resource vector.</summary>
    public void SetCityResources(BigInteger[] resources) => Capital.SetResources(resources);

    /// <summary>A capital was renamed: the class-wide name follows, and the capital record when it is that capital.</summary>
    public void UpdateCityName(BigInteger capitalId, string name)
    {
        CapitalCityName = name;
        if (cityDataArray[0] is { } capital && capital.CityID == capitalId) capital.CityName = name;
    }

    public void UpdateCurrentIndex(int index) => CurrentActiveIndex = index;

    public int GetCapitalCityID() => Capital.CityID;

    public CityData? GetCapitalData() => cityDataArray[0];

    public bool IsCapital(int index) => index == 0;

    public CityData? GetDataByIndex(int index) => index is >= 0 and < SlotCount ? cityDataArray[index] : null;

    public CityData? GetDataByTileID(int tileId) => cityDataArray.FirstOrDefault(c => c != null && c.TileID == tileId);

    public int[] GeUnitsByTileID(int tileId) => GetDataByTileID(tileId)?.GetUnits() ?? new int[CityData.UnitTypeCount];

    public int GetIndexByTileID(int tileId)
    {
        var index = Array.FindIndex(cityDataArray, c => c != null && c.TileID == tileId);
        if (index < 0) Log.Error("GetIndexByTileID error not found: " + tileId);
        return index;
    }

    public CityData?[] GetDatas() => cityDataArray;

    public BigInteger GetCityResource(ResourcesType type) => Capital.GetResource(type);

    public ulong GetCityResourceUlong(ResourcesType type) => (ulong)Capital.GetResourceInt(type);

    public BigInteger[] GetCityResources() => Capital.GetResources();

    public int[] GetCityUnits() => Capital.GetUnits();

    public TownData? GetTownData(int index) => index is > 0 and < SlotCount ? cityDataArray[index] as TownData : null;

    public bool HasTown() => Towns().Any();

    public int GetTownCount() => Towns().Count();

    public List<CityData> GetAllTowns() => Towns().ToList();

    public bool HasTownWithBarracks() => Towns().Any(t => t.BarrackLevel > 0);

    /// <summary>0 for town id 0 (the capital), else the slot holding that town, or −1.</summary>
    public int GetTownIndex(int townId)
    {
        if (townId == 0) return 0;
        for (var i = 1; i < SlotCount; i++)
            if (cityDataArray[i] is TownData town && town.TownId == townId) return i;
        return -1;
    }

    public int GetCurTownId() => CurrentActiveIndex <= 0 ? 0 : (GetDataByIndex(CurrentActiveIndex) as TownData)?.TownId ?? 0;

    public int GetTileID(int index) => GetDataByIndex(index)?.TileID ?? 0;

    public int GetCurTileID() => GetTileID(CurrentActiveIndex);

    /// <summary>A town's <see cref="CityData.CityID"/> is its empire's id, so the capital's id matches as soon as any slot is filled.</summary>
    public bool IsMyCityOrTown(int id, FilterType filter) => filter switch
    {
        FilterType.TileID => cityDataArray.Any(c => c != null && c.TileID == id),
        FilterType.CityID => cityDataArray.Any(c => c != null && c.CityID == id),
        _ => false,
    };

    public bool IsMyCityOrTown(BigInteger cityId) => cityDataArray.Any(c => c != null && c.CityID == cityId);

    public bool IsWorkShopCraftLock() => Capital.WorkShopLevel <= 0;

    public bool IsWorkShopCraftCrestLock() => Capital.WorkShopLevel < 5;

    public bool IsWorkShopCraftClothingLock() => Capital.WorkShopLevel < 10;

    public bool IsWorkShopCraftArchitectureLock() => Capital.WorkShopLevel < 20;

    CityData Capital => cityDataArray[0] ?? throw new InvalidOperationException("The capital has not been loaded yet.");

    IEnumerable<CityData> Towns() => cityDataArray.Skip(1).OfType<CityData>();
}
