using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The spawn keys and templates of everything a settlement is assembled from: the bases, the ruin, the empty plot, the
/// border, the name-bar pins, and one building template per culture and kind.
/// </summary>
public static class SettlementModels
{
    public const string CapitalBase = "capital base";
    public const string TownBase = "town base";
    public const string RazedTown = "razed town";
    public const string EmptyZoneModel = "empty plot";
    public const string BorderOnEarth = "border";
    public const string CapitalCityNameBar = "capital name bar";
    public const string TownNameBar = "town name bar";
    public const string GenesisCityNameBar = "genesis name bar";

    /// <summary>Models are made in world units; in the pools' space they are scaled down to match.</summary>
    public static readonly Vector3 ModelScale = new(1 / PoolManager.PoolSpaceScale);

    /// <summary>Name-bar pins stand tall enough to be seen above the rooftops.</summary>
    public static readonly Vector3 PinScale = new(1.8f / PoolManager.PoolSpaceScale);

    public static TB_SubGameObjectPool Pool(string key) => PoolManager.GetOrCreate(key, () => Template(key));

    /// <summary>The building key of a culture and kind: the name of its design's model (Invalid builds as Standard).</summary>
    public static string BuildingKey(Culture culture, ArchitectureType kind) => Design(culture, kind).modelName;

    static ArchitectureModelData Design(Culture culture, ArchitectureType kind) =>
        ArchitectureModelDataManager.Design(culture, kind) ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a building kind.");

    /// <summary>The pool of a culture's building of a kind, made with its first use.</summary>
    public static TB_SubGameObjectPool BuildingPool(Culture culture, ArchitectureType kind) =>
        PoolManager.GetOrCreate(BuildingKey(culture, kind), () =>
        {
            var o = new GameObject(BuildingKey(culture, kind));
            var building = o.AddComponent<ArchitectureOnEarth>();
            building.Culture = Design(culture, kind).culture;
            building.Type = kind;
            return o;
        });

    /// <summary>
    /// What to show for a kind at a display level: nothing below the kind's first level (−1, or fields the houses have
    /// covered), an empty plot at a building's level 0, else the building itself.
    /// </summary>
    public static string? GetArchitectureModelPrefab(Culture culture, ArchitectureType kind, int level)
    {
        if (level < 0) return null;
        if (level == 0 && BuildingModels.MinLevel(kind) > 0) return EmptyZoneModel;
        return ArchitectureModelDataManager.Build(kind, level, culture, Colors.Tan) == null ? null : BuildingKey(culture, kind);
    }

    static GameObject Template(string key)
    {
        var o = new GameObject(key);
        switch (key)
        {
            case CapitalBase: o.AddComponent<SettlementOnEarth>().Show(SettlementBases.Capital); break;
            case TownBase: o.AddComponent<SettlementOnEarth>().Show(SettlementBases.Town); break;
            case RazedTown: o.AddComponent(new MeshRenderer { Mesh = SettlementBases.Ruin }); break;
            case EmptyZoneModel: o.AddComponent<EmptyZone>(); break;
            case BorderOnEarth: o.AddComponent<EarthBorderItem>(); break;
            case CapitalCityNameBar or TownNameBar or GenesisCityNameBar:
                o.AddComponent<NameBarPin>();
                o.AddComponent<NameBarDymanicSize>();
                break;
            default: throw new ArgumentException($"No settlement template is keyed \"{key}\".", nameof(key));
        }
        return o;
    }
}
