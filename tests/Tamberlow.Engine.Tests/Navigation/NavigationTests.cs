/*
 * Walks navigation graphs by event and checks which node is active and which screens show. The
 * first test goes through a Navigator with a nested graph and a Ui, so that Escape, the Back
 * button and their locks are covered together. The second drives a graph directly and mixes edges
 * for Back with plain history. Both place the graph on its first node with GoTo before any event
 * is sent.
 */
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Navigation;

public class NavigationTests
{
    sealed class Screen(string name) : View
    {
        public override string Name => name;

        protected override Widget Build() => new();
    }

    [Fact]
    public void EventsMoveBetweenNodesSubGraphsTakeThemFirstAndBackRetraces()
    {
        var ui = new Ui(new HeadlessPlatform());
        var nav = new Navigator(ui);
        // Some screen names differ from their node names, as Barracks does from BarracksList, so
        // the checks on Active.Name tell the node from its view.
        Screen main = new("Main"), barracks = new("Barracks"), recruit = new("Recruit"), mail = new("Mail");
        var sub = new NavGraph("BarracksSubGraph");
        sub.AddNode("BarracksList", barracks);
        sub.AddNode("Recruit", recruit);
        sub.Connect("BarracksList", "GoRecruit", "Recruit");
        var graph = nav.Add(new NavGraph("Main"));
        graph.AddNode("PlayerMainPanel", main);
        graph.AddSubGraph("BarracksSubGraph", sub);
        graph.AddNode("Mail", mail);
        // The target is a whole graph. No GoTo is called on it, so entering it lands on
        // BarracksList, the first node added to it.
        graph.Connect("PlayerMainPanel", "GoBarracks", "BarracksSubGraph");
        // A null source ties the edge to no single node, which is why GoMail works from
        // PlayerMainPanel below.
        graph.Connect(null, "GoMail", "Mail");
        graph.GoTo("PlayerMainPanel");

        Assert.True(nav.Send("GoBarracks"));
        Assert.True(nav.Send("GoRecruit"));
        Assert.Equal("Recruit", graph.Deepest.Active!.Name);
        Assert.False(main.IsShow);
        Assert.True(recruit.IsShow);

        static KeyEvent Escape() => new(Key.Escape, true, KeyModifiers.None);
        ui.Handle(Escape());
        Assert.Equal("BarracksList", sub.Active!.Name);
        ui.Handle(Escape()); // the sub-graph is at its start: Back leaves it
        Assert.Equal("PlayerMainPanel", graph.Active!.Name);
        // Leaving a sub-graph clears its active node, so it holds no page while the outer graph
        // shows another.
        Assert.Null(sub.Active);
        Assert.True(main.IsShow);
        Assert.False(barracks.IsShow);

        nav.Send("GoMail");
        var back = new Button("Back");
        nav.BindBackButton(back);
        back.Enabled = false; // Escape is locked while Back is
        ui.Handle(Escape());
        Assert.Equal("Mail", graph.Active!.Name);
        back.Enabled = true;
        // The button is enabled again here, so the lock alone must stop the click.
        nav.BackLocked = true;
        back.Click();
        Assert.Equal("Mail", graph.Active!.Name);
        nav.BackLocked = false;
        back.Click();
        Assert.Equal("PlayerMainPanel", graph.Active!.Name);
        Assert.False(graph.GoTo("NoSuchNode"));
    }

    [Fact]
    public void BackAlongBackEdgesRetracesToTheStartAndNeverReturnsToAPageLeft()
    {
        var graph = new Navigator().Add(new NavGraph("Main"));
        foreach (string node in new[] { "Main", "City", "Barracks", "Recruit" }) graph.AddNode(node, new Screen(node));
        graph.Connect("Main", "GoCity", "City").Connect("City", "GoBarracks", "Barracks").Connect("Barracks", "GoRecruit", "Recruit");
        // City has no edge for Back, so from there the step relies on history. Had the earlier
        // Back steps recorded the pages they left, it would return to Barracks instead of Main.
        graph.Connect("Recruit", NavGraph.BackEvent, "Barracks").Connect("Barracks", NavGraph.BackEvent, "City");
        graph.GoTo("Main");
        foreach (string e in new[] { "GoCity", "GoBarracks", "GoRecruit" }) Assert.True(graph.Send(e));

        var visited = new List<string>();
        // Back gives false at the start, which ends the loop; the limit of 10 turns an endless
        // cycle into a failed comparison.
        for (int i = 0; i < 10 && graph.Back(); i++) visited.Add(graph.Active!.Name);
        Assert.Equal(["Barracks", "City", "Main"], visited);
    }
}
