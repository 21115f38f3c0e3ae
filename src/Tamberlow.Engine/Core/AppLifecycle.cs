namespace Tamberlow.Engine.Core;

/// <summary>
/// What happens to the program as a whole: its window gains or loses the keyboard focus, and it is about to end. The frame
/// loop raises both on the main thread; the end is raised once, before the window goes.
/// </summary>
public static class AppLifecycle
{
    /// <summary>Raised with true when the window gains the focus and false when it loses it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once when the program is about to end (the window closed, or a quit was asked for).</summary>
    public static event Action? Quitting;

    /// <summary>The frame loop tells of a focus change here (a test stands in for the window the same way).</summary>
    public static void RaiseFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

    public static void RaiseQuitting() => Quitting?.Invoke();
}
