/*
 * Picks an icon name, a glyph colour and a disc colour for a trinket type and builds an Icon from
 * them. Both Icon overloads end in the one taking type and quality, which asks Paint for the
 * colour and Of for the name. Of tries the fixed table first, then the paints, then the
 * blueprints, whose target is read from the enum member's own name. Renaming a TrinketType member
 * that ends in "Paint" or "Blueprint" can therefore change or lose its picture.
 */
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The picture of every trinket type: raw materials, tools and objects by what they are, a blueprint by what it builds,
/// a paint as a bucket of its colour; drawn on a disc of the trinket's quality.
/// </summary>
public static class TrinketIcons
{
    /// <summary>
    /// Filled once, when the class is first used. The entries taken from GameIcons are read by
    /// indexer, so a key missing there throws during that set-up and makes the whole class
    /// unusable, not just one icon.
    /// </summary>
    static readonly Dictionary<TrinketType, string> Named = new()
    {
        [TrinketType.Clay] = "clay-brick",
        [TrinketType.Copper] = "ore",
        [TrinketType.Cotton] = "cotton-flower",
        [TrinketType.Glass] = "glass-ball",
        [TrinketType.Bronze] = "gold-bar",
        [TrinketType.Jade] = "gems",
        [TrinketType.Leather] = "leather-armor",
        [TrinketType.Paper] = "papers",
        [TrinketType.Plaster] = "paint-roller",
        [TrinketType.Silk] = "rope-coil",
        [TrinketType.Silver] = "silver-bullet",
        [TrinketType.Steel] = "metal-plate",
        [TrinketType.Limestone] = "rock",
        [TrinketType.Turquoise] = "gem-pendant",
        [TrinketType.Stump] = "stump-regrowth",
        [TrinketType.Wool] = "wool",
        [TrinketType.Chisel] = "chisel",
        [TrinketType.Hammer] = "claw-hammer",
        [TrinketType.Knife] = "bowie-knife",
        [TrinketType.Needle] = "sewing-needle",
        [TrinketType.Paintbrush] = "paint-brush",
        [TrinketType.ReedPen] = "quill-ink",
        [TrinketType.Bird] = "raven",
        [TrinketType.Crown] = GameIcons.CrestFigures[CrestPatternType.Crown],
        [TrinketType.Cube] = "cube",
        [TrinketType.Boat] = "sailboat",
        [TrinketType.Candle] = "candle-light",
        [TrinketType.Camel] = "camel",
        [TrinketType.Cup] = "jeweled-chalice",
        [TrinketType.Fire] = GameIcons.Fire,
        [TrinketType.Feather] = "feather",
        [TrinketType.Cat] = "cat",
        [TrinketType.Horse] = "trojan-horse",
        [TrinketType.Flower] = "lotus-flower",
        [TrinketType.Loom] = "spinning-wheel",
        [TrinketType.Mask] = "carnival-mask",
        [TrinketType.Serpent] = "snake",
        [TrinketType.Star] = "star-formation",
        [TrinketType.Sword] = "sword-hilt",
        [TrinketType.Throne] = "throne-king",
        [TrinketType.Elephant] = "elephant",
        [TrinketType.Bridge] = "stone-bridge",
        [TrinketType.Dragon] = GameIcons.CrestFigures[CrestPatternType.AsianDragon],
        [TrinketType.ShieldBlueprint] = GameIcons.CrestShapes[CrestShapeType.Shield],
        [TrinketType.FlagBlueprint] = GameIcons.CrestShapes[CrestShapeType.Flag],
        [TrinketType.BannerBlueprint] = GameIcons.CrestShapes[CrestShapeType.Banner],
        [TrinketType.EmblemBlueprint] = GameIcons.CrestShapes[CrestShapeType.Emblem],
        [TrinketType.BorderBlueprint] = "big-diamond-ring",
        [TrinketType.SpecialBorderBlueprint] = "sun-radiations",
    };

    /// <summary>The icon of a trinket type; none for a value that names no trinket.</summary>
    public static string? Of(TrinketType type)
    {
        // The table goes first so that blueprints such as ShieldBlueprint, whose target is a crest
        // shape, never reach the name parsing below.
        if (Named.TryGetValue(type, out var name)) return name;
        if (Paint(type) is not null) return "paint-bucket";
        // Cuts the suffix off, so HouseBlueprint gives "House". A value outside the enum prints as
        // digits, has no suffix and ends as null.
        string? built = type.ToString() is var n && n.EndsWith("Blueprint", StringComparison.Ordinal) ? n[..^"Blueprint".Length] : null;
        if (built == null) return null;
        // Units are tried before buildings, and a name that parses as a unit ends the search here,
        // even when that unit has no icon and the result is null.
        if (Enum.TryParse<UnitType>(built, out var unit)) return GameIcons.UnitTypes.GetValueOrDefault(unit);
        // "House" needs its own case because the architecture key is the plural Houses. The three
        // fixed cases throw if their key is missing, while the last one gives null.
        return built switch
        {
            "Walls" => GameIcons.Architectures[ArchitectureType.Walls],
            "House" => GameIcons.Architectures[ArchitectureType.Houses],
            "IronMine" => GameIcons.Buildings[BuildingType.IronMine],
            _ => Enum.TryParse<BuildingType>(built, out var building) ? GameIcons.Buildings.GetValueOrDefault(building) : null,
        };
    }

    /// <summary>The colour of a paint trinket; none for the other trinkets.</summary>
    public static Colors? Paint(TrinketType type) =>
        type.ToString() is var n && n.EndsWith("Paint", StringComparison.Ordinal) && Enum.TryParse<Colors>(n[..^"Paint".Length], out var c) ? c : null;

    /// <summary>A trinket's picture: its icon, in its paint for a paint, on the disc of its quality.</summary>
    public static Icon Icon(TrinketData trinket, float size) => Icon(trinket.id, trinket.quality, size);

    /// <inheritdoc cref="Icon(TrinketData, float)"/>
    public static Icon Icon(TrinketType type, Quality quality, float size)
    {
        // Only a paint tints its glyph; the rest take the theme's colour for glyphs on a disc.
        var colour = Paint(type) is { } paint ? PaintSwatch.ColourOf(paint) : Theme.Current.OnDisc;
        // A type without an icon of its own falls back to the general trinkets icon, so Of may
        // return null without leaving an empty disc.
        return new Icon(Of(type) ?? MilestoneIcons.Trinkets, colour, GameTheme.Quality(quality), size);
    }
}
