using System.Globalization;
using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>A red count on a pill (new mail, ready units); with auto-hide it shows only for a count above 0.</summary>
public class Badge : Widget
{
    readonly Label label;
    int count;

    public Badge(int count = 0, bool autoHide = true)
    {
        Background = Theme.Badge;
        Height = Theme.BadgeSize;
        HAlign = Align.End;
        VAlign = Align.Start;
        Padding = new Thickness(Theme.Px(6), 0);
        label = Add(new Label("", Theme.BadgeText) { HAlign = Align.Center, Fit = TextFit.Shrink });
        AutoHide = autoHide;
        Count = count;
    }

    public bool AutoHide
    {
        get;
        set { field = value; if (value) Visible = count > 0; }
    }

    public int Count
    {
        get => count;
        set
        {
            count = value;
            label.Text = value.ToString(CultureInfo.InvariantCulture);
            if (AutoHide) Visible = value > 0;
        }
    }

    /// <summary>Shows a text in place of a number (a "!" or "99+").</summary>
    public void SetText(string text) => label.Text = text;

    public override string? VisibleText => label.Text;

    protected override Size MeasureContent(Size available)
    {
        var s = base.MeasureContent(available);
        return new Size(Math.Max(s.Width, Theme.BadgeSize - Padding.Horizontal), s.Height);
    }
}
