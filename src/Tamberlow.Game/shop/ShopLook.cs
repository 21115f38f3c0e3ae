using Tamberlow.Engine.Drawing;

namespace Tamberlow;

/// <summary>The shop's colours and names by quality and kind, and the trinkets' as their shared definitions give them.</summary>
public static class ShopLook
{
    public static Color QualityColor(Quality quality) => quality switch
    {
        Quality.Fractured => new Color(140, 140, 140),
        Quality.Common => new Color(89, 89, 89),
        Quality.Uncommon => new Color(51, 140, 64),
        Quality.Rare => new Color(51, 102, 204),
        Quality.UltraRare => new Color(140, 64, 191),
        _ => new Color(217, 140, 26),
    };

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
        PageNFTType.Border => "flying-flag",
        PageNFTType.Crest => "shield",
        PageNFTType.Unit => "spears",
        _ => "castle",
    };
}
