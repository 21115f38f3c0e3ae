/*
 * Keys by which the story's commands and mediators reach each other; a request's handler does its
 * work on the demo village or the story before sending the matching Callback.
 */
namespace Tamberlow;

/// <summary>The notifications of the story scene; none of them reaches the chain or the game server.</summary>
public static class TutorialSceneNames
{
    public const string HarvestResource = "TUTORIAL_HARVEST_RESOURCE";
    public const string HarvestResourceCallback = "TUTORIAL_HARVEST_RESOURCE_CALLBACK";
    /// <summary>
    /// The upgrade requests need a BuildingType body; with any other, TutorialUpgradeCommand
    /// returns without a callback.
    /// </summary>
    public const string StartBuildingUpgrade = "TUTORIAL_START_BUILDING_UPGRADE";
    public const string UpgradeProgressComplete = "TUTORIAL_BUILDING_UPGRADE_PROGRESS_COMPLETE";
    public const string UpgradeProgressCompleteCallback = "TUTORIAL_BUILDING_UPGRADE_PROGRESS_COMPLETE_CALLBACK";
    public const string ResolveBuildingUpgrade = "TUTORIAL_RESOLVE_BUILDING_UPGRADE";
    public const string ResolveBuildingUpgradeCallback = "TUTORIAL_RESOLVE_BUILDING_UPGRADE_CALLBACK";
    /// <summary>
    /// Body is an IList&lt;BigInteger&gt; of units; TutorialOrderCommand handles every other name
    /// it receives as an attack.
    /// </summary>
    public const string RecruitUnits = "TUTORIAL_RECRUIT_UNITS";
    public const string RecruitUnitsCallback = "TUTORIAL_RECRUIT_UNITS_CALLBACK";
    public const string RecruitUnitsResolve = "TUTORIAL_RECRUIT_UNITS_RESOLVE";
    public const string Attack = "TUTORIAL_ATTACK";
    public const string AttackCallback = "TUTORIAL_ATTACK_CALLBACK";
    public const string AttackResolve = "TUTOAIL_ATTACK_RESOLVE";
    /// <summary>
    /// Carries no amounts: the bar rereads the demo village, so send it after the stock has
    /// changed.
    /// </summary>
    public const string UpdateOutsideResource = "TUTORIAL_UPDATE_OUTSID_UI_RESOURCE";
    public const string ShowSnackbar = "TUTORIAL_SHOW_SNACKBAR";
    /// <summary>
    /// The village gets the metal here, but the bar is told only once GivingMetal's icon lands.
    /// </summary>
    public const string CreateMetal = "TUTORIAL_CREATE_METAL";
    public const string GivingMetal = "TUTORIAL_GIVING_METAL";
}
