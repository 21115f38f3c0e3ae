using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// One generator for every building kind in every culture, paint and display level. Models are made on first use and kept;
/// the same arguments always give the same mesh.
/// </summary>
public static class BuildingModels
{
    // Built once per key; tests and tools may ask from several threads at once.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(ArchitectureType, int, Culture, Colors), Mesh?> cache = new();

    /// <summary>The 19 kinds, in the order the settlements place them.</summary>
    public static IReadOnlyList<ArchitectureType> Kinds { get; } = [.. Enum.GetValues<ArchitectureType>()];

    /// <summary>The lowest display level that has a model: 0 for the wall, houses and fields, 1 for a building (0 is its empty plot).</summary>
    public static int MinLevel(ArchitectureType kind) => IsCityWork(kind) ? 0 : 1;

    /// <summary>The highest display level with its own look; higher levels look like it.</summary>
    public static int MaxLevel(ArchitectureType kind) => kind switch
    {
        ArchitectureType.Houses or ArchitectureType.Fields => 9,
        _ => 3,
    };

    /// <summary>
    /// The model of a kind at a display level, or null when nothing shows: a level below <see cref="MinLevel"/>, or fields at a
    /// level where the houses have taken them all. Invalid culture builds as Standard and Genesis paints as Tan.
    /// </summary>
    public static Mesh? Get(ArchitectureType kind, int level, Culture culture, Colors paint)
    {
        if (!Enum.IsDefined(kind)) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a building kind.");
        if (level < MinLevel(kind)) return null;
        level = Math.Min(level, MaxLevel(kind));
        if (kind == ArchitectureType.Fields && CityWorks.FieldCount(level) == 0) return null;
        var style = CultureStyles.Of(culture);
        var key = (kind, level, style.Culture, Paints.Normalize(paint));
        return cache.GetOrAdd(key, k => Make(k.Item1, k.Item2, style, k.Item4));
    }

    static bool IsCityWork(ArchitectureType kind) => kind is ArchitectureType.Walls or ArchitectureType.Houses or ArchitectureType.Fields;

    static Mesh Make(ArchitectureType kind, int level, CultureStyle style, Colors paint)
    {
        var k = new BuildingKit(style, paint);
        Action<BuildingKit, int> compose = kind switch
        {
            ArchitectureType.CityHall => CivicBuildings.CityHall,
            ArchitectureType.Workshop => CivicBuildings.Workshop,
            ArchitectureType.Bank => CivicBuildings.Bank,
            ArchitectureType.Warehouse => CivicBuildings.Warehouse,
            ArchitectureType.Barracks => CivicBuildings.Barracks,
            ArchitectureType.Market => CivicBuildings.Market,
            ArchitectureType.Temple => CivicBuildings.Temple,
            ArchitectureType.Mine => WorkBuildings.Mine,
            ArchitectureType.Sawmill => WorkBuildings.Sawmill,
            ArchitectureType.Fishery => WorkBuildings.Fishery,
            ArchitectureType.Farm => WorkBuildings.Farm,
            ArchitectureType.Noria => WorkBuildings.Noria,
            ArchitectureType.TerraceFarm => WorkBuildings.TerraceFarm,
            ArchitectureType.Quarry => WorkBuildings.Quarry,
            ArchitectureType.SpiceFarm => WorkBuildings.SpiceFarm,
            ArchitectureType.HolySite => WorkBuildings.HolySite,
            ArchitectureType.Walls => CityWorks.Walls,
            ArchitectureType.Houses => CityWorks.Houses,
            _ => CityWorks.Fields,
        };
        compose(k, level);
        // Fields lie flat on the ground: darkening their foot would darken them whole.
        float foot = kind == ArchitectureType.Fields ? 0 : 0.5f;
        return k.Build($"{style.Culture} {kind} {level} {paint}", foot);
    }
}
