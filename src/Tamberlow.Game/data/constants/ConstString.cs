/*
 * Holds fixed English wording in two forms: tables that turn an enum value into its text, and
 * single strings for notifications, errors, prompts and the opening screens. Strings with {0}, {1}
 * and so on are templates that the caller must format, with arguments in the order of the numbers
 * and not of the sentence. The tables have no fallback, so indexing one with a value it lacks
 * throws, and a new enum member needs its own row.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Texts that screens of several features share. A feature's own popup texts come with that feature.</summary>
public static class ConstString
{
    /// <summary>
    /// The label is not always the member's name: Australia reads "Oceania", so the enum's own text
    /// cannot stand in for this table.
    /// </summary>
    public static readonly IReadOnlyDictionary<ContinentType, string> TEXT_CONTINENT = new Dictionary<ContinentType, string>
    {
        [ContinentType.NorthAmerica] = "North America",
        [ContinentType.SouthAmerica] = "South America",
        [ContinentType.Europe] = "Europe",
        [ContinentType.Africa] = "Africa",
        [ContinentType.Antarctica] = "Antarctica",
        [ContinentType.Asia] = "Asia",
        [ContinentType.Australia] = "Oceania",
    };

    /// <summary>The attack result's title; {0} is the settlement's name.</summary>
    public static readonly IReadOnlyDictionary<BattleResultType, string> BarracksResultPopupText = new Dictionary<BattleResultType, string>
    {
        [BattleResultType.Defeat_Conquer] = "{0} resisted attack",
        [BattleResultType.Defeat_Raze] = "{0} resisted attack",
        [BattleResultType.Defeat_Thieve] = "{0} resisted attack",
        [BattleResultType.Defeated_Conquer] = "{0} conquered",
        [BattleResultType.Defeated_Thieve] = "{0} was plundered",
        [BattleResultType.DefensiveVictory_Conquer] = "Enemy repelled from {0}",
        [BattleResultType.DefensiveVictory_Raze] = "Enemy repelled from {0}",
        [BattleResultType.DefensiveVictory_Thieve] = "Enemy repelled from {0}",
        [BattleResultType.Victory_Conquer] = "{0} Conquered",
        [BattleResultType.Victory_Raze] = "{0} Razed",
        [BattleResultType.Victory_Thieve] = "{0} Thieved",
    };

    public const string NOTIFY_HARVEST_TITLE = "Harvest ready!";
    public const string NOTIFY_HARVEST_CONTENT = "Return to {0} and Harvest your Resources!";
    public const string NOTIFY_BUILDING_UPGRADE_TITLE = "Upgrade complete!";
    /// <summary>
    /// {0} is the place and {1} the building: "Arden" and "Farm" give "Return to Arden to confirm
    /// the Farm's upgrade!". Formatting it with one argument throws.
    /// </summary>
    public const string NOTIFY_BUILDING_UPGRADE_CONTENT = "Return to {0} to confirm the {1}'s upgrade!";
    public const string NOTIFY_DAY_1_TITLE = "Return to your Empire!";
    public const string NOTIFY_DAY_1_CONTENT = "Your people await your orders.";
    public const string NOTIFY_DAY_3_TITLE = "Return to your Empire!";
    public const string NOTIFY_DAY_3_CONTENT = "We can only grow stronger through battle, crafting, and trade.";
    public const string NOTIFY_DAY_7_TITLE = "Return to your Empire!";
    public const string NOTIFY_DAY_7_CONTENT = "Our Advisors can help us forge a path to victory.";
    public const string CRAFT_HARVERST = "{0} crafted!";
    public const string POLICY_ENACT_RESOLVED = "{0} enacted.";
    public const string POLICY_RESCIND_RESOLVED = "{0} rescinded.";
    /// <summary>
    /// Go by the wording when choosing: the two RESOLVED texts report a finished change, while this
    /// one and POLICY_RESCINDED describe one still under way.
    /// </summary>
    public const string POLICY_ENACTED = "{0} enacting.";
    public const string POLICY_RESCINDED = "{0} rescinding.";
    /// <summary>
    /// The building to be built is argument 0 although it is read last: ("Wall", 3, "Old", "Keep")
    /// gives "Lv. 3 Old Keep required to build Wall".
    /// </summary>
    public const string BUILDING_UPGRADE_LOCK = "Lv. {1} {2} {3} required to build {0}";
    /// <summary>
    /// A string with a number interpolated cannot be const, so this is built once when the class
    /// initialises, and takes its limit from Balance rather than repeating it.
    /// </summary>
    public static readonly string TOWN_EXCEED_LIMIT = $"You can only have {Balance.Empire.TownsPerEmpire} Towns.";
    public const string COMMON_BLOCKCHAIN_ERROR = "Blockchain Error: Transaction Failed.";
    public const string COMMON_BLOCKCHAIN_WAITING = "Connecting to  Blockchain...";
    public const string NETWORK_ERROR = "Please check your network connection.";
    public const string CHANGE_EMPIRE_NAME = "Change your\nempire name to:";
    public const string CHANGE_SETTLEMENT_NAME = "Change your\nsettlement name to:";
    public const string MAINMENU_INFO_TEXT = "Loading game...";
    public const string MAINMENU_INFO_TEXT_BETA = "This is the Beta Test. \r\nAll game data is subject to change \r\nand will be deleted during major updates. \r\nAll NFTs are testnet NFTs and will be deleted.";
    public const string DISCLAIMER_TITLE = "Welcome";
    public const string DISCLAIMER_TITLE_BETA = "Disclaimer";
    /// <summary>
    /// Quotes the "Sign up" and "Login" labels of the next screen, so it has to change with them.
    /// Title and text come in matching pairs, plain or BETA.
    /// </summary>
    public const string DISCLAIMER_TEXT = "Hello, Leader! Welcome to Tamberlow.\n\nIf you are a new player, tap \"Sign up\" on the next screen. If you are a returning player, have your 12-phrase key ready and tap \"Login\" on the next screen.";
    public const string DISCLAIMER_TEXT_BETA = "Please note that this\r\nversion of Tamberlow\r\nis unstable.\r\n\r\nThis is an experimental build and your empire's data may be reset during certain updates.";
    /// <summary>
    /// This and UI_VOLUME are single identifiers rather than sentences for the player, so they
    /// should not be reworded or translated like the rest.
    /// </summary>
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string UI_VOLUME = "UIVolume";
}
