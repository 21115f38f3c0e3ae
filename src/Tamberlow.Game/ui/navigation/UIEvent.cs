namespace Tamberlow;

/// <summary>Sends a named UI event to the navigation graphs; nothing moves while none are loaded.</summary>
public static class UIEvent
{
    /// <summary>Raised with every event sent (tests and the script runner listen).</summary>
    public static event Action<string>? Sent;

    public static void Send(string uiEvent)
    {
        Sent?.Invoke(uiEvent);
        GraphManager.Instance?.Navigator.Send(uiEvent);
    }

    /// <summary>Back to the page before, as the Back key does.</summary>
    public static void Back()
    {
        Sent?.Invoke(Engine.Navigation.NavGraph.BackEvent);
        GraphManager.Instance?.Navigator.Back();
    }
}
