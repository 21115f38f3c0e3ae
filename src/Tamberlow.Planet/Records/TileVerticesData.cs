/*
 * Holds a tile's six corner points flat, as three float columns per corner, and converts between
 * those columns and Vector3 values. SetAllVertices writes the columns through SetVertex, and
 * GetAllVertices reads them back through Vector1 to Vector6. A point's place in a list counts from
 * 0 while the column names count from 1, and both directions must keep that pairing or the corner
 * order changes between writing and reading. The vector properties have no setter, so the table
 * mapping does not make columns of them.
 */
using System.Numerics;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>The six corner points of one tile, clockwise seen from outside (a pentagon's sixth is the midpoint of its fifth and first).</summary>
public class TileVerticesData
{
    [PrimaryKey, NotNull]
    public int TileID { get; set; }

    [NotNull]
    public float Vertex1_X { get; set; }

    [NotNull]
    public float Vertex1_Y { get; set; }

    [NotNull]
    public float Vertex1_Z { get; set; }

    [NotNull]
    public float Vertex2_X { get; set; }

    [NotNull]
    public float Vertex2_Y { get; set; }

    [NotNull]
    public float Vertex2_Z { get; set; }

    [NotNull]
    public float Vertex3_X { get; set; }

    [NotNull]
    public float Vertex3_Y { get; set; }

    [NotNull]
    public float Vertex3_Z { get; set; }

    [NotNull]
    public float Vertex4_X { get; set; }

    [NotNull]
    public float Vertex4_Y { get; set; }

    [NotNull]
    public float Vertex4_Z { get; set; }

    [NotNull]
    public float Vertex5_X { get; set; }

    [NotNull]
    public float Vertex5_Y { get; set; }

    [NotNull]
    public float Vertex5_Z { get; set; }

    [NotNull]
    public float Vertex6_X { get; set; }

    [NotNull]
    public float Vertex6_Y { get; set; }

    [NotNull]
    public float Vertex6_Z { get; set; }

    public Vector3 Vector1 => new(Vertex1_X, Vertex1_Y, Vertex1_Z);

    public Vector3 Vector2 => new(Vertex2_X, Vertex2_Y, Vertex2_Z);

    public Vector3 Vector3 => new(Vertex3_X, Vertex3_Y, Vertex3_Z);

    public Vector3 Vector4 => new(Vertex4_X, Vertex4_Y, Vertex4_Z);

    public Vector3 Vector5 => new(Vertex5_X, Vertex5_Y, Vertex5_Z);

    public Vector3 Vector6 => new(Vertex6_X, Vertex6_Y, Vertex6_Z);

    /// <summary>A new list of the six corners, in order.</summary>
    public List<Vector3> GetAllVertices() => [Vector1, Vector2, Vector3, Vector4, Vector5, Vector6];

    /// <summary>Sets the six corners from a list of six points.</summary>
    public void SetAllVertices(IReadOnlyList<Vector3> corners)
    {
        // The count is checked before a column is written, so a wrong list leaves the row as it
        // was. A pentagon's five points are refused too: the caller must supply the sixth.
        if (corners.Count != 6)
        {
            throw new ArgumentException($"a tile has 6 stored corners, not {corners.Count}.", nameof(corners));
        }

        for (int k = 0; k < 6; k++)
        {
            SetVertex(k, corners[k]);
        }
    }

    /// <summary>
    /// Writes the three columns of one corner. k counts from 0, so k = 2 sets Vertex3_X, Vertex3_Y
    /// and Vertex3_Z.
    /// </summary>
    void SetVertex(int k, Vector3 point)
    {
        switch (k)
        {
            case 0:
                (Vertex1_X, Vertex1_Y, Vertex1_Z) = (point.X, point.Y, point.Z);
                break;
            case 1:
                (Vertex2_X, Vertex2_Y, Vertex2_Z) = (point.X, point.Y, point.Z);
                break;
            case 2:
                (Vertex3_X, Vertex3_Y, Vertex3_Z) = (point.X, point.Y, point.Z);
                break;
            case 3:
                (Vertex4_X, Vertex4_Y, Vertex4_Z) = (point.X, point.Y, point.Z);
                break;
            case 4:
                (Vertex5_X, Vertex5_Y, Vertex5_Z) = (point.X, point.Y, point.Z);
                break;
            case 5:
                (Vertex6_X, Vertex6_Y, Vertex6_Z) = (point.X, point.Y, point.Z);
                break;
            // The loop in SetAllVertices passes 0 to 5, so this catches a changed loop bound
            // instead of silently dropping a corner.
            default:
                throw new ArgumentOutOfRangeException(nameof(k));
        }
    }
}
