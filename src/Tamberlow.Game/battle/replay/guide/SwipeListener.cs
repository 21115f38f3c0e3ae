using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Reports a sideways swipe over its content: a drag that is more across than down and long enough.</summary>
public sealed class SwipeListener : Widget
{
    /// <summary>Canvas units a drag must travel across to count.</summary>
    public const float Distance = 18;

    float travelled;

    public SwipeListener(params Widget[] children) : base(children) { }

    /// <summary>The content moved from right to left (towards the next page).</summary>
    public event Action? SwipedLeft;

    public event Action? SwipedRight;

    public override bool TakesDrag(Point delta) => MathF.Abs(delta.X) > MathF.Abs(delta.Y);

    protected override void OnDragStart(Point point) => travelled = 0;

    protected override void OnDrag(Point point, Point delta) => travelled += delta.X;

    protected override void OnDragEnd(Point point, Point velocity) => Swipe(travelled);

    /// <summary>Ends a swipe that travelled this far across (negative is to the left).</summary>
    public void Swipe(float across)
    {
        if (across <= -Distance) SwipedLeft?.Invoke();
        else if (across >= Distance) SwipedRight?.Invoke();
    }
}
