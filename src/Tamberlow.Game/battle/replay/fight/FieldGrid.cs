using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Units bucketed by square cells of the field, rebuilt from scratch when asked, so that neighbours and the nearest unit
/// are found by looking at a few cells rather than at every unit. Its arrays only grow, so a rebuild allocates nothing.
/// </summary>
public sealed class FieldGrid(float cellSize)
{
    UnitBattle[] items = new UnitBattle[64];
    int[] next = new int[64];
    int[] head = new int[64];
    int count, columns, rows;
    float minX, minZ;

    public float CellSize { get; } = cellSize;

    public int Count => count;

    public void Rebuild<TList>(TList units, Func<UnitBattle, bool> keep) where TList : IEnumerable<UnitBattle>
    {
        count = 0;
        minX = minZ = float.MaxValue;
        float maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var u in units)
        {
            if (!keep(u)) continue;
            if (count == items.Length)
            {
                Array.Resize(ref items, count * 2);
                Array.Resize(ref next, count * 2);
            }
            items[count++] = u;
            var p = u.position;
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
        if (head.Length < columns * rows) head = new int[Math.Max(columns * rows, head.Length * 2)];
        Array.Fill(head, -1, 0, columns * rows);
        for (int i = 0; i < count; i++)
        {
            int cell = Cell(items[i].position);
            next[i] = head[cell];
            head[cell] = i;
        }
    }

    int Cell(Vector3 p)
    {
        int cx = Math.Clamp((int)((p.X - minX) / CellSize), 0, columns - 1);
        int cz = Math.Clamp((int)((p.Z - minZ) / CellSize), 0, rows - 1);
        return cz * columns + cx;
    }

    /// <summary>Calls <paramref name="visit"/> for every unit in the cells round a point, out to <paramref name="reach"/>.</summary>
    public void ForNear<TState>(Vector3 p, float reach, ref TState state, NearVisitor<TState> visit)
    {
        if (count == 0) return;
        int x0 = Math.Max(0, (int)((p.X - reach - minX) / CellSize)), x1 = Math.Min(columns - 1, (int)((p.X + reach - minX) / CellSize));
        int z0 = Math.Max(0, (int)((p.Z - reach - minZ) / CellSize)), z1 = Math.Min(rows - 1, (int)((p.Z + reach - minZ) / CellSize));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                for (int i = head[z * columns + x]; i >= 0; i = next[i]) visit(items[i], ref state);
    }

    public delegate void NearVisitor<TState>(UnitBattle unit, ref TState state);

    /// <summary>The unit nearest to a point, searching rings of cells outwards until no nearer one can lie further out.</summary>
    public UnitBattle? Nearest(Vector3 p)
    {
        if (count == 0) return null;
        int cx = (int)MathF.Floor((p.X - minX) / CellSize), cz = (int)MathF.Floor((p.Z - minZ) / CellSize);
        // Rings needed to cover the whole grid from the start cell, even from outside it.
        int maxRing = Math.Max(Math.Max(Math.Abs(cx), Math.Abs(columns - 1 - cx)), Math.Max(Math.Abs(cz), Math.Abs(rows - 1 - cz)));
        UnitBattle? best = null;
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
                    for (int i = head[z * columns + x]; i >= 0; i = next[i])
                    {
                        float d = Vector3.DistanceSquared(items[i].position, p);
                        if (d < bestSq)
                        {
                            bestSq = d;
                            best = items[i];
                        }
                    }
                }
            }
            // Anything in the next ring is at least this far away.
            float reach = ring * CellSize;
            if (best != null && bestSq <= reach * reach) break;
        }
        return best;
    }
}
