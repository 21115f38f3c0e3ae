namespace Tamberlow.Engine.Widgets;

/// <summary>Where a widget sits inside the space its parent gives it, on one axis.</summary>
public enum Align { Start, Center, End, Stretch }

public enum LengthKind { Auto, Fixed, Fill }

/// <summary>A widget's size on one axis: its content's (Auto), a number of canvas units, or a share of the space left (Fill).</summary>
public readonly record struct Length(LengthKind Kind, float Value)
{
    public static readonly Length Auto = new(LengthKind.Auto, 0);

    public static readonly Length Fill = new(LengthKind.Fill, 1);

    public static Length Units(float units) => new(LengthKind.Fixed, units);

    public static Length Share(float weight) => new(LengthKind.Fill, weight);

    public static implicit operator Length(float units) => Units(units);
}

/// <summary>Space on the four sides of a box, in canvas units.</summary>
public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    public Thickness(float all) : this(all, all, all, all) { }

    public Thickness(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Thickness(float all) => new(all);
}
