using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The tablet frame with the main panel on its page, and the start-sync panel, for the gallery.</summary>
public static class FirstRunGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("main-panel", () =>
        {
            var frame = new TabletKeyboardPadding();
            var panel = new MainPanelView();
            panel.SetCapital("Aurelia", 2001);
            panel.UpdateQuestTip(3);
            frame.Page.Add(panel.Root);
            panel.EngineView.Show(instant: true);
            frame.SetInteractable(true);
            frame.SetWaitingCircle(true);
            frame.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
        }),
        ("settings", () =>
        {
            var frame = new TabletKeyboardPadding();
            var settings = new GameSettingView();
            frame.Page.Add(settings.Root);
            settings.EngineView.Show(instant: true);
            frame.SetInteractable(true);
            frame.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
        }),
        ("start-sync", () =>
        {
            var view = new StartSyncLoopPanelView();
            view.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
        }),
    ];
}
