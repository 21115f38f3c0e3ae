namespace Tamberlow.Planet.Grid;

/// <summary>
/// The row numbering of the planet's tiles: ids run row by row from the north pole (id 0, row 0)
/// to the south pole (id 40,961, row 192), and every neighbour follows from the id alone.
/// </summary>
public static class TileLayout
{
    /// <summary>Index of the last row.</summary>
    public const int MaxRow = 192;

    /// <summary>Tiles in each row of the middle band.</summary>
    public const int MaxColumn = 320;

    /// <summary>Rows from a pole to the nearest ring of five icosahedron corners.</summary>
    public const int Subdivision = MaxRow / 3;

    /// <summary>First id of the middle band (row 64).</summary>
    public const int MiddleBandStart = 10081;

    /// <summary>First id of the southern band (row 129).</summary>
    public const int SouthBandStart = 30881;

    /// <summary>All tiles.</summary>
    public const int TileCount = PlanetInfo.TileCount;

    /// <summary>The twelve five-sided tiles: the poles and the edge tiles of rows 64 and 128.</summary>
    public static IReadOnlyList<int> Pentagons { get; } =
        [0, 10081, 10145, 10209, 10273, 10337, 30561, 30625, 30689, 30753, 30817, 40961];

    static readonly int[] RowStarts = BuildRowStarts();

    /// <summary>Number of tiles in a row.</summary>
    public static int RowLength(int row)
    {
        if (row > MaxRow)
        {
            throw new ArgumentOutOfRangeException(nameof(row), row, "row out of range.");
        }

        if (row <= 0 || row == MaxRow)
        {
            return 1;
        }

        if (row <= Subdivision)
        {
            return 5 * row;
        }

        return row < 2 * Subdivision ? MaxColumn : 5 * (MaxRow - row);
    }

    /// <summary>Id of the first tile of a row.</summary>
    public static int RowStart(int row) => RowStarts[CheckRow(row)];

    /// <summary>The row that holds a tile.</summary>
    public static int RowOf(int id)
    {
        CheckId(id);
        int index = Array.BinarySearch(RowStarts, id);
        return index >= 0 ? index : ~index - 1;
    }

    /// <summary>A tile's place in its row, from 0.</summary>
    public static int Column(int id) => id - RowStart(RowOf(id));

    /// <summary>Whether a tile is the first of its row (the rows' cut edge).</summary>
    public static bool IsCutEdge(int id) => Column(id) == 0;

    /// <summary>Whether a tile has five neighbours rather than six.</summary>
    public static bool IsPentagon(int id)
    {
        CheckId(id);
        return id == 0 || id == TileCount - 1
            || ((RowOf(id) is Subdivision or 2 * Subdivision) && Column(id) % Subdivision == 0);
    }

    /// <summary>
    /// Index of the polar edge (0 to 4) that holds a tile of a polar row; 0 for the poles and the middle rows.
    /// </summary>
    public static int EdgeId(int id, int row) => EdgeSplit(id, row).Edge;

    /// <summary>Place of a tile within its polar edge; -1 in the middle rows 65 to 127.</summary>
    public static int EdgeColumn(int id, int row) => EdgeSplit(id, row).Place;

    /// <summary>Whether a tile opens one of the five edges of its polar row (never in rows 65 to 127).</summary>
    public static bool IsEdgeTile(int id, int row) => EdgeSplit(id, row).Place == 0;

    /// <summary>Whether a tile is the last of its row.</summary>
    public static bool IsRowLast(int id, int row) => id - RowStart(row) + 1 == RowLength(row);

    /// <summary>
    /// The tiles around a tile, once round in order, the first in the row before (towards id 0).
    /// A pentagon's sixth entry is -1.
    /// </summary>
    public static int[] Neighbors(int id)
    {
        CheckId(id);
        if (id == 0)
        {
            return [1, 2, 3, 4, 5, -1];
        }

        if (id == TileCount - 1)
        {
            return [40956, 40957, 40958, 40959, 40960, -1];
        }

        int r = RowOf(id);
        int e = EdgeId(id, r);
        bool p = IsEdgeTile(id, r);
        bool l = IsRowLast(id, r);
        bool s = id == RowStart(r);
        int a = RowLength(r);
        int before = RowLength(r - 1);
        int after = RowLength(r + 1);

        if (id < MiddleBandStart)
        {
            int m = id + a + e;
            if (p)
            {
                return [id - e - before, l ? 1 : id + 1, m + 1, m, s ? m + after - 1 : m - 1, s ? m - 1 : id - 1];
            }

            int n1 = (l ? id - a + 1 : id - e) - before;
            return [n1, l ? id - a + 1 : id + 1, m + 1, m, id - 1, l ? id - a : n1 - 1];
        }

        if (id >= SouthBandStart)
        {
            if (p)
            {
                int n1 = l ? id - a : id + e - before;
                return [n1, l ? 40956 : n1 + 1, id + 1, l ? 40959 : id + a - e,
                    l ? n1 - 2 : (s ? id + a : id) - 1, s ? id - 1 : n1 - 1];
            }
            else
            {
                int n1 = l ? id - a : id + e - before + 1;
                int n3 = l ? id + 1 : id + a - e;
                return [n1, l ? n1 + 1 : id + 1, n3, l ? n3 + after - 1 : n3 - 1, id - 1, n1 - 1];
            }
        }

        return MiddleNeighbors(id, r, e, p, l, s, a, before, after);
    }

    static int[] MiddleNeighbors(int id, int r, int e, bool p, bool l, bool s, int a, int before, int after)
    {
        bool w = r != Subdivision;
        bool z = r == 2 * Subdivision;
        int n1 = (l, w) switch
        {
            (true, true) => id - 2 * a + 1,
            (true, false) => id - a - before + 1,
            (false, true) => id - a + 1,
            (false, false) => id - before - e,
        };
        int n2 = (l ? id - MaxColumn : id) + 1;
        int n3 = z && l ? id + 1 : !w ? id + a : id + a - e;
        int n4 = z && l ? n3 + after - 1 : z && p ? (s ? id + a : id) - 1 : (s ? n3 + a : n3) - 1;
        int n5 = p && z ? n1 - 1 : (s ? id + a : id) - 1;
        int n6 = l ? n2 - 1 : p && (!w || z) ? -1 : n1 - 1;
        return [n1, n2, n3, n4, n5, n6];
    }

    static (int Edge, int Place) EdgeSplit(int id, int row)
    {
        CheckRow(row);
        if (row == 0 || row == MaxRow)
        {
            return (0, 0);
        }

        int x = id - RowStart(row);
        if (row <= Subdivision)
        {
            return (x / row, x % row);
        }

        if (row >= 2 * Subdivision)
        {
            int k = MaxRow - row;
            return (x / k, x % k);
        }

        return (0, -1);
    }

    static int[] BuildRowStarts()
    {
        var starts = new int[MaxRow + 1];
        for (int r = 1; r <= MaxRow; r++)
        {
            starts[r] = starts[r - 1] + RowLength(r - 1);
        }

        return starts;
    }

    static int CheckRow(int row) => row is < 0 or > MaxRow
        ? throw new ArgumentOutOfRangeException(nameof(row), row, "row out of range.")
        : row;

    static void CheckId(int id)
    {
        if ((uint)id >= TileCount)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, "tile id out of range.");
        }
    }
}
