namespace Tamberlow;

/// <summary>A direction of a swipe or of a drawer's closing, in drawer space (y up).</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}
