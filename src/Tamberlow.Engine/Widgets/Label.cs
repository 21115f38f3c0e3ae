using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A text in a style: plain text by default (player names and mail are never read as markup), or the interface's own
/// markup with colour tags and inline sprites. Too wide, it shrinks, ends in "…" or wraps, as <see cref="Fit"/> says.
/// </summary>
public class Label : Widget
{
    IReadOnlyList<TextSpan> spans = [];
    string text = "";
    TextStyle style;
    TextFit fit = TextFit.Shrink;
    Align textAlign = Align.Start;
    TextLayout? layout;
    float layoutWidth = -1;

    public Label(string text = "", TextStyle? style = null)
    {
        this.style = style ?? Theme.Current.RowText;
        SetText(text);
        VAlign = Align.Center;
    }

    /// <summary>The text as plain characters.</summary>
    public string Text
    {
        get => text;
        set => SetText(value);
    }

    public override string? VisibleText => RichText.VisibleText(spans);

    public TextStyle Style
    {
        get => style;
        set { style = value; Changed(); }
    }

    public TextFit Fit
    {
        get => fit;
        set { fit = value; Changed(); }
    }

    public Align TextAlign
    {
        get => textAlign;
        set { textAlign = value; Invalidate(); }
    }

    /// <summary>Shows text as it stands: no tag in it is read.</summary>
    public void SetText(string value)
    {
        value ??= "";
        if (text == value && spans is [TextRun] or []) return;
        text = value;
        spans = RichText.Plain(value);
        Changed();
    }

    /// <summary>Shows the interface's own markup (colour tags and sprites); never pass player text here.</summary>
    public void SetMarkup(string markup)
    {
        spans = RichText.Parse(markup ?? "");
        text = RichText.VisibleText(spans);
        Changed();
    }

    void Changed()
    {
        layout = null;
        InvalidateLayout();
        Invalidate();
    }

    /// <summary>
    /// The largest share of its style's size that the text is drawn at: a row of tabs sets it on every label, so all take
    /// the size of the one that shrinks most. It changes the drawing only, never the label's measure.
    /// </summary>
    public float SizeCap
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            layout = null;
            Invalidate();
        }
    } = 1;

    /// <summary>The laid-out text for the current box (the text check reads it).</summary>
    public TextLayout TextLayout
    {
        get
        {
            float width = Frame.Width > 0 ? ContentBox.Width : float.PositiveInfinity;
            if (layout == null || Math.Abs(layoutWidth - width) > 0.01f)
            {
                // A capped text shrinks further only as far as its style's own least size.
                layout = SizeCap < 1
                    ? TextLayout.Build(spans, style.WithSize(style.Size * SizeCap), float.IsInfinity(width) ? 0 : width, fit, minShrink: Math.Min(1, Theme.MinShrink / SizeCap))
                    : TextLayout.Build(spans, style, float.IsInfinity(width) ? 0 : width, fit, minShrink: Theme.MinShrink);
                layoutWidth = width;
            }
            return layout;
        }
    }

    /// <summary>The text's natural width at its style's size, however it is fitted.</summary>
    public float NaturalWidth => TextLayout.Build(spans, style, 0, TextFit.Ellipsis).NaturalWidth;

    protected override Size MeasureContent(Size available)
    {
        float width = float.IsInfinity(available.Width) || available.Width <= 0 ? 0 : available.Width;
        var natural = TextLayout.Build(spans, style, fit == TextFit.Wrap ? width : 0, fit, minShrink: Theme.MinShrink);
        float w = natural.Width;
        if (Width.Kind == LengthKind.Auto && fit != TextFit.Wrap && width > 0) w = Math.Min(w, width);
        return new Size(w, natural.Height);
    }

    protected override void OnFrameChanged() => layout = null;

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        var box = ContentBox;
        var l = TextLayout;
        float y = box.Top + (box.Height - l.Height) / 2;
        l.Draw(canvas, box.Left, y, box.Width, textAlign);
    }
}
