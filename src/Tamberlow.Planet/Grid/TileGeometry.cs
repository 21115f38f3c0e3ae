using System.Numerics;

namespace Tamberlow.Planet.Grid;

/// <summary>
/// Where each tile lies: its centre on the sphere of radius 103, its corner ring and its orientation.
/// Every value is computed in a fixed order of exact operations, so it is the same on every machine.
/// </summary>
public static class TileGeometry
{
    /// <summary>Radius of the sphere that every tile centre lies on, in table units.</summary>
    public const float Radius = 103f;

    static readonly Lazy<Vec3[]> UnitCentres = new(() =>
    {
        var centres = new Vec3[TileLayout.TileCount];
        for (int id = 0; id < centres.Length; id++)
        {
            centres[id] = Lattice(id).Normalized();
        }

        return centres;
    });

    /// <summary>The tile's centre as a unit vector, in double precision (what the terrain is sampled at).</summary>
    public static Vec3 UnitCentre(int id) => UnitCentres.Value[id];

    /// <summary>The tile's centre, at radius 103.</summary>
    public static Vector3 Centre(int id) => OnSphere(UnitCentre(id));

    /// <summary>
    /// The tile's six corners, clockwise seen from outside. Corner k lies between neighbour k and neighbour k + 1
    /// (the last between the last neighbour and the first); only the north pole, whose neighbours run the other way,
    /// takes them in reverse. Tiles that share a corner get the same floats for it.
    /// A pentagon's sixth corner is the midpoint of its fifth and first, so every stored corner differs.
    /// </summary>
    public static Vector3[] Corners(int id)
    {
        int[] around = TileLayout.Neighbors(id);
        int count = around[5] < 0 ? 5 : 6;
        if (id == 0)
        {
            Array.Reverse(around, 0, count);
        }

        var corners = new Vector3[6];
        for (int k = 0; k < count; k++)
        {
            corners[k] = Corner(id, around[k], around[(k + 1) % count]);
        }

        if (count == 5)
        {
            corners[5] = (corners[4] + corners[0]) * 0.5f;
        }

        return corners;
    }

    /// <summary>The rotation that turns +Y (a tile model's up) onto the tile's outward direction by the shortest arc.</summary>
    public static Quaternion Rotation(int id)
    {
        Vec3 n = UnitCentre(id);
        double w = 1 + n.Y;
        if (w < 1e-12)
        {
            return new Quaternion(1, 0, 0, 0);
        }

        // q = (up × n, 1 + up·n), normalised; with up = +Y the cross product is (n.z, 0, -n.x).
        double length = Math.Sqrt(2 * w);
        return new Quaternion((float)(n.Z / length), 0f, (float)(-n.X / length), (float)(w / length));
    }

    /// <summary>The icosahedron face (0 to 19) whose triangle holds the tile: 0-4 north, 5-14 the middle band, 15-19 south.</summary>
    public static int FaceIndex(int id)
    {
        int r = TileLayout.RowOf(id);
        int x = TileLayout.Column(id);
        const int n = TileLayout.Subdivision;
        if (r == 0)
        {
            return 0;
        }

        if (r <= n)
        {
            return x / r;
        }

        if (r < 2 * n)
        {
            int j = r - n;
            int e = x / n;
            return x % n + j <= n ? 5 + e : 10 + e;
        }

        return r == TileLayout.MaxRow ? 15 : 15 + x / (TileLayout.MaxRow - r);
    }

    /// <summary>The point of the icosahedron's surface that the numbering gives a tile, before it is pushed onto the sphere.</summary>
    static Vec3 Lattice(int id)
    {
        const int n = TileLayout.Subdivision;
        int r = TileLayout.RowOf(id);
        int x = TileLayout.Column(id);
        if (r == 0)
        {
            return IcosahedronFrame.North;
        }

        if (r == TileLayout.MaxRow)
        {
            return IcosahedronFrame.South;
        }

        if (r <= n)
        {
            int e = Math.DivRem(x, r, out int p);
            return ((n - r) * IcosahedronFrame.North) + ((r - p) * IcosahedronFrame.U(e)) + (p * IcosahedronFrame.U(e + 1));
        }

        if (r < 2 * n)
        {
            int j = r - n;
            int e = Math.DivRem(x, n, out int p);
            return p + j <= n
                ? ((n - p - j) * IcosahedronFrame.U(e)) + (p * IcosahedronFrame.U(e + 1)) + (j * IcosahedronFrame.L(e))
                : ((n - j) * IcosahedronFrame.U(e + 1)) + ((n - p) * IcosahedronFrame.L(e)) + ((p + j - n) * IcosahedronFrame.L(e + 1));
        }

        int k = TileLayout.MaxRow - r;
        int edge = Math.DivRem(x, k, out int q);
        return ((n - k) * IcosahedronFrame.South) + ((k - q) * IcosahedronFrame.L(edge)) + (q * IcosahedronFrame.L(edge + 1));
    }

    /// <summary>The corner shared by three mutually adjacent tiles, summed in id order so every tile gets the same bits.</summary>
    static Vector3 Corner(int a, int b, int c)
    {
        Span<int> ids = [a, b, c];
        ids.Sort();
        return OnSphere((UnitCentre(ids[0]) + UnitCentre(ids[1]) + UnitCentre(ids[2])).Normalized());
    }

    static Vector3 OnSphere(Vec3 unit) => new((float)(Radius * unit.X), (float)(Radius * unit.Y), (float)(Radius * unit.Z));
}
