namespace Tamberlow;

/// <summary>
/// A list row filled by swiping it to the left: released past 40 % it fills, otherwise it empties. The list's own
/// scrolling keeps receiving the drag.
/// </summary>
public sealed class ItemDragToProgressor
{
    const float FillAbove = 0.4f;

    float startDragX;

    public ItemDragToProgressor(float maxWidth, ItemDragToProgressorGroup? group = null)
    {
        this.maxWidth = maxWidth;
        this.group = group;
        group?.Join(this);
    }

    public readonly float maxWidth;

    public readonly ItemDragToProgressorGroup? group;

    public float progress { get; private set; }

    /// <summary>The progress display; it shows every change.</summary>
    public event Action<float>? Progressed;

    public void OnBeginDrag(float pointerX)
    {
        startDragX = pointerX;
        group?.ClearOthers(this);
    }

    public void OnDrag(float pointerX) =>
        SetProgress(maxWidth > 0 ? Math.Clamp(-(pointerX - startDragX) / maxWidth, 0, 1) : 0);

    public void OnEndDrag() => SetProgress(progress > FillAbove ? 1 : 0);

    /// <summary>The row is going away: it leaves its group.</summary>
    public void Leave() => group?.Leave(this);

    internal void SetProgress(float value)
    {
        progress = value;
        Progressed?.Invoke(value);
    }
}
