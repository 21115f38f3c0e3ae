using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>How the gallery stands a screen or a popup, as the main level shows it.</summary>
public static class GalleryFrames
{
    /// <summary>The host address that the gallery's pages of a joined realm name (an address kept for documentation).</summary>
    public const string JoinedHost = "192.0.2.7:5000";

    /// <summary>The seed of every page's sample draws, so that the gallery draws the same pictures every run.</summary>
    public const int SampleSeed = 20;

    /// <summary>A fresh source of sample draws from the one seed, for a page or a harness that starts again.</summary>
    public static Random SampleRandom() => new(SampleSeed);

    /// <summary>A screen on the tablet frame's page, the frame pulled up over space, with any scene widgets between.</summary>
    public static Widget Framed(UIViewBase view, params Widget[] between)
    {
        var frame = new TabletKeyboardPadding();
        frame.Page.Add(view.Root);
        view.EngineView.Show(instant: true);
        frame.SetInteractable(true);
        frame.EngineView.Show(instant: true);
        return Stack([new Widget { Background = Theme.Current.Space }, .. between, frame.Root]);
    }

    /// <summary>The popup as the popup layer shows it: centred over the dimming veil.</summary>
    public static Widget PopupPage(Popup popup)
    {
        var page = new Widget();
        page.Add(new Widget { Background = new Surface([Theme.Current.Dim, Theme.Current.Dim], 0) });
        popup.Show(instant: true);
        popup.Root.HAlign = Align.Center;
        popup.Root.VAlign = Align.Center;
        page.Add(popup.Root);
        return page;
    }
}
