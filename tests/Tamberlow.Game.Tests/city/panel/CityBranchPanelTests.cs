namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class CityBranchPanelTests : AppStateTest
{
    [Fact]
    public void Every_kind_of_neighbour_shows_its_picture_and_a_missing_neighbour_none()
    {
        var panel = new CityBranchPanel(0);
        // Grasslands, the mixed, jungle and cold forests, a town, and a pentagon's missing sixth neighbour.
        panel.SetTileMap([2, 6, 7, 8, 10, -1]);
        Assert.Equal(["grass", "pine-tree", "pine-tree", "pine-tree", "house", null], panel.TileMapIcons);
    }
}
