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

/// <summary>Shows a widget exactly while a toggle is on.</summary>
public sealed class ToggleSetActive
{
    public ToggleSetActive(Toggle toggle, Widget target)
    {
        toggle.Changed += on => target.Visible = on;
        target.Visible = toggle.IsOn;
    }
}

/// <summary>Gives a widget its normal look while usable and another while not.</summary>
public sealed class ToggleChangeColor(Widget targetGraphic, Surface colorNormal, Surface colorDisable)
{
    public void SetInteractable(bool interactable) => targetGraphic.Background = interactable ? colorNormal : colorDisable;
}
