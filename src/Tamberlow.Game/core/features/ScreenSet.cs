using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A feature's screens as one declaration: the mediators registered once the main level's views stand, how the views
/// are placed on the main level, the navigation nodes and edges between them, and the gallery's sample pages.
/// </summary>
public sealed record ScreenSet(
    IReadOnlyList<MediatorEntry> Mediators,
    Action<MainUI> AddViews,
    Action<NavGraph, MainUI> AddNavigation,
    IReadOnlyList<(string Name, Func<Widget> Build)> GalleryPages);
