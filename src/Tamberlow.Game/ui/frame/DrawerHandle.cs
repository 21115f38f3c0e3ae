using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The grip at the top of the tablet frame: a press, drag or tap on it goes to the drawer's touch, in window pixels.</summary>
public sealed class DrawerHandle : Widget
{
    readonly Func<TB_UIDrawer?> drawer;

    public DrawerHandle(Func<TB_UIDrawer?> drawer)
    {
        this.drawer = drawer;
        // The knob is only drawn: a press on it is the handle's, not stopped by the knob.
        var grip = new Widget { Background = Theme.Knob, Width = Theme.ButtonHeight, Height = Theme.SmallGap, HAlign = Align.Center, VAlign = Align.Center, PassesPointer = true };
        Add(grip);
        Height = Theme.Gap * 2;
    }

    public override bool Interactive => true;

    // The handle keeps its press through a drag, as a slider does: the moves come to it as pointer moves, never as a
    // drag handed to an ancestor.
    public override bool OwnsDrag => true;

    Vector2 Window(Point canvas)
    {
        float px = Layer?.PxPerUnit ?? Theme.ReferencePxPerUnit;
        return new Vector2(canvas.X * px, canvas.Y * px);
    }

    protected override void OnPointerDown(Point point) => drawer()?.Touch.Down(Window(point), SceneManager.RealTime);

    protected override void OnPointerMove(Point point) => drawer()?.Touch.Move(Window(point), SceneManager.RealTime);

    protected override void OnPointerCancel() => drawer()?.Touch.Cancel();

    protected override void OnPointerUp(Point point, bool inside) => drawer()?.Touch.Up(Window(point), SceneManager.RealTime);
}
