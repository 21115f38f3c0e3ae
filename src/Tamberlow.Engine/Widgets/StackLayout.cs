/*
 * Sizes an overlay by the largest width and the largest height, margins included and each taken
 * separately, so children of 100 by 20 and 40 by 60 need 100 by 60.
 */
using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>Every child gets the whole content box (an overlay).</summary>
public sealed class StackLayout : Layout
{
    public override Size Measure(Widget owner, Size available)
    {
        float w = 0, h = 0;
        foreach (var child in Laid(owner))
        {
            var s = child.Measure(available);
            w = Math.Max(w, s.Width + child.Margin.Horizontal);
            h = Math.Max(h, s.Height + child.Margin.Vertical);
        }
        return new Size(w, h);
    }

    public override void Arrange(Widget owner, Rect content)
    {
        foreach (var child in Laid(owner)) Place(child, content);
    }
}
