/*
 * Checks the tile tools against the real planet layout of TileGeometry and TileLayout, and against
 * a copy of the shipped database. The border, neighbour and ring tests compare the tools with
 * known tile ids, and the tools' messages are collected through a callback. The conversion test
 * rewrites its own copy of the database and compares rows before and after. The last two tests
 * need only plain vectors: the points of a battle path and the measure between two directions.
 */
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.DevTools;

/// <summary>The tile tools on the planet's own geometry: border loops, the neighbour formula and the ring distance.</summary>
public sealed class TileToolsTests
{
    /// <summary>
    /// Chosen tile ids, then the corner count of each expected loop. A side shared by two chosen
    /// tiles drops out of both: two neighbours keep 12 - 2 = 10, three round a corner 18 - 6 = 12.
    /// The ring of six keeps 36 - 12 = 24, of which 6 lie round the hole, so its outer loop has 18.
    /// </summary>
    public static TheoryData<int[], int[]> Borders => new()
    {
        { [20000], [6] },
        { [20000, 19681], [10] },
        // Three tiles round one corner: the common corner lies inside.
        { [20000, 19681, 20320], [12] },
        // Six round an untapped tile: only the outer loop.
        { [19361, 19681, 20320, 20319, 19999, 19680], [18] },
        { [20000, 5000], [6, 6] },
        // A tile tapped twice counts once.
        { [5000, 5001, 5000], [10] },
    };

    [Theory]
    [MemberData(nameof(Borders))]
    public void The_border_of_chosen_tiles_runs_once_round_their_outside(int[] tiles, int[] corners)
    {
        var errors = new List<string>();
        // Repeated ids are taken out here, before the border code sees them, so the last case
        // tests the list as the caller prepares it.
        var loops = new TileBorders(id => (TileGeometry.Centre(id), TileGeometry.Corners(id)), errors.Add).SortVerticesInMultipleHex([.. tiles.Distinct()]);
        Assert.Equal(corners, loops.Select(l => l.Count));
        Assert.Empty(errors);
        // Every corner of a loop is a distinct point.
        Assert.All(loops, l => Assert.Equal(l.Count, l.Select(n => n.pos).Distinct().Count()));
    }

    /// <summary>
    /// Tiles 10081, 0 and 40961 have only five neighbours, and -1 fills the sixth place. The order
    /// of the ids is part of what is checked.
    /// </summary>
    [Theory]
    [InlineData(10081, new[] { 9766, 10082, 10401, 10720, 10400, -1 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, -1 })]
    [InlineData(40961, new[] { 40956, 40957, 40958, 40959, 40960, -1 })]
    [InlineData(5, new[] { 0, 1, 15, 14, 13, 4 })]
    public void The_neighbour_formula_gives_a_tile_its_ring_from_its_id_alone(int tile, int[] expected)
    {
        var log = new List<string>();
        Assert.Equal(expected, SortedTileNeighborFormula.GetSortedTileNeighbor(tile, log.Add));
        Assert.StartsWith("Start find at: ", log[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The start tile counts as the first ring: a direct neighbour is at 2 and a tile two steps
    /// away at 3. A tile asked for its distance to itself is answered as not found, with 0.
    /// </summary>
    [Theory]
    [InlineData(20000, 19681, true, 2)]
    [InlineData(20000, 20320 + 320, true, 3)]
    [InlineData(20000, 20000, false, 0)]
    public void The_ring_distance_counts_rings_over_the_stored_neighbours(int a, int b, bool found, int distance)
    {
        // The whole planet is laid out as stored rows in id order, so the search can walk on from
        // any tile.
        var tiles = Enumerable.Range(0, TileLayout.TileCount).Select(id =>
        {
            int[] n = TileLayout.Neighbors(id);
            return new TileCoordinateData { ID = id, Neighbor1 = n[0], Neighbor2 = n[1], Neighbor3 = n[2], Neighbor4 = n[3], Neighbor5 = n[4], Neighbor6 = n[5] };
        }).ToList();
        var log = new List<string>();
        Assert.Equal((found, distance), TileDistance.GetDistance(tiles, a, b, log.Add));
        Assert.Equal(found ? $"tile found distance: {distance}" : "not found tile!!!", log[^1]);
    }

    [Fact]
    public void The_conversion_gives_the_tiles_of_one_detail_type_another_type_and_leaves_the_rest()
    {
        // DoConvert writes into the file it is given, so it works on a copy in a fresh folder and
        // the shipped content stays as it was.
        string db = Path.Combine(Directory.CreateTempSubdirectory("tamberlow-convert-").FullName, Planet.Storage.PlanetDatabase.FileName);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", Planet.Storage.PlanetDatabase.FileName), db);
        var details = LocalDatabaseTool.Read<TileDetailTypeConstData>(db);
        var before = LocalDatabaseTool.Read<TileTypeData>(db);
        // The most frequent detail type is taken, so that the conversion has many rows to change.
        int detail = (int)details.GroupBy(d => d.tileDetailType).OrderByDescending(g => g.Count()).First().Key;

        var log = new List<string>();
        int changed = LocalDatabaseTool.DoConvert(db, detail, (int)TileType.Tundra, log.Add);

        var after = LocalDatabaseTool.Read<TileTypeData>(db);
        Assert.Equal(["Finish"], log);
        Assert.Equal(details.Count(d => (int)d.tileDetailType == detail), changed);
        Assert.Equal(before.Count, after.Count);
        // Rows of the two tables belong together by their position, so the conversion must also
        // keep the order of the rows.
        for (int i = 0; i < after.Count; i++)
            Assert.Equal((int)details[i].tileDetailType == detail ? TileType.Tundra : before[i].tileType, after[i].tileType);
        Directory.Delete(Path.GetDirectoryName(db)!, recursive: true);
    }

    [Fact]
    public void A_path_segment_has_a_point_every_two_units_and_is_lifted_off_the_sphere()
    {
        var path = new BattlePathView();
        var a = new System.Numerics.Vector3(0, 0, 100);
        // The first tile has no tile before it, so there is no segment yet, but its id is kept as
        // the start of the next one.
        Assert.Null(path.CreateBattlePath(1, a));
        var near = path.CreateBattlePath(2, a + new System.Numerics.Vector3(3, 0, 0))!;
        // Naming the last tile again gives no segment and adds no id, which is why tileIDs below
        // holds 2 only once.
        Assert.Null(path.CreateBattlePath(2, a));
        var far = path.CreateBattlePath(3, a + new System.Numerics.Vector3(13, 0, 0))!;

        // The first segment is 3 units long and gets 2 points, the second runs from x 3 to x 13,
        // 10 units, and gets 5.
        Assert.Equal([2, 5], new[] { near.Length, far.Length });
        Assert.Equal([1, 2, 3], path.tileIDs);
        // The ends are the centres lifted by 0.2 along their own direction from the planet's centre.
        Assert.Equal((a + new System.Numerics.Vector3(3, 0, 0)).Length() + 0.2f, far[0].Length(), 3);
        Assert.Equal((a + new System.Numerics.Vector3(13, 0, 0)).Length() + 0.2f, far[^1].Length(), 3);
        Assert.All(far, p => Assert.True(p.Length() > 100.1f));
    }

    [Theory]
    [InlineData(1, 0, 0, 5, 0, 0, 0)]
    [InlineData(0, 2, 0, 0, -7, 0, TestDistance.circumferenceSphere)]
    [InlineData(0, 0, 3, 4, 0, 0, TestDistance.circumferenceSphere / 2)]
    // A vector of no length counts as no direction: the measure of a quarter turn.
    [InlineData(0, 0, 0, 4, 0, 0, TestDistance.circumferenceSphere / 2)]
    public void The_two_vector_measure_is_nothing_for_one_direction_and_the_circumference_for_opposite_ones(float x1, float y1, float z1, float x2, float y2, float z2, float expected)
    {
        var (v1, v2) = (new System.Numerics.Vector3(x1, y1, z1), new System.Numerics.Vector3(x2, y2, z2));
        Assert.Equal(expected, TestDistance.GetDistance(v1, v2).Distance, 2);
        var (scaled, a, _, dot) = TestDistance.GetDistance2(v1, v2);
        Assert.Equal(expected, scaled, 2);
        // Both vectors are brought to length 1000 before they are compared, except one of no
        // length, which stays at 0.
        Assert.Equal(v1.Length() < 1e-5f ? 0 : 1000, a.Length(), 2);
        // The measure follows the dot product in a straight line, not the angle: 1,000,000 gives
        // 0, 0 gives half the circumference and -1,000,000 the whole. That is also why a zero
        // vector measures as a quarter turn.
        Assert.Equal(1_000_000 * (1 - 2 * expected / TestDistance.circumferenceSphere), dot, 0);
    }
}
