/*
 * Pairs page names with factories that build a screen ready to look at. Each call makes new views,
 * so pages share no state and nothing is built until a factory runs. A framed page is put into the
 * frame's Page, filled with fixed sample values and shown, and then the frame is shown around it
 * over a space-coloured backdrop. The views get no Frame here, so the factory sets the frame's
 * state itself.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The tablet frame with the main panel, the settings and the account page on its page, and the start-sync panel, for the gallery.</summary>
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
            // Only this page turns the waiting circle on, so it is the one that displays it.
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
        ("account-page", () =>
        {
            var frame = new TabletKeyboardPadding();
            var account = new UserSettingView();
            frame.Page.Add(account.Root);
            account.SetEmpire(17, 2003);
            // The number 2003 goes to both SetEmpire and AccountData; change the two together to
            // keep the sample consistent.
            account.SetAccountData(new AccountData("Ashen Crown", "Thornby", "ruler@example.org", 2003));
            account.SetMnemo("orbit fancy lumber cradle velvet harbor mango quiz tribe elegant salad border");
            account.Lock();
            account.EngineView.Show(instant: true);
            frame.SetInteractable(true);
            frame.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
        }),
        ("start-sync", () =>
        {
            // This panel stands directly on the backdrop, without the tablet frame.
            var view = new StartSyncLoopPanelView();
            view.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
        }),
    ];
}
