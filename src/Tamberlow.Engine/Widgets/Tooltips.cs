using System.Text;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// The tooltip of an interface: when the pointer rests on a widget with something to say for the theme's delay, its
/// words show beside the pointer, on a layer above all others, until the pointer moves off or presses. A disabled
/// widget says why it is disabled; a button with an icon and no words says its name.
/// </summary>
sealed class Tooltips(Ui ui)
{
    const string LayerName = "tooltips";

    Widget? target;
    Point at;
    float rested;
    Widget? bubble;
    Label? text;

    public string? Shown => bubble is { Visible: true } ? text!.Text : null;

    /// <summary>What a widget says: why it is disabled, else its tooltip, else an icon-only button's name.</summary>
    public static string? TipOf(Widget w)
    {
        if (w.WhyDisabled is { } reason) return reason;
        if (w.Tooltip is { Length: > 0 } tip) return tip;
        return w is Button { Text.Length: 0, IconName: not null, Name: { Length: > 0 } name } ? Words(name) : null;
    }

    /// <summary>"moreInfo" → "More info".</summary>
    static string Words(string name)
    {
        var words = new StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && words.Length > 0) words.Append(' ').Append(char.ToLowerInvariant(c));
            else words.Append(words.Length == 0 ? char.ToUpperInvariant(c) : c);
        }
        return words.ToString();
    }

    /// <summary>The pointer is over <paramref name="widget"/> (none: over nothing with a tip, or pressing).</summary>
    public void Rest(Widget? widget, Point point)
    {
        at = point;
        if (widget == target) return;
        target = widget;
        rested = 0;
        if (bubble != null) bubble.Visible = false;
    }

    public void Tick(float deltaTime)
    {
        if (target == null) return;
        if (!target.VisibleInHierarchy || TipOf(target) is not { } words)
        {
            Rest(null, at);
            return;
        }
        rested += deltaTime;
        if (rested < Theme.Current.TooltipDelay) return;
        var shown = Bubble();
        text!.Text = words;
        // Beside the pointer, below and to the right, turned back inside the window near its edges.
        var size = shown.Layer!.CanvasSize;
        float gap = Theme.Current.Gap;
        // A long reason wraps at the theme's width rather than running off the window.
        text.Fit = TextFit.Shrink;
        text.Width = Length.Auto;
        shown.Measure(size);
        if (shown.DesiredSize.Width > Theme.Current.TooltipWidth)
        {
            text.Fit = TextFit.Wrap;
            text.Width = Theme.Current.TooltipWidth;
            shown.Measure(size);
        }
        var want = shown.DesiredSize;
        float x = at.X + gap, y = at.Y + gap * 2;
        if (x + want.Width > size.Width) x = Math.Max(0, at.X - gap - want.Width);
        if (y + want.Height > size.Height) y = Math.Max(0, at.Y - gap - want.Height);
        shown.Margin = new Thickness(x, y, 0, 0);
        shown.Visible = true;
    }

    Widget Bubble()
    {
        if (bubble != null) return bubble;
        var layer = ui.UiLayers.FirstOrDefault(l => l.Name == LayerName) ?? ui.AddLayer(LayerName, int.MaxValue);
        text = new Label("", Theme.Current.CaptionText.WithColor(Theme.Current.OnButton)) { Name = "text" };
        bubble = layer.Root.Add(new Widget(text)
        {
            Name = "Tooltip",
            Background = Theme.Current.Bar,
            Padding = new Thickness(Theme.Current.Gap, Theme.Current.SmallGap),
            HAlign = Align.Start,
            VAlign = Align.Start,
            PassesPointer = true,
            Visible = false,
        });
        return bubble;
    }
}
