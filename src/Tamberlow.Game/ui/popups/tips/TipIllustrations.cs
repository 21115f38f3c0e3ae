namespace Tamberlow;

/// <summary>The icon that illustrates each tip category in the waiting popup.</summary>
public static class TipIllustrations
{
    public static string IconOf(TipType type) => type switch
    {
        TipType.AttackTips => "crossed-swords",
        TipType.ChestTips => "locked-chest",
        TipType.CraftTips => "anvil",
        TipType.MarketTips => "shop",
        TipType.MovementTips => "walking-boot",
        TipType.PolicyTips => "scroll-unfurled",
        TipType.QuestsTips => "laurels-trophy",
        TipType.RecruitTips => "spears",
        TipType.SettleTips => "castle",
        TipType.ShopTips => "two-coins",
        TipType.SmeltTips => "metal-bar",
        TipType.UpgradeTips => "hammer-nails",
        _ => "hourglass",
    };
}
