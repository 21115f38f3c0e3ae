using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Units sorted by square cells of the field, rebuilt from scratch when asked, so that neighbours and the nearest unit
/// are found by looking at a few cells rather than at every unit. The units of a cell lie side by side with their
/// positions and radii, which keeps a crowd's searches in the cache; the arrays only grow, so a rebuild allocates nothing.
/// </summary>
public sealed class FieldGrid(float cellSize)
{
    UnitBattle[] items = new UnitBattle[64];
    Vector3[] positions = new Vector3[64];
    float[] radii = new float[64];
    int[] cellOf = new int[64];
    int[] start = new int[65];
    int count, columns, rows;
    float minX, minZ;

    public float CellSize { get; } = cellSize;

    public int Count => count;

    public void Rebuild(IReadOnlyList<UnitBattle> units, Func<UnitBattle, bool> keep)
    {
        count = 0;
        minX = minZ = float.MaxValue;
        float maxX = float.MinValue, maxZ = float.MinValue;
        if (items.Length < units.Count) Grow(units.Count);
        for (int k = 0; k < units.Count; k++)
        {
            var u = units[k];
            if (!keep(u)) continue;
            var p = u.position;
            items[count] = u;
            positions[count++] = p;
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        if (count == 0)
        {
            columns = rows = 0;
            return;
        }
        columns = (int)((maxX - minX) / CellSize) + 1;
        rows = (int)((maxZ - minZ) / CellSize) + 1;
        int cells = columns * rows;
        if (start.Length < cells + 1) start = new int[Math.Max(cells + 1, start.Length * 2)];
        Array.Clear(start, 0, cells + 1);
        for (int i = 0; i < count; i++)
        {
            cellOf[i] = Cell(positions[i]);
            start[cellOf[i] + 1]++;
        }
        for (int c = 0; c < cells; c++) start[c + 1] += start[c];
        // A counting sort by cell, through the spare half of the arrays' room.
        EnsureFill();
        var sortedItems = spareItems;
        var sortedPositions = sparePositions;
        var fill = spareFill;
        Array.Copy(start, fill, cells);
        for (int i = 0; i < count; i++)
        {
            int at = fill[cellOf[i]]++;
            sortedItems[at] = items[i];
            sortedPositions[at] = positions[i];
            radii[at] = items[i].agent.radius;
        }
        (items, spareItems) = (sortedItems, items);
        (positions, sparePositions) = (sortedPositions, positions);
    }

    UnitBattle[] spareItems = new UnitBattle[64];
    Vector3[] sparePositions = new Vector3[64];
    int[] spareFill = new int[64];

    void Grow(int n)
    {
        int size = Math.Max(n, items.Length * 2);
        Array.Resize(ref items, size);
        Array.Resize(ref positions, size);
        Array.Resize(ref radii, size);
        Array.Resize(ref cellOf, size);
        Array.Resize(ref spareItems, size);
        Array.Resize(ref sparePositions, size);
    }

    int Cell(Vector3 p)
    {
        int cx = Math.Clamp((int)((p.X - minX) / CellSize), 0, columns - 1);
        int cz = Math.Clamp((int)((p.Z - minZ) / CellSize), 0, rows - 1);
        return cz * columns + cx;
    }

    /// <summary>Shows the visitor every unit in the cells round a point, out to <paramref name="reach"/>, with its position and radius as of the rebuild.</summary>
    public void ForNear<TVisitor>(Vector3 p, float reach, ref TVisitor visitor) where TVisitor : struct, INearVisitor
    {
        if (count == 0) return;
        int x0 = Math.Max(0, (int)((p.X - reach - minX) / CellSize)), x1 = Math.Min(columns - 1, (int)((p.X + reach - minX) / CellSize));
        int z0 = Math.Max(0, (int)((p.Z - reach - minZ) / CellSize)), z1 = Math.Min(rows - 1, (int)((p.Z + reach - minZ) / CellSize));
        if (x0 > x1 || z0 > z1) return;
        for (int z = z0; z <= z1; z++)
        {
            // The cells of one row of the grid are consecutive, so their units are too.
            int from = start[z * columns + x0], to = start[z * columns + x1 + 1];
            for (int i = from; i < to; i++) visitor.Visit(items[i], positions[i], radii[i]);
        }
    }

    void EnsureFill()
    {
        if (spareFill.Length < start.Length) spareFill = new int[start.Length];
    }

    /// <summary>What looks at the units near a point; a struct, so the calls inline.</summary>
    public interface INearVisitor
    {
        void Visit(UnitBattle unit, Vector3 position, float radius);
    }

    /// <summary>The unit nearest to a point, searching rings of cells outwards until no nearer one can lie further out.</summary>
    public UnitBattle? Nearest(Vector3 p)
    {
        if (count == 0) return null;
        int cx = (int)MathF.Floor((p.X - minX) / CellSize), cz = (int)MathF.Floor((p.Z - minZ) / CellSize);
        // Rings needed to cover the whole grid from the start cell, even from outside it.
        int maxRing = Math.Max(Math.Max(Math.Abs(cx), Math.Abs(columns - 1 - cx)), Math.Max(Math.Abs(cz), Math.Abs(rows - 1 - cz)));
        int best = -1;
        float bestSq = float.MaxValue;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= rows) continue;
                bool edgeRow = z == cz - ring || z == cz + ring;
                for (int x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : Math.Max(1, 2 * ring))
                {
                    if (x < 0 || x >= columns) continue;
                    int cell = z * columns + x;
                    for (int i = start[cell], end = start[cell + 1]; i < end; i++)
                    {
                        float d = Vector3.DistanceSquared(positions[i], p);
                        if (d < bestSq)
                        {
                            bestSq = d;
                            best = i;
                        }
                    }
                }
            }
            // Anything in the next ring is at least this far away.
            float reach = ring * CellSize;
            if (best >= 0 && bestSq <= reach * reach) break;
        }
        return best >= 0 ? items[best] : null;
    }
}
