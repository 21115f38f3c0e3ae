using System.Drawing;
using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The icons that code picks by a game value (unit classes, buildings, resources, tiles, unit and building kinds, battle
/// results) and the colours of paints. A picture is an icon name. Lookups never raise: a missing value logs an error and
/// yields no picture.
/// </summary>
public sealed class SpritesPoolManager : Component
{
    static SpritesPoolManager? instance;

    /// <summary>The registry: the last one created, or the game's own tables when no scene carries one.</summary>
    public static SpritesPoolManager Instance => instance ??= new SpritesPoolManager();

    public IReadOnlyList<string?> icons { get; init; } = GameIcons.UnitClasses;

    public IReadOnlyList<string?> iconsBonus { get; init; } = GameIcons.UnitClasses;

    public IReadOnlyList<string?> iconsTile { get; init; } = GameIcons.Tiles;

    /// <summary>The mini-map pictures of a tile's neighbours, by neighbour type index.</summary>
    public IReadOnlyList<string?> iconsTileMap { get; init; } = GameIcons.Neighbours;

    public IReadOnlyDictionary<BuildingType, string> iconsBuilding { get; init; } = GameIcons.Buildings;

    public IReadOnlyDictionary<BuildingType, string> iconsBuildingForOutsideUI { get; init; } = GameIcons.Buildings;

    public IReadOnlyDictionary<BuildingType, string> BuildingResolveIcon { get; init; } = GameIcons.Buildings;

    public IReadOnlyDictionary<ResourcesType, string> iconsResourcesSmall { get; init; } = GameIcons.Resources;

    public IReadOnlyDictionary<ResourcesType, string> iconsResourcesBig { get; init; } = GameIcons.Resources;

    public IReadOnlyList<string?> iconsResourcesSupress { get; init; } = [.. Enum.GetValues<ResourcesType>().Select(r => GameIcons.Resources[r])];

    public IReadOnlyDictionary<UnitType, string> IconsforClothingType { get; init; } = GameIcons.UnitTypes;

    public IReadOnlyDictionary<ArchitectureType, string> IconsforArchitectureType { get; init; } = GameIcons.Architectures;

    public IReadOnlyDictionary<BattleResultType, string> BattleResultIcon { get; init; } = GameIcons.BattleResults;

    public IReadOnlyDictionary<Colors, string> Paint2Color { get; init; } = GameIcons.Paints;

    public IReadOnlyDictionary<CrestPatternType, string> CrestFigureIcons { get; init; } = GameIcons.CrestFigures;

    public IReadOnlyDictionary<CrestShapeType, string> CrestShapeIcons { get; init; } = GameIcons.CrestShapes;

    protected override void Awake() => Register();

    /// <summary>Makes this registry the one that lookups read.</summary>
    internal void Register() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static string? GetIcon(UnitClass unitClass) =>
        At(Instance.icons, (int)unitClass, () => $"IconsPoolManager GetIcon error: unitClass({unitClass} - {(int)unitClass})");

    public static string? GetIconBonus(UnitClass unitClass) =>
        At(Instance.iconsBonus, (int)unitClass, () => $"IconsPoolManager GetIconBonus error: unitClass({unitClass} - {(int)unitClass})");

    public static string? GetIconTileMap(TileType tileType) =>
        At(Instance.iconsTile, (int)tileType, () => $"IconsPoolManager GetIconTileMap error: tileType({tileType} - {(int)tileType})");

    /// <summary>The mini-map picture of a neighbour type index; none, without a log, for an index outside the pictures.</summary>
    public static string? GetIconNeighbour(int typeIndex) =>
        typeIndex >= 0 && typeIndex < Instance.iconsTileMap.Count && Instance.iconsTileMap[typeIndex] is { Length: > 0 } icon ? icon : null;

    public static string? GetIconBuilding(BuildingType type) =>
        In(Instance.iconsBuilding, type, "IconsPoolManager GetIconBuilding error:");

    public static string? GetBuildingIconForOutsideUI(BuildingType type) =>
        In(Instance.iconsBuildingForOutsideUI, type, "IconsPoolManager GetBuildingIconForOutsideUI error:");

    public static string? GetBuildingIconResolve(BuildingType type) =>
        In(Instance.BuildingResolveIcon, type, "IconsPoolManager GetIconResolve error:");

    public static string? GetIconResourceSmall(ResourcesType type) =>
        In(Instance.iconsResourcesSmall, type, "IconsPoolManager GetIconResourceSmall error:");

    public static string? GetIconResourceBig(ResourcesType type) =>
        In(Instance.iconsResourcesBig, type, "IconsPoolManager GetIconResourceBig error:");

    public static string? GetIconResourceBig(int type) => GetIconResourceBig((ResourcesType)type);

    public static string? GetIconResourceSupress(int resource) =>
        At(Instance.iconsResourcesSupress, resource, () => "IconsPoolManager GetIconResourceSupress error");

    public static string? GetClothingTypeIcon(UnitType type) =>
        In(Instance.IconsforClothingType, type, "GetIconsforClothingType Error: ");

    public static string? GetClothingTypeIcon(int type) => GetClothingTypeIcon((UnitType)type);

    public static string? GetArchitectureTypeIcon(ArchitectureType type) =>
        In(Instance.IconsforArchitectureType, type, "IconsforArchitectureType Error: ");

    public static string? GetBattleResultIcon(BattleResultType type) =>
        In(Instance.BattleResultIcon, type, "GetBattleResultIcon Error: ");

    public static string? GetCrestFigureIcon(CrestPatternType figure) =>
        In(Instance.CrestFigureIcons, figure, "GetCrestFigureIcon Error: ");

    /// <summary>The shape's pair of pictures: element 0 the uncoloured base, element 1 the part that takes the paint.</summary>
    public static string?[] GetCrestShapeIcons(CrestShapeType shape) =>
        In(Instance.CrestShapeIcons, shape, "GetCrestShapeIcons Error: ") is { } icon ? [icon, icon] : [null, null];

    /// <summary>The paint's colour; a paint without one logs an error and gives transparent black.</summary>
    public static Color GetColor(Colors paint)
    {
        if (Instance.Paint2Color.TryGetValue(paint, out var html) && ParseHtml(html) is { } color) return color;
        Log.Error("GetColor Error: " + paint);
        return Color.Transparent;
    }

    // "#RRGGBB" or "#RRGGBBAA".
    static Color? ParseHtml(string html)
    {
        var hex = html.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return null;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return Color.FromArgb((int)(v & 0xFF), (int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF));
    }

    // Indexes outside a list count as empty entries.
    static string? At(IReadOnlyList<string?> list, int index, Func<string> error)
    {
        if (index >= 0 && index < list.Count && list[index] is { Length: > 0 } icon) return icon;
        Log.Error(error());
        return null;
    }

    static string? In<TKey>(IReadOnlyDictionary<TKey, string> table, TKey key, string error) where TKey : struct, Enum
    {
        if (table.TryGetValue(key, out var icon) && icon.Length > 0) return icon;
        Log.Error(error + key);
        return null;
    }
}
