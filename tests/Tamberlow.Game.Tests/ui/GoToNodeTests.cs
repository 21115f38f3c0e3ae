/*
 * Checks the way home from nested navigation graphs and what becomes of a second GraphManager.
 * xUnit builds a new instance for each test, so the constructor wires a fresh Main, Workshop and
 * Forge nesting, and the node and navigator events all write to one journal whose order the tests
 * compare. The collection keeps these tests from running in parallel with others that use the same
 * static popup and manager state.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class GoToNodeTests : AppStateTest
{
    readonly List<string> journal = [];
    readonly NavGraph main = new("Main");
    readonly GraphManager manager;

    public GoToNodeTests()
    {
        PopupManager.Reset();
        var workshop = new NavGraph("Workshop");
        var forge = new NavGraph("Forge");
        Track(forge.AddNode("Smelting"));
        Track(workshop.AddNode("WorkshopHome"));
        Track(workshop.AddSubGraph("ForgeSubGraph", forge));
        Track(main.AddNode(GoToNode.PlayerMainPanel));
        Track(main.AddSubGraph(nameof(GraphManager.SubGraphType.WorkshopSubGraph), workshop));
        // Slot 0 is main and the others are named by position, Graph1 to Graph7, so a lookup by
        // slot shows in the name it returns: the tutorial graph is slot 6.
        var graphs = Enumerable.Range(0, 8).Select(i => i == 0 ? main : new NavGraph("Graph" + i)).ToList();
        manager = new GameObject("Graphs", SceneManager.Persistent).AddComponent(new GraphManager { graphs = graphs });
        manager.Navigator.Add(main);
        manager.Navigator.EventSent += e => journal.Add("event " + e);
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        base.Dispose();
    }

    void Track(NavNode node)
    {
        node.Entered += _ => journal.Add("enter " + node.Name);
        node.Left += _ => journal.Add("leave " + node.Name);
    }

    void IntoTheForge()
    {
        GoToNode.GoToSub(GraphManager.SubGraphType.WorkshopSubGraph);
        main.Deepest.GoTo("ForgeSubGraph");
        // Drops what the way in wrote, so that the journal holds only what the exit causes.
        journal.Clear();
    }

    [Fact]
    public void Home_leaves_the_inner_sub_graph_first_then_the_outer_then_shows_the_main_panel()
    {
        IntoTheForge();
        GoToNode.ExitToMain();
        Assert.Equal(["event OnButtonHome", "leave Smelting", "leave ForgeSubGraph", "leave WorkshopSubGraph", "enter PlayerMainPanel"], journal);
        Assert.Equal(GoToNode.PlayerMainPanel, main.Active!.Name);
    }

    [Fact]
    public void Home_that_respects_popups_does_nothing_while_one_is_up()
    {
        IntoTheForge();
        PopupManager.ShowCommonCheckPopup("Leave the forge?", null, null);
        GoToNode.ExitToMain(ingorePopup: false);
        // An empty journal proves that not even the OnButtonHome event went out, besides no node
        // being left.
        Assert.Empty(journal);
        Assert.Equal("Smelting", main.Deepest.Active!.Name);
    }

    [Fact]
    public void A_second_manager_in_a_new_scene_steps_aside()
    {
        var second = new GameObject("Graphs again", SceneManager.Persistent).AddComponent(new GraphManager());
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(manager, GraphManager.Instance);
        Assert.Same(main, manager.GetGraph(GraphManager.GraphType.Main));
        Assert.Equal("Graph6", manager.GetTutorialGraph().Name);
    }
}
