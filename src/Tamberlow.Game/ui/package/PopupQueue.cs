namespace Tamberlow;

/// <summary>
/// Shows popups: at once, or through one queue whose popups appear one at a time in the order asked. A queued popup
/// leaves the queue when asked to, or once it has hidden, and the next one shows.
/// </summary>
public static class PopupQueue
{
    static readonly List<UIPopup> queue = [];

    /// <summary>The queued popup on screen, or none.</summary>
    public static UIPopup? Current { get; private set; }

    public static IReadOnlyList<UIPopup> Queued => queue;

    public static bool IsQueuedPopupVisible => Current is { IsVisible: true };

    public static void Show(UIPopup popup, bool addToPopupQueue, bool instantAction)
    {
        if (!addToPopupQueue)
        {
            Present(popup, UiRoot.Popups, instantAction);
            return;
        }
        queue.Add(popup);
        // A queue that stalled on a popup which vanished goes on with the next one.
        popup.Transition.HideFinished += () => Remove(popup);
        if (Current == null) ShowNext(instantAction);
    }

    public static void ShowFullScreen(UIPopup popup, bool instantAction) => Present(popup, UiRoot.FullScreenPopups, instantAction);

    /// <summary>Takes a popup out of the queue; when it was the one on screen, the next one shows.</summary>
    public static void Remove(UIPopup popup)
    {
        if (!queue.Remove(popup)) return;
        if (Current != popup) return;
        Current = null;
        ShowNext(false);
    }

    /// <summary>Hides the queued popup on screen and forgets the rest.</summary>
    public static void Clear(bool instantAction)
    {
        var current = Current;
        queue.Clear();
        Current = null;
        current?.Hide(instantAction);
    }

    /// <summary>Forgets everything (tests and a fresh interface).</summary>
    public static void Reset()
    {
        queue.Clear();
        Current = null;
    }

    static void ShowNext(bool instantAction)
    {
        while (queue.Count > 0 && !queue[0].Exists) queue.RemoveAt(0);
        if (queue.Count == 0) return;
        Current = queue[0];
        Present(Current, UiRoot.Popups, instantAction);
    }

    static void Present(UIPopup popup, Engine.Widgets.Widget container, bool instantAction)
    {
        if (popup.Root.Parent == null) container.Add(popup.Root);
        popup.Transition.Show(instantAction);
    }
}
