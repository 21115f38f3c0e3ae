namespace Tamberlow;

/// <summary>The shop's names and icons by kind, and the trinkets' as their shared definitions give them.</summary>
public static class ShopLook
{
    /// <summary>A single trinket's quality: its shared definition's, which the chain's rarity table sets, else the row's own.</summary>
    public static Quality TrinketQuality(int trinketId, Quality fallback) => TrinketsDataManager.GetTrinketsData(trinketId)?.quality ?? fallback;

    /// <summary>A trinket's name, with the line that marks a blueprint.</summary>
    public static string TrinketTitle(string name, TrinketData? definition) =>
        name + (definition?.category == TrinketCategory.Blueprints ? "\nBlueprint Trinket" : "");

    public static string KindName(PageNFTType kind) => kind switch
    {
        PageNFTType.Border => "Border",
        PageNFTType.Crest => "Crest",
        PageNFTType.Unit => "Clothing",
        _ => "Architecture",
    };

    public static string KindIcon(PageNFTType kind) => kind switch
    {
        PageNFTType.Border => GameIcons.CrestShapes[CrestShapeType.Flag],
        PageNFTType.Crest => GameIcons.CrestShapes[CrestShapeType.Shield],
        PageNFTType.Unit => GameIcons.UnitTypes[UnitType.SpearInfantry],
        _ => GameIcons.City,
    };
}
