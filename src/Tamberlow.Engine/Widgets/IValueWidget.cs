namespace Tamberlow.Engine.Widgets;

/// <summary>A widget that shows a number from 0 to 1 (progress bars and rings, sliders), so tweens can fill it.</summary>
public interface IValueWidget
{
    float Value { get; set; }
}
