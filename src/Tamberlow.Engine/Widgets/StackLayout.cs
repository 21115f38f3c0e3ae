using SkiaSharp;

namespace Tamberlow.Engine.Widgets;

/// <summary>Every child gets the whole content box (an overlay).</summary>
public sealed class StackLayout : Layout
{
    public override SKSize Measure(Widget owner, SKSize available)
    {
        float w = 0, h = 0;
        foreach (var child in Laid(owner))
        {
            var s = child.Measure(available);
            w = Math.Max(w, s.Width + child.Margin.Horizontal);
            h = Math.Max(h, s.Height + child.Margin.Vertical);
        }
        return new SKSize(w, h);
    }

    public override void Arrange(Widget owner, SKRect content)
    {
        foreach (var child in Laid(owner)) Place(child, content);
    }
}
