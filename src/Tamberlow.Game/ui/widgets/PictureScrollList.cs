using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A carousel of pictures with one centred: the items near the centre stand at fixed anchors, a step left or right
/// glides them to the next anchors in 0.2 s, and <see cref="onRefresh"/> runs when a step has ended.
/// </summary>
public sealed class PictureScrollList<T>
{
    readonly List<PictureScrollItem> factItems = [];

    /// <param name="itemsPos">The anchors, left to right: 2 × ceil(visible length / 2) + 1 of them.</param>
    public PictureScrollList(IReadOnlyList<CarouselAnchor> itemsPos, Func<T, Widget> itemTemplate, int visibleLength = 5)
    {
        this.visibleLength = visibleLength;
        visibleCount = (int)Math.Ceiling(visibleLength * 0.5);
        if (itemsPos.Count != 2 * visibleCount + 1)
            throw new ArgumentException($"A carousel showing {visibleLength} needs {2 * visibleCount + 1} anchors.", nameof(itemsPos));
        this.itemsPos = itemsPos;
        this.itemTemplate = itemTemplate;
    }

    public readonly Widget tsItemContainer = new();

    public readonly int visibleLength;

    public readonly IReadOnlyList<CarouselAnchor> itemsPos;

    readonly Func<T, Widget> itemTemplate;

    public int visibleCount { get; private set; }

    /// <summary>The centred item.</summary>
    public int index { get; set; }

    public Action? onRefresh { get; set; }

    public bool isTweening { get; private set; }

    public IReadOnlyList<PictureScrollItem> Items => factItems;

    /// <summary>Makes one item per record, in order; with <paramref name="reset"/> the middle one is centred.</summary>
    public void RefreshData(IEnumerable<T> data, bool reset)
    {
        tsItemContainer.Clear();
        factItems.Clear();
        foreach (var record in data)
        {
            var item = new PictureScrollItem(itemTemplate(record));
            tsItemContainer.Add(item.Picture.Aligned(Align.Center, Align.Center));
            factItems.Add(item);
        }
        if (reset) index = factItems.Count / 2;
        Layout(animate: false);
        isTweening = false;
    }

    public void OnLeft()
    {
        if (!isTweening && index > 0) Step(-1);
    }

    public void OnRight()
    {
        if (!isTweening && index < factItems.Count - 1) Step(1);
    }

    void Step(int by)
    {
        isTweening = true;
        index += by;
        Layout(animate: true);
        TimerManager.SetTimeout(PictureScrollItem.MoveSeconds, () =>
        {
            onRefresh?.Invoke();
            isTweening = false;
        });
    }

    // Only the two outermost shown items jump: they come in from, or go out to, beyond the edge.
    void Layout(bool animate)
    {
        visibleCount = (int)Math.Ceiling(visibleLength * 0.5);
        for (int i = 0; i < factItems.Count; i++)
        {
            var item = factItems[i];
            if (i < index - visibleCount || i > index + visibleCount)
            {
                item.Hide();
                continue;
            }
            var anchor = itemsPos[i + visibleCount - index];
            bool outermost = i == index - visibleCount || i == index + visibleCount;
            if (animate && !outermost) item.MoveTo(anchor);
            else item.SetAt(anchor);
            item.Picture.SortOrder = anchor.Order;
            item.Show();
        }
    }
}
