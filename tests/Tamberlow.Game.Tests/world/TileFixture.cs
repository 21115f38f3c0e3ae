/*
 * Builds one row per tile when Table is first read, in id order so that index i holds tile i. The
 * array is then shared by its readers, so a test must not change its rows.
 */
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World;

/// <summary>The tile table straight from the grid (centres, hex flags, neighbours), without generating terrain.</summary>
static class TileFixture
{
    public static readonly Lazy<TileCoordinateData[]> Table = new(() => [.. Enumerable.Range(0, TileLayout.TileCount).Select(Row)]);

    static TileCoordinateData Row(int id)
    {
        var c = TileGeometry.Centre(id);
        // Six entries are read for pentagons as well as hexes; IsHex is what tells the two apart.
        var n = TileLayout.Neighbors(id);
        return new TileCoordinateData
        {
            ID = id,
            IsHex = !TileLayout.IsPentagon(id),
            X = c.X,
            Y = c.Y,
            Z = c.Z,
            Neighbor1 = n[0],
            Neighbor2 = n[1],
            Neighbor3 = n[2],
            Neighbor4 = n[3],
            Neighbor5 = n[4],
            Neighbor6 = n[5],
        };
    }
}
