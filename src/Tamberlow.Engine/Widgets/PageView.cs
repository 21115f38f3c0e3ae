using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Pages side by side in a viewport one page wide, moved by a sideways drag. <see cref="Position"/> runs from 0 (the
/// first page) to 1 (the last); <see cref="Scrolled"/> follows every move and <see cref="Dropped"/> the end of a drag,
/// where the owner decides the page to settle on with <see cref="ScrollTo"/>.
/// </summary>
public class PageView : Widget
{
    readonly List<Widget> pages = [];
    float position;

    public PageView()
    {
        ClipChildren = true;
        Width = Length.Fill;
        Height = Length.Fill;
        BlocksInput = true;
    }

    public IReadOnlyList<Widget> Pages => pages;

    public float Position => position;

    /// <summary>Raised with the new position whenever it changes.</summary>
    public event Action<float>? Scrolled;

    /// <summary>Raised with the position when a drag over the pages is released.</summary>
    public event Action<float>? Dropped;

    public Widget AddPage(Widget page)
    {
        page.IgnoreLayout = true;
        pages.Add(Add(page));
        InvalidateLayout();
        return page;
    }

    float Travel => Math.Max(0, (pages.Count - 1) * ContentBox.Width);

    public void ScrollTo(float value)
    {
        value = Math.Clamp(value, 0, 1);
        if (value == position) return;
        InvalidateTree();
        position = value;
        InvalidateTree();
        Scrolled?.Invoke(value);
    }

    protected internal override SKMatrix ChildTransform => SKMatrix.CreateTranslation(-position * Travel, 0);

    protected override Size MeasureContent(Size available)
    {
        float w = 0, h = 0;
        foreach (var page in pages)
        {
            page.Measure(available);
            w = Math.Max(w, page.DesiredSize.Width);
            h = Math.Max(h, page.DesiredSize.Height);
        }
        return new Size(w, h);
    }

    protected override void ArrangeContent(Rect content)
    {
        for (int i = 0; i < pages.Count; i++) pages[i].Arrange(Rect.Create(content.Left + i * content.Width, content.Top, content.Width, content.Height));
    }

    public override bool TakesDrag(Point delta) => pages.Count > 1 && Math.Abs(delta.X) > Math.Abs(delta.Y);

    protected internal override void OnDrag(Point point, Point delta)
    {
        if (Travel > 0) ScrollTo(position - delta.X / Travel);
    }

    protected internal override void OnDragEnd(Point point, Point velocity) => Dropped?.Invoke(position);
}
