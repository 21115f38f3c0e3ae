using System.Numerics;

namespace Tamberlow.Planet.Streaming;

/// <summary>The regular grid of cubes laid over the planet that groups land tiles for streaming.</summary>
public static class StreamingCells
{
    /// <summary>Edge length of a cell along every axis, in table units.</summary>
    public const int CellSize = 9;

    /// <summary>
    /// The cell of a position: per axis floor(p / size) in single precision, except that a quotient within 0.001 of
    /// a whole number belongs to that number's cell.
    /// </summary>
    public static GridCell CellOf(Vector3 position, int size = CellSize) =>
        new(Axis(position.X, size), Axis(position.Y, size), Axis(position.Z, size));

    /// <summary>The cell index of one coordinate; a size of 0 leaves the axis unsplit.</summary>
    public static int Axis(float p, int size)
    {
        if (size == 0)
        {
            return 0;
        }

        float q = p / size;
        float nearest = MathF.Round(q, MidpointRounding.ToEven);
        return MathF.Abs(q - nearest) <= 0.001f ? (int)nearest : (int)MathF.Floor(q);
    }
}
