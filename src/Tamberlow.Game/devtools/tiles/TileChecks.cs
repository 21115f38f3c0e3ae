using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Storage;

namespace Tamberlow;

/// <summary>The six neighbours of a tile from its id alone, by the planet's row layout; no neighbour table is read.</summary>
public static class SortedTileNeighborFormula
{
    public static int[] GetSortedTileNeighbor(int id, Action<string> log)
    {
        log("Start find at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture));
        if (id >= TileLayout.MiddleBandStart && id < TileLayout.SouthBandStart)
            log(TileLayout.Column(id).ToString(CultureInfo.InvariantCulture));
        return TileLayout.Neighbors(id);
    }
}

/// <summary>The ring distance between two tiles over the stored neighbour lists, ring by ring from the first.</summary>
public static class TileDistance
{
    /// <summary>Found or not, and the count that the log gives: two neighbouring tiles are 2 apart.</summary>
    public static (bool Found, int Distance) GetDistance(IReadOnlyList<TileCoordinateData> tiles, int tileA, int tileB, Action<string> log)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        log("Start find at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture));
        List<int> previous = [tileA], current = [tileA];
        int distance = 0;
        while (tileA != tileB)
        {
            var next = new List<int>();
            bool found = false;
            foreach (int id in current)
            {
                foreach (int n in tiles[id].Neighbors)
                {
                    if (n < 0) break;
                    if (n == tileB)
                    {
                        found = true;
                        break;
                    }
                    if (!next.Contains(n) && !current.Contains(n) && !previous.Contains(n)) next.Add(n);
                }
                if (found) break;
            }
            distance++;
            if (found)
            {
                log("TotalMilliseconds: " + clock.Elapsed.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
                log("finish at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture));
                log("tile found distance: " + (distance + 1).ToString(CultureInfo.InvariantCulture));
                return (true, distance + 1);
            }
            if (next.Count == 0) break;
            (previous, current) = (current, next);
        }
        log("not found tile!!!");
        return (false, 0);
    }
}

/// <summary>The surface measure between two tile centres: 0 for a tile with itself, the circumference for opposite tiles.</summary>
public static class TileArcDistance
{
    public const float radius = 103.0f;
    public const float circumference = 647.16809f;

    public static float GetArcDistance(Vector3 p, Vector3 q) => circumference - circumference * (Vector3.Dot(p / radius, q / radius) + 1) * 0.5f;

    /// <summary>The same measure in scaled arithmetic, and the scaled dot product it comes from.</summary>
    public static (float Distance, float Dot) GetArcDistance2(Vector3 p, Vector3 q)
    {
        float a = Vector3.Dot(1000 * p / radius, 1000 * q / radius) + 1_000_000;
        return (circumference - circumference * a / 2_000_000, a);
    }
}

/// <summary>
/// The same surface measure between two directions given as vectors of any length: 0 for one direction, the
/// circumference for opposite ones; a vector within 1e-5 of zero counts as no direction (zero).
/// </summary>
public static class TestDistance
{
    public const float circumferenceSphere = 646.84f;

    static Vector3 Unit(Vector3 v) => v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v);

    public static (float Distance, Vector3 A, Vector3 B) GetDistance(Vector3 v1, Vector3 v2)
    {
        var (a, b) = (Unit(v1), Unit(v2));
        return (circumferenceSphere - circumferenceSphere * (Vector3.Dot(a, b) + 1) * 0.5f, a, b);
    }

    /// <summary>The same measure in scaled arithmetic, with the scaled vectors and their dot product.</summary>
    public static (float Distance, Vector3 A, Vector3 B, float Dot) GetDistance2(Vector3 v1, Vector3 v2)
    {
        var (a, b) = (1000 * Unit(v1), 1000 * Unit(v2));
        float c = Vector3.Dot(a, b);
        return (circumferenceSphere - circumferenceSphere * ((c + 1_000_000) * 5) / 10_000_000, a, b, c);
    }
}

/// <summary>Whole planet tables as the planet database holds them, read anew on every call.</summary>
public static class LocalDatabaseTool
{
    public static List<T> Read<T>(string database) where T : new()
    {
        using var connection = PlanetDatabase.OpenReadOnly(database);
        return TableMapping.For<T>().ReadAll<T>(connection);
    }

    /// <summary>The tiles of one land-tile group; none for a group id that no group has.</summary>
    public static List<LandTileCoordinateData> GroupTiles(string database, int groupID) =>
        Read<LandTileGroupData>(database).Any(g => g.GroupID == groupID)
            ? [.. Read<LandTileCoordinateData>(database).Where(t => t.groupID == groupID)]
            : [];

    /// <summary>
    /// Rewrites the tile-type table of a planet database: wherever the constant detail type of the row in the same place is
    /// <paramref name="oraginId"/>, the type becomes <paramref name="targetId"/>. The whole table is written again in one
    /// transaction; there is no undo. Answers how many rows changed.
    /// </summary>
    public static int DoConvert(string database, int oraginId, int targetId, Action<string> log)
    {
        if (!File.Exists(database)) throw new FileNotFoundException("The planet database is missing.", database);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = database, Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite }.ToString());
        connection.Open();
        var types = TableMapping.For<TileTypeData>();
        var rows = types.ReadAll<TileTypeData>(connection);
        var details = TableMapping.For<TileDetailTypeConstData>().ReadAll<TileDetailTypeConstData>(connection);
        int changed = 0;
        for (int i = 0; i < Math.Min(rows.Count, details.Count); i++)
        {
            if ((int)details[i].tileDetailType != oraginId) continue;
            rows[i].tileType = (TileType)targetId;
            changed++;
        }
        using (var transaction = connection.BeginTransaction())
        {
            types.DropTable(connection, transaction);
            types.CreateTable(connection, transaction);
            types.InsertAll(connection, rows, transaction);
            transaction.Commit();
        }
        log("Finish");
        return changed;
    }

    /// <summary>The tiles that are neither water nor mountain: where a city may stand.</summary>
    public static List<int> CityValidatorTiles(string database) =>
        [.. Read<TileTypeData>(database).Where(t => t.tileType is not (TileType.Water or TileType.Mountain)).Select(t => t.tileID)];
}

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
        resCost = JsonSerializer.Deserialize<List<ResourceCostTable>>(File.ReadAllText(jsonFile)) ?? [];
        GenerateTableData();
    }

    public void GenerateTableData()
    {
        list = [new ResourceCostTable(), .. resCost];
        if (list.Count <= maxLevel) throw new InvalidDataException($"The cost table holds {resCost.Count} levels; it needs {maxLevel}.");
        for (int level = 1; level <= maxLevel; level++)
        {
            var record = list[level];
            if (Buildings.Any(b => record.Of(b) != null)) continue;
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

/// <summary>
/// A path from tile to tile as the path tool draws it: one segment from each tile's centre to the next tile's, its points
/// spread along the sphere between them and lifted a little off the ground; a tile already on the path is left out.
/// </summary>
public sealed class BattlePathView
{
    public const float pointsPerUnit = 2;
    public const float floatDistance = 0.2f;

    public readonly List<int> tileIDs = [];
    public readonly List<Vector3> tilePositions = [];

    /// <summary>Adds a tile; answers the new segment's points, or none for the first tile or one already on the path.</summary>
    public Vector3[]? CreateBattlePath(int tileId, Vector3 centre)
    {
        if (tileIDs.Contains(tileId)) return null;
        tileIDs.Add(tileId);
        tilePositions.Add(centre);
        return tilePositions.Count < 2 ? null : LineTwoPositions(tilePositions[^2], centre);
    }

    /// <summary>At least two points; between the ends, points at i/n of the way along the sphere; each lifted outward.</summary>
    public static Vector3[] LineTwoPositions(Vector3 start, Vector3 end)
    {
        int n = Math.Max(2, (int)(Vector3.Distance(start, end) / pointsPerUnit));
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var p = i == 0 ? start : i == n - 1 ? end : Slerp(start, end, (float)i / n);
            points[i] = p.Length() < 1e-5f ? p : p + Vector3.Normalize(p) * floatDistance;
        }
        return points;
    }

    public void DestroyAllLine()
    {
        tileIDs.Clear();
        tilePositions.Clear();
    }

    static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return Vector3.Lerp(a, b, t);
        var ua = a / la;
        var ub = b / lb;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(ua, ub), -1, 1));
        if (angle < 1e-5f) return Vector3.Lerp(a, b, t);
        var dir = (MathF.Sin((1 - t) * angle) * ua + MathF.Sin(t * angle) * ub) / MathF.Sin(angle);
        return dir * (la + (lb - la) * t);
    }
}
