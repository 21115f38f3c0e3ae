using Tamberlow.Planet;
using Tamberlow.Planet.Streaming;

namespace Tamberlow;

/// <summary>The grid of streaming cells laid over the planet: a cell's edge per axis, in planet-database units (0 leaves an axis unsplit).</summary>
public sealed record TB_LandBaseGroupCollection(int xSize, int ySize, int zSize)
{
    /// <summary>The grid the shipped planet database was split with.</summary>
    public static TB_LandBaseGroupCollection Layer { get; } = new(StreamingCells.CellSize, StreamingCells.CellSize, StreamingCells.CellSize);
}
