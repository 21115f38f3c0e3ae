using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The one list of trinket definitions for the whole run, read from the packaged trinket table the first time it is
/// asked for, with the look-ups by type and by icon name and the rarity update.
/// </summary>
public static class TrinketsDataManager
{
    public const string Resource = "CSV\\TrinketsCSV";

    static List<TrinketData>? trinketDatas;

    public static List<TrinketData> TrinketDatas => trinketDatas ??= [.. CsvTable.ReadRows(Resource).Select(TrinketData.Parse)];

    /// <summary>Puts a given list in place of the table's (tests, the gallery); none reads the table again.</summary>
    public static void Use(List<TrinketData>? definitions) => trinketDatas = definitions;

    public static TrinketData? GetTrinketsData(TrinketType type) => TrinketDatas.FirstOrDefault(t => t.id == type);

    public static TrinketData? GetTrinketsData(int type) => GetTrinketsData((TrinketType)type);

    /// <summary>The definition whose icon has this name, exactly; definitions without an icon never match.</summary>
    public static TrinketData? GetTrinketsData(string trinketName) =>
        TrinketDatas.FirstOrDefault(t => t.itemIcon.Length > 0 && t.itemIcon == trinketName);

    public static void UpdateTrinketRarity(int id, int qua)
    {
        if (id == 0)
        {
            Log.Warning("TrinketManager UpdateTrinketRarity error: id " + TrinketType.INVALIDTYPE);
            return;
        }
        if (GetTrinketsData(id) is not { } data)
        {
            Log.Error("TrinketManager UpdateTrinketRarity error: id " + (TrinketType)id);
            return;
        }
        if (data.quality == Quality.Fractured) Log.Warning("TrinketManager UpdateTrinketRarity error! quality == Quality.Fractured: id " + data.id);
        data.quality = (Quality)qua;
    }
}
