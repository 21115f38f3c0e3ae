/*
 * Pins down how positions are divided into streaming cells, first for single coordinates and then
 * for the land tiles and groups of the shipped planet.
 */
using System.Numerics;
using Tamberlow.Planet.Streaming;

namespace Tamberlow.Planet.Tests;

public class StreamingCellsTests
{
    /// <summary>
    /// Quotients are rounded down, so 2.5 gives 2 and -3.2 gives -4, except that one just below a
    /// whole number counts as that number: 0.9996 gives 1, and -0.0004 gives 0 where plain flooring
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.9996f, 1)]
    [InlineData(2.9995f, 3)]
    [InlineData(1.0004f, 1)]
    [InlineData(-0.0004f, 0)]
    [InlineData(2.5f, 2)]
    [InlineData(-3.2f, -4)]
    public void QuotientsNearAWholeNumberBelongToIt(float quotient, int cell) =>
        Assert.Equal(cell, StreamingCells.Axis(quotient * 10, 10));

    [Fact]
    public void EveryLandTileIsInTheGroupOfItsCell()
    {
        var tables = ShippedPlanet.Tables;
        // A group's ID is its index in the array, which the lookup by groupID below depends on.
        Assert.Equal(Enumerable.Range(0, tables.LandGroups.Length), tables.LandGroups.Select(g => g.GroupID));
        Assert.Equal(tables.LandGroups.Select(g => g.Position), tables.PositionToGroups.Select(g => g.Position));
        Assert.Equal(tables.LandGroups.Length, tables.LandGroups.Select(g => g.Position).Distinct().Count());
        Assert.All(tables.LandTiles, t => Assert.Equal(tables.LandGroups[t.groupID].Position, StreamingCells.CellOf(t.Position)));
        // As many distinct groups in use as there are groups, so none is empty.
        Assert.Equal(tables.LandGroups.Length, tables.LandTiles.Select(t => t.groupID).Distinct().Count());

        // Groups are numbered in the order the land table first meets their cells.
        Assert.Equal(Enumerable.Range(0, tables.LandGroups.Length), tables.LandTiles.Select(t => t.groupID).Distinct());
        Assert.Equal(new GridCell(1, 4, -4), StreamingCells.CellOf(new Vector3(0.9996f, 4.4f, -3.2f), 1));
    }
}
