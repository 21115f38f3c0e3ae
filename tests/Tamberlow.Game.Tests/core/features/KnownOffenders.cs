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
        "world/settle/ProspectingMarkers.cs", // a terrain colour of the prospecting map that equals a paint, not an icon
    ];

    public static readonly string[] ServicesInViews = [];

    public static readonly string[] StaticSetters =
    [
        // Set once at start from the program's arguments and the realm's settings.
        "chain/ChainConfig.cs", // the realm's network, from the realm's settings
        "chain/server/FaucetServerUtility.cs", // the realm's server addresses, from the realm's settings
        "chain/server/IAPServerUtility.cs", // the realm's server addresses, from the realm's settings
        "chain/server/InboxUtility.cs", // the realm's server addresses, from the realm's settings
        "core/features/FeatureSet.cs", // the installed features, from the module's start
        "core/network/NetworkReachability.cs", // the address probed, from the realm's settings
        "core/util/Util.cs", // the data folder, which the desktop program gives from its --data-dir at start
        "data/playerdb/PlayerDatabaseManager.cs", // the player database's path, which the bench points at a folder of its own
        "ui/popups/PopupManager.cs", // the popup layer, which the window gives
        // A hand-over between two screens or scenes, set by the one that owns it.
        "bank/BankScreenView.cs", // where the HUD's gold counter stands, given by the HUD
        "city/harvest/HarvestResourcesResultPopup.cs", // where the HUD's resource icons stand, given by the HUD
        "ui/drawer/TB_UIDrawer.cs", // the drawer's hook, which the tutorial's hints take and give back
        "war/barracks/mediators/BattleReplayHandOver.cs", // the replay's start, given by the battle scene
        "world/camera/FreeAreaLens.cs", // the part of the window that a screen covers, given by the world's scenes
        "world/camera/PickRay.cs", // the land test, given by the planet's scene
        "world/picking/EarthRaycaster.cs", // the tile table that the pointer picks from, which the planet's checks swap for theirs
        // The game's state, set by the sync and the screens, which tests set as a start.
        "city/policies/CityHallController.cs", // the policy group chosen on the city hall panel
        "core/startup/StartUpTutorialSceneCommand.cs", // whether the tutorial's scene is set up
        "data/planet/DatabaseManager.cs", // the planet's tables, loaded at start
        "data/settlement/MyCitiesDataProxy.cs", // the player's capital and world, from the sync
        "tutorial/guided/TutorialManager.cs", // whether a guided step shows
    ];
}
