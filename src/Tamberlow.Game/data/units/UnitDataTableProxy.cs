using System.Globalization;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The eleven unit types' sizes, speeds, combat values, costs and loot capacities, indexed by unit type. The numbers
/// come from the content table "units.csv", which the contracts are built from as well, so both always agree.
/// </summary>
public class UnitDataTableProxy : Proxy
{
    public new const string NAME = "UnitDataTableProxy";
    public const string TableFile = "units.csv";

    public UnitDataTableProxy(string name = NAME) : base(name) =>
        unitDataList = Parse(File.ReadAllText(Path.Combine(Util.AppContentPath, TableFile)));

    public List<UnitData> unitDataList { get; private set; }

    /// <summary>The unit of a type 0 to 10; any other type fails with an index error.</summary>
    public UnitData GetData(UnitType type) => unitDataList[(int)type];

    /// <summary>
    /// Reads the unit table: one row per unit type in type order, with the columns UnitType, Name, Size, MovementSpeed,
    /// MovementCost, UnitClass, Strength, Armor, ArmorPiercing, VsInfBonus, VsArchBonus, VsCavBonus, Food, Stone, Wood,
    /// Metal, Inspiration, Gold, Time and LootCapacity.
    /// </summary>
    public static List<UnitData> Parse(string text)
    {
        var units = new List<UnitData>();
        foreach (var row in CsvTable.Rows(text))
        {
            var cells = Util.SplitCSV(row);
            if (cells.Count != 20) throw new FormatException($"A unit row has 20 columns, not {cells.Count}: {row}");
            var type = Enum.Parse<UnitType>(cells[0]);
            if ((int)type != units.Count) throw new FormatException($"Unit {type} stands in row {units.Count + 1}; the rows follow the unit types' order.");
            uint U(int i) => uint.Parse(cells[i], NumberStyles.None, CultureInfo.InvariantCulture);
            int I(int i) => int.Parse(cells[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var cost = new UnitsCost(I(12), I(13), I(14), I(15), I(16), I(17), I(18)) { ID = (int)type };
            units.Add(new UnitData((int)type, cells[1], U(2), U(3), [U(4)], type, Enum.Parse<UnitClass>(cells[5]),
                U(6), U(7), U(8), U(9), U(10), U(11), cost, U(19), 0, 0, 0));
        }
        if (units.Count != CityData.UnitTypeCount) throw new FormatException($"The unit table has {units.Count} rows, not {CityData.UnitTypeCount}.");
        return units;
    }
}
