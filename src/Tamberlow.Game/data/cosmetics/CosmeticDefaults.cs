namespace Tamberlow;

/// <summary>
/// The looks every empire has without owning a token. Their token ids are 0 or below, which is how every judge of a
/// token id tells a free default from a real token; each call makes fresh records, since records are shared by reference.
/// </summary>
public static class CosmeticDefaults
{
    /// <summary>The building kinds that have a free architecture, in their fixed order.</summary>
    public static readonly ArchitectureType[] ArchitectureKinds =
    [
        ArchitectureType.CityHall, ArchitectureType.Workshop, ArchitectureType.Bank, ArchitectureType.Warehouse,
        ArchitectureType.Barracks, ArchitectureType.Market, ArchitectureType.Temple, ArchitectureType.Walls, ArchitectureType.Houses,
    ];

    public static bool IsFreeDefault(int tokenId) => tokenId <= 0;

    /// <summary>The default look of one building kind: Standard culture in Tan, token id minus the kind's code.</summary>
    public static ArchitectureTypeData Architecture(ArchitectureType kind) =>
        new() { TokenID = -(int)kind, CityType = Culture.Standard, ArchitecturePaint = Colors.Tan, ArchitectureType = kind };

    /// <summary>The stand-in for a building kind that has nothing equipped: Standard culture in Tan, token id 0.</summary>
    public static ArchitectureTypeData UnequippedArchitecture(ArchitectureType kind) =>
        new() { CityType = Culture.Standard, ArchitecturePaint = Colors.Tan, ArchitectureType = kind };

    public static List<ArchitectureTypeData> Architectures() => ArchitectureKinds.Select(Architecture).ToList();

    /// <summary>The default clothing of every unit type, token id minus the unit type.</summary>
    public static List<ClothingTypeData> Clothing() =>
        Enum.GetValues<UnitType>().Select(t => new ClothingTypeData(t) { TokenID = -(int)t }).ToList();

    /// <summary>Every field 0: no shape, no figure, both paints Genesis.</summary>
    public static CrestTypeData Crest() => new();

    public static BorderTypeData Border() =>
        new() { Outlayer = Colors.BorderDefault, InnerLayer = Colors.BorderDefault, BorderType = BorderType.StandardBorder };
}
