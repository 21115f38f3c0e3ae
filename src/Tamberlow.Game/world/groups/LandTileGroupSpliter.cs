/*
 * Maps a world position to its streaming cell by handing each coordinate, with the grid's edge for
 * that same axis, to StreamingCells.Axis, one axis at a time.
 */
using System.Numerics;
using Tamberlow.Planet;
using Tamberlow.Planet.Streaming;

namespace Tamberlow;

/// <summary>Which streaming cell a position lies in.</summary>
public static class LandTileGroupSpliter
{
    public static TB_LandBaseGroupCollection Layer => TB_LandBaseGroupCollection.Layer;

    public static GridCell GetSplitPositionID(Vector3 position, TB_LandBaseGroupCollection grid) =>
        new(StreamingCells.Axis(position.X, grid.xSize), StreamingCells.Axis(position.Y, grid.ySize), StreamingCells.Axis(position.Z, grid.zSize));
}
