using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Sends analytics events from controls (as a component) and from code (class-wide).</summary>
public sealed class AnalyticsTrigger : Component
{
    public static void TriggerCustomEvent(string eventName) => AnalyticsManager.Custom(eventName);

    public static void TriggerCustomEvent(string eventName, string parameterName, object? value) =>
        AnalyticsManager.Custom(eventName, parameterName, value);

    public static void TriggerCustomEvent(string eventName, params (string Name, object? Value)[] parameters) =>
        AnalyticsManager.Custom(eventName, parameters);

    public static void MarkStartTime(string name) => AnalyticsManager.MarkStartTime(name);

    /// <summary>Always reports the duration.</summary>
    public static void MarkEndTime(string name) => AnalyticsManager.MarkEndTime(name, true);

    /// <summary>Handler for a control: sends the named event without parameters.</summary>
    public void OnEvent(string eventName) => AnalyticsManager.Custom(eventName);

    public void TriggerOpeningMovieSkip() => AnalyticsManager.Custom(AnalysisEventList.OPENING_MOVIE_SKIP);

    public void TriggerOpeningMovieContinueWatching() => AnalyticsManager.Custom(AnalysisEventList.OPENING_MOVIE_CONTINUE_WATCHING);
}
