using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The developers' tools: the cheat panel, the harnesses that fill real screens with generated data, and the planet's
/// checks. The game itself never reaches them; only the gallery and ./dev do.
/// </summary>
public sealed class DevToolsFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => DevToolsGallery.Pages;

    public override IEnumerable<GallerySheet> GallerySheets => [new("models", EachSize: false, ModelViewers.Render), new("quests-bg", EachSize: true, DevToolsGallery.QuestsBackgrounds), new("widgets-models", EachSize: true, DevToolsGallery.PanelWithModel), new("dev-planet", EachSize: false, PlanetChecks.Render), new("dev-live", EachSize: false, LiveViewers.Render)];
}
