namespace Tamberlow;

/// <summary>The band of a scroll content that counts as visible; y is its upper edge, content y grows upward.</summary>
public readonly record struct VisibleBand(float X, float Y, float Width, float Height)
{
    public float Lower => Y - Height;

    public bool Contains(float v) => Lower <= v && v <= Y;

    /// <summary>True when the span from <paramref name="top"/> down to <paramref name="bottom"/> touches the band.</summary>
    public bool Overlaps(float top, float bottom) => top >= Lower && bottom <= Y;
}
