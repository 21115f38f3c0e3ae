using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Presses a control of a shown screen as a pointer does: at the middle of its drawn frame, through the interface's hit
/// test and its press and release, so that a disabled control, or one under a veil, a popup or the edge of its scroll
/// view, is met as a player's finger meets it. Each press comes one frame of the interface after what came before.
/// </summary>
static class Pointer
{
    const float Frame = 1f / 60;

    public static void Press(this UIViewBase view, string id) => view.Root.Widget<Widget>(id).Press();

    public static void Press(this Engine.Views.View view, string id) => view.Root.Widget<Widget>(id).Press();

    /// <summary>Presses the control named <paramref name="id"/> in the scope of <paramref name="root"/>.</summary>
    public static void Press(this Widget root, string id) => root.Widget<Widget>(id).Press();

    /// <summary>Presses the control; the test fails, and nothing is pressed, when the pointer would not meet it enabled.</summary>
    public static void Press(this Widget control)
    {
        var (ui, at) = Aim(control);
        string? why = WhyNot(ui, control, at);
        Assert.True(why == null, $"{control.Id} cannot be pressed: {why}.");
        Send(ui, at);
    }

    public static string PressRefused(this UIViewBase view, string id) => view.Root.Widget<Widget>(id).PressRefused();

    public static string PressRefused(this Widget root, string id) => root.Widget<Widget>(id).PressRefused();

    /// <summary>
    /// Presses where the control is drawn although the pointer would not meet it enabled, and says why ("disabled", or
    /// "covered by" what took the pointer); the test fails when the control would have taken the press.
    /// </summary>
    public static string PressRefused(this Widget control)
    {
        var (ui, at) = Aim(control);
        string? why = WhyNot(ui, control, at);
        Assert.True(why != null, $"{control.Id} took the press.");
        Send(ui, at);
        return why;
    }

    static (Ui Ui, Vector2 At) Aim(Widget control)
    {
        var layer = control.Layer ?? throw new InvalidOperationException($"{control.Id} is on no shown layer.");
        var ui = layer.Ui ?? throw new InvalidOperationException($"The layer of {control.Id} belongs to no interface.");
        // A pointer comes a frame after what it answers at the soonest: a popup opened by the last press has begun to show.
        ui.Tick(Frame);
        foreach (var each in ui.UiLayers) each.UpdateLayout();
        Assert.True(control.VisibleInHierarchy, $"{control.Id} is hidden.");
        var frame = control.ScreenRect;
        return (ui, new Vector2(frame.MidX, frame.MidY));
    }

    // The same rule as the scripts': the first thing under the point that takes the pointer or blocks it is what a finger
    // meets; a part of the control (its caption, its icon) is the control.
    static string? WhyNot(Ui ui, Widget control, Vector2 at)
    {
        var top = ui.HitTest(new Engine.Drawing.Point(at.X, at.Y))
            .FirstOrDefault(h => h.Interactive || (!h.Widget.PassesPointer && (h.Widget.BlocksInput || h.Widget.Background != null)) || h.Widget == control);
        if (top == null) return "nothing is under its middle";
        if (top.Widget != control && !IsWithin(top.Widget, control)) return $"covered by {top.Id ?? top.Widget.GetType().Name}";
        return control.EnabledInHierarchy ? null : "disabled";
    }

    static bool IsWithin(Widget part, Widget control)
    {
        for (var w = part.Parent; w != null; w = w.Parent)
            if (w == control) return !part.Interactive;
        return false;
    }

    static void Send(Ui ui, Vector2 at)
    {
        ui.Handle(new PointerEvent(PointerPhase.Down, at, PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, at, PointerButton.Left));
    }
}
