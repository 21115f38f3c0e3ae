using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Where views and popups attach: the screens' container and, above it, the popups' container. The program points
/// them at its interface layers; until then they are free-standing trees, which is what headless tests use.
/// </summary>
public static class UiRoot
{
    public static Widget Screens { get; set; } = new();

    public static Widget Popups { get; set; } = new();

    /// <summary>Popups shown full screen sit above the others.</summary>
    public static Widget FullScreenPopups { get; set; } = new();

    /// <summary>Fresh containers (tests and a new interface).</summary>
    public static void Reset()
    {
        Screens = new();
        Popups = new();
        FullScreenPopups = new();
    }
}
