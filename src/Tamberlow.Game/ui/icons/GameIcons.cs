using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Which icon of the icon set stands for each game value, and the colour of each paint.</summary>
public static class GameIcons
{
    // Actions, places and measures that no game value keys.
    /// <summary>The army, in the main panel.</summary>
    public const string Army = "spears";

    public const string ArmorPiercing = "spears";

    /// <summary>An army of ours that has arrived.</summary>
    public const string Arrival = "tower-flag";

    public const string BattleLog = "scroll-quill";

    /// <summary>The capital among the player's cities.</summary>
    public const string Capital = "crown";

    public const string Caravan = "wheelbarrow";

    public const string City = "castle";

    /// <summary>Closing or folding something away, as the kit's close buttons show it.</summary>
    public const string Close = "cancel";

    /// <summary>A unit's clothing.</summary>
    public const string Clothing = "crown";

    public const string Conquer = "tower-flag";

    public const string Craft = "anvil";

    /// <summary>A building slot with nothing built.</summary>
    public const string EmptySlot = "spade";

    public const string Fire = "fire";

    public const string Harvest = "wheat";

    /// <summary>What an army carries off.</summary>
    public const string Loot = "wheelbarrow";

    /// <summary>Moving the capital to another world.</summary>
    public const string Migration = "flying-flag";

    /// <summary>An army on the march.</summary>
    public const string Move = "walking-boot";

    public const string Raze = "fire";

    /// <summary>Building a plot anew, or turning a model round to its other side.</summary>
    public const string Rebuild = "cycle";

    /// <summary>Taking something away: a mail deleted, a bookmark removed, an upgrade cancelled, an army disbanded.</summary>
    public const string Remove = "cancel";

    /// <summary>Trying a failed action or read again, on every retry button.</summary>
    public const string Retry = "cycle";

    /// <summary>A unit's speed.</summary>
    public const string Speed = "walking-boot";

    /// <summary>A unit's strength.</summary>
    public const string Strength = "broadsword";

    public const string Thieve = "robber";

    /// <summary>A town, and founding one.</summary>
    public const string Town = "house";

    /// <summary>By <see cref="UnitClass"/> number; the class None has no icon.</summary>
    public static readonly IReadOnlyList<string?> UnitClasses = [null, "broadsword", "bow-arrow", "cavalry", "catapult"];

    public static readonly IReadOnlyDictionary<ResourcesType, string> Resources = new Dictionary<ResourcesType, string>
    {
        [ResourcesType.Food] = "wheat",
        [ResourcesType.Wood] = "log",
        [ResourcesType.Stone] = "stone-block",
        [ResourcesType.Metal] = "metal-bar",
        [ResourcesType.Inspiration] = "lyre",
        [ResourcesType.Gold] = "two-coins",
    };

    /// <summary>Each building's icon, from the table of building kinds, and the empty slot's.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, string> Buildings =
        BuildingKinds.Rows.Select(k => (k.Type, k.Icon)).Append((BuildingType.EmptySlot, BuildingTable.EmptySlotIcon)).ToDictionary();

    /// <summary>By <see cref="TileType"/> number; End is no terrain.</summary>
    public static readonly IReadOnlyList<string?> Tiles = ["water-drop", "desert", "grass", "hills", "mountains", "pine-tree", "snowflake-1"];

    /// <summary>
    /// By neighbour type index: water, desert, grasslands, hill, mountain, the four forests, capital, town, genesis city,
    /// ruin. It equals the terrain's picture only for the first six.
    /// </summary>
    public static readonly IReadOnlyList<string?> Neighbours =
        ["water-drop", "desert", "grass", "hills", "mountains", "pine-tree", "pine-tree", "pine-tree", "pine-tree", "castle", "house", "crown", "fire"];

    public static readonly IReadOnlyDictionary<UnitType, string> UnitTypes = new Dictionary<UnitType, string>
    {
        [UnitType.SpearInfantry] = "spears",
        [UnitType.SwordInfantry] = "broadsword",
        [UnitType.TwoHandedInfantry] = "two-handed-sword",
        [UnitType.Archer] = "bow-arrow",
        [UnitType.HeavyArcher] = "crossbow",
        [UnitType.LightCavalry] = "horse-head",
        [UnitType.HeavyCavalry] = "mounted-knight",
        [UnitType.Siege] = "catapult",
        [UnitType.Wagon] = "wheelbarrow",
        [UnitType.Scholar] = "scroll-quill",
        [UnitType.Settler] = "walking-boot",
    };

    public static readonly IReadOnlyDictionary<ArchitectureType, string> Architectures = new Dictionary<ArchitectureType, string>(
        Buildings.Where(b => b.Key != BuildingType.EmptySlot).Select(b => KeyValuePair.Create((ArchitectureType)(int)b.Key, b.Value)))
    {
        [ArchitectureType.Mine] = "mining",
        [ArchitectureType.Walls] = "stone-wall",
        [ArchitectureType.Houses] = "house",
        [ArchitectureType.Fields] = "field",
    };

    /// <summary>A battle result is shown by its mission: conquer, raze or thieve.</summary>
    public static readonly IReadOnlyDictionary<BattleResultType, string> BattleResults =
        Enum.GetValues<BattleResultType>().ToDictionary(r => r, r => r.ToString() switch
        {
            var n when n.EndsWith("_Conquer", StringComparison.Ordinal) => "tower-flag",
            var n when n.EndsWith("_Raze", StringComparison.Ordinal) => "fire",
            _ => "robber",
        });

    // The places, actions and offers that no game value stands for.

    /// <summary>A camp in the field, a site to be won.</summary>
    public const string Camp = "tower-flag";
    /// <summary>A crown offer, the realm's own mark.</summary>
    public const string Crown = "crown";
    /// <summary>The way back to the first page.</summary>
    public const string Home = "house";
    /// <summary>A market, a shop or a sale.</summary>
    public const string Shop = "shop";
    /// <summary>A trinket of any type, until each has its own picture.</summary>
    public const string Trinket = "tiara";
    /// <summary>Writing a letter or an offer.</summary>
    public const string Write = "scroll-quill";

    /// <summary>The crest figures; the free default crest (Invalid) is the sapling.</summary>
    public static readonly IReadOnlyDictionary<CrestPatternType, string> CrestFigures = new Dictionary<CrestPatternType, string>
    {
        [CrestPatternType.Invalid] = "sprout",
        [CrestPatternType.AsianDragon] = "dragon-head",
        [CrestPatternType.FleurDeLis] = "fleur-de-lys",
        [CrestPatternType.Kanaga] = "totem-mask",
        [CrestPatternType.AztecBird] = "eagle-head",
        [CrestPatternType.Castle] = "castle",
        [CrestPatternType.Tiara] = "tiara",
        [CrestPatternType.Crown] = "crown",
    };

    /// <summary>The crest shapes; the icon is drawn twice, as the uncoloured base and, inset, as the painted shape.</summary>
    public static readonly IReadOnlyDictionary<CrestShapeType, string> CrestShapes = new Dictionary<CrestShapeType, string>
    {
        [CrestShapeType.Shield] = "shield",
        [CrestShapeType.Flag] = "flying-flag",
        [CrestShapeType.Banner] = "vertical-banner",
        [CrestShapeType.Emblem] = "round-shield",
    };

    public static readonly IReadOnlyDictionary<Colors, string> Paints = new Dictionary<Colors, string>
    {
        [Colors.Genesis] = "#C98F2E",
        [Colors.Red] = "#D9603B",
        [Colors.Blue] = "#2F74D6",
        [Colors.Yellow] = "#F0C419",
        [Colors.Green] = "#43A52F",
        [Colors.Orange] = "#EBA53A",
        [Colors.Tan] = "#D2B48C",
        [Colors.Pink] = "#E58FB4",
        [Colors.Black] = "#2B2B2B",
        [Colors.White] = "#FAF0D8",
        [Colors.Grey] = "#9498A6",
        [Colors.Purple] = "#9256D9",
        [Colors.Gold] = "#E8A812",
        [Colors.Silver] = "#C0C6CF",
        [Colors.Brown] = "#8B5A2B",
        [Colors.Bronze] = "#B0855A",
        [Colors.BorderDefault] = "#263B66",
    };
}
