/*
 * Checks the loading bar inside the main menu scene and as a view on its own. In the scene a
 * notification carries a fraction through the mediator to the view, and scene ticks ease the bar
 * towards it; the lone view is stepped by hand with FillStep. A fraction is a target approached
 * from below, and a smaller one that follows does not pull the bar back.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class LoadingScrollbarViewTests : AppStateTest
{
    /// <summary>
    /// The load completes during a tick. Reading Result before that would block the very thread
    /// that has to tick.
    /// </summary>
    static Scene LoadMainMenu()
    {
        GameScenes.Register();
        var load = SceneManager.LoadSceneAsync(GameScenes.MainMenu);
        SceneManager.Tick(0.02f);
        return load.Result;
    }

    static LoadingScrollbarView ViewOf(Scene scene) => scene.AllObjects().Select(o => o.GetComponent<LoadingScrollbarView>()).Single(v => v != null)!;

    [Fact]
    public void The_screen_brings_its_mediator_which_passes_each_fraction_and_leaves_with_the_scene()
    {
        var view = ViewOf(LoadMainMenu());
        Assert.Same(view, TB_Facade.GetMediator(LoadingScrollbarMediator.NAME)?.ViewComponent);
        Assert.Equal("Checking the game data...", view.Widget<Engine.Widgets.Label>("stage").Text);

        TB_Facade.SendNtf(StartUpNames.MainMenuLoading, 0.8f);
        // 200 ticks of 0.02 seconds make 4 seconds of easing, enough to pass the middle without
        // overshooting 0.8.
        for (int i = 0; i < 200; i++) SceneManager.Tick(0.02f);
        Assert.Equal("Loading the planet...", view.Widget<Engine.Widgets.Label>("stage").Text);
        Assert.InRange(view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value, 0.5f, 0.8f);

        var unload = SceneManager.UnloadSceneAsync(GameScenes.MainMenu);
        SceneManager.Tick(0.02f);
        Assert.True(unload.IsCompletedSuccessfully);
        Assert.False(TB_Facade.GetInstance()!.HasMediator(LoadingScrollbarMediator.NAME));
    }

    [Fact]
    public void Each_fraction_restarts_the_ease_which_never_overshoots_and_never_goes_back()
    {
        var view = new LoadingScrollbarView();
        view.SetLoadingProcress(0.2f);
        for (int i = 0; i < 100; i++) view.FillStep(LoadingScrollbarView.FixedStep);
        float early = view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value;
        Assert.InRange(early, 0.05f, 0.2f);

        view.SetLoadingProcress(0.8f);
        view.FillStep(LoadingScrollbarView.FixedStep);
        // The first step after a new target leaves the bar where it was, so the ease starts again
        // from there without a jump.
        Assert.Equal(early, view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value);
        for (int i = 0; i < 10_000; i++) view.FillStep(LoadingScrollbarView.FixedStep);
        Assert.InRange(view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value, 0.79f, 0.8f);

        float full = view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value;
        view.SetLoadingProcress(0.2f);
        for (int i = 0; i < 100; i++) view.FillStep(LoadingScrollbarView.FixedStep);
        Assert.Equal(full, view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value);
    }

    [Fact]
    public void The_bar_fills_alike_at_a_slow_and_a_fast_frame_rate()
    {
        float FillAt(float frameTime)
        {
            var view = ViewOf(LoadMainMenu());
            view.SetLoadingProcress(1f);
            // Both rates cover 3 seconds: 30 ticks of 0.1 or 180 of 1/60. Rounding comes before
            // the cast because a quotient just under 180 would otherwise lose a frame.
            for (int frame = 0; frame < (int)Math.Round(3 / frameTime); frame++) SceneManager.Tick(frameTime);
            return view.Widget<Engine.Widgets.ProgressBar>("scrollbar").Value;
        }

        float slow = FillAt(0.1f);
        float fast = FillAt(1 / 60f);
        // The bar must be well under way but not full, since a full or an empty bar would look
        // alike at any frame rate.
        Assert.InRange(slow, 0.3f, 0.95f);
        Assert.Equal(slow, fast, 0.01f);
    }
}
