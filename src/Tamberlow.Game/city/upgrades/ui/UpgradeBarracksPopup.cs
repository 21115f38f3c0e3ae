namespace Tamberlow;

/// <summary>The upgrade popup of the barracks, with its unit capacity and recruit speed rows.</summary>
public sealed class UpgradeBarracksPopup : UpgradePopup
{
    public new const string Template = "BarracksUpgrade";

    protected override string[] BonusTexts => ["+0 unit capacity", "+0% recruit speed"];
}
