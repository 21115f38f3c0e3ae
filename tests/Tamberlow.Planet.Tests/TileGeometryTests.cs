/*
 * Checks the geometry of the tile grid over the whole planet: centres on the sphere, numbering,
 * spacing, corners, rotations and faces. Centres holds each tile's centre at the index of its ID
 * and serves most of the tests. Corners are compared exactly, without tolerance, because
 * neighbouring tiles must meet without gaps.
 */
using System.Numerics;
using Tamberlow.Planet.Grid;

namespace Tamberlow.Planet.Tests;

public class TileGeometryTests
{
    static readonly Vector3[] Centres = [.. Enumerable.Range(0, TileLayout.TileCount).Select(TileGeometry.Centre)];

    [Fact]
    public void EveryCentreLiesAtRadius103()
    {
        // Squares are summed in double so that float rounding in the test does not use up the
        // tolerance of 0.00002.
        Assert.All(Centres, c => Assert.InRange(Math.Sqrt(((double)c.X * c.X) + ((double)c.Y * c.Y) + ((double)c.Z * c.Z)), 103 - 2e-5, 103 + 2e-5));
        Assert.Equal(new Vector3(0, 103, 0), Centres[0]);
        Assert.Equal(new Vector3(0, -103, 0), Centres[^1]);
    }

    [Fact]
    public void CentresFollowTheNumbering()
    {
        // The upper ring of corners sits at latitude atan(1/2), 72 degrees apart; tile 10081 is the first of them.
        double latitude = Math.Atan(0.5);
        for (int e = 0; e < 5; e++)
        {
            // Neighbouring ring corners are 64 tiles apart in the numbering, so e = 1 is tile
            // 10145. Their height is 103 × sin(atan(1/2)), about 46.06.
            Vector3 c = Centres[TileLayout.MiddleBandStart + (64 * e)];
            Assert.Equal(103 * Math.Sin(latitude), c.Y, 1e-4);
            // Atan2 gives -180 to 180; adding 360 and taking the remainder maps -72 to 288, the
            // angle for e = 4.
            Assert.Equal(72.0 * e, (Math.Atan2(c.X, c.Z) * 180 / Math.PI + 360) % 360, 1e-4);
        }

        // n > id takes each neighbouring pair once and also drops the negative mark of a missing
        // neighbour.
        double[] spacing = [.. Enumerable.Range(0, TileLayout.TileCount)
            .SelectMany(id => TileLayout.Neighbors(id).Where(n => n > id).Select(n => (double)Vector3.Distance(Centres[id], Centres[n])))];
        Assert.InRange(spacing.Min() / spacing.Max(), 0.6, 1.0);
    }

    [Fact]
    public void SharedCornersAreBitIdentical()
    {
        // Vector3 keys match on exact component values, so a corner that two tiles compute even
        // slightly differently would become two entries and upset the counts below.
        var seen = new Dictionary<Vector3, int>();
        for (int id = 0; id < TileLayout.TileCount; id++)
        {
            int[] around = TileLayout.Neighbors(id);
            Vector3[] corners = TileGeometry.Corners(id);
            Assert.Equal(6, corners.Distinct().Count());
            // A pentagon has a negative sixth neighbour. Its corner array still has six distinct
            // entries, but just the first five belong to the ring, and % count closes it from
            // corner 4 to corner 0.
            int count = around[5] < 0 ? 5 : 6;
            for (int k = 0; k < count; k++)
            {
                // Each corner is shared with exactly two of the neighbours, and the ring turns clockwise from outside.
                Assert.Equal(2, around.Count(n => n >= 0 && TileGeometry.Corners(n).Contains(corners[k])));
                Vector3 c = Centres[id];
                Assert.True(Vector3.Dot(c, Vector3.Cross(corners[k] - c, corners[(k + 1) % count] - c)) < 0, $"tile {id}");
                seen[corners[k]] = seen.GetValueOrDefault(corners[k]) + 1;
            }
        }

        // A closed grid of V tiles has 2V - 4 corners, each shared by three tiles.
        Assert.Equal((2 * TileLayout.TileCount) - 4, seen.Count);
        // The totals agree: 12 pentagons and 40950 hexagons have 245760 corners between them,
        // three for each of the 81920 points.
        Assert.All(seen.Values, shared => Assert.Equal(3, shared));
    }

    [Fact]
    public void RotationTurnsUpOntoTheOutwardDirection()
    {
        // Includes both poles. At 40961 outward is exactly opposite to UnitY, where the shortest
        // turn has no unique axis.
        foreach (int id in new[] { 0, 5, 10081, 20000, 30561, 40960, 40961 })
        {
            Vector3 up = Vector3.Transform(Vector3.UnitY, TileGeometry.Rotation(id));
            Assert.True(Vector3.Distance(Vector3.Normalize(Centres[id]), up) < 1e-5, $"tile {id}");
        }
    }

    [Fact]
    public void FacesSplitTheTilesIntoTwentyTriangles()
    {
        int[] perFace = new int[20];
        for (int id = 0; id < TileLayout.TileCount; id++)
        {
            perFace[TileGeometry.FaceIndex(id)]++;
        }

        // An even split would be about 2048 tiles a face. The range leaves room for tiles on
        // shared edges, which count for a single face.
        Assert.All(perFace, n => Assert.InRange(n, 1900, 2200));
    }
}
