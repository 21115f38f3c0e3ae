namespace Tamberlow.Game.Tests;

/// <summary>
/// The game's files that broke a written rule when its check came, by rule. A list may only shrink: bring a file to the
/// rule and take it off; the check fails on a new file here as on a listed file that keeps the rule.
/// </summary>
static class KnownOffenders
{
    public static readonly string[] ManyTypes = [];

    public static readonly string[] RawMetrics = [];

    public static readonly string[] GradientStops = [];

    public static readonly string[] IconLiterals =
    [
        "art/SceneryModels.cs", // a palette of model colours, one of which equals a paint
        "art/TerrainPalette.cs", // a palette of terrain colours, some of which equal paints
        "art/buildings/ArtColors.cs", // a palette of model colours, one of which equals a paint
        "art/buildings/CultureStyles.cs", // palettes of building colours, some of which equal paints
        "city/panel/CityGallery.cs", // "warehouse" names a gallery picture
        "cosmetics/forge/ForgeStage.cs", // "fire" is the prefix of the flames' control ids
        "tokens/ui/NFTMarketHomePanelView.cs", // the trade log button is named "log", as the plays press it: a name, not the wood icon
        "war/barracks/home/BarrackView.cs", // "log" is the battle-log button's control id
        "world/settle/ProspectingMarkers.cs", // a terrain colour of the prospecting map that equals a paint, not an icon
    ];

    public static readonly string[] ServicesInViews = [];

    public static readonly string[] StaticSetters =
    [
        "core/util/Util.cs", // the data folder, which the desktop program gives from its --data-dir at start
    ];
}
