using SkiaSharp;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Items in a row around a centred one, smaller and fainter toward the sides; arrows or <see cref="OnLeft"/> and
/// <see cref="OnRight"/> move the centre one step over 0.2 s, and <see cref="Moved"/> follows each completed move.
/// </summary>
public class Carousel : Widget
{
    public const float MoveSeconds = 0.2f;

    readonly List<Widget> items = [];
    readonly Widget track;
    readonly Button left, right;
    int index;

    public Carousel(int visibleLength = 5)
    {
        VisibleLength = visibleLength;
        Width = Length.Fill;
        Height = Theme.RowHeight * 4;
        track = Add(new Widget { ClipChildren = true, Margin = new Thickness(Theme.SmallButtonHeight + Theme.SmallGap, 0) });
        left = Add(new Button("", ButtonKind.Secondary, "plain-arrow") { Name = "left", HAlign = Align.Start, VAlign = Align.Center, Width = Theme.SmallButtonHeight, Height = Theme.SmallButtonHeight, Padding = 0 });
        right = Add(new Button("", ButtonKind.Secondary, "plain-arrow") { Name = "right", HAlign = Align.End, VAlign = Align.Center, Width = Theme.SmallButtonHeight, Height = Theme.SmallButtonHeight, Padding = 0 });
        left.Clicked += OnLeft;
        right.Clicked += OnRight;
        left.Children.OfType<Icon>().First().Rotation = 90;
        right.Children.OfType<Icon>().First().Rotation = -90;
    }

    /// <summary>How many items are in view: the centre and up to half of this on each side.</summary>
    public int VisibleLength { get; set; }

    int Side => (int)Math.Ceiling(VisibleLength * 0.5);

    public IReadOnlyList<Widget> Items => items;

    public bool IsMoving { get; private set; }

    /// <summary>The centred item.</summary>
    public int Index
    {
        get => index;
        set { index = Math.Clamp(value, 0, Math.Max(0, items.Count - 1)); LayOut(animate: false); }
    }

    /// <summary>Raised after each completed move; read <see cref="Index"/> for the new centre.</summary>
    public event Action? Moved;

    public void SetItems(IEnumerable<Widget> widgets, bool resetToCentre = true)
    {
        foreach (var item in items) track.Remove(item);
        items.Clear();
        foreach (var w in widgets)
        {
            w.IgnoreLayout = true;
            items.Add(track.Add(w));
        }
        if (resetToCentre) index = items.Count / 2;
        index = Math.Clamp(index, 0, Math.Max(0, items.Count - 1));
        InvalidateLayout();
        LayOut(animate: false);
    }

    public void OnLeft()
    {
        if (IsMoving || index <= 0) return;
        index--;
        LayOut(animate: true);
    }

    public void OnRight()
    {
        if (IsMoving || index >= items.Count - 1) return;
        index++;
        LayOut(animate: true);
    }

    protected override void ArrangeContent(Rect content)
    {
        base.ArrangeContent(content);
        if (!IsMoving) LayOut(animate: false);
    }

    /// <summary>Where slot s (0 the centre, negative to the left) puts an item: its box and scale.</summary>
    (Rect Box, float Scale, float Opacity) Slot(int s)
    {
        var box = track.Frame;
        float size = Math.Min(box.Height, box.Width / (VisibleLength * 0.75f + 0.5f));
        float step = size * 0.78f;
        float scale = MathF.Pow(0.78f, Math.Abs(s));
        var center = new Point(box.MidX + s * step, box.MidY);
        return (Rect.Create(center.X - size / 2, center.Y - size / 2, size, size), scale, Math.Abs(s) >= Side ? 0 : 1 - 0.25f * Math.Abs(s));
    }

    void LayOut(bool animate)
    {
        left.Enabled = index > 0;
        right.Enabled = index < items.Count - 1;
        if (track.Frame.Width <= 0) return;
        if (animate) IsMoving = true;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            int s = i - index;
            bool shown = Math.Abs(s) <= Side;
            var (box, scale, opacity) = Slot(s);
            item.SortOrder = -Math.Abs(s);
            if (!shown)
            {
                item.Visible = false;
                continue;
            }
            bool wasShown = item.Visible && item.Frame.Width > 0;
            item.Visible = true;
            item.Measure(box.Size);
            if (animate && wasShown && Math.Abs(s) < Side)
            {
                // Slide from the old box to the new one by the drawing offset, then settle.
                var from = item.Frame;
                item.Arrange(box);
                item.Offset = new Point(from.Left - box.Left + item.Offset.X, 0);
                item.MoveTo(Point.Empty, MoveSeconds).SetEase(Ease.OutCubic);
                WidgetTweens.For(item).To(item.Scale, scale, MoveSeconds, v => item.Scale = v, item);
                item.FadeTo(opacity, MoveSeconds);
            }
            else
            {
                WidgetTweens.For(item).KillAll(item);
                item.Arrange(box);
                item.Offset = Point.Empty;
                item.Scale = scale;
                item.Opacity = opacity;
            }
        }
        if (animate)
            WidgetTweens.For(this).Run(MoveSeconds, _ => { }, this).OnComplete(() =>
            {
                IsMoving = false;
                Moved?.Invoke();
            });
    }
}
