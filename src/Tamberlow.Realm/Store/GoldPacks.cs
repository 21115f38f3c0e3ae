using System.Globalization;

namespace Tamberlow.Realm.Store;

/// <summary>
/// The gold of each pack, as the shop table gives it: a Gold row holds the product id in its last field and the gold in
/// its content and bonus fields, whole gold.
/// </summary>
internal static class GoldPacks
{
    const int GoldPage = 1;

    /// <summary>Product id => gold in chain units.</summary>
    public static Dictionary<string, long> Read(string csvPath)
    {
        var packs = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (string line in File.ReadAllText(csvPath).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            string[] f = line.Split(',');
            if (f.Length < 12 || f[0] != GoldPage.ToString(CultureInfo.InvariantCulture)) continue;
            long Whole(string text) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v : 0;
            long gold = Whole(f[9]) + Whole(f[10]);
            if (gold > 0 && f[11].Length > 0) packs[f[11]] = gold * 1_000_000;
        }
        return packs;
    }

    /// <summary>The shop table beside the program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "CSV", "ShopCSV.csv");
}
