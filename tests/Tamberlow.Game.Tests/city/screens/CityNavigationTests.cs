/*
 * Walks the real navigation graph from the main panel to the city page, into each building that
 * has a screen, and back. The interface is assembled first, then the graph is built from it, and
 * the proxy and mediators the pages need are registered before any button is clicked. Position is
 * judged by the name of the deepest active node, so a click counts only if the graph really moved.
 */
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class CityNavigationTests : AppStateTest
{
    public override void Dispose()
    {
        // CityScreens keeps its entries beyond this test, so without this the barracks would still
        // have a screen in tests that run later.
        CityScreens.Forget(BuildingType.Barracks);
        base.Dispose();
    }

    [Fact]
    public void The_main_panel_leads_to_the_city_page_and_the_city_page_to_each_building_with_a_screen()
    {
        var ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        // The features add their views before BindUIView and MainGraph.Build run, as both work on
        // the views that ui holds by then.
        AccountScreens.AddTo(ui);
        FirstRunScreens.AddTo(ui);
        CityUi.AddTo(ui);
        new BankFeature().AddViews(ui);
        ui.BindUIView();
        var manager = MainGraph.Build(ui, SceneManager.Persistent);
        string Where() => manager.GetGraph(GraphManager.GraphType.Main).Deepest.Active!.Name;
        GoToNode.GoTo(GoToNode.PlayerMainPanel);
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new MyCitiesDataProxy());
        facade.RegisterMediator(new CitiesPanelMediator(ui.Require<CitiesPanelView>()));
        facade.RegisterMediator(new MainPanelMediator(ui.Require<MainPanelView>()));
        // A building screen registered after the page was made is still reached from it.
        CityScreens.Register(BuildingType.Barracks, "GoBarracksForTest");

        // Scripts reach each settlement's controls by id, so no two share one.
        var ids = ui.Require<CitiesPanelView>().Root.Descendants().Select(w => w.Id).OfType<string>().ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Contains("CitiesPanelView/0/Harvest", ids);
        Assert.Contains("CitiesPanelView/0/Warehouse/slot", ids);

        var city = (Button)ui.Require<MainPanelView>().Root.Descendants().First(w => w.Id == "MainPanelView/City");
        city.Click();
        Assert.Equal(CityScreens.CityPanel, Where());

        foreach (var (building, node) in new[] { (BuildingType.Warehouse, CityUi.WarehousePanel), (BuildingType.CityHall, CityUi.CityHallPanel), (BuildingType.Temple, CityUi.TemplePanel), (BuildingType.Bank, BankFeature.BankPanel) })
        {
            var entry = ui.Require<CitiesPanelView>().cityBranchPanels[0].Buildings.First(b => b.Type == building);
            Assert.True(entry.HasScreen);
            ((Button)entry.Root).Click();
            Assert.Equal(node, Where());
            // Every visit ends back on the city page, because the next building's click has to
            // start from there.
            UIEvent.Back();
            Assert.Equal(CityScreens.CityPanel, Where());
        }

        // Leaving the page of a town goes back to the capital.
        facade.RegisterCommand(UpdateCurrentCityIndexCommand.Name, () => new UpdateCurrentCityIndexCommand());
        // Index 2 selects a town. One step back must both reach the main panel and return this
        // static index to 0, the capital.
        MyCitiesDataProxy.CurrentActiveIndex = 2;
        UIEvent.Back();
        Assert.Equal((GoToNode.PlayerMainPanel, 0), (Where(), MyCitiesDataProxy.CurrentActiveIndex));
        Assert.True(ui.Require<CitiesPanelView>().cityBranchPanels[0].Buildings.First(b => b.Type == BuildingType.Barracks).HasScreen);
    }
}
