/*
 * Builds still pictures of the tutorial's real views for the gallery, with no running game behind
 * them. Each page is a named factory that calls one of the helpers, which creates a fresh view,
 * shows it instantly, drives it to a fixed state and returns its root widget, mostly stacked on a
 * plain space background. Dialogue pages get their state by playing the step's lines forward
 * through the view's DialoguePlay.
 */
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The tutorial's overlay with a guided step, the story's first line and a lit control, the story's target, the intro film and the planet's hints, for the gallery.</summary>
public static class TutorialGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("tutorial-guided", () => Dialogue(IDType.Barracks, 1, line: 0, canPutOff: true)),
        ("tutorial-story", () => Dialogue(IDType.TutorialStory, 0, line: 0, canPutOff: false, behind: Behind(v => v.SetVillage()))),
        ("tutorial-spotlight", () => Dialogue(IDType.TutorialStory, 0, line: 2, canPutOff: false, hole: true, behind: Behind(v => v.SetVillage()))),
        ("tutorial-story-raid-warning", () => Dialogue(IDType.TutorialStory, 0, line: TutorialStoryLines.FirstRaidWarning, canPutOff: false, behind: Behind(v => v.MoveBGDown()))),
        ("tutorial-story-gift", () => Dialogue(IDType.TutorialStory, 0, line: TutorialStoryLines.Gift, canPutOff: false, gift: true, behind: Behind(v => v.SetVillage()))),
        ("tutorial-story-forest", () => Dialogue(IDType.TutorialStory, 0, line: TutorialStoryLines.SecondRaidWarning, canPutOff: false, behind: Behind(v => v.SetForest()))),
        ("tutorial-story-target", () => Dialogue(IDType.TutorialStory, 0, line: TutorialStoryLines.PickTarget, canPutOff: false, behind: Behind(v => v.SetAttack()))),
        ("tutorial-film", Film),
        ("tutorial-hint-drawer", () => Hint(0)),
        ("tutorial-hint-zoom", () => Hint(1)),
        ("tutorial-hint-pull-up", () => Hint(2)),
        ("tutorial-getting-started", () => GettingStarted(0)),
        ("tutorial-getting-started-last", () => GettingStarted(GettingStartedContent.Begin.Count - 1)),
        ("tutorial-guide", Guide),
    ];

    static Widget GettingStarted(int page)
    {
        var view = new GettingStartedPanel();
        var frame = new TabletKeyboardPadding();
        // The panel sits in a tablet frame made just for this picture, so the frame's root is
        // returned and not the panel's.
        frame.Page.Add(view.Root);
        view.EngineView.Show(instant: true);
        view.Pages.CurrentIndex = page;
        view.Pages.RefreshUI();
        view.Pages.Finish();
        frame.SetInteractable(true);
        frame.EngineView.Show(instant: true);
        return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
    }

    static Widget Guide()
    {
        var view = new GettingStartedGuidePanel();
        view.EngineView.Show(instant: true);
        // Page indexes count from 0, so 1 shows the guide's second page, "Resources".
        view.Pages.CurrentIndex = 1;
        view.Pages.RefreshUI();
        view.Pages.Finish();
        return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
    }

    static Widget Hint(int stage)
    {
        var view = new NavigationHintsView();
        // Shown at once first: the stage's own show fades in, and a picture taken then would be empty.
        view.EngineView.Show(instant: true);
        view.ShowStage(stage);
        return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
    }

    /// <summary>The story's picture behind the frame, as the story sets it; the raid warning's page shows it lowered.</summary>
    static Widget Behind(Action<TutorialBackgroundView> set)
    {
        var view = new TutorialBackgroundView();
        view.EngineView.Show(instant: true);
        // The village is set first as a base, so a setter that only moves the picture, such as
        // MoveBGDown, has one to move.
        view.SetVillage();
        set(view);
        return view.Root;
    }

    static Widget Dialogue(IDType id, int step, int line, bool canPutOff, bool hole = false, bool gift = false, Widget? behind = null)
    {
        // The facade is fetched before any line loads, because DialoguePlay sends its button
        // notifications through it.
        _ = TB_Facade.GetInstance();
        var view = new TutorialPanelView { CanPutOff = canPutOff };
        view.EngineView.Show(instant: true);
        view.Refresh(new TutorialRGData(id, step));
        for (int i = 0; i < line; i++)
        {
            // Finishing the text first runs and clears its completion hooks; otherwise the story's
            // first hook would carry over and show "Tap to Continue" under a later line.
            view.dialoguePlay.SetTextPlayEnd();
            // Used in place of NextDialogue, which refuses to leave a line that waits for a press
            // in its lit control.
            view.dialoguePlay.StepNextTextData();
        }
        // Nothing ticks the dialogue here, so without this the chosen line would stay at zero
        // typed letters.
        view.dialoguePlay.SetTextPlayEnd();
        view.Sync();
        // Off the game there is no control to light: a hole stands where the story's harvest button would be.
        if (gift) view.TutorialProvideMetal();
        if (hole) view.Cover.SetHoles([Metrics.Tutorial.SampleHole]);
        return behind == null ? Stack(new Widget { Background = Theme.Current.Space }, view.Root) : Stack(new Widget { Background = Theme.Current.Space }, behind, view.Root);
    }

    static Widget Film()
    {
        var view = new TutorialVideoView();
        view.EngineView.Show(instant: true);
        // The moment is a share of the film's length, so it keeps its relative place if Length
        // changes.
        view.SetTime(TutorialVideoView.Length * 0.6f);
        return view.Root;
    }

    static Widget Stack(params Widget[] children) => Compose.Stack(children);
}
