using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The one service through which the game opens and closes popups: the waiting popup with rotating tips that covers
/// every chain action, success, error with try-again, the common check, and a record of what it showed so that Back and
/// Home can ask whether a popup is up and close them all.
/// </summary>
public static class PopupManager
{
    public const string DefaultWaitingTitle = "Syncing blockchain data...";

    static readonly List<Popup> lastPopupList = [];
    static Popup? commonCheckPopup;
    static Popup? iapPopup;
    static PopupHost? host;

    /// <summary>Where popups show: the program gives the host of its popup layer; without one, a window-less layer serves.</summary>
    public static PopupHost Host
    {
        get => host ??= Register(new PopupHost(new UiLayer("popups", 100, 1280, 720)));
        internal set => host = Register(value);
    }

    /// <summary>Every popup shown through the record, in the order shown.</summary>
    public static IReadOnlyList<Popup> LastPopups => lastPopupList;

    static PopupHost Register(PopupHost popups)
    {
        Add<WaitingTipsPopup>(popups, WaitingTipsPopup.Template);
        Add<WaitingPopup>(popups, WaitingPopup.Template);
        Add<ResultFromTransactionPopup>(popups, ResultFromTransactionPopup.Template);
        Add<ErrorPopup>(popups, ErrorPopup.Template);
        Add<CommonCheckPopup>(popups, CommonCheckPopup.Template);
        Add<ChangeNameConfirmPopup>(popups, ChangeNameConfirmPopup.Template);
        return popups;
    }

    /// <summary>Adds a template; its popups are declared at once so that their content lists are ready to fill.</summary>
    public static void Add<T>(PopupHost popups, string templateName) where T : Popup, new() => Add(popups, templateName, () => new T());

    /// <summary>Adds a template whose popups are made by <paramref name="make"/>, declared at once like those above.</summary>
    public static void Add(PopupHost popups, string templateName, Func<Popup> make) =>
        popups.Register(templateName, () =>
        {
            var popup = make();
            _ = popup.Root;
            return popup;
        });

    /// <summary>True while the popup is on screen or on its way off it.</summary>
    public static bool Exists(Popup? popup) => popup != null && (popup.IsShow || popup.IsHiding || Host.Open.Contains(popup));

    public static Popup? Show(string templateName, string title, string message, bool addToPopupQueue = false, params Action?[] actions)
    {
        var popup = Fresh(templateName, [title, message], actions);
        if (popup != null) ShowPopup(popup, addToPopupQueue, instantAction: false);
        return popup;
    }

    /// <summary>A popup filled with texts (also written as interface markup), icons and callbacks by position.</summary>
    public static Popup? Show(string templateName, string[] texts, string[] sprites, Action?[] actions, bool addToPopupQueue = false)
    {
        var popup = Fresh(templateName, texts, actions);
        if (popup == null) return null;
        UtilUI.SetLabelsRichTexts(popup, texts);
        popup.SetImages(sprites);
        ShowPopup(popup, addToPopupQueue, instantAction: false);
        return popup;
    }

    public static Popup? ShowFullScreen(string templateName, string title, string message, bool instantAction = false, params Action?[] actions)
    {
        var popup = Fresh(templateName, [title, message], actions);
        if (popup == null) return null;
        Host.ShowFullScreen(popup, instantAction);
        lastPopupList.Add(popup);
        return popup;
    }

    /// <summary>
    /// Shows a feature's own popup, made from its template and filled by the feature, and records it like every other,
    /// so that Back and Home see it and close it. Each feature names its popups' operations on top of this one.
    /// </summary>
    public static T Show<T>(T popup, bool addToPopupQueue, bool instantAction = false) where T : Popup
    {
        ShowPopup(popup, addToPopupQueue, instantAction);
        return popup;
    }

    /// <summary>Hides a popup and takes it out of the queue, so that the next queued popup shows.</summary>
    public static void Hide(Popup? popup)
    {
        if (popup != null) Host.Hide(popup);
    }

    /// <summary>Clears the queue and hides every recorded popup still on screen.</summary>
    public static void HideAll()
    {
        Host.ClearQueue();
        foreach (var popup in lastPopupList)
            if (popup.IsShow) Host.Hide(popup);
        lastPopupList.Clear();
    }

    /// <summary>
    /// Closes only the popup on top, as Escape does: a popup whose way out marks itself with
    /// <see cref="Button.AnswersEscape"/> (a note's OK, whose press goes on as the player's would) has it pressed, any
    /// other is hidden; a queued popup behind it then shows. False when no popup is on screen.
    /// </summary>
    public static bool CloseTop()
    {
        var top = Host.Open.Where(p => p.IsShow).MaxBy(p => p.Root.SortOrder);
        if (top == null) return false;
        // A popup still fading in counts as shown: its way out is taken by its own flags, not by its opacity.
        var own = top.Root.Descendants().OfType<Button>().LastOrDefault(b => b.AnswersEscape && b.EnabledInHierarchy && Shown(b, top.Root));
        if (own != null) own.Click();
        else Hide(top);
        return true;
    }

    static bool Shown(Widget widget, Widget root)
    {
        for (var w = widget; w != null && w != root; w = w.Parent)
            if (!w.Visible) return false;
        return true;
    }

    /// <summary>True while a queued popup or any recorded popup is on screen.</summary>
    public static bool HasPopup()
    {
        if (Host.HasQueuedPopupOnScreen) return true;
        ClearList();
        return lastPopupList.Any(p => p.IsShow);
    }

    public static WaitingTipsPopup? ShowWaitingTipsPopup(string title = DefaultWaitingTitle, TipType type = TipType.GeneralTips, bool addToPopupQueue = false)
    {
        var popup = Show(WaitingTipsPopup.Template, title, title, addToPopupQueue) as WaitingTipsPopup;
        popup?.TipsContainer.SetAnimationType(type);
        return popup;
    }

    public static WaitingTipsPopup? ShowWaitingTipsPopup(TipType type, bool addToPopupQueue = false) =>
        ShowWaitingTipsPopup(DefaultWaitingTitle, type, addToPopupQueue);

    /// <summary>
    /// The error popup: either button runs its callback, if any, and closes the popup, so a "Try again" without an action
    /// only closes it, as the refusals expect; an order that must never be sent twice hides it with
    /// <paramref name="offersTryAgain"/> false.
    /// </summary>
    public static Popup? ShowErrorPopup(string message, Action? tryAgainAction = null, Action? cancelAction = null, bool addToPopupQueue = false,
        bool offersTryAgain = true)
    {
        var popup = Show(ErrorPopup.Template, "", message, addToPopupQueue, tryAgainAction, cancelAction);
        if (popup?.Buttons.Count > 0) popup.Buttons[0].Visible = offersTryAgain;
        // Closing also takes the popup out of the queue: a queued error popup would otherwise hold back every popup after it.
        foreach (var button in popup?.Buttons.Take(2) ?? []) button.Clicked += () => Hide(popup);
        return popup;
    }

    /// <summary>The success note after a chain action; it is not recorded, so Back and Home leave it up.</summary>
    public static Popup? ShowSuccessPopup(string title, string message, Action? confirmAction = null, bool addToPopupQueue = false)
    {
        var popup = Fresh(ResultFromTransactionPopup.Template, [title, message], [confirmAction]);
        if (popup == null) return null;
        popup.AddShowListener(PopupSounds.PlaySuccess);
        Host.Show(popup, addToPopupQueue, instant: false);
        return popup;
    }

    /// <summary>The snack bar: a notice or a failure text on the result card in its neutral look, without the success sound.</summary>
    public static Popup? ShowSnackBarPopup(string title, string message, Action? confirmAction = null, bool addToPopupQueue = false)
    {
        var popup = Fresh(ResultFromTransactionPopup.Template, [title, message], [confirmAction]);
        if (popup == null) return null;
        (popup as ResultFromTransactionPopup)?.AsNotice();
        ShowPopup(popup, addToPopupQueue, instantAction: false);
        return popup;
    }

    /// <summary>The snack bar of an enemy's attack, in the alarm look; it shows at once and stands apart from the queue.</summary>
    public static Popup? ShowEnemyAttackSnackBar(string title, string message, Action? confirmAction = null)
    {
        var popup = Fresh(ResultFromTransactionPopup.Template, [title, message], [confirmAction]);
        if (popup == null) return null;
        (popup as ResultFromTransactionPopup)?.AsEnemy();
        ShowPopup(popup, addToPopupQueue: false, instantAction: true);
        return popup;
    }

    public static Popup? ShowWaitingPopupCustom(string title, string message = "", bool addToPopupQueue = false) =>
        Show(WaitingPopup.Template, title, message, addToPopupQueue);

    /// <summary>The purchase-waiting popup; at most one is up at a time.</summary>
    public static Popup? ShowIapPopup(string title)
    {
        if (Exists(iapPopup)) iapPopup!.Hide();
        iapPopup = ShowWaitingPopupCustom(title, "", addToPopupQueue: false);
        return iapPopup;
    }

    public static CommonCheckPopup? ShowCommonCheckPopup(string message, Action? confirmAction, Action? cancelAction, bool addToPopupQueue = true)
    {
        var popup = Show(CommonCheckPopup.Template, "", "", addToPopupQueue, confirmAction, cancelAction) as CommonCheckPopup;
        if (popup == null) return null;
        commonCheckPopup = popup;
        popup.SetText(message);
        return popup;
    }

    /// <summary>The rename question, not queued: confirm runs <paramref name="confirmAction"/> only when the cost can be paid.</summary>
    public static ChangeNameConfirmPopup? ShowChangeNameConfirmPopup(string content, string cost, bool canConfirm, Action? confirmAction, Action? cancelAction)
    {
        var popup = Show(ChangeNameConfirmPopup.Template, "", "", false, confirmAction, cancelAction) as ChangeNameConfirmPopup;
        popup?.Refresh(content, cost, canConfirm);
        return popup;
    }

    public static void HideCommonCheckPopup()
    {
        if (Exists(commonCheckPopup)) Hide(commonCheckPopup);
    }

    /// <summary>Forgets every record and the host (tests and a fresh interface).</summary>
    public static void Reset()
    {
        lastPopupList.Clear();
        commonCheckPopup = iapPopup = null;
        host = null;
    }

    static Popup? Fresh(string templateName, string[] texts, Action?[] actions)
    {
        var popup = Host.Create(templateName);
        if (popup == null) return null;
        popup.SetTexts(texts);
        // An empty text takes no room on the card.
        foreach (var label in popup.Labels)
            if (label.Parent != null) label.Visible = label.Text.Length > 0;
        popup.SetActions(actions);
        return popup;
    }

    static void ShowPopup(Popup popup, bool addToPopupQueue, bool instantAction)
    {
        Host.Show(popup, addToPopupQueue, instantAction);
        lastPopupList.Add(popup);
    }

    static void ClearList()
    {
        for (int i = lastPopupList.Count - 1; i >= 0; i--)
            if (!Exists(lastPopupList[i])) lastPopupList.RemoveAt(i);
    }
}
