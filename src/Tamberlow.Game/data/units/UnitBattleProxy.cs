using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The battle scene's unit stats by culture and unit type, read from the packaged unit battle table.</summary>
public class UnitBattleProxy : Proxy
{
    public new const string NAME = "UnitBattleProxy";
    public const string Resource = "CSV\\UnitBattleCSV";

    public UnitBattleProxy(string name = NAME) : base(name) { }

    public Dictionary<Culture, Dictionary<UnitType, UnitBattleData>> unitData { get; private set; } = [];

    /// <summary>Replaces the stats by the table's rows; a later row of the same culture and unit type wins.</summary>
    public void LoadFile() => Load(CsvTable.ReadRows(Resource));

    /// <summary>Builds the stats from record rows; the table is replaced only when every row parsed.</summary>
    public void Load(IEnumerable<string> rows)
    {
        var data = new Dictionary<Culture, Dictionary<UnitType, UnitBattleData>>();
        foreach (var row in rows)
        {
            var stats = new UnitBattleData(row);
            if (!data.TryGetValue(stats.culture, out var byType)) data[stats.culture] = byType = [];
            byType[stats.unitType] = stats;
        }
        unitData = data;
        Log.Line("Unit battle Cfg Data load completed!");
    }

    public UnitBattleData? GetData(Culture culture, UnitType unitType)
    {
        if (unitData.TryGetValue(culture, out var byType) && byType.TryGetValue(unitType, out var stats)) return stats;
        Log.Error($"UnitBattleProxy GetData error: {culture} - {unitType}");
        return null;
    }
}
