using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A box that takes a tap as a whole (the speech bubble: a tap on it is a tap on the dialogue).</summary>
public sealed class TapArea : Widget
{
    public TapArea(params Widget[] children) : base(children) { }

    public event Action? Tapped;

    public override bool Interactive => true;

    protected override bool DimsWhenDisabled => false;

    protected override void OnPointerUp(Point point, bool inside)
    {
        if (inside) Tapped?.Invoke();
    }
}
