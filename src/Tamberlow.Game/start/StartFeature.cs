using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The start of a run: the start scene (warning, logo, version check) and the main menu's loading screen.</summary>
public sealed class StartFeature : GameFeature
{
    public override IEnumerable<(string Scene, Action<Scene> Build)> SceneParts =>
    [
        (GameScenes.StartScene, scene => StartSceneContent.Build(scene)),
        (GameScenes.MainMenu, scene => new GameObject(nameof(LoadingScrollbarView), scene).AddComponent<LoadingScrollbarView>()),
    ];

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => [("loading", LoadingPage), .. StartSceneGallery.Pages];

    static Widget LoadingPage()
    {
        var view = new LoadingScrollbarView();
        view.SetLoadingProcress(0.8f);
        view.EngineView.Show(instant: true);
        return view.Root;
    }
}
