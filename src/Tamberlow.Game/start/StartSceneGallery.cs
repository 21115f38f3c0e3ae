/*
 * Lists start scene screens as named factories, each of which lays an optional front view over a
 * logo backdrop.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The start scene's screens over its backdrop, one page each, for the gallery.</summary>
public static class StartSceneGallery
{
    /// <summary>
    /// The views are made inside the lambdas, so every call builds a fresh page and none is created
    /// when the list is.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("start-logo", () => Page(null, 0.7f)),
        ("start-warning", () => Page(new ErcWarningPanelView(), 0)),
        ("start-warning-joined", () =>
        {
            var warning = new ErcWarningPanelView();
            warning.ShowRealm(GalleryFrames.JoinedHost);
            return Page(warning, 0);
        }),
        ("start-update", () => Page(new PleaseUpdateView(), 1)),
        ("start-update-in-review", () => Page(new PleaseUpdateInReviewView(), 1)),
        ("start-update-error", () => Page(new PleaseUpdateErrorView(), 1)),
    ];

    /// <summary>
    /// Without a front view the backdrop alone is the page. Both views are shown instantly, and the
    /// front comes second in the stack.
    /// </summary>
    static Widget Page(UIViewBase? front, float logo)
    {
        var backdrop = new LogoView();
        backdrop.SetProgress(logo);
        backdrop.EngineView.Show(instant: true);
        if (front == null) return backdrop.Root;
        front.EngineView.Show(instant: true);
        return Stack(backdrop.Root, front.Root);
    }
}
