using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Children at their own widths in centred lines, one gap between neighbours: as few lines as fit, each holding at most
/// <see cref="PerLine"/>, the children shared out evenly over them (four of three stand two by two), so no child stands
/// alone on a line and none is squeezed into a cell narrower than itself.
/// </summary>
public sealed class LinesLayout(int perLine) : Layout
{
    // A box arranged at the width its lines measured may come back a hair narrower.
    const float Tolerance = 0.01f;

    public int PerLine { get; } = Math.Max(1, perLine);

    public override Size Measure(Widget owner, Size available)
    {
        var children = Laid(owner).ToList();
        foreach (var child in children) child.Measure(available);
        float width = 0, height = 0;
        var lines = Lines(owner, children, available.Width);
        for (int i = 0; i < lines.Count; i++)
        {
            width = Math.Max(width, LineWidth(owner, lines[i]));
            height += LineHeight(lines[i]) + (i > 0 ? owner.Spacing : 0);
        }
        return new Size(width, height);
    }

    public override void Arrange(Widget owner, Rect content)
    {
        float y = content.Top;
        foreach (var line in Lines(owner, [.. Laid(owner)], content.Width))
        {
            float x = content.Left + Math.Max(0, content.Width - LineWidth(owner, line)) / 2, h = LineHeight(line);
            foreach (var child in line)
            {
                float w = Math.Min(child.DesiredSize.Width + child.Margin.Horizontal, content.Width);
                Place(child, Rect.Create(x, y, w, h));
                x += w + owner.Spacing;
            }
            y += h + owner.Spacing;
        }
    }

    /// <summary>A width of 0 or infinity sets no bound, as it does for a label: the lines are only balanced.</summary>
    List<List<Widget>> Lines(Widget owner, List<Widget> children, float width)
    {
        if (children.Count == 0) return [];
        for (int count = (children.Count + PerLine - 1) / PerLine; ; count++)
        {
            int each = (children.Count + count - 1) / count;
            var lines = children.Chunk(each).Select(c => c.ToList()).ToList();
            if (each == 1 || float.IsInfinity(width) || width <= 0 || lines.All(l => LineWidth(owner, l) <= width + Tolerance)) return lines;
        }
    }

    static float LineWidth(Widget owner, List<Widget> line) =>
        line.Sum(c => c.DesiredSize.Width + c.Margin.Horizontal) + owner.Spacing * Math.Max(0, line.Count - 1);

    static float LineHeight(List<Widget> line) => line.Max(c => c.DesiredSize.Height + c.Margin.Vertical);
}
