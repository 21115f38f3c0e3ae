/*
 * Plays the intro film to its end by its two skip buttons or by End and checks what the ending
 * leaves behind: flags, analytics events, the StorySkipped signal and the fade. A recording sink
 * replaces the one in GameServices before the film is attached, so events from then on land in a
 * list in order. The ending is then repeated to prove that a second one changes nothing.
 */
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class IntroFilmTests : AppStateTest
{
    sealed class Names(List<string> events) : IAnalyticsSink
    {
        public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) => events.Add(eventName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_film_ends_once_and_tells_whether_it_was_skipped(bool skipped)
    {
        var events = new List<string>();
        GameServices.Current = GameServices.Current with { AnalyticsSink = new Names(events) };
        var film = TutorialVideoAnalytics.Attach(new GameObject(nameof(TutorialVideoView), SceneManager.Persistent).AddComponent<TutorialVideoView>());

        if (skipped) film.Widget<Button>("skip").Click();
        else film.End();
        // The film has already ended by one route; both routes are tried again and must add no
        // event.
        film.Widget<Button>("skip").Click();
        film.End();

        Assert.True(film.isEnded);
        Assert.Equal(skipped ? [AnalysisEventList.OPENING_MOVIE_SKIP, "BRT_01_WATCH_THROUGH_CG"] : ["BRT_01_WATCH_THROUGH_CG"], events);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f / 60)]
    public void The_film_fades_over_its_seconds_whatever_the_pace_of_the_frames(float frame)
    {
        var film = new GameObject(nameof(TutorialVideoView), SceneManager.Persistent).AddComponent<TutorialVideoView>();
        film.End();
        // Four ticks of 0.25 s or sixty of 1/60 s both make one second, at which the fade must be
        // about half done. Rounding keeps a float quotient just under 60 from losing a frame.
        for (int i = 0; i < (int)Math.Round(1 / frame); i++) SceneManager.Tick(frame);

        Assert.InRange(film.Root.Opacity, 0.4f, 0.6f);
    }

    [Fact]
    public void Skipping_the_story_ends_the_film_once_without_starting_the_story()
    {
        var events = new List<string>();
        GameServices.Current = GameServices.Current with { AnalyticsSink = new Names(events) };
        var film = TutorialVideoAnalytics.Attach(new GameObject(nameof(TutorialVideoView), SceneManager.Persistent).AddComponent<TutorialVideoView>());
        int skips = 0;
        film.StorySkipped += () => skips++;

        film.Widget<Button>("skip-story").Click();
        film.Widget<Button>("skip-story").Click();
        film.Widget<Button>("skip").Click();
        film.End();

        // The story waits while the film plays: it stays up until the main menu replaces both scenes.
        Assert.Equal((true, true, 1), (film.isEnded, TutorialVideoView.Playing, skips));
        // Unlike a plain skip, skipping the story sends no watch-through event.
        Assert.Equal([AnalysisEventList.OPENING_MOVIE_SKIP], events);
        Assert.False(film.Widget<Button>("skip").Enabled);
        film.GameObject.Destroy();
        Assert.False(TutorialVideoView.Playing);
    }
}
