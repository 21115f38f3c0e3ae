using Tamberlow.Engine.Drawing;

namespace Tamberlow;

/// <summary>The shop's colours and names by quality and kind.</summary>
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
