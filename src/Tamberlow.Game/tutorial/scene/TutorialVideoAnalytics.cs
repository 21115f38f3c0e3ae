namespace Tamberlow;

/// <summary>Reports the intro film's end, and whether the film or the story was skipped, to the analytics.</summary>
public static class TutorialVideoAnalytics
{
    /// <summary>Hears the film's ends and skips, before anything else does; gives the film back.</summary>
    public static TutorialVideoView Attach(TutorialVideoView film)
    {
        film.Skipped += () => AnalyticsTrigger.TriggerCustomEvent(AnalysisEventList.OPENING_MOVIE_SKIP);
        film.Ended += () => AnalyticsTrigger.TriggerCustomEvent("BRT_01_WATCH_THROUGH_CG");
        film.StorySkipped += () => AnalyticsTrigger.TriggerCustomEvent(AnalysisEventList.OPENING_MOVIE_SKIP);
        return film;
    }
}
