namespace Tamberlow;

/// <summary>
/// The one service through which the game opens and closes popups: the waiting popup with rotating tips that covers
/// every chain action, success, error with try-again, the common check, and a record of what it showed so that Back and
/// Home can ask whether a popup is up and close them all.
/// </summary>
public static class PopupManager
{
    public const string DefaultWaitingTitle = "Syncing blockchain data...";

    static readonly List<UIPopup> lastPopupList = [];
    static UIPopup? commonCheckPopup;
    static UIPopup? iapPopup;

    static PopupManager() => SharedPopupTemplates.Register();

    /// <summary>Every popup shown through the record, in the order shown.</summary>
    public static IReadOnlyList<UIPopup> LastPopups => lastPopupList;

    public static UIPopup? Show(string templateName, string title, string message, bool addToPopupQueue = false, params Action?[] actions)
    {
        var popup = Fresh(templateName, [title, message], actions);
        if (popup != null) ShowPopup(popup, addToPopupQueue, instantAction: false);
        return popup;
    }

    public static UIPopup? Show(string templateName, IReadOnlyList<string> texts, IReadOnlyList<string?> sprites, IReadOnlyList<Action?> actions, bool addToPopupQueue = false)
    {
        var popup = Fresh(templateName, texts, actions);
        if (popup == null) return null;
        popup.SetSprites(sprites);
        ShowPopup(popup, addToPopupQueue, instantAction: false);
        return popup;
    }

    public static UIPopup? ShowFullScreen(string templateName, string title, string message, bool instantAction = false, params Action?[] actions)
    {
        var popup = Fresh(templateName, [title, message], actions);
        if (popup == null) return null;
        PopupQueue.ShowFullScreen(popup, instantAction);
        lastPopupList.Add(popup);
        return popup;
    }

    /// <summary>Hides a popup and takes it out of the queue, so that the next queued popup shows.</summary>
    public static void Hide(UIPopup? popup)
    {
        if (popup == null || !popup.Exists) return;
        popup.Hide();
        PopupQueue.Remove(popup);
    }

    /// <summary>Clears the queue and hides every recorded popup still on screen.</summary>
    public static void HideAll()
    {
        PopupQueue.Clear(instantAction: false);
        foreach (var popup in lastPopupList)
            if (popup.IsVisible) popup.Hide();
        lastPopupList.Clear();
    }

    /// <summary>True while a queued popup or any recorded popup is on screen.</summary>
    public static bool HasPopup()
    {
        if (PopupQueue.IsQueuedPopupVisible) return true;
        ClearList();
        return lastPopupList.Any(p => p.IsVisible);
    }

    public static UIPopup? ShowWaitingTipsPopup(string title = DefaultWaitingTitle, TipType type = TipType.GeneralTips, bool addToPopupQueue = false)
    {
        var popup = Show(SharedPopupTemplates.WaitingTipsPopup, title, title, addToPopupQueue);
        var tips = popup?.GameObject.Transform.Children
            .Select(c => c.GameObject).FirstOrDefault(o => o.Name == WaitingTipsContainer.ObjectName)?.GetComponent<WaitingTipsContainer>();
        tips?.SetAnimationType(type);
        return popup;
    }

    public static UIPopup? ShowWaitingTipsPopup(TipType type, bool addToPopupQueue = false) =>
        ShowWaitingTipsPopup(DefaultWaitingTitle, type, addToPopupQueue);

    /// <summary>The error popup: either button runs its callback, if any, and closes the popup.</summary>
    public static UIPopup? ShowErrorPopup(string message, Action? tryAgainAction = null, Action? cancelAction = null, bool addToPopupQueue = false)
    {
        var popup = Show(SharedPopupTemplates.ErrorPopup, "", message, addToPopupQueue, tryAgainAction, cancelAction);
        if (popup == null) return null;
        // Closing also takes the popup out of the queue: a queued error popup would otherwise hold back every popup after it.
        popup.AddButtonListener(0, () => Hide(popup));
        popup.AddButtonListener(1, () => Hide(popup));
        return popup;
    }

    /// <summary>The success note after a chain action; it is not recorded, so Back and Home leave it up.</summary>
    public static UIPopup? ShowSuccessPopup(string title, string message, Action? confirmAction = null, bool addToPopupQueue = false)
    {
        var popup = Fresh(SharedPopupTemplates.ResultFromTransactionPopup, [title, message], [confirmAction]);
        if (popup != null) PopupQueue.Show(popup, addToPopupQueue, instantAction: false);
        return popup;
    }

    public static UIPopup? ShowSnackBarPopup(string title, string message, Action? confirmAction = null, bool addToPopupQueue = false) =>
        Show(SharedPopupTemplates.ResultFromTransactionPopup, title, message, addToPopupQueue, confirmAction);

    public static UIPopup? ShowWaitingPopupCustom(string title, string message = "", bool addToPopupQueue = false) =>
        Show(SharedPopupTemplates.WaitingPopup, title, message, addToPopupQueue);

    /// <summary>The purchase-waiting popup; at most one is up at a time.</summary>
    public static UIPopup? ShowIapPopup(string title)
    {
        if (iapPopup is { Exists: true }) iapPopup.Hide();
        iapPopup = ShowWaitingPopupCustom(title, "", addToPopupQueue: false);
        return iapPopup;
    }

    public static UIPopup? ShowCommonCheckPopup(string message, Action? confirmAction, Action? cancelAction, bool addToPopupQueue = true)
    {
        var popup = Show(SharedPopupTemplates.CommonCheckPopup, "", "", addToPopupQueue, confirmAction, cancelAction);
        if (popup == null) return null;
        commonCheckPopup = popup;
        popup.GameObject.GetComponent<CommonCheckPopup>()?.SetText(message);
        return popup;
    }

    public static void HideCommonCheckPopup()
    {
        if (commonCheckPopup is { Exists: true }) Hide(commonCheckPopup);
    }

    /// <summary>Forgets every record (tests and a fresh interface).</summary>
    public static void Reset()
    {
        lastPopupList.Clear();
        commonCheckPopup = iapPopup = null;
        PopupQueue.Reset();
    }

    static UIPopup? Fresh(string templateName, IReadOnlyList<string> texts, IReadOnlyList<Action?> actions)
    {
        var popup = PopupTemplates.Get(templateName);
        if (popup == null) return null;
        popup.SetLabelTexts(texts);
        popup.SetButtonCallbacks(actions);
        return popup;
    }

    static void ShowPopup(UIPopup popup, bool addToPopupQueue, bool instantAction)
    {
        PopupQueue.Show(popup, addToPopupQueue, instantAction);
        lastPopupList.Add(popup);
    }

    static void ClearList()
    {
        for (int i = lastPopupList.Count - 1; i >= 0; i--)
            if (!lastPopupList[i].Exists) lastPopupList.RemoveAt(i);
    }
}
