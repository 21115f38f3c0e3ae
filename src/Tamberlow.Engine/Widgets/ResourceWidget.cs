/*
 * Builds a row of an icon and a text column: the caption on top, then a line with the amount and
 * gain, then an optional bar. The constructor fixes this structure and the colours; Show
 * afterwards changes only texts, the gain's visibility and the bar's value. The amount and gain
 * start empty, so the widget shows no figures until Show is called.
 */
using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>A resource as the bar shows it: a white icon on its coloured disc, a caption, an amount and an optional gain.</summary>
public class ResourceWidget : Widget
{
    readonly Icon icon;
    readonly Label caption, amount, gain;
    /// <summary>
    /// Null unless the widget was built with withFill; Show then ignores its full argument.
    /// </summary>
    readonly ProgressBar? fill;

    public ResourceWidget(string iconName, Color disc, string caption, bool onNavy = true, bool withFill = false)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        icon = Add(new Icon(iconName, disc: disc));
        var text = Add(new Widget { Layout = new LinearLayout(false), VAlign = Align.Center, Width = Length.Fill });
        this.caption = text.Add(new Label(caption, onNavy ? Theme.CaptionOnNavy : Theme.CaptionText) { Fit = TextFit.Ellipsis });
        var line = text.Add(new Widget { Layout = new LinearLayout(true), Spacing = Theme.SmallGap });
        amount = line.Add(new Label("", onNavy ? Theme.AmountOnNavy : Theme.AmountText) { Fit = TextFit.Shrink });
        gain = line.Add(new Label("", Theme.CaptionText.WithColor(Theme.Gain)) { Visible = false, VAlign = Align.End });
        if (withFill)
        {
            // Both gradient colours are the disc's, so the surface paints one flat colour.
            fill = text.Add(new ProgressBar(0, onNavy) { Height = Theme.Px(4), Fill = new Surface([disc, disc], Theme.Px(2)) });
            fill.Margin = new Thickness(0, Theme.Px(2), 0, 0);
        }
    }

    public Icon Icon => icon;

    public Label Caption => caption;

    public Label Amount => amount;

    /// <summary>Shows an amount, an optional gain ("+320") and how full the store is.</summary>
    public void Show(string amountText, string? gainText = null, float? full = null)
    {
        amount.Text = amountText;
        gain.Text = gainText ?? "";
        gain.Visible = !string.IsNullOrEmpty(gainText);
        // A null full leaves the bar at its last value instead of emptying it.
        if (fill != null && full is { } f) fill.Value = f;
    }
}
