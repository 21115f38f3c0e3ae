using System.Numerics;
using System.Text;

namespace Tamberlow;

/// <summary>
/// Every settlement of the world: one slot per tile, the world's capitals as index-aligned lists in the order the
/// chain reports them, and each empire's equipped crest, border and architecture. The world sync writes it.
/// </summary>
public class CityDataTableProxy : Proxy
{
    public new const string NAME = "CityDataTableProxy";
    public const int TileCount = 40_962;

    /// <summary>Kinds of the architecture table in the order of the chain's packed groups.</summary>
    public static readonly ArchitectureType[] ArchitectureKinds = CosmeticDefaults.ArchitectureKinds;

    public CityDataTableProxy(string name = NAME) : base(name) { }

    public CityData?[] cityDatas { get; private set; } = new CityData?[TileCount];
    public List<BigInteger> cityDataIds { get; set; } = [];
    public List<BigInteger> tileIDs { get; set; } = [];
    /// <summary>Capital names as the chain's 32-byte UTF-8 values, aligned with <see cref="cityDataIds"/>.</summary>
    public List<byte[]> cityNames { get; set; } = [];
    public List<bool> isGenesises { get; set; } = [];
    public List<int[]> buildingLevels { get; set; } = [];
    public Dictionary<BigInteger, CrestTypeData> CrestTypeDatasAllEmpires { get; set; } = [];
    public Dictionary<int, BorderTypeData> BorderTypeDatasAllEmpires { get; set; } = [];
    public Dictionary<int, Dictionary<ArchitectureType, ArchitectureTypeData>> ArchitectureDatasAllEmpires { get; set; } = [];

    /// <summary>
    /// Forgets the world: every tile slot, the capital lists and the empires' cosmetics. Migration to another world
    /// and the account reset call this, so no settlement of the old world lingers on the map.
    /// </summary>
    public void ClearCityDatas()
    {
        cityDatas = new CityData?[TileCount];
        cityDataIds = [];
        tileIDs = [];
        cityNames = [];
        isGenesises = [];
        buildingLevels = [];
        CrestTypeDatasAllEmpires = [];
        BorderTypeDatasAllEmpires = [];
        ArchitectureDatasAllEmpires = [];
    }

    /// <summary>Stores the settlement on its tile; an id off the planet is ignored.</summary>
    public void SetCityData(int tileId, CityData? city)
    {
        if (IsTile(tileId)) cityDatas[tileId] = city;
    }

    public CityData? GetCityData(int tileId) => IsTile(tileId) ? cityDatas[tileId] : null;

    public CityData? GetData(BigInteger tileId) => GetCityData((int)tileId);

    /// <summary>Sets one building's level of the settlement on a tile; nothing when the tile has none.</summary>
    public void SetBuildingData(int tileId, BuildingType type, int level) => GetCityData(tileId)?.SetBuildingLevel(type, level);

    /// <summary>Each packed value holds the 16 building levels as two-digit groups, group k for building type k.</summary>
    public void SetBuildingLevels(IReadOnlyList<BigInteger> packedLevels) =>
        buildingLevels = packedLevels.Select(p => ContractUtility.DecodeUint256ToArray(p, 2, CityData.BuildingLevelCount)).ToList();

    /// <summary>The capital's name of an empire, or the empty text when the empire or its name is unknown.</summary>
    public string GetCityNameByEmpireId(BigInteger empireId)
    {
        var index = cityDataIds.IndexOf(empireId);
        return index < 0 || index >= cityNames.Count ? "" : CityNameUtility.Clean(Encoding.UTF8.GetString(cityNames[index]));
    }

    /// <summary>The capital's tile of an empire, or 0 when it is unknown.</summary>
    public int GetTileID(int empireId)
    {
        var index = cityDataIds.IndexOf(empireId);
        return index < 0 || index >= tileIDs.Count ? 0 : (int)tileIDs[index];
    }

    public CrestTypeData? GetCrestData(BigInteger empireId) => CrestTypeDatasAllEmpires.GetValueOrDefault(empireId);

    public void SetCrestData(int empireId, CrestTypeData crest) => CrestTypeDatasAllEmpires[empireId] = crest;

    public void SetCrestDatas(Dictionary<BigInteger, CrestTypeData> crests) => CrestTypeDatasAllEmpires = crests;

    public BorderTypeData? GetBorderData(int empireId) => BorderTypeDatasAllEmpires.GetValueOrDefault(empireId);

    public void SetBorderData(int empireId, BorderTypeData border) => BorderTypeDatasAllEmpires[empireId] = border;

    public void SetBorderDatas(Dictionary<int, BorderTypeData> borders) => BorderTypeDatasAllEmpires = borders;

    /// <summary>Rebuilds every empire's architecture from the chain's parallel lists (see <see cref="ArchitectureDatas"/>).</summary>
    public void SetArchitectureDatas(IReadOnlyList<BigInteger> empireIds, IReadOnlyList<BigInteger> cultures, IReadOnlyList<BigInteger> colours)
    {
        const string Mark = "CityDataTableProxy.SetArchitectureDatas";
        AnalyticsTrigger.MarkStartTime(Mark);
        ArchitectureDatasAllEmpires = ArchitectureDatas(empireIds, cultures, colours);
        AnalyticsTrigger.MarkEndTime(Mark);
    }

    /// <summary>
    /// Every empire's architecture from the chain's parallel lists: per empire, nine two-digit culture groups and nine
    /// colour groups, group k for the k-th kind. An empire named twice keeps its last entry. Pure, so it may run off the
    /// main thread.
    /// </summary>
    public static Dictionary<int, Dictionary<ArchitectureType, ArchitectureTypeData>> ArchitectureDatas(
        IReadOnlyList<BigInteger> empireIds, IReadOnlyList<BigInteger> cultures, IReadOnlyList<BigInteger> colours)
    {
        var all = new Dictionary<int, Dictionary<ArchitectureType, ArchitectureTypeData>>();
        for (var i = 0; i < empireIds.Count; i++)
        {
            var culture = ContractUtility.DecodeUint256ToArray(cultures[i], 2, ArchitectureKinds.Length);
            var colour = ContractUtility.DecodeUint256ToArray(colours[i], 2, ArchitectureKinds.Length);
            var kinds = new Dictionary<ArchitectureType, ArchitectureTypeData>();
            for (var k = 0; k < ArchitectureKinds.Length; k++)
                kinds[ArchitectureKinds[k]] = new ArchitectureTypeData
                {
                    CityType = (Culture)culture[k],
                    ArchitecturePaint = (Colors)colour[k],
                    ArchitectureType = ArchitectureKinds[k],
                };
            all[(int)empireIds[i]] = kinds;
        }
        return all;
    }

    public void SetArchitectureDatas(Dictionary<int, Dictionary<ArchitectureType, ArchitectureTypeData>> architectures) =>
        ArchitectureDatasAllEmpires = architectures;

    /// <summary>
    /// Merges one empire's architecture. A new empire gets all nine kinds, the free default where the list has none;
    /// a known empire takes only records of kinds it already has. Of several records of one kind the last wins.
    /// </summary>
    public void SetArchitecturedata(int empireId, IReadOnlyList<ArchitectureTypeData?> records)
    {
        if (!ArchitectureDatasAllEmpires.TryGetValue(empireId, out var kinds))
        {
            kinds = [];
            if (records.Count > 0)
                foreach (var kind in ArchitectureKinds)
                    kinds[kind] = records.FirstOrDefault(r => r != null && r.ArchitectureType == kind) ?? CosmeticDefaults.UnequippedArchitecture(kind);
            ArchitectureDatasAllEmpires[empireId] = kinds;
        }
        foreach (var record in records)
            if (record != null && kinds.ContainsKey(record.ArchitectureType)) kinds[record.ArchitectureType] = record;
    }

    static bool IsTile(int tileId) => tileId is >= 0 and < TileCount;
}
