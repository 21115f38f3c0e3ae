using System.Globalization;

namespace Tamberlow;

/// <summary>How the market writes its figures, in the invariant culture whatever the device's.</summary>
public static class MarketText
{
    /// <summary>The asked amount per given amount, "2.5 : 1.0"; "0:0" when either is 0.</summary>
    public static string Ratio(int asked, int given) =>
        asked == 0 || given == 0 ? "0:0" : ((float)asked / given).ToString("F1", CultureInfo.InvariantCulture) + " : 1.0";

    public static string Amount(long amount) => Util.Amount(amount);

    /// <summary>"{used}/{limit}", as the caravan and cargo counts show.</summary>
    public static string Of(long used, long limit) => Amount(used) + "/" + Amount(limit);

    /// <summary>The resource of a side's pair.</summary>
    public static ResourcesType Resource(int[] side) => side.Length > 0 ? (ResourcesType)side[0] : ResourcesType.Food;

    /// <summary>The amount of a side's pair.</summary>
    public static int AmountOf(int[] side) => side.Length > 1 ? side[1] : 0;

    /// <summary>
    /// A whole amount typed into a field, or none when the text is not one. The thousands' commas that the field writes
    /// itself are read past, so that a key typed after "1,000" still counts (and is held within the bounds).
    /// </summary>
    public static int? ParseAmount(string text) =>
        int.TryParse(text.Trim().Replace(",", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : null;
}
