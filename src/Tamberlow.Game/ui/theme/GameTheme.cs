using SkiaSharp;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The game's colours on top of the engine's theme: each resource's disc, each terrain's disc and the figure of a
/// cost the empire cannot pay. Screens take their colours here or from <see cref="Theme"/>, never as literals.
/// </summary>
public static class GameTheme
{
    /// <summary>The disc behind a resource's white icon.</summary>
    public static SKColor ResourceDisc(ResourcesType type)
    {
        var t = Theme.Current;
        return type switch
        {
            ResourcesType.Food => t.Food,
            ResourcesType.Wood => t.Wood,
            ResourcesType.Stone => t.Stone,
            ResourcesType.Metal => t.Metal,
            ResourcesType.Inspiration => t.Inspiration,
            _ => t.Gold,
        };
    }

    /// <summary>The terrain's colour on the planet, behind its picture.</summary>
    public static SKColor TerrainDisc(TileType type) => type switch
    {
        TileType.Water => new(0x24, 0xA6, 0xCC),
        TileType.Desert => new(0xD9, 0xA9, 0x5B),
        TileType.Grasslands => new(0x7D, 0xBB, 0x4C),
        TileType.Hill => new(0x9C, 0xB2, 0x5E),
        TileType.Mountain => new(0x94, 0x98, 0xA6),
        TileType.Forest => new(0x2E, 0x85, 0x52),
        _ => new(0xA9, 0xBB, 0xDD),
    };
}
