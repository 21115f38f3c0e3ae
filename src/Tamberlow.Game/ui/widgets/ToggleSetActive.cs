using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Shows a widget exactly while a toggle is on.</summary>
public sealed class ToggleSetActive
{
    public ToggleSetActive(Toggle toggle, Widget target)
    {
        toggle.Changed += on => target.Visible = on;
        target.Visible = toggle.IsOn;
    }
}
