using System.Text.Json;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The eleven unit types' sizes, speeds, combat values, costs and loot capacities, indexed by unit type. The numbers
/// come from the "units" of the realm's balance table, which the contracts are built from too, so both always agree.
/// </summary>
public class UnitDataTableProxy : Proxy
{
    public new const string NAME = "UnitDataTableProxy";
    public const string TableFile = "balance.json";

    public UnitDataTableProxy(string name = NAME) : base(name) =>
        unitDataList = Parse(File.ReadAllText(Path.Combine(Util.AppContentPath, TableFile)));

    public List<UnitData> unitDataList { get; private set; }

    /// <summary>The unit of a type 0 to 10; any other type fails with an index error.</summary>
    public UnitData GetData(UnitType type) => unitDataList[(int)type];

    /// <summary>
    /// Reads the balance table's "units": one entry per unit type in type order, its cost in whole units in the chain's
    /// order (food, wood, stone, metal, inspiration, gold).
    /// </summary>
    public static List<UnitData> Parse(string balanceJson)
    {
        using var doc = JsonDocument.Parse(balanceJson);
        var units = new List<UnitData>();
        foreach (var u in doc.RootElement.GetProperty("units").EnumerateArray())
        {
            var type = (UnitType)units.Count;
            uint U(string key) => u.GetProperty(key).GetUInt32();
            var cost = u.GetProperty("cost").EnumerateArray().Select(c => c.GetInt32()).ToArray();
            if (cost.Length != 6) throw new FormatException($"The cost of {type} has {cost.Length} amounts, not 6.");
            var unitsCost = new UnitsCost(cost[0], cost[2], cost[1], cost[3], cost[4], cost[5], (int)U("buildTime")) { ID = (int)type };
            units.Add(new UnitData((int)type, u.GetProperty("name").GetString() ?? "", U("size"), U("speed"), [U("moveCost")], type,
                (UnitClass)U("unitClass"), U("strength"), U("armor"), U("piercing"), U("vsInf"), U("vsArch"), U("vsCav"), unitsCost, U("loot"), 0, 0, 0));
        }
        if (units.Count != CityData.UnitTypeCount) throw new FormatException($"The unit table has {units.Count} rows, not {CityData.UnitTypeCount}.");
        return units;
    }
}
