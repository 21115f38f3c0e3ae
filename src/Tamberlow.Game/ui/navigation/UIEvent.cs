namespace Tamberlow;

/// <summary>Sends a named UI event to the navigation graphs; nothing moves while none are loaded.</summary>
public static class UIEvent
{
    static readonly List<Func<bool>> backTakers = [];

    /// <summary>Raised with every event sent (tests and the script runner listen).</summary>
    public static event Action<string>? Sent;

    public static void Send(string uiEvent)
    {
        Sent?.Invoke(uiEvent);
        GraphManager.Instance?.Navigator.Send(uiEvent);
    }

    /// <summary>
    /// A screen with pages of its own takes Back while it can go back within itself: the taker answers true when it
    /// has done so, and the navigation then stays where it is.
    /// </summary>
    public static void TakeBack(Func<bool> taker) => backTakers.Add(taker);

    public static void ReleaseBack(Func<bool> taker) => backTakers.Remove(taker);

    /// <summary>Back to the page before, as the Back key does, unless a shown screen goes back within itself.</summary>
    public static void Back()
    {
        Sent?.Invoke(Engine.Navigation.NavGraph.BackEvent);
        foreach (var taker in backTakers.ToArray())
            if (taker()) return;
        GraphManager.Instance?.Navigator.Back();
    }
}
