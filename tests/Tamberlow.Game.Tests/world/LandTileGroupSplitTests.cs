/*
 * Feeds small hand-made tables to LandTileGroupDataSpliter and checks what each group receives.
 * The tables go in and the results come out through static DatabaseManager properties, so they
 * must be set before the load, split and setup calls and are cleared at the end.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World;

[Collection(AppStateCollection.Name)]
public class LandTileGroupSplitTests
{
    [Fact]
    public void EveryGroupGetsItsTilesAndTheTablesOwnTypeRows()
    {
        LandTileCoordinateData Tile(int id, int group) => new() { ID = id, groupID = group };
        var tiles = new LandTileCoordinateDataTableProxy();
        // The groups are interleaved, so a split that cut the table into runs would fail.
        tiles.SetTable([Tile(5, 1), Tile(3, 0), Tile(9, 1), Tile(7, 0)]);
        var types = new TileDynamicTypeDataTableProxy();
        // Ten rows, ids 0 to 9, cover the highest tile id used, which is 9.
        types.SetTable([.. Enumerable.Range(0, 10).Select(i => new TileDetailTypeDynamicData { tileID = i })]);
        var groups = new LandTileGroupDataProxy();
        groups.SetTable([new LandTileGroupData { GroupID = 0 }, new LandTileGroupData { GroupID = 1 }]);
        DatabaseManager.LandTileCoordinateDataTableProxy = tiles;
        DatabaseManager.TileDynamicTypeDataTableProxy = types;
        DatabaseManager.LandTileGroupDataProxy = groups;
        try
        {
            LandTileGroupDataSpliter.LoadLocalData();
            LandTileGroupDataSpliter.Split();
            LandTileGroupDataSpliter.SetupCurrentGroupData();

            Assert.Equal([3, 7], groups.Rows[0].landTileCoordinatesOfThisGroup.Select(t => t.ID));
            Assert.Equal([5, 9], groups.Rows[1].landTileCoordinatesOfThisGroup.Select(t => t.ID));
            Assert.Equal([5, 9], groups.Rows[1].dynamicTypeOfThisGroup.Select(t => t.tileID));
            // The group holds the table's own rows: a type written there is seen through the group at once.
            types.SetTileType(9, TileDetailTypeDynamic.Capital);
            // Index 1 is tile 9, the second tile of group 1. A group holding copies would still
            // show the old type.
            Assert.Equal(TileDetailTypeDynamic.Capital, groups.Rows[1].dynamicTypeOfThisGroup[1].tileDetailType);
        }
        finally
        {
            DatabaseManager.LandTileCoordinateDataTableProxy = null;
            DatabaseManager.TileDynamicTypeDataTableProxy = null;
            DatabaseManager.LandTileGroupDataProxy = null;
        }
    }
}
