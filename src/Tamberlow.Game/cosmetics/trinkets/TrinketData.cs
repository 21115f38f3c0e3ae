using System.Globalization;

namespace Tamberlow;

/// <summary>
/// One trinket type's definition, and the player's holdings of it: how many tokens the wallet owns and their ids. The
/// definitions are shared by reference, so a count written through the proxy is what every screen reads.
/// </summary>
public sealed class TrinketData
{
    public TrinketType id { get; init; }
    public TrinketCategory category { get; init; }
    public string trinketName { get; init; } = "";

    /// <summary>The icon's name, the key of the look-up by name ("Tr_Paints_Red"); empty for none.</summary>
    public string itemIcon { get; init; } = "";

    public Quality quality { get; set; }
    public ulong amount { get; set; }
    public bool valid { get; init; } = true;
    public List<int> tokenId { get; init; } = [];

    public string GetTrinketName() => trinketName.Length > 0 ? trinketName : id.ToString();

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "id:{0},category:{1},name:{2},itemIcon:{3},num:{4}",
        id, category, trinketName, itemIcon.Length > 0 ? itemIcon : "null", amount);

    /// <summary>A definition from a row of the trinket table: id, category, name, icon, quality.</summary>
    public static TrinketData Parse(string row)
    {
        string[] f = row.Split(',');
        if (f.Length < 5) throw new FormatException($"A trinket row needs five fields: \"{row}\".");
        return new TrinketData
        {
            id = (TrinketType)int.Parse(f[0], CultureInfo.InvariantCulture),
            category = (TrinketCategory)int.Parse(f[1], CultureInfo.InvariantCulture),
            trinketName = f[2],
            itemIcon = f[3],
            quality = (Quality)int.Parse(f[4], CultureInfo.InvariantCulture),
        };
    }
}
