using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Gives a widget its normal look while usable and another while not.</summary>
public sealed class ToggleChangeColor(Widget targetGraphic, Surface colorNormal, Surface colorDisable)
{
    public void SetInteractable(bool interactable) => targetGraphic.Background = interactable ? colorNormal : colorDisable;
}
