/*
 * Maps a tip category to an icon name, for the popup's first icon and for each later change by
 * WaitingTipsContainer.
 */
namespace Tamberlow;

/// <summary>The icon that illustrates each tip category in the waiting popup.</summary>
public static class TipIllustrations
{
    /// <summary>
    /// GeneralTips has no arm of its own and takes the hourglass from the default, as would a newly
    /// added category until it gets an arm.
    /// </summary>
    public static string IconOf(TipType type) => type switch
    {
        TipType.AttackTips => "crossed-swords",
        TipType.ChestTips => "locked-chest",
        TipType.CraftTips => GameIcons.Buildings[BuildingType.Workshop],
        TipType.MarketTips => GameIcons.Shop,
        TipType.MovementTips => GameIcons.Move,
        TipType.PolicyTips => "scroll-unfurled",
        TipType.QuestsTips => "laurels-trophy",
        TipType.RecruitTips => GameIcons.UnitTypes[UnitType.SpearInfantry],
        TipType.SettleTips => GameIcons.City,
        TipType.ShopTips => GameIcons.Resources[ResourcesType.Gold],
        TipType.SmeltTips => GameIcons.Resources[ResourcesType.Metal],
        TipType.UpgradeTips => "hammer-nails",
        _ => "hourglass",
    };
}
