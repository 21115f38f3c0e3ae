namespace Tamberlow;

/// <summary>The shop's names and icons by kind, and the trinkets' as their shared definitions give them.</summary>
public static class ShopLook
{
    /// <summary>A single trinket's quality: its shared definition's, which the chain's rarity table sets, else the row's own.</summary>
    public static Quality TrinketQuality(int trinketId, Quality fallback) => TrinketsDataManager.GetTrinketsData(trinketId)?.quality ?? fallback;

    /// <summary>A trinket's name, with the line that marks a blueprint.</summary>
    public static string TrinketTitle(string name, TrinketData? definition) =>
        name + (definition?.category == TrinketCategory.Blueprints ? "\nBlueprint Trinket" : "");

    /// <summary>What a gold pack holds, its figures grouped as every amount is: "2,000 gold +300".</summary>
    public static string GoldContent(ShopData row) =>
        Grouped(row.Content) + " gold" + (row.ContentPlus is { Length: > 0 } and not "0" ? " +" + Grouped(row.ContentPlus) : "");

    // The table writes a pack's figures as plain digits; anything else it holds is shown as written.
    static string Grouped(string figure) =>
        System.Numerics.BigInteger.TryParse(figure, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? Util.Amount(n) : figure;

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
