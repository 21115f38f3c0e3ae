/*
 * Turns a JSON array of level records into a lookup from level and building name to a list of
 * numbers. Load reads the array into resCost and calls GenerateTableData, which builds list from
 * it and fills gaps; Filter then answers from list, so one of those two must run first. Both lists
 * hold the same record objects, so filled values show in resCost too.
 */
using System.Text.Json;

namespace Tamberlow;

/// <summary>
/// A per-level cost table read from JSON, with the levels that the file leaves empty filled by the growth rule for the
/// six main buildings.
/// </summary>
public sealed class CostTableJsonParser(Action<string>? warn = null)
{
    public const int maxLevel = 50;

    static readonly string[] Buildings = ["CityHall", "Barracks", "Market", "Bank", "Temple", "Workshop"];

    readonly Action<string> warn = warn ?? Engine.Core.Log.Line;

    /// <summary>One level's record: per building or unit kind, its list of numbers.</summary>
    public sealed class ResourceCostTable
    {
        public int Level { get; set; }
        public List<double>? Empire { get; set; }
        public List<double>? CityHall { get; set; }
        public List<double>? Barracks { get; set; }
        public List<double>? Market { get; set; }
        public List<double>? Bank { get; set; }
        public List<double>? Temple { get; set; }
        public List<double>? Workshop { get; set; }
        public List<double>? Spearman { get; set; }
        public List<double>? Archer { get; set; }
        public List<double>? Cavalry { get; set; }
        public List<double>? Wagon { get; set; }
        public List<double>? Siege { get; set; }
        public List<double>? Scholar { get; set; }

        /// <summary>
        /// Matches the exact, case-sensitive name; an unknown name and a building without data both
        /// give null.
        /// </summary>
        public List<double>? Of(string building) => building switch
        {
            "Empire" => Empire,
            "CityHall" => CityHall,
            "Barracks" => Barracks,
            "Market" => Market,
            "Bank" => Bank,
            "Temple" => Temple,
            "Workshop" => Workshop,
            _ => null,
        };
    }

    public List<ResourceCostTable> resCost = [];

    /// <summary>Index = level: index 0 an empty record, then the file's records in file order.</summary>
    public List<ResourceCostTable> list = [];

    public void Load(string jsonFile)
    {
        // A JSON null becomes an empty list, which the count check in GenerateTableData then
        // rejects.
        resCost = JsonSerializer.Deserialize<List<ResourceCostTable>>(File.ReadAllText(jsonFile)) ?? [];
        GenerateTableData();
    }

    public void GenerateTableData()
    {
        // The empty record shifts the first one to index 1; position decides the level, and the
        // Level property is not consulted.
        list = [new ResourceCostTable(), .. resCost];
        if (list.Count <= maxLevel) throw new InvalidDataException($"The cost table holds {resCost.Count} levels; it needs {maxLevel}.");
        for (int level = 1; level <= maxLevel; level++)
        {
            var record = list[level];
            // One non-null main building, even an empty list, keeps the whole record as read;
            // Empire and unit lists don't count.
            if (Buildings.Any(b => record.Of(b) != null)) continue;
            // The last number doubles per level while the others grow linearly: level 3 gives
            // CityHall [0, 15, 30, 15, 3, 0.4].
            double l = level, c = 0.05 * (double)MathF.Pow(2, level);
            record.CityHall = [0, 5 * l, 10 * l, 5 * l, l, c];
            record.Barracks = [0, 5 * l, 5 * l, 5 * l, l, c];
            record.Market = [0, 10 * l, 5 * l, 5 * l, 0, c];
            record.Bank = [0, 0, 10 * l, 5 * l, 0, c];
            record.Temple = [0, 5 * l, 5 * l, 5 * l, 5 * l, c];
            record.Workshop = [0, 0, 0, 10 * l, 5 * l, c];
        }
    }

    public List<double>? Filter(int level, string building)
    {
        if (level < 1 || level > maxLevel)
        {
            warn("wrong level");
            return null;
        }
        return list[level].Of(building);
    }
}
