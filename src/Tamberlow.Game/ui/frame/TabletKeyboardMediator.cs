namespace Tamberlow;

/// <summary>
/// Drives the tablet frame: the waiting circle that shows only when no hide comes within 0.7 s, the locks of its buttons
/// and pad, the drawer arrow, and what Back, Home and Bookmarks do.
/// </summary>
public sealed class TabletKeyboardMediator : Mediator
{
    public new const string NAME = nameof(TabletKeyboardMediator);

    /// <summary>Seconds a show request waits before the circle appears.</summary>
    public const float WaitingCircleDelay = 0.7f;

    public const string ShowWaitingCircle = "SHOW_WAITING_CIRCLE";
    public const string HideWaitingCircle = "HIDE_WAITING_CIRCLE";
    public const string EverythingInited = FirstSyncNames.EverythingInited;
    public const string EnableButtons = "TABLET_ENABLE_BUTTONS";
    public const string DisableButtons = "TABLET_DISABLE_BUTTONS";
    public const string EnablePad = "TABLET_ENABLE_PAD";
    public const string DisablePad = "TABLET_DISABLE_PAD";
    public const string EnableButtonsAndPad = "TABLET_ENABLE_BUTTONS_AND_PAD";
    public const string DisableButtonsAndPad = "TABLET_DISABLE_BUTTONS_AND_PAD";
    public const string ShowArrow = "SHOW_TABLET_ARROW";
    public const string HideArrow = "HIDE_TABLET_ARROW";

    readonly TabletKeyboardPadding frame;
    Timer? waitingTimer;

    public TabletKeyboardMediator(TabletKeyboardPadding frame) : base(NAME, frame)
    {
        this.frame = frame;
        frame.actBack += Back;
        frame.actHome += Home;
        frame.actBookmarks += Bookmarks;
        frame.SetInteractable(false);
    }

    public override void OnRegister()
    {
        if (GameUi.Current is { } ui) ui.BackRequested += Escape;
    }

    public override void OnRemove()
    {
        if (GameUi.Current is { } ui) ui.BackRequested -= Escape;
    }

    /// <summary>
    /// Escape is Back: with a popup open it closes the popup on top, and nothing else; on a page with a Back of its own
    /// (the pages of the road into the game, the inspector's close) it presses that; otherwise it is the frame's Back,
    /// under the same lock as its button, also while the drawer is pulled shut. A control that stands above the popups
    /// (a replay's Skip or its banner's Continue) answers before them. A waiting popup is left up: it ends with its work,
    /// and closing it early would let the same order be given twice.
    /// </summary>
    bool Escape()
    {
        var own = GameUi.Current?.EscapeButton();
        if (own?.Layer is { } layer && layer.Order > PopupManager.Host.Layer.Order)
        {
            own.Click();
            return true;
        }
        if (PopupManager.Host.Open.Any(p => p.IsShow && p is WaitingPopup or WaitingTipsPopup)) return true;
        if (PopupManager.CloseTop()) return true;
        if (own != null)
        {
            own.Click();
            return true;
        }
        if (!frame.BackButton.Enabled) return false;
        Back();
        return true;
    }

    public override IList<string> ListNotificationInterests() =>
    [
        ShowWaitingCircle, HideWaitingCircle, EverythingInited, EnableButtons, DisableButtons, EnablePad, DisablePad,
        EnableButtonsAndPad, DisableButtonsAndPad, ShowArrow, HideArrow, TB_UIDrawer.ProgressNotification,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ShowWaitingCircle:
                TimerManager.ClearTimer(waitingTimer);
                waitingTimer = TimerManager.SetTimeout(WaitingCircleDelay, () => frame.SetWaitingCircle(true));
                break;
            case HideWaitingCircle:
                TimerManager.ClearTimer(waitingTimer);
                waitingTimer = null;
                frame.SetWaitingCircle(false);
                break;
            case EverythingInited or EnableButtons: frame.SetInteractable(true); break;
            case DisableButtons: frame.SetInteractable(false); break;
            case EnablePad: frame.SetPadInteractable(true); break;
            case DisablePad: frame.SetPadInteractable(false); break;
            case EnableButtonsAndPad: frame.SetButtonsAndPadInteractable(true); break;
            case DisableButtonsAndPad: frame.SetButtonsAndPadInteractable(false); break;
            case ShowArrow: frame.SetArrowActive(true); break;
            case HideArrow: frame.SetArrowActive(false); break;
            case TB_UIDrawer.ProgressNotification when notification.Body is float visibility: frame.UpdateDrawerProgress(visibility); break;
        }
    }

    /// <summary>Back closes the popups when any is up; otherwise the navigation goes back.</summary>
    static void Back()
    {
        if (PopupManager.HasPopup())
        {
            PopupManager.HideAll();
            return;
        }
        // One step: Back follows the back edges itself, so sending the back event as well went two steps (and from the
        // barracks to the city page and back again, for ever).
        UIEvent.Back();
    }

    static void Home()
    {
        if (PopupManager.HasPopup()) PopupManager.HideAll();
        if (GraphManager.Instance != null) GoToNode.ExitToMain(sendUIEvent: true, ingorePopup: true);
    }

    static void Bookmarks()
    {
        Home();
        UIEvent.Send("OnButtonBookmarks");
    }
}
