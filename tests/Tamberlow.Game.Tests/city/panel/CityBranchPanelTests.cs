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

    /// <summary>A building's level line, named after the kind the entry was made for.</summary>
    static string Level(CityBuildingItem entry) => entry.Root.Widget<Engine.Widgets.Label>(entry.Root.Name + "Level").Text;

    [Fact]
    public void A_towns_plot_shows_its_built_modular_building_at_its_level_from_the_first_pass_on()
    {
        var panel = new CityBranchPanel(1);
        var plot = panel.Buildings[^1];
        var town = new TownData(1, 11, 200, "Brill", 7);
        town.SetBuildingLevel(BuildingType.Warehouse, 2);
        panel.RefreshUI(town);
        Assert.Equal((BuildingType.EmptySlot, "Not built"), (plot.Type, Level(plot)));

        // The sync brings a farm at level 2; the chain's answer to which building stands there comes after.
        town.SetBuildingLevel(BuildingType.Farm, 2);
        panel.RefreshUI(town);
        Assert.Equal((BuildingType.Farm, "Lv 2"), (plot.Type, Level(plot)));
        panel.RefreshModularBuildingUI(BuildingType.Farm);
        Assert.Equal((BuildingType.Farm, "Lv 2"), (plot.Type, Level(plot)));

        // Chosen but not built yet (a first build under way), and emptied again: no level of another building stays.
        panel.RefreshModularBuildingUI(BuildingType.Sawmill);
        Assert.Equal((BuildingType.Sawmill, "Not built"), (plot.Type, Level(plot)));
        panel.RefreshModularBuildingUI(BuildingType.EmptySlot);
        Assert.Equal((BuildingType.EmptySlot, "Not built"), (plot.Type, Level(plot)));
    }
}
