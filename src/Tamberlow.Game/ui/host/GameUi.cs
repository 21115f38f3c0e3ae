using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The interface of the running game: its layers, from the HUD at the bottom to popups at the top.</summary>
public static class GameUi
{
    /// <summary>The boards over the map's settlements, under everything else.</summary>
    public const string NameBarsLayer = "name bars";
    public const string HudLayer = "hud";
    public const string ScreensLayer = "screens";
    public const string PopupsLayer = "popups";

    /// <summary>The battle replay's overlay: above the popups, so that Skip stays in reach while a result popup is up.</summary>
    public const string BattleLayer = "battle";

    /// <summary>The realm's reachability strip, over popups and the replay, so that it is seen wherever the player is.</summary>
    public const string StatusLayer = "status";

    /// <summary>The tutorial's overlay, above everything it may light.</summary>
    public const string TutorialLayer = "tutorial";

    /// <summary>The interface in use; none in headless runs that build views alone.</summary>
    public static Ui? Current { get; private set; }

    public static event Action<Ui>? Attached;

    public static void Attach(Ui ui)
    {
        Current = ui;
        ui.AddLayer(NameBarsLayer, 5);
        ui.AddLayer(HudLayer, 10);
        ui.AddLayer(ScreensLayer, 20);
        PopupManager.Host = new PopupHost(ui.AddLayer(PopupsLayer, 30));
        ui.AddLayer(BattleLayer, 35);
        ui.AddLayer(StatusLayer, 38);
        ui.AddLayer(TutorialLayer, 40);
        Attached?.Invoke(ui);
    }

    /// <summary>Puts a view on a layer of the interface in use; in headless runs there is none and the view stays off screen.</summary>
    public static void Place(UIViewBase view, string layer)
    {
        if (Current is { } ui && view.Root.Parent == null) ui.Layer(layer).Root.Add(view.Root);
    }

    /// <summary>Takes a view off whichever layer holds it.</summary>
    public static void Remove(UIViewBase view) => view.Root.Parent?.Remove(view.Root);

    public static void Detach(Ui ui)
    {
        if (Current != ui) return;
        Current = null;
        PopupManager.Reset();
    }
}
