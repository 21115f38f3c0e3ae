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

    /// <summary>The sample pages' empires have ids below this.</summary>
    const int SampleEmpires = 500;

    /// <summary>Sample crests of several empires: shapes and figures in their paints, and the free default drawn alone.</summary>
    public static CrestTypeData SampleCrest(int empire) => (empire % 5) switch
    {
        0 => new() { CrestShapeType = CrestShapeType.Shield, CrestFigureType = CrestPatternType.FleurDeLis, ShapePaint = Colors.Blue, FigurePaint = Colors.Gold },
        1 => new() { CrestShapeType = CrestShapeType.Banner, CrestFigureType = CrestPatternType.AsianDragon, ShapePaint = Colors.Red, FigurePaint = Colors.Yellow },
        2 => new() { CrestShapeType = CrestShapeType.Emblem, CrestFigureType = CrestPatternType.Kanaga, ShapePaint = Colors.Green, FigurePaint = Colors.White },
        3 => new() { CrestShapeType = CrestShapeType.Flag, CrestFigureType = CrestPatternType.AztecBird, ShapePaint = Colors.Purple, FigurePaint = Colors.Orange },
        _ => CosmeticDefaults.Crest(),
    };

    /// <summary>
    /// Builds a page with the player's equipped crest (the free default of a new wallet) and the crests of the sample
    /// empires known, as the game has them from its wallet and the world's table, then takes the sample tables away again.
    /// </summary>
    public static Widget WithCrests(Func<Widget> build)
    {
        var facade = TB_Facade.GetInstance()!;
        var gallery = facade.HasProxy(nameof(WorkshopGalleryProxy)) ? null : new WorkshopGalleryProxy();
        var cities = facade.HasProxy(nameof(CityDataTableProxy)) ? null : new CityDataTableProxy();
        for (int empire = 1; empire < SampleEmpires && cities != null; empire++) cities.SetCrestData(empire, SampleCrest(empire));
        if (gallery != null) facade.RegisterProxy(gallery);
        if (cities != null) facade.RegisterProxy(cities);
        try
        {
            return build();
        }
        finally
        {
            if (gallery != null) facade.RemoveProxy(nameof(WorkshopGalleryProxy));
            if (cities != null) facade.RemoveProxy(nameof(CityDataTableProxy));
        }
    }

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
