using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The workshop's screens with sample data, for the gallery.</summary>
public static class WorkshopGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("workshop-panel", () =>
        {
            var view = new WorkshopPanelView();
            view.SetLevel(5);
            view.SetReady(2);
            return Framed(view);
        }),
        ("workshop-forge", () =>
        {
            var view = new ForgeView();
            view.ShowChoice(3, 30, 60, 60, affordable: true, room: true);
            view.ShowQueue(3, 3, 10, 30, 0.4f, 150, collectable: true);
            return Framed(view);
        }),
        ("workshop-border", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(Colors.Blue, Colors.Red, [("Border Blueprint", true), ("Blue Paint", true), ("Red Paint", false)], false, "Craft\nBlue & Red Border");
            return Framed(view);
        }),
        ("workshop-border-progress", () =>
        {
            var view = new BorderCraftView();
            view.ShowWorking(true, "Blue & Red Border");
            view.ShowProgress(0.4f, 3);
            return Framed(view);
        }),
        ("workshop-gallery-border", () =>
        {
            var view = new BorderGalleryView();
            view.Show([CosmeticDefaults.Border(), new BorderTypeData { TokenID = 3, Outlayer = Colors.Red, InnerLayer = Colors.Blue, BorderType = BorderType.StandardBorder }], 0);
            return Framed(view);
        }),
    ];

    static Widget Framed(UIViewBase view)
    {
        var frame = new TabletKeyboardPadding();
        frame.Page.Add(view.Root);
        view.EngineView.Show(instant: true);
        frame.SetInteractable(true);
        frame.EngineView.Show(instant: true);
        return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
    }
}
