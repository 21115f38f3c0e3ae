namespace Tamberlow;

/// <summary>The upgrade popup of the warehouse, with a storage row for each stored resource.</summary>
public sealed class UpgradeWarehousePopup : UpgradePopup
{
    public new const string Template = "WarehouseUpgrade";

    protected override string[] BonusTexts => ["+0 Food storage", "+0 Wood storage", "+0 Stone storage", "+0 Metal storage"];
}
