using System.Globalization;

namespace Tamberlow;

/// <summary>
/// One row of the shop's catalogue, from the shop table and then the chain's prices. Prices are whole gold (gold packs:
/// the money price shown).
/// </summary>
public sealed class ShopData
{
    public ShopPage Type { get; set; }
    public int ID { get; set; }
    /// <summary>Trinkets: 0 a chest, else the trinket id. NFTs: the cosmetic kind.</summary>
    public int SubType { get; set; }
    public string Params { get; set; } = "";
    public string Name { get; set; } = "";
    public string Icon { get; set; } = "";
    public Quality Quality { get; set; } = Quality.Common;
    public float Price { get; set; }
    public float PriceUnDiscount { get; set; }
    public string Content { get; set; } = "";
    public string ContentPlus { get; set; } = "";
    public bool DiscountActive { get; set; }
    public bool IsActive { get; set; } = true;

    /// <summary>A single trinket rather than a chest.</summary>
    public bool IsTrinket => Type == ShopPage.Trinkets && SubType > 0;

    /// <summary>The discount badge's whole percent.</summary>
    public int DiscountPercent => PriceUnDiscount > 0 ? (int)((PriceUnDiscount - Price) / PriceUnDiscount * 100) : 0;

    /// <summary>
    /// A chain price and its discount: a negative price changes nothing but the row's sale. The discount is the percent
    /// taken off the list price, so the list price is the price before it.
    /// </summary>
    public void Update(float price, int discountFlag, float discountValue)
    {
        if (price >= 0)
        {
            Price = price;
            DiscountActive = discountFlag != 0 && discountValue is > 0 and < 100;
            PriceUnDiscount = DiscountActive ? MathF.Round(price * 100 / (100 - discountValue), 2) : price;
        }
        IsActive = true;
    }

    /// <summary>A row from the fields of one table line; a short line or a page or id that is no number fails.</summary>
    public static ShopData Parse(IReadOnlyList<string> f)
    {
        if (f.Count < 12) throw new FormatException($"A shop row has {f.Count} fields, not 12.");
        static string Lines(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
        static int Int(string text, int fallback) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : fallback;
        static float Float(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        var row = new ShopData
        {
            Type = (ShopPage)int.Parse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            ID = int.Parse(f[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            SubType = Int(f[2], 0),
            Name = Lines(f[3]),
            Icon = f[4],
            Quality = (Quality)Int(f[5], (int)Quality.Common),
            Price = Float(f[6]),
            PriceUnDiscount = Float(f[7]),
            Content = Lines(f[9]),
            ContentPlus = Lines(f[10]),
            Params = Lines(f[11]),
        };
        row.IsActive = !row.IsTrinket;
        return row;
    }
}
