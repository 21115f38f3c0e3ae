using System.Numerics;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>One tile of the planet: its centre, orientation and six neighbours (the sixth is -1 on a pentagon).</summary>
public class TileCoordinateData
{
    [PrimaryKey, NotNull]
    public int ID { get; set; }

    [NotNull]
    public bool IsHex { get; set; }

    /// <summary>The tile is the first of its row.</summary>
    [NotNull]
    public bool IsCutEdge { get; set; }

    /// <summary>The icosahedron face (0 to 19) that holds the tile.</summary>
    [NotNull]
    public int FaceIndex { get; set; }

    [NotNull]
    public float X { get; set; }

    [NotNull]
    public float Y { get; set; }

    [NotNull]
    public float Z { get; set; }

    [NotNull]
    public float R_X { get; set; }

    [NotNull]
    public float R_Y { get; set; }

    [NotNull]
    public float R_Z { get; set; }

    [NotNull]
    public float R_W { get; set; }

    public int Neighbor1 { get; set; }

    public int Neighbor2 { get; set; }

    public int Neighbor3 { get; set; }

    public int Neighbor4 { get; set; }

    public int Neighbor5 { get; set; }

    public int Neighbor6 { get; set; }

    public Vector3 Position => new(X, Y, Z);

    public Quaternion Rotation => new(R_X, R_Y, R_Z, R_W);

    /// <summary>A new array of the six neighbour ids, in order.</summary>
    public int[] Neighbors => [Neighbor1, Neighbor2, Neighbor3, Neighbor4, Neighbor5, Neighbor6];

    public bool IsNeighbor(int tileId) => tileId >= 0 && Array.IndexOf(Neighbors, tileId) >= 0;

    /// <summary>Copies the tile columns of another row into this one.</summary>
    protected void CopyTileFrom(TileCoordinateData other)
    {
        (ID, IsHex, IsCutEdge, FaceIndex) = (other.ID, other.IsHex, other.IsCutEdge, other.FaceIndex);
        (X, Y, Z) = (other.X, other.Y, other.Z);
        (R_X, R_Y, R_Z, R_W) = (other.R_X, other.R_Y, other.R_Z, other.R_W);
        (Neighbor1, Neighbor2, Neighbor3) = (other.Neighbor1, other.Neighbor2, other.Neighbor3);
        (Neighbor4, Neighbor5, Neighbor6) = (other.Neighbor4, other.Neighbor5, other.Neighbor6);
    }
}
