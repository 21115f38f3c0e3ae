namespace Tamberlow;

/// <summary>The kinds of moment at which a guided tutorial step may show; a trigger travels as its name.</summary>
public enum TriggerType
{
    OpenUI = 0,
    FinishTutorial = 1,
    FinishSmelt = 2,
    FinishBuildingUpgrade = 3,
    BarrackRecruitSelectUnit = 4,
    BarrackFinishRecruit = 5,
    SelectPolicy = 6,
    FinishPolicy = 7,
    CraftBorderBtnCanUse = 8,
    OpenPopup = 9,
    FinishCraft = 10,
    GetBankBalance = 11,
    CanSmelt = 12,
}
