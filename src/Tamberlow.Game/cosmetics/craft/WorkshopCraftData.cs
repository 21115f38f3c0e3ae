using System.Globalization;

namespace Tamberlow;

/// <summary>
/// What one craft takes: the trinkets it spends (by icon name) and its costs in whole units. Gold and inspiration are
/// charged by the crafter; the time is what the workshop shows.
/// </summary>
public class WorkshopCraftData
{
    public const int TrinkietCount = 5;

    public WorkshopCraftData() { }

    /// <summary>
    /// A recipe from a row of its table: the five trinkets in columns 4 to 8 and the seven costs after them, as every
    /// recipe table has them; a look's row (building or unit) also its culture, paint and name in columns 1 to 3.
    /// </summary>
    protected WorkshopCraftData(string[] f, bool look)
    {
        if (look)
        {
            cultureID = (Culture)Number(f, 1);
            colorID = (Colors)Number(f, 2);
            name = f[3];
        }
        trinkets = f[4..9];
        foodCost = Cost(f, 9);
        woodCost = Cost(f, 10);
        stoneCost = Cost(f, 11);
        metalCost = Cost(f, 12);
        inspirationCost = Cost(f, 13);
        goldCost = Cost(f, 14);
        timeCost = Cost(f, 15);
    }

    public Culture cultureID { get; init; }
    public Colors colorID { get; init; }
    public string name { get; init; } = "";
    public string[] trinkets { get; init; } = [];
    public ulong foodCost { get; init; }
    public ulong woodCost { get; init; }
    public ulong stoneCost { get; init; }
    public ulong metalCost { get; init; }
    public ulong inspirationCost { get; init; }
    public ulong goldCost { get; init; }
    public ulong timeCost { get; init; }

    /// <summary>The slots of an architecture or clothing recipe.</summary>
    public enum TrinketType { Trinket_1 = 0, Trinket_2 = 1, Trinket_3 = 2, BluePrint = 3, Paint = 4 }

    /// <summary>The slots of a crest recipe; the two paints are those the player picks.</summary>
    public enum TrinketCrestType { Trinket_1 = 0, Trinket_2 = 1, BluePrint = 2, PaintInside = 3, PaintOutside = 4 }

    public enum TrinketBorderType { Trinket_1 = 0, PaintInside = 1, PaintOutside = 2 }

    /// <summary>How many of each trinket a list of trinket names needs: a name listed twice needs two.</summary>
    public static Dictionary<string, int> Needs(IEnumerable<string> names) =>
        names.Where(n => n.Length > 0).GroupBy(n => n, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);

    /// <summary>Whether the wallet holds every trinket the list needs, as many as it needs.</summary>
    public static bool HasAll(IEnumerable<string> names) => Needs(names).All(n => TrinketProxy.Held(n.Key) >= (ulong)n.Value);

    internal static ulong Cost(string[] f, int i) => ulong.Parse(f[i], NumberStyles.None, CultureInfo.InvariantCulture);

    internal static int Number(string[] f, int i) => int.Parse(f[i], NumberStyles.None, CultureInfo.InvariantCulture);
}
