using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;

namespace Tamberlow;

/// <summary>The two-coloured ring along a settlement tile's edges: the inner ring in the empire's inner colour, the outer in its outer.</summary>
public sealed class EarthBorderItem : Component
{
    /// <summary>How far towards the centre the ring is drawn, so the rings of two neighbours never overlap.</summary>
    const float Inset = 0.94f;

    static readonly List<EarthBorderItem> active = [];

    MeshRenderer[]? sides;

    /// <summary>Every ring handed out now.</summary>
    public static IReadOnlyList<EarthBorderItem> Active => active;

    /// <summary>The empire whose settlement the ring surrounds.</summary>
    public int EmpireId { get; private set; }

    /// <summary>Whether the ring surrounds one of the player's own settlements (a border preview recolours those).</summary>
    public bool Mine { get; private set; }

    public Colors Inner { get; private set; } = Colors.BorderDefault;

    public Colors Outer { get; private set; } = Colors.BorderDefault;

    protected override void Awake() => SetBorder(null);

    protected override void OnEnable()
    {
        if (!active.Contains(this)) active.Add(this);
    }

    protected override void OnDisable() => active.Remove(this);

    /// <summary>Says whose settlement the ring is round; every spawn sets it.</summary>
    public void Present(int empireId, bool mine)
    {
        EmpireId = empireId;
        Mine = mine;
    }

    /// <summary>
    /// The six sides, made once. Not in waking: a pooled object moved into the pools' scene wakes there a second time,
    /// and a second set of sides would lie unfitted across the tile.
    /// </summary>
    MeshRenderer[] Sides()
    {
        if (sides != null) return sides;
        sides = new MeshRenderer[6];
        for (int k = 0; k < sides.Length; k++)
        {
            var side = new GameObject($"side {k}", Scene);
            side.Transform.SetParent(Transform);
            sides[k] = side.AddComponent<MeshRenderer>();
        }
        return sides;
    }

    /// <summary>Colours the ring from a border record; none gives the default colours, never those of an earlier settlement.</summary>
    public void SetBorder(BorderTypeData? border)
    {
        var inner = border?.InnerLayer ?? Colors.BorderDefault;
        var outer = border?.Outlayer ?? Colors.BorderDefault;
        // The sync sends the borders on every pass: an unchanged ring keeps its meshes.
        if (inner == Inner && outer == Outer && Sides()[0].Mesh != null) return;
        Inner = inner;
        Outer = outer;
        var mesh = Markers.BorderSegment(Inner, Outer);
        foreach (var side in Sides()) side.Mesh = mesh;
    }

    /// <summary>Lays the ring along a tile's edges, in the tile's own frame (planet-table units); a pentagon hides its sixth side.</summary>
    public void FitTile(int tileId)
    {
        var centre = TileGeometry.Centre(tileId);
        var toTile = Quaternion.Inverse(TileGeometry.Rotation(tileId));
        var ring = TileGeometry.Corners(tileId);
        int count = ring.Length;
        Vector2 Flat(int k)
        {
            var local = Vector3.Transform(ring[(k + count) % count] - centre, toTile) * Inset;
            return new Vector2(local.X, local.Z);
        }
        var sides = Sides();
        for (int k = 0; k < sides.Length; k++)
        {
            sides[k].GameObject.SetActive(k < count);
            if (k >= count) continue;
            Vector2 a = Flat(k - 1), b = Flat(k), along = b - a;
            var t = sides[k].Transform;
            // The segment's outer ring lies on its +Z side: turning +X onto the edge leaves +Z on its left, which must
            // face away from the tile's centre (the origin here) whichever way the corners run; else the segment runs
            // from the other end.
            float angle = MathF.Atan2(-along.Y, along.X);
            var start = a;
            if (Vector2.Dot(new Vector2(MathF.Sin(angle), MathF.Cos(angle)), (a + b) / 2) < 0)
            {
                angle += MathF.PI;
                start = b;
            }
            t.LocalPosition = new Vector3(start.X, 0, start.Y);
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            t.LocalScale = new Vector3(along.Length(), 1 / PoolManager.PoolSpaceScale, 1 / PoolManager.PoolSpaceScale);
        }
    }
}
