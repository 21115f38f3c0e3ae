using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Puts the globe into the game's scenes: behind the login screens, slowly turning, and as the map of the main level,
/// where drags, the wheel and taps reach its cameras and picking.
/// </summary>
public static class WorldScenes
{
    static QualityPreference? quality;
    static Engine.Widgets.Widget? tabletFrame;
    static double lastLookUp = double.MinValue;

    /// <summary>
    /// Where the tablet frame covers the window. The frame is looked up in the scene at most once a second until it is
    /// found, and kept while it stays on a layer, so a frame costs no search.
    /// </summary>
    static Engine.Drawing.Rect? TabletFrameRect()
    {
        if (tabletFrame?.Layer == null && SceneManager.RealTime - lastLookUp >= 1)
        {
            lastLookUp = SceneManager.RealTime;
            tabletFrame = MainUI.Instance?.View<TabletKeyboardPadding>()?.Frame;
        }
        return tabletFrame is { Layer: not null, VisibleInHierarchy: true } frame ? (Engine.Drawing.Rect?)frame.ScreenRect : null;
    }

    /// <summary>The map of the last main level built; the benchmark flies its camera.</summary>
    public static GlobeScene? Map { get; private set; }

    public static void Install(Gestures gestures)
    {
        // The player's chosen quality level wins over the renderer's default, and every later choice is kept.
        quality ??= new QualityPreference(Preferences.Store);
        GameScenes.Builders[GameScenes.MainMenu].Add(scene =>
        {
            var globe = GlobeScene.Create(GlobeTerrainSource.Current(), scene);
            globe.Cameras.GameObject.AddComponent<RotateItself>();
        });
        GameScenes.Builders[GameScenes.MainLevel].Add(scene =>
        {
            var globe = GlobeScene.Create(GlobeTerrainSource.Current(), scene);
            Map = globe;
            globe.Cameras.GameObject.AddComponent<GlobeInput>().Gestures = gestures;
            globe.Camera.GameObject.AddComponent<FreeAreaLens>();
            FreeAreaLens.Covered = TabletFrameRect;
            var streamer = globe.AddStreamer();
            globe.AddNameBars();
            if (TB_Facade.GetInstance() is { } facade)
            {
                facade.RemoveMediator(TB_StreamerMediator.NAME);
                facade.RegisterMediator(new TB_StreamerMediator(streamer));
                facade.RemoveMediator(CityNameBarGroupMediator.NAME);
                facade.RegisterMediator(new CityNameBarGroupMediator());
            }
        });
    }
}
