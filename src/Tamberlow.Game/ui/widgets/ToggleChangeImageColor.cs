using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Gives a widget one look while a toggle is on and another while it is off.</summary>
public sealed class ToggleChangeImageColor
{
    public ToggleChangeImageColor(Toggle toggle, Widget targetGraphic, Surface colorNormal, Surface colorIsOn)
    {
        void Apply(bool on) => targetGraphic.Background = on ? colorIsOn : colorNormal;
        toggle.Changed += Apply;
        Apply(toggle.IsOn);
    }
}
