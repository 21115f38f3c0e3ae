namespace Tamberlow;

/// <summary>The category of a waiting popup: which illustration it shows beside its rotating tips.</summary>
public enum TipType
{
    AttackTips = 0,
    ChestTips = 1,
    CraftTips = 2,
    GeneralTips = 3,
    MarketTips = 4,
    MovementTips = 5,
    PolicyTips = 6,
    QuestsTips = 7,
    RecruitTips = 8,
    SettleTips = 9,
    ShopTips = 10,
    SmeltTips = 11,
    UpgradeTips = 12,
}
