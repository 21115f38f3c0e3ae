/*
 * Forwards each size to Metrics.Popup on every read and stores no copy, so a card takes the size
 * current when it is built.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The sizes of the shared popups, in canvas units.</summary>
public static class PopupLook
{
    public static float Width => Metrics.Popup.Width;

    public static float IllustrationSize => Metrics.Popup.IllustrationSize;

    public static float HeaderHeight => Metrics.Popup.HeaderHeight;

    public static float ResultTextSize => Metrics.Popup.ResultTextSize;

    public static float ButtonWidth => Metrics.Popup.ButtonWidth;
}
