using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The sizes of the shared popups, in canvas units.</summary>
public static class PopupLook
{
    public static float Width => Theme.Px(460);

    public static float IllustrationSize => Theme.Px(64);

    public static float HeaderHeight => Theme.Px(118);

    public static float ResultTextSize => Theme.Px(20);

    public static float ButtonWidth => Theme.Px(180);
}
