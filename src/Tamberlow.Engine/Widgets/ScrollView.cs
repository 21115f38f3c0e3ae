using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Widgets;

/// <summary>A vertical viewport over a taller <see cref="Content"/>, scrolled by the wheel, by dragging, or by keys when focused.</summary>
public class ScrollView : Widget
{
    const float LargeHeight = 1_000_000;
    float scrollY;

    public ScrollView(Widget? content = null)
    {
        ClipChildren = true;
        Width = Length.Fill;
        Height = Length.Fill;
        Content = Add(content ?? new Widget { Layout = new LinearLayout(false), Spacing = Theme.SmallGap });
        Content.VAlign = Align.Start;
        BlocksInput = true;
    }

    public Widget Content { get; }

    /// <summary>Raised with the new scroll position in units from the top.</summary>
    public event Action<float>? Scrolled;

    public float ScrollY => scrollY;

    public float MaxScroll => Math.Max(0, Content.Frame.Height - ContentBox.Height);

    /// <summary>Where the visible part of the content starts and how high it is, in the content's units from its top.</summary>
    public (float Top, float Height) VisibleBand => (scrollY, ContentBox.Height);

    public void ScrollTo(float y)
    {
        y = Math.Clamp(y, 0, MaxScroll);
        if (y == scrollY) return;
        Content.InvalidateTree();
        scrollY = y;
        Content.InvalidateTree();
        Invalidate();
        OnScrolled();
        Scrolled?.Invoke(y);
    }

    public void ScrollToEnd() => ScrollTo(MaxScroll);

    /// <summary>Scrolls so that a descendant is wholly in view.</summary>
    public void ScrollIntoView(Widget widget)
    {
        float top = widget.Frame.Top - Content.Frame.Top, bottom = widget.Frame.Bottom - Content.Frame.Top;
        if (top < scrollY) ScrollTo(top);
        else if (bottom > scrollY + ContentBox.Height) ScrollTo(bottom - ContentBox.Height);
    }

    Widget? revealAfterLayout;

    /// <summary>Scrolls a descendant wholly into view once the next layout has placed it (a row that has just opened).</summary>
    public void ScrollIntoViewAfterLayout(Widget widget)
    {
        revealAfterLayout = widget;
        Invalidate();
    }

    protected virtual void OnScrolled() { }

    protected internal override SKMatrix ChildTransform => SKMatrix.CreateTranslation(0, -scrollY);

    protected override Size MeasureContent(Size available)
    {
        Content.Measure(new Size(available.Width, LargeHeight));
        return new Size(Content.DesiredSize.Width, Math.Min(Content.DesiredSize.Height, available.Height));
    }

    /// <summary>The width that the scroll bar and a gap beside it take from the content's right, less what padding leaves free.</summary>
    float Gutter => Math.Max(0, Theme.ScrollbarWidth + BarInset + Theme.SmallGap - (Frame.Right - ContentBox.Right));

    float BarInset => Theme.Px(3);

    protected override void ArrangeContent(Rect content)
    {
        // Content taller than the view ends before the scroll bar, so the bar never covers a row's right edge. A narrower
        // content is never shorter, so the choice holds once made.
        Content.Measure(new Size(content.Width, LargeHeight));
        float width = content.Width;
        if (Content.DesiredSize.Height > content.Height + 0.01f)
        {
            width = Math.Max(0, content.Width - Gutter);
            Content.Measure(new Size(width, LargeHeight));
        }
        float height = Math.Max(Content.DesiredSize.Height, content.Height);
        Content.Arrange(Rect.Create(content.Left, content.Top, width, height));
        if (scrollY > MaxScroll) ScrollTo(MaxScroll);
        if (revealAfterLayout is { } reveal)
        {
            revealAfterLayout = null;
            if (reveal.VisibleInHierarchy) ScrollIntoView(reveal);
        }
        ArrangedContent();
    }

    /// <summary>After every layout of the content (recycling lists place their rows here).</summary>
    protected virtual void ArrangedContent() { }

    protected internal override bool OnWheel(float delta)
    {
        if (MaxScroll <= 0) return false;
        ScrollTo(scrollY - delta * Theme.WheelStep);
        return true;
    }

    public override bool TakesDrag(Point delta) => MaxScroll > 0 && Math.Abs(delta.Y) >= Math.Abs(delta.X);

    protected internal override void OnDrag(Point point, Point delta) => ScrollTo(scrollY - delta.Y);

    protected internal override bool OnKey(KeyEvent key)
    {
        switch (key.Key)
        {
            case Key.PageDown: ScrollTo(scrollY + ContentBox.Height * 0.9f); return true;
            case Key.PageUp: ScrollTo(scrollY - ContentBox.Height * 0.9f); return true;
            default: return false;
        }
    }

    protected override void PaintOver(Canvas drawing)
    {
        var canvas = drawing.Sk;
        if (MaxScroll <= 0) return;
        var box = ContentBox;
        float total = Content.Frame.Height;
        float h = Math.Max(Theme.Gap * 2, box.Height * box.Height / total);
        float y = box.Top + (box.Height - h) * (scrollY / MaxScroll);
        float w = Theme.ScrollbarWidth;
        Theme.Scrollbar.Paint(canvas, Rect.Create(Frame.Right - w - BarInset, y, w, h));
    }
}
