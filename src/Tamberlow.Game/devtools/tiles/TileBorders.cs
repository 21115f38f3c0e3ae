using System.Numerics;
using Tamberlow.Planet.Grid;

namespace Tamberlow;

/// <summary>
/// The outer border of a set of tiles, as corner loops: every corner that only one of the tiles has, and every corner
/// that two share, walked round; a corner where three or more of the tiles meet lies inside and is left out.
/// </summary>
public sealed class TileBorders(Func<int, (Vector3 Centre, Vector3[] Corners)> tile, Action<string>? error = null)
{
    /// <summary>The planet's own tile centres and corners.</summary>
    public TileBorders() : this(id => (TileGeometry.Centre(id), TileGeometry.Corners(id))) { }

    readonly Action<string> error = error ?? Engine.Core.Log.Line;

    /// <summary>One corner of one tile, linked to the next corner round the same tile.</summary>
    public sealed class Node(int tileID, Vector3 pos)
    {
        public int tileID = tileID;
        public Vector3 pos = pos;
        public Node next = null!;

        public int Weight { get; set; }
    }

    /// <summary>One tile's corner ring.</summary>
    public sealed record HexNodeGroup(int tileID, Vector3 centerPos, List<Node> nodes);

    /// <summary>All corners of the chosen tiles that lie at one point, and how many chosen tiles share it.</summary>
    public sealed record GroupedByPosNode(Vector3 Pos, int Count, List<Node> Group);

    /// <summary>The corner's key round its tile: its angle in the x-y plane, 0 to 360 (the atan2 in radians, as it stands).</summary>
    public static double GetAngle(Vector3 centre, Vector3 corner) => (Math.Atan2(corner.X - centre.X, corner.Y - centre.Y) + 360) % 360;

    /// <summary>The tile's corners sorted by key and linked round, the last to the first.</summary>
    public HexNodeGroup GetTileVerticesAndSort(int tileId)
    {
        var (centre, corners) = tile(tileId);
        var byKey = new SortedDictionary<double, Vector3>();
        foreach (var corner in corners) byKey.Add(GetAngle(centre, corner), corner);
        var nodes = byKey.Values.Select(p => new Node(tileId, p)).ToList();
        for (int i = 0; i < nodes.Count; i++) nodes[i].next = nodes[(i + 1) % nodes.Count];
        return new HexNodeGroup(tileId, centre, nodes);
    }

    /// <summary>Weights the corners by how many chosen tiles share their point (2 or 1); points shared by three or more drop out.</summary>
    public static (List<GroupedByPosNode> Groups, List<Node> WeightOneNodes) CalculateWeight(IEnumerable<HexNodeGroup> groups)
    {
        var byPos = groups.SelectMany(g => g.nodes).GroupBy(n => n.pos)
            .Select(g => new GroupedByPosNode(g.Key, g.Count(), [.. g]))
            .Where(g => g.Count < 3)
            .OrderByDescending(g => g.Count)
            .ToList();
        foreach (var g in byPos)
            foreach (var node in g.Group) node.Weight = g.Count;
        return (byPos, [.. byPos.Where(g => g.Count == 1).SelectMany(g => g.Group)]);
    }

    /// <summary>The border loops of the tiles, each a list of corners in walking order.</summary>
    public List<List<Node>> SortVerticesInMultipleHex(IReadOnlyList<int> tileIds)
    {
        var (groups, weightOne) = CalculateWeight(tileIds.Select(GetTileVerticesAndSort).ToList());
        var unreached = tileIds.ToList();
        var loops = new List<List<Node>>();
        while (unreached.Count > 0 && weightOne.Count > 0)
        {
            var start = weightOne[0];
            unreached.Remove(start.tileID);
            weightOne.RemoveAt(0);
            var loop = new List<Node>();
            var current = start;
            int steps = groups.Sum(g => g.Group.Count);
            do
            {
                if (--steps < 0)
                {
                    error("The border walk did not come back to its start at tile " + start.tileID);
                    break;
                }
                loop.Add(current);
                if (current.Weight == 2)
                {
                    var at = current;
                    var shared = groups.First(g => Vector3.DistanceSquared(g.Pos, at.pos) < 9.99999944e-11f);
                    var other = shared.Group.First(n => n != at);
                    unreached.Remove(other.tileID);
                    current = other.next;
                }
                else if (current.Weight == 1)
                {
                    weightOne.Remove(current);
                    current = current.next;
                }
                else
                {
                    error($"{current.Weight}//{current.tileID}");
                    break;
                }
            }
            while (current != start);
            loops.Add(loop);
        }
        return loops;
    }
}
