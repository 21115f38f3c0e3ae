using SkiaSharp;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The icons of the barracks screens: ink on parchment, and a resource as a white icon on its own disc.</summary>
public static class WarIcons
{
    public static Icon Ink(string name, float size) => new(name, Theme.Current.Ink, size: size);

    public static Icon Resource(ResourcesType type, float size) => new(GameIcons.Resources[type], SKColors.White, Disc(type), size);

    static SKColor Disc(ResourcesType type)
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
}
