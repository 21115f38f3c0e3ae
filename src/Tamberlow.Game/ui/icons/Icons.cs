using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Icon widgets whose pictures come from the icon registry: an icon in ink on parchment or in any colour, and a resource
/// as a white icon on its own disc.
/// </summary>
public static class Icons
{
    public static Icon Ink(string? name, float size) => new(name ?? "", Theme.Current.Ink, size: size);

    public static Icon Resource(ResourcesType type, float size) =>
        new(SpritesPoolManager.GetIconResourceSmall(type) ?? "", Theme.Current.OnDisc, GameTheme.ResourceDisc(type), size);

    public static Icon Unit(UnitType type, Color color, float size) => new(SpritesPoolManager.GetClothingTypeIcon(type) ?? "", color, size: size);

    public static Icon Building(BuildingType type, float size) =>
        new(SpritesPoolManager.GetIconBuilding(type) ?? "", Theme.Current.OnNavy, GameTheme.IconBackdrop, size);
}
