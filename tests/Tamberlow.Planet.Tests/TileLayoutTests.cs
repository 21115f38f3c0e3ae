/*
 * Checks the tile numbering of TileLayout, which runs row by row from one pole to the other, by
 * holding the neighbour list of each tile against those of its neighbours and against a few known
 * tiles. The neighbour tests share All, which is filled once before they run; its index is the
 * tile's id, and -1 fills the slot of a missing neighbour. The row tests ask TileLayout directly.
 */
using Tamberlow.Planet.Grid;

namespace Tamberlow.Planet.Tests;

public class TileLayoutTests
{
    static readonly int[][] All = [.. Enumerable.Range(0, TileLayout.TileCount).Select(TileLayout.Neighbors)];

    [Fact]
    public void NeighbourRelationIsSymmetricWithoutRepeatsAndInRange()
    {
        for (int id = 0; id < All.Length; id++)
        {
            int[] around = [.. All[id].Where(n => n >= 0)];
            Assert.All(around, n => Assert.InRange(n, 0, TileLayout.TileCount - 1));
            Assert.Equal(around.Length, around.Distinct().Count());
            Assert.DoesNotContain(id, around);
            // The range check above has to come first, since n is used as an index here.
            Assert.All(around, n => Assert.Contains(id, All[n]));
        }
    }

    [Fact]
    public void ExactlyTheTwelvePentagonsHaveNoSixthNeighbour()
    {
        int[] fiveSided = [.. Enumerable.Range(0, All.Length).Where(id => All[id][5] == -1)];
        // The ids are gathered in ascending order and compared in sequence, so Pentagons has to
        // list them in that order too.
        Assert.Equal(TileLayout.Pentagons, fiveSided);
        Assert.All(Enumerable.Range(0, All.Length), id => Assert.Equal(fiveSided.Contains(id), TileLayout.IsPentagon(id)));
        Assert.All(All, list => Assert.True(list[..5].All(n => n >= 0)));
    }

    [Fact]
    public void EachListRunsOnceAroundItsTileStartingInTheRowBefore()
    {
        for (int id = 0; id < All.Length; id++)
        {
            int[] around = [.. All[id].Where(n => n >= 0)];
            for (int k = 0; k < around.Length; k++)
            {
                // The remainder closes the ring: with five neighbours, the one at index 4 must
                // touch the one at index 0.
                Assert.Contains(around[(k + 1) % around.Length], All[around[k]]);
            }

            int row = TileLayout.RowOf(id);
            if (row is > 0 and < TileLayout.MaxRow)
            {
                Assert.Equal(row - 1, TileLayout.RowOf(around[0]));
            }
        }
    }

    /// <summary>
    /// Row 1 holds tiles 1 to 5, so the neighbour after tile 5 in its own row wraps round to tile
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, -1 })]
    [InlineData(40961, new[] { 40956, 40957, 40958, 40959, 40960, -1 })]
    [InlineData(5, new[] { 0, 1, 15, 14, 13, 4 })]
    public void PolesAndTheEndOfTheFirstRow(int id, int[] expected) => Assert.Equal(expected, TileLayout.Neighbors(id));

    [Fact]
    public void RowsHaveTheirLengthsAndOneCutEdgeEach()
    {
        Assert.Equal(320, TileLayout.RowLength(64));
        Assert.Equal(320, TileLayout.RowLength(128));
        Assert.Equal(5, TileLayout.RowLength(191));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TileLayout.RowLength(193));
        Assert.StartsWith("row out of range.", error.Message);
        Assert.Equal(TileLayout.TileCount, Enumerable.Range(0, TileLayout.MaxRow + 1).Sum(TileLayout.RowLength));

        int[] cutEdges = [.. Enumerable.Range(0, TileLayout.TileCount).Where(TileLayout.IsCutEdge)];
        Assert.Equal(Enumerable.Range(0, TileLayout.MaxRow + 1).Select(TileLayout.RowStart), cutEdges);
        // Rows of 1, 5 and 10 tiles put the next starts at 0 + 1 = 1, 1 + 5 = 6 and 6 + 10 = 16.
        Assert.Equal([0, 1, 6, 16], cutEdges[..4]);
        Assert.Equal(TileLayout.MiddleBandStart, TileLayout.RowStart(64));
        Assert.Equal(TileLayout.SouthBandStart, TileLayout.RowStart(129));
    }
}
