namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A row or grid of tab buttons whose labels share one size: where one label must shrink to fit its tab, its neighbours
/// are drawn at the same size, so the row reads as one.
/// </summary>
public sealed class TabRow : Widget
{
    /// <param name="columns">Above 0, a grid of that many columns; otherwise one row.</param>
    public TabRow(int columns, params Widget[] tabs) : base(tabs)
    {
        Layout = columns > 0 ? new GridLayout(columns) : new LinearLayout(true);
        Spacing = Theme.Gap;
    }

    protected override void ArrangeContent(Drawing.Rect content)
    {
        base.ArrangeContent(content);
        var labels = Children.OfType<Button>().Where(b => b.Visible).Select(b => b.Caption).Where(l => l.Text.Length > 0).ToList();
        float share = 1;
        foreach (var label in labels)
        {
            float natural = label.NaturalWidth;
            if (natural > 0 && label.ContentBox.Width > 0) share = Math.Min(share, label.ContentBox.Width / natural);
        }
        share = Math.Max(share, Theme.MinShrink);
        foreach (var label in labels)
        {
            label.SizeCap = share;
            // A label drawn below its box's width stays in the middle of its tab.
            if (share < 1) label.TextAlign = Align.Center;
        }
    }
}
