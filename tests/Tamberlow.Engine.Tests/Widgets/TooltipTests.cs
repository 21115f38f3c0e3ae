/*
 * Checks which tooltip a pointer brings up, and why a disabled control says it is off. A test lays
 * out all layers, sends a pointer move in pixels, lets time pass with Tick and reads ShownTooltip.
 * No real time passes, so the delay depends only on the seconds given.
 */
using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class TooltipTests
{
    [Fact]
    public void A_resting_pointer_shows_what_a_widget_is_or_why_it_is_disabled_and_a_press_or_a_move_off_hides_it()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var row = layer.Root.Add(Compose.Row());
        row.HAlign = Align.Start;
        row.VAlign = Align.Start;
        var info = row.Add(new Button("", ButtonKind.Secondary, "help") { Name = "moreInfo" });
        var harvest = row.Add(new Button("Harvest") { Enabled = false, DisabledReason = "Ready in 12 min", Tooltip = "Harvest" });
        var gold = row.Add(new Icon("two-coins", Theme.Current.Ink) { Tooltip = "Gold" });
        var plain = row.Add(new Button("Recruit"));
        foreach (var l in ui.UiLayers) l.UpdateLayout();
        float px = layer.PxPerUnit;

        // Moves the pointer to the middle of a widget, waits and returns the text shown, or null.
        // Frames are in units and events in pixels, hence the factor. The calls share one ui, so
        // each also takes the pointer off the widget before.
        string? RestOn(Widget w, float seconds = 1)
        {
            var r = w.VisualFrame;
            ui.Handle(new PointerEvent(PointerPhase.Move, new Vector2(r.MidX * px, r.MidY * px), PointerButton.None));
            ui.Tick(seconds);
            return ui.ShownTooltip;
        }

        // A button with only an icon is named from its Name, a disabled one gives its reason in
        // place of its tooltip, and one whose caption says it all shows nothing.
        Assert.Equal(["More info", "Ready in 12 min", "Gold", null], new Widget[] { info, harvest, gold, plain }.Select(w => RestOn(w)));
        harvest.Enabled = true;
        Assert.Equal("Harvest", RestOn(harvest));
        // Not before the delay, and a press takes it away.
        Assert.Null(RestOn(gold, 0.1f));
        Assert.Equal("Gold", RestOn(gold, 1));
        var at = gold.VisualFrame;
        ui.Handle(new PointerEvent(PointerPhase.Down, new Vector2(at.MidX * px, at.MidY * px), PointerButton.Left));
        // The press hides it at once: no Tick comes between.
        Assert.Null(ui.ShownTooltip);
    }

    [Fact]
    public void A_control_that_is_off_says_why_from_itself_or_its_row_and_the_check_finds_one_that_does_not()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var column = layer.Root.Add(Compose.Column());
        column.HAlign = Align.Start;
        column.VAlign = Align.Start;
        var craft = column.Add(new Button("Craft"));
        // A reason disables the control and is kept as its explanation; null, further down,
        // enables it and clears the reason.
        craft.EnableUnless("Needs a Border Blueprint. Trinkets are sold in the Shop and at the token market, and quests reward them.");
        var cell = column.Add(Compose.Row(new Button("Plus").Named("plus")));
        cell.EnableUnless("Needs the Heavy Weapons policy.");
        var mute = column.Add(new Button("Mute") { Enabled = false, Name = "mute" });
        foreach (var l in ui.UiLayers) l.UpdateLayout();
        float px = layer.PxPerUnit;

        Assert.False(craft.Enabled);
        // The button has no reason of its own and takes the one of the row it stands in.
        Assert.Equal("Needs the Heavy Weapons policy.", cell.Children[0].WhyDisabled);
        var problems = TextCheck.Find(layer.Root);
        // Only the button switched off directly, without a reason on itself or above it, is
        // reported.
        Assert.Equal(["mute"], problems.Where(p => p.Message.Contains("says nothing of why")).Select(p => p.Widget.Name));

        // A long reason wraps at the theme's width and stays in the window.
        var r = craft.VisualFrame;
        ui.Handle(new PointerEvent(PointerPhase.Move, new Vector2(r.MidX * px, r.MidY * px), PointerButton.None));
        ui.Tick(1);
        Assert.StartsWith("Needs a Border Blueprint.", ui.ShownTooltip);
        var tip = ui.UiLayers.Single(l => l.Name == "tooltips").Root.Children.Single(w => w.Name == "Tooltip");
        // The theme's width limits the text. The two gaps are added to it for the space around,
        // and 0.5 for rounding.
        Assert.InRange(tip.DesiredSize.Width, 0, Theme.Current.TooltipWidth + Theme.Current.Gap * 2 + 0.5f);

        craft.EnableUnless(null);
        Assert.True(craft.Enabled);
        Assert.Null(craft.WhyDisabled);
    }
}
