/*
 * Gives senders and receivers one shared spelling of each notification name, so both sides meet on
 * the same string without a literal typed twice. The class holds constants alone: it has no state,
 * and the place of a line here decides nothing at run time, since the sending order comes from the
 * code that sends. Being const, a value is copied into each assembly that uses it, so a changed
 * value takes effect there only after a rebuild.
 */
namespace Tamberlow;

/// <summary>
/// The notifications of the first synchronisation: the checks it sends, in their order, and the answers it waits for.
/// The commands that run the checks take their names from here.
/// </summary>
public static class FirstSyncNames
{
    public const string SyncAllGenesisCities = "SYNC_ALL_GENESIS_CITIES";
    public const string CheckAllOwnedAndEquippedNfts = "CHECK_ALL_OWNED_AND_EQUIPED_NFTS";
    public const string MoveCameraToTarget = "MOVE_CAMERA_TO_TARGET";
    public const string SyncCitiesTownsData = "SYNC_CITIES_TOWNS_DATA";
    public const string CheckOwnedTrinkets = "CHECK_OWNED_TRINKETS";
    public const string CheckBuildingUpgradesOfEmpire = "CHECK_BUILDING_UPGRADES_OF_EMPIRE";
    public const string CheckWarehouseCapacity = "CHECK_WAREHOUSE_CAPACITY";
    /// <summary>
    /// Neither this check nor the next has an answer name in this class, so waiting for the answers
    /// listed below does not cover them.
    /// </summary>
    public const string CheckUnitCapacity = "CHECK_UNIT_CAPACITY";
    public const string CheckUnitCapacityTaken = "CHECK_UNIT_CAPCAITY_TAKEN";
    public const string ShowResourcesGobj = "SHOW_RESOURCES_GOBJ";
    public const string CheckAllOffersOfEmpire = "CHECK_ALL_OFFERS_OF_EMPIRE";
    public const string CheckAllNftOffersOfEmpire = "CHECK_ALL_NFT_OFFERS_OF_EMPIRE";
    public const string GetTrinketRarity = "GET_TRINKET_RARITY";
    public const string CheckBarrackLogs = "CHECK_BARRACK_LOGS";
    public const string CheckDailyMilestoneInfo = "CHECK_DAILY_MILESTONE_INFO";
    public const string CheckPersistentMilestoneInfo = "CHECK_PERSISTENT_MILESTONE_INFO";
    public const string CheckDailyMilestoneCreateTime = "CHECK_DAILY_MILESTONE_CREATE_TIME";
    public const string EverythingInited = "EVERYTHING_INITED";
    public const string AfterMigration = "INIT_AFTER_MIGRAITON";

    /// <summary>
    /// One check per kind of item, apart from the single check above that covers all owned and
    /// equipped ones.
    /// </summary>
    public const string CheckOwnedArchitecture = "CHECK_OWNED_AND_EQUIPPED_ARCH";
    public const string CheckOwnedClothing = "CHECK_OWNED_AND_EQUIPPED_CLOTH";
    public const string CheckOwnedCrest = "CHECK_OWNED_AND_EQUIPPED_CREST";
    public const string CheckOwnedBorder = "CHECK_OWNED_AND_EQUIPPED_BORDER";

    /// <summary>
    /// Each constant ending in Answer is its check's value plus "_CALLBACK", typed out in full:
    /// "CHECK_OWNED_TRINKETS" gives "CHECK_OWNED_TRINKETS_CALLBACK". Change both together, and
    /// compare whole strings, as a check's name is a prefix of its answer's.
    /// </summary>
    public const string ArchitectureAnswer = "CHECK_OWNED_AND_EQUIPPED_ARCH_CALLBACK";
    public const string ClothingAnswer = "CHECK_OWNED_AND_EQUIPPED_CLOTH_CALLBACK";
    public const string BorderAnswer = "CHECK_OWNED_AND_EQUIPPED_BORDER_CALLBACK";
    public const string CrestAnswer = "CHECK_OWNED_AND_EQUIPPED_CREST_CALLBACK";
    /// <summary>
    /// The "_INITED" names cannot be derived from a check by adding a suffix.
    /// </summary>
    public const string MyCitiesInited = "SYNC_MY_CITIES_INITED";
    public const string AllCitiesInited = "SYNC_ALL_CITIES_INITED";
    public const string AllTownsInited = "SYNC_ALL_TOWNS_INITED";
    public const string ResourcesInited = "SYNC_RESOURCES_INITED";
    public const string TrinketsAnswer = "CHECK_OWNED_TRINKETS_CALLBACK";
    public const string OffersAnswer = "CHECK_ALL_OFFERS_OF_EMPIRE_CALLBACK";
    public const string NftOffersAnswer = "CHECK_ALL_NFT_OFFERS_OF_EMPIRE_CALLBACK";
    public const string UpgradesAnswer = "CHECK_BUILDING_UPGRADES_OF_EMPIRE_CALLBACK";
    public const string WarehouseAnswer = "CHECK_WAREHOUSE_CAPACITY_CALLBACK";
    public const string AllPoliciesInited = "SYNC_ALL_POLICIES_INITED";
    public const string TrinketRarityAnswer = "GET_TRINKET_RARITY_CALLBACK";
    /// <summary>
    /// Ends in "_END", so the "_CALLBACK" rule does not yield it.
    /// </summary>
    public const string BarrackLogsEnd = "CHECK_BARRACK_LOGS_END";
    public const string DailyMilestonesAnswer = "CHECK_DAILY_MILESTONE_INFO_CALLBACK";
    public const string PersistentMilestonesAnswer = "CHECK_PERSISTENT_MILESTONE_INFO_CALLBACK";
    public const string DailyMilestoneTimeAnswer = "CHECK_DAILY_MILESTONE_CREATE_TIME_CALLBACK";

}
