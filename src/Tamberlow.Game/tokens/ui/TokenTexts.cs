namespace Tamberlow;

/// <summary>The names and price texts that the token market's rows, popups and log print for an offer.</summary>
public static class TokenTexts
{
    public static string Of(object? record) => record switch
    {
        ArchitectureTypeData a => ArchitectureModelDataManager.ShownName(a),
        ClothingTypeData c => UnitModelDataManager.ShownName(c),
        CrestTypeData c => c.Name,
        BorderTypeData b => BorderTypeData.NameOf(b.InnerLayer, b.Outlayer),
        MarketTrinket t => t.ShownName,
        _ => "",
    };

    public static string Of(CosmeticMarketData offer) => Of(Record(offer));

    /// <summary>A token's name in the market's popups, the log's expanded rows and the create-sell page, where a border's last word is joined.</summary>
    public static string Detailed(object? record) => record is BorderTypeData b ? BorderTypeData.JoinedNameOf(b.InnerLayer, b.Outlayer) : Of(record);

    public static string Detailed(CosmeticMarketData offer) => Detailed(Record(offer));

    public static object Record(CosmeticMarketData offer) => offer switch
    {
        ArchitectureMarketData a => a.typeData,
        ClothingMarketData c => c.typeData,
        CrestMarketData c => c.typeData,
        BorderMarketData b => b.typeData,
        _ => throw new ArgumentException("An offer of no kind.", nameof(offer)),
    };

    /// <summary>Whole gold in thousands with one decimal: 1,500 is "1.5K".</summary>
    public static string K(ulong price) => Util.FormatToK((long)Math.Min(price, long.MaxValue), wholeThousands: false);

    /// <summary>A row's price: architectures and trinkets in thousands, the other cosmetics in whole gold.</summary>
    public static string RowPrice(NFTType kind, ulong price) =>
        kind is NFTType.Trinket or NFTType.Architecture ? K(price) : Util.Amount((System.Numerics.BigInteger)price);

    /// <summary>
    /// The typed price, read when editing ends: an unsigned 64-bit decimal integer, blanks around it and a leading plus
    /// allowed, leading zeros too ("007" is 7); anything else (empty, a minus, a fraction, letters, too large) is none.
    /// </summary>
    public static ulong? ParsePrice(string text)
    {
        string t = text.Trim();
        if (t.StartsWith('+')) t = t[1..];
        if (t.Length == 0 || !t.All(char.IsAsciiDigit)) return null;
        return ulong.TryParse(t, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out ulong price) ? price : null;
    }

    /// <summary>Whether the empire's gold (in millionths) pays the price: price ≤ gold.</summary>
    public static bool Affordable(ulong price, System.Numerics.BigInteger goldMillionths) => (System.Numerics.BigInteger)price * 1_000_000 <= goldMillionths;

    public static System.Numerics.BigInteger CapitalGold =>
        TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(0)?.Gold ?? 0;
}
