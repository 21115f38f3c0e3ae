namespace Tamberlow.Engine.Widgets;

/// <summary>A widget's size on one axis: its content's (Auto), a number of canvas units, or a share of the space left (Fill).</summary>
public readonly record struct Length(LengthKind Kind, float Value)
{
    public static readonly Length Auto = new(LengthKind.Auto, 0);

    public static readonly Length Fill = new(LengthKind.Fill, 1);

    public static Length Units(float units) => new(LengthKind.Fixed, units);

    public static Length Share(float weight) => new(LengthKind.Fill, weight);

    public static implicit operator Length(float units) => Units(units);
}
