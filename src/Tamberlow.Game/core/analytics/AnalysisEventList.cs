/*
 * Holds the event names that callers hand to AnalyticsManager.Custom, directly or through
 * AnalyticsTrigger; the manager passes them unchanged to the sink, and AnalyticsLogFile writes
 * them as the "name" of a JSON line. There is no state or logic here, so nothing checks when or
 * how often an event is sent. The constants take their text from their own identifiers by nameof,
 * while the nested enum numbers the tutorial steps and supplies its text through the member's
 * name. In both, renaming a member therefore changes the recorded event name.
 */
namespace Tamberlow;

/// <summary>
/// The names of the analytics events; each text is its own name. The rename orders mark theirs under their notification
/// names ("MODIFY_CITY_NAME", "MODIFY_TOWN_NAME"), which their commands hold.
/// </summary>
public static class AnalysisEventList
{
    /// <summary>
    /// An event name can also serve as a timing mark; MarkStartTime and MarkEndTime must then get
    /// the same constant, since marks are keyed by the text. With a start at 20 s and a reported
    /// end at 32.5 s the event goes out with "time" 12.5; after 601 s only a log line is written.
    /// </summary>
    public const string SCENE_MAIN_MENU_LOADING = nameof(SCENE_MAIN_MENU_LOADING);

    public const string FIRST_TIME_SYNC_LOADING = nameof(FIRST_TIME_SYNC_LOADING);

    /// <summary>
    /// AnalyticsTrigger sends this event and the next without parameters, so the file sink writes
    /// the name with an empty "parameters" object.
    /// </summary>
    public const string OPENING_MOVIE_SKIP = nameof(OPENING_MOVIE_SKIP);

    public const string OPENING_MOVIE_CONTINUE_WATCHING = nameof(OPENING_MOVIE_CONTINUE_WATCHING);

    public const string BARRACKS_HOME_PAGE = nameof(BARRACKS_HOME_PAGE);

    public const string BARRACKS_ATTACK = nameof(BARRACKS_ATTACK);

    /// <summary>
    /// Longer names that begin with this one are separate events: the sink gets a whole string and
    /// derives no parent from it, so sending BARRACKS_ATTACK_RESOLVE_RAZE does not also record
    /// BARRACKS_ATTACK_RESOLVE.
    /// </summary>
    public const string BARRACKS_ATTACK_RESOLVE = nameof(BARRACKS_ATTACK_RESOLVE);

    public const string BARRACKS_ATTACK_RESOLVE_THIEVE = nameof(BARRACKS_ATTACK_RESOLVE_THIEVE);

    public const string BARRACKS_ATTACK_RESOLVE_CONQUER = nameof(BARRACKS_ATTACK_RESOLVE_CONQUER);

    public const string BARRACKS_ATTACK_RESOLVE_RAZE = nameof(BARRACKS_ATTACK_RESOLVE_RAZE);

    public const string BARRACKS_RECRUIT = nameof(BARRACKS_RECRUIT);

    /// <summary>
    /// The text is fixed and has no place for a unit, so a caller that tells units apart has to
    /// pass one as a parameter to Custom. Parameter names within one call must differ, because
    /// ToDictionary throws on a duplicate.
    /// </summary>
    public const string BARRACKS_RECRUIT_BY_UNIT = nameof(BARRACKS_RECRUIT_BY_UNIT);

    public const string BARRACKS_RECRUIT_RESOLVE = nameof(BARRACKS_RECRUIT_RESOLVE);

    public const string BARRACKS_MOVEMENT = nameof(BARRACKS_MOVEMENT);

    public const string BARRACKS_MOVEMENT_RESOLVE = nameof(BARRACKS_MOVEMENT_RESOLVE);

    public const string BARRACKS_MOVEMENT_RESOLVE_GARRISON = nameof(BARRACKS_MOVEMENT_RESOLVE_GARRISON);

    public const string BARRACKS_SETTLE_RESOLVE = nameof(BARRACKS_SETTLE_RESOLVE);

    public const string BARRACKS_SETTLE_RESOLVE_SETTLE = nameof(BARRACKS_SETTLE_RESOLVE_SETTLE);

    public const string BARRACKS_BATTLE_LOGS = nameof(BARRACKS_BATTLE_LOGS);

    public const string POLICY_CHECK_INFO = nameof(POLICY_CHECK_INFO);

    public const string POLICY_CHECK_POINT_BALANCE = nameof(POLICY_CHECK_POINT_BALANCE);

    public const string POLICY_CHECK_POLICY_POINT = nameof(POLICY_CHECK_POLICY_POINT);

    public const string POLICY_ENACT = nameof(POLICY_ENACT);

    public const string POLICY_ENACT_BY_ID = nameof(POLICY_ENACT_BY_ID);

    public const string POLICY_RESIND = nameof(POLICY_RESIND);

    public const string POLICY_RESOLVE = nameof(POLICY_RESOLVE);

    public const string POLICY_EXCHANGE_POINT = nameof(POLICY_EXCHANGE_POINT);

    public const string WORKSHOP_CHECK_INFO = nameof(WORKSHOP_CHECK_INFO);

    public const string FORGE_CHECK_INFO = nameof(FORGE_CHECK_INFO);

    public const string FORGE_SMELT = nameof(FORGE_SMELT);

    public const string FORGE_HARVEST = nameof(FORGE_HARVEST);

    public const string INSPECTOR_CHECK_INFO = nameof(INSPECTOR_CHECK_INFO);

    public const string HARVEST_CITY_RESOURCES = nameof(HARVEST_CITY_RESOURCES);

    public const string BANK_CHECK_BALANCE = nameof(BANK_CHECK_BALANCE);

    public const string BANK_HARVEST_GOLD = nameof(BANK_HARVEST_GOLD);

    public const string BUILDING_UPGRADE_CHECK_ALL_LEVEL = nameof(BUILDING_UPGRADE_CHECK_ALL_LEVEL);

    public const string BUILDING_UPGRADE_START = nameof(BUILDING_UPGRADE_START);

    public const string BUILDING_UPGRADE_START_BY_TYPE = nameof(BUILDING_UPGRADE_START_BY_TYPE);

    public const string BUILDING_UPGRADE_RESOLVE = nameof(BUILDING_UPGRADE_RESOLVE);

    public const string BUILDING_UPGRADE_CANCEL = nameof(BUILDING_UPGRADE_CANCEL);

    public const string MODULAR_BUILDING_CHECK_TYPE = nameof(MODULAR_BUILDING_CHECK_TYPE);

    public const string MODULAR_BUILDING_RESET_LEVEL = nameof(MODULAR_BUILDING_RESET_LEVEL);

    public const string BOOKMARKS_CHECK_LIST = nameof(BOOKMARKS_CHECK_LIST);

    public const string BOOKMARKS_ADD = nameof(BOOKMARKS_ADD);

    public const string NFT_CRAFT_BY_TYPE = nameof(NFT_CRAFT_BY_TYPE);

    public const string NFT_EQUIP_BY_TYPE = nameof(NFT_EQUIP_BY_TYPE);

    public const string ACCEPT_OFFER = nameof(ACCEPT_OFFER);

    public const string POST_OFFER = nameof(POST_OFFER);

    public const string CANCEL_RESOURCE_OFFER = nameof(CANCEL_RESOURCE_OFFER);

    public const string ACCEPT_NFT_OFFER = nameof(ACCEPT_NFT_OFFER);

    public const string POST_NFT_OFFER = nameof(POST_NFT_OFFER);

    public const string CANCEL_NFT_OFFER = nameof(CANCEL_NFT_OFFER);

    public const string TAP_APP_EMPIRE = nameof(TAP_APP_EMPIRE);

    public const string TAP_APP_QUESTS = nameof(TAP_APP_QUESTS);

    public const string TAP_APP_SHOP = nameof(TAP_APP_SHOP);

    public const string TAP_APP_REPORT_BUG = nameof(TAP_APP_REPORT_BUG);

    public const string TAP_APP_INFO = nameof(TAP_APP_INFO);

    public const string TAP_APP_SETTINGS = nameof(TAP_APP_SETTINGS);

    public const string GET_FREE_GOLD = nameof(GET_FREE_GOLD);

    public const string BUY_TRINKET = nameof(BUY_TRINKET);

    public const string BUY_CHEST = nameof(BUY_CHEST);

    public const string OPEN_DAILY_QUEST = nameof(OPEN_DAILY_QUEST);

    public const string OPEN_MAIN_QUEST_MILITARY = nameof(OPEN_MAIN_QUEST_MILITARY);

    public const string OPEN_MAIN_QUEST_ECONOMIC = nameof(OPEN_MAIN_QUEST_ECONOMIC);

    public const string OPEN_MAIN_QUEST_DEVELOPMENT = nameof(OPEN_MAIN_QUEST_DEVELOPMENT);

    public const string VIEW_WORD_PHRASE = nameof(VIEW_WORD_PHRASE);

    public const string CHANGE_EMPIRE_NAME = nameof(CHANGE_EMPIRE_NAME);

    public const string CHANGE_MUSIC_VOLUME = nameof(CHANGE_MUSIC_VOLUME);

    public const string CHANGE_SFX_VOLUME = nameof(CHANGE_SFX_VOLUME);

    public const string CHANGE_GRAPHICS = nameof(CHANGE_GRAPHICS);

    /// <summary>
    /// Own or enemy, capital or town: the four combinations are four distinct names, so the caller
    /// has to pick the constant before sending.
    /// </summary>
    public const string TAP_OWN_CAPITAL = nameof(TAP_OWN_CAPITAL);

    public const string TAP_OWN_TOWN = nameof(TAP_OWN_TOWN);

    public const string TAP_INSPECTOR_MOVE_BTN = nameof(TAP_INSPECTOR_MOVE_BTN);

    public const string TAP_ENEMY_CAPITAL = nameof(TAP_ENEMY_CAPITAL);

    public const string TAP_ENEMY_TOWN = nameof(TAP_ENEMY_TOWN);

    public const string TAP_INSPECTOR_ATTACK_BTN = nameof(TAP_INSPECTOR_ATTACK_BTN);

    public const string TAP_CITY_NAME_TO_ZOOM = nameof(TAP_CITY_NAME_TO_ZOOM);

    public const string CLOSE_UNITS_BAR = nameof(CLOSE_UNITS_BAR);

    /// <summary>Events of the tutorial scene; the event sent is the value's name, and NoEvent sends nothing.</summary>
    public enum TutorialIslandEvent
    {
        /// <summary>
        /// Being 0, this is the enum's default, so a field of the type that was never set means no
        /// event. Its name would convert to text like the others, so a sender has to test for it
        /// first.
        /// </summary>
        NoEvent = 0,
        /// <summary>
        /// The number repeats the two digits in the name, and numbers must stay unique: with two
        /// members on one value, ToString could return either name. The leading zero keeps names in
        /// step order when sorted as text, with BRT_02 ahead of BRT_10.
        /// </summary>
        BRT_01_WATCH_THROUGH_CG = 1,
        BRT_02_TAP_START_GAME = 2,
        BRT_03_TAP_EMPIRE = 3,
        BRT_04_TAP_1ST_HARVEST = 4,
        BRT_05_TAP_1ST_HARVEST_CONFIRM = 5,
        BRT_06_TAP_LOOK = 6,
        BRT_07_TAP_1ST_UPGARDE_ARROW = 7,
        BRT_08_TAP_1ST_BARRACKS = 8,
        BRT_09_TAP_BARRACKS_CONFIRM = 9,
        BRT_10_TAP_BARRACKS_UPGRADE_COMPLETE = 10,
        BRT_11_TAP_LEADER = 11,
        BRT_12_TAP_EXCELLENT = 12,
        BRT_13_THEY_ARE_LEAVING = 13,
        BRT_14_TAP_1ST_MORE_INFO = 14,
        BRT_15_TAP_1ST_BACK_BUTTON = 15,
        BRT_16_TAP_RECRUIT_ICON = 16,
        BRT_17_TAP_1ST_SELECT_SPEAR = 17,
        BRT_18_TAP_1ST_PLUS_BUTTON = 18,
        BRT_19_TAP_3RD_PLUS_BUTTON = 19,
        /// <summary>
        /// The ordinal is part of the name and not a count of entries: the PLUS_BUTTON steps run
        /// 1ST, 3RD, 4TH and 6TH, with values 18, 19, 30 and 31.
        /// </summary>
        BRT_20_TAP_1ST_RECRUIT_CONFIRM = 20,
        BRT_21_TAP_2ND_RECRUIT_CONFIRM = 21,
        BRT_22_TAP_2ND_BACK_BUTTON = 22,
        BRT_23_TAP_RECRUIT_COMPLETE = 23,
        BRT_24_TAP_WHAT_A_VICTORY = 24,
        BRT_25_TAP_2ND_MORE_INFO = 25,
        BRT_26_TAP_3RD_BACK_BUTTON = 26,
        BRT_27_TAP_ATTACK_ICON = 27,
        BRT_28_TAP_SETTLEMENT_ON_MAP = 28,
        BRT_29_TAP_2ND_SELECT_SPEAR = 29,
        BRT_30_TAP_4TH_PLUS_BUTTON = 30,
        BRT_31_TAP_6TH_PLUS_BUTTON = 31,
        BRT_32_TAP_ATTACK = 32,
        BRT_33_TAP_CONFIRM_ATTACK = 33,
        BRT_34_TAP_4TH_BACK_BUTTON = 34,
        BRT_35_TAP_ATTACK_COMPLETE = 35,
        BRT_36_TAP_4TH_MORE_INFO = 36,
        /// <summary>
        /// Highest defined value. A cast from a number is not checked, so (TutorialIslandEvent)38
        /// compiles and its ToString gives "38" instead of a step's name.
        /// </summary>
        BRT_37_TAP_THERES_STILL_SO_MUCH = 37,
    }
}
