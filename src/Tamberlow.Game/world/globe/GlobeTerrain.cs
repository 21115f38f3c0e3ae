using System.Numerics;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// What the globe is drawn from: each tile's terrain, its neighbours across each edge, its corners in world units and,
/// for water, how many steps it lies from land. Built once from the terrain codes; the shapes never change.
/// </summary>
public sealed class GlobeTerrain
{
    readonly TileDetailTypeDynamic[] detail;
    readonly int[][] edgeNeighbours;
    readonly Vector3[][] corners;
    readonly int[] stepsToLand;

    public GlobeTerrain(IReadOnlyList<TileDetailTypeDynamic> detail)
    {
        if (detail.Count != TileLayout.TileCount)
            throw new ArgumentException($"The globe needs {TileLayout.TileCount} tiles, not {detail.Count}.", nameof(detail));
        this.detail = [.. detail];
        int count = TileLayout.TileCount;
        edgeNeighbours = new int[count][];
        corners = new Vector3[count][];
        for (int id = 0; id < count; id++)
        {
            int[] around = TileLayout.Neighbors(id);
            int sides = around[5] < 0 ? 5 : 6;
            // Corners run the way the neighbours do; the north pole's were taken in reverse.
            if (id == 0) Array.Reverse(around, 0, sides);
            var ring = TileGeometry.Corners(id);
            corners[id] = new Vector3[sides];
            edgeNeighbours[id] = new int[sides];
            for (int k = 0; k < sides; k++)
            {
                corners[id][k] = ring[k] * GlobeMetrics.WorldScale;
                // Corner k lies between neighbours k and k + 1, so the edge from corner k - 1 to corner k faces neighbour k.
                edgeNeighbours[id][k] = around[k];
            }
        }
        stepsToLand = MeasureSteps();
    }

    public int Count => detail.Length;

    public TileDetailTypeDynamic Detail(int id) => detail[id];

    public bool IsLand(int id) => detail[id] != TileDetailTypeDynamic.Water;

    /// <summary>The tile's corners in world units, clockwise seen from outside; five on a pentagon.</summary>
    public IReadOnlyList<Vector3> Corners(int id) => corners[id];

    /// <summary>The tile across the edge that ends at corner k (from corner k - 1).</summary>
    public int NeighbourAcross(int id, int k) => edgeNeighbours[id][k];

    public static Vector3 Centre(int id) => TileGeometry.Centre(id) * GlobeMetrics.WorldScale;

    /// <summary>0 on land, 1 for water beside the coast, and so on out to the open sea (capped at 8).</summary>
    public int StepsFromLand(int id) => Math.Min(stepsToLand[id], 8);

    /// <summary>Like <see cref="StepsFromLand"/> but uncapped: how many tiles lie between open water and the nearest coast.</summary>
    public int StepsToLand(int id) => stepsToLand[id];

    int[] MeasureSteps()
    {
        var steps = new int[detail.Length];
        var queue = new Queue<int>();
        for (int id = 0; id < steps.Length; id++)
        {
            steps[id] = IsLand(id) ? 0 : int.MaxValue;
            if (IsLand(id)) queue.Enqueue(id);
        }
        while (queue.Count > 0)
        {
            int id = queue.Dequeue();
            foreach (int n in edgeNeighbours[id])
            {
                if (steps[n] <= steps[id] + 1) continue;
                steps[n] = steps[id] + 1;
                queue.Enqueue(n);
            }
        }
        return steps;
    }
}
