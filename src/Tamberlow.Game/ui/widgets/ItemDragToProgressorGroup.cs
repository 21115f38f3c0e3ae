namespace Tamberlow;

/// <summary>Swipe-to-fill rows that act together: starting a swipe on one clears the others.</summary>
public sealed class ItemDragToProgressorGroup
{
    readonly List<ItemDragToProgressor> items = [];

    public IReadOnlyList<ItemDragToProgressor> Items => items;

    internal void Join(ItemDragToProgressor item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    internal void Leave(ItemDragToProgressor item) => items.Remove(item);

    internal void ClearOthers(ItemDragToProgressor active)
    {
        foreach (var item in items)
            if (item != active) item.SetProgress(0);
    }
}
