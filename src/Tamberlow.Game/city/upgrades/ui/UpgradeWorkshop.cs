namespace Tamberlow;

/// <summary>The upgrade popup of the workshop, with its smelting queue and smelting speed rows.</summary>
public sealed class UpgradeWorkshop : UpgradePopup
{
    public new const string Template = "WorkshopUpgrade";

    protected override string[] BonusTexts => ["+0 smelting queue", "+0% smelting speed"];
}
