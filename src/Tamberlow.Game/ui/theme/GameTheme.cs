using Tamberlow.Engine.Drawing;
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
    public static Color ResourceDisc(ResourcesType type)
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

    /// <summary>The disc behind a building's, policy's or plot's white icon: the middle of the preview backdrop.</summary>
    public static Color IconBackdrop => Theme.Current.PreviewBackdrop[1];

    /// <summary>The backdrop of a name bar's page: the preview backdrop below its top.</summary>
    public static Color[] NameBarBackdrop => Theme.Current.PreviewBackdrop[1..];

    /// <summary>The green of what is done or ready (a level to resolve, points to add): the primary button's lower colour.</summary>
    public static Color Ready => Theme.Current.PrimaryButton.Fill[1];

    /// <summary>The mark of the policy in progress: the selected tab's lower colour.</summary>
    public static Color InProgress => Theme.Current.SelectedTab.Fill[1];

    /// <summary>The card's own colour, where a widget is cut out of the panel: the panel's top colour.</summary>
    public static Color PanelFill => Theme.Current.Panel.Fill[0];

    /// <summary>The dark ink of a plain figure on a light card: a cost the empire can pay, a garrison or wealth without a mark.</summary>
    public static readonly Color PlainFigure = new(51, 51, 51);

    /// <summary>The colour of a city's garrison as the inspector names it, from red (overwhelming) to green.</summary>
    public static Color Garrison(GarrisonType type) => type switch
    {
        GarrisonType.Overwhelming => new(208, 60, 55),
        GarrisonType.Formidable => new(255, 167, 0),
        GarrisonType.Equivalent => new(180, 159, 1),
        GarrisonType.Weak => new(129, 160, 25),
        GarrisonType.Pathetic or GarrisonType.Undefended => new(64, 137, 78),
        _ => PlainFigure,
    };

    /// <summary>The colour of a city's wealth as the inspector names it, from green (high) to red.</summary>
    public static Color Wealth(ProductivityType type) => type switch
    {
        ProductivityType.High => new(64, 137, 78),
        ProductivityType.Moderate => new(180, 159, 1),
        ProductivityType.Low or ProductivityType.None => new(208, 60, 55),
        _ => PlainFigure,
    };

    /// <summary>The colour of a token's or trinket's quality: its name, its disc.</summary>
    public static Color Quality(Quality quality) => quality switch
    {
        Tamberlow.Quality.Fractured => new Color(140, 140, 140),
        Tamberlow.Quality.Common => new Color(89, 89, 89),
        Tamberlow.Quality.Uncommon => new Color(51, 140, 64),
        Tamberlow.Quality.Rare => new Color(51, 102, 204),
        Tamberlow.Quality.UltraRare => new Color(140, 64, 191),
        _ => new Color(217, 140, 26),
    };

    /// <summary>A culture's own colours, top to bottom, behind a genesis city's emblem; other cultures take the preview backdrop.</summary>
    public static Color[] CultureBand(CityType type) => type switch
    {
        CityType.Viking => [new(0x5D, 0x7F, 0xA8), new(0x22, 0x33, 0x55)],
        CityType.Mali or CityType.Persian => [new(0xE8, 0xB0, 0x5A), new(0x8A, 0x4B, 0x1E)],
        CityType.Mayan or CityType.Incan => [new(0x6C, 0xB8, 0x5A), new(0x1F, 0x5E, 0x3A)],
        CityType.Chinese or CityType.Indian => [new(0xE0, 0x5A, 0x4A), new(0x7A, 0x1E, 0x2A)],
        _ => Theme.Current.PreviewBackdrop,
    };

    /// <summary>The two fades of a battle replay.</summary>
    public static Color FlashLight => Color.White;
    public static Color FlashDark => Color.Black;

    /// <summary>A battle log's plunder: taken by the player, or lost.</summary>
    public static Color PlunderTaken => new(51, 51, 51);
    public static Color PlunderLost => new(208, 60, 55);

    /// <summary>The empire's crest on the planet bar before its paints are known, and when a paint has no colour.</summary>
    /// <summary>The disc behind a quest's reward pictures that are not resources.</summary>
    public static Color QuestReward => new(47, 116, 214);

    public static Color CrestFigure => Color.White;
    public static Color CrestDisc => new(128, 128, 128);
    public static Color CrestDiscUnknown => new(112, 128, 144);

    /// <summary>The sky behind the story's backdrop: deep blue at the top, pale at the horizon.</summary>
    public static Color[] StorySky => [new(0x5A, 0x8F, 0xD6), new(0xCF, 0xE6, 0xF2)];

    /// <summary>The thin ring round a paint's swatch, so that white, cream and tan discs stand out on parchment.</summary>
    public static Color SwatchRing => new(0x7C, 0x73, 0x60, 160);

    /// <summary>A crest's shape before it is painted.</summary>
    public static Color CrestUnpainted => Color.Transparent;

    /// <summary>A name bar's rim and shadow over its own colour; the sale tag of a city on sale and of one sold.</summary>
    public static Color[] NameBarEdge => [new(255, 255, 255, 110), new(255, 255, 255, 20)];
    public static Color NameBarShadow => new(0, 0, 0, 90);

    /// <summary>A name bar's own colour: the player's bars and far marks, a genesis city's, a ruin's.</summary>
    public static Color NameBarOwn => new(0x26, 0x3B, 0x66);
    public static Color NameBarGenesis => new(0xC9, 0x8F, 0x2E);
    public static Color NameBarRuin => new(0x6E, 0x6A, 0x64);

    /// <summary>The crest medallion at a name bar's end: its gilt ring, top to bottom, and the disc inside it.</summary>
    public static Color[] NameBarRing => [new(0xFF, 0xE3, 0x9A), new(0xC9, 0x8F, 0x2E)];
    public static Color NameBarDisc => new(0x14, 0x21, 0x3D);

    /// <summary>A replay's result title: gold for a victory, ember for a defeat (also its crests').</summary>
    public static Color ReplayVictory => new(0xFF, 0xE0, 0x8A);
    public static Color ReplayDefeat => new(0xFF, 0x9A, 0x8A);

    /// <summary>The cover that greys the border being made until the tutorial lifts it.</summary>
    public static Color CraftCover => new(120, 120, 120, 230);
    public static Color OnSale => new(0, 0, 0);
    public static Color Sold => new(255, 0, 0);

    /// <summary>
    /// The discs of a prospected tile's neighbours by neighbour index: water, desert, grasslands, hill, mountain, four
    /// forests, capital, town, genesis city, ruin.
    /// </summary>
    public static readonly IReadOnlyList<Color> NeighbourDiscs =
    [
        new(0x24, 0xA6, 0xCC), new(0xD9, 0xA9, 0x5B), new(0x7D, 0xBB, 0x4C), new(0x9C, 0xB2, 0x5E), new(0x94, 0x98, 0xA6),
        new(0x2E, 0x85, 0x52), new(0x2E, 0x85, 0x52), new(0x3C, 0x8F, 0x4A), new(0xEB, 0xA5, 0x3A),
        new(0x26, 0x3B, 0x66), new(0x26, 0x3B, 0x66), new(0xC9, 0x8F, 0x2E), new(0x7C, 0x73, 0x60),
    ];

    /// <summary>The terrain's colour on the planet, behind its picture.</summary>
    public static Color TerrainDisc(TileType type) => type switch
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
